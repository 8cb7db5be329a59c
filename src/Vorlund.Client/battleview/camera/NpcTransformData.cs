/*
 * Stores placements as plain fields: position, rotation and scale for the five town characters and
 * the chest, arrays of the same for the arena's models, and 2D position and anchor arrays for the
 * talk bubbles. No code here checks them. Fields that belong together share a stem and should be
 * filled together.
 */
namespace Vorlund.Client;

/// <summary>Where the town's characters, the arena's models and their talk bubbles stand.</summary>
public sealed class NpcTransformData : EngineObject
{
    public Vector3 npcNoaPos;
    public Vector3 npcNoaRot;
    public Vector3 npcNoaScale;

    public Vector3 npcUndeadPos;
    public Vector3 npcUndeadRot;
    public Vector3 npcUndeadScale;

    public Vector3 npcBookPos;
    public Vector3 npcBookRot;
    public Vector3 npcBookScale;

    public Vector3 npcWildPos;
    public Vector3 npcWildRot;
    public Vector3 npcWildScale;

    public Vector3 npcOwlPos;
    public Vector3 npcOwlRot;
    public Vector3 npcOwlScale;

    public Vector3 chestPos;
    public Vector3 chestRot;
    public Vector3 chestScale;

    /// <summary>
    /// Starts as an empty array, not null, so Length can be read before anything is stored, but
    /// index 0 would throw. Nothing here keeps the three arrays equally long.
    /// </summary>
    public Vector3[] worldArenaModelPos = [];
    public Vector3[] worldArenaModelRot = [];
    public Vector3[] worldArenaModelScale = [];

    /// <summary>
    /// Positions and anchors lie in two arrays; adding an entry to one does not extend the other.
    /// </summary>
    public Vector2[] mainTalkQuestPos = [];
    public Vector2[] mainTalkQuestAnchor = [];

    public Vector2[] mainTalkTaskPos = [];
    public Vector2[] mainTalkTaskAnchor = [];

    public Vector2[] missionTalkPos = [];
    public Vector2[] missionTalkAnchor = [];

    /// <summary>
    /// The tab number is part of the name, and the mission bubbles have tab sets for 4 and 5 only.
    /// </summary>
    public Vector2[] missionTalkTabPos4 = [];
    public Vector2[] missionTalkTabAnchor4 = [];

    public Vector2[] missionTalkTabPos5 = [];
    public Vector2[] missionTalkTabAnchor5 = [];

    public Vector2[] townTalkPos = [];
    public Vector2[] townTalkAnchor = [];

    public Vector2[] townTalkTabPos1 = [];
    public Vector2[] townTalkTabAnchor1 = [];

    public Vector2[] townTalkTabPos2 = [];
    public Vector2[] townTalkTabAnchor2 = [];

    public Vector2[] townTalkTabPos3 = [];
    public Vector2[] townTalkTabAnchor3 = [];

    public Vector2[] townTalkTabPos4 = [];
    public Vector2[] townTalkTabAnchor4 = [];

    public Vector2[] townTalkTabPos5 = [];
    public Vector2[] townTalkTabAnchor5 = [];

    public Vector2[] townTalkTabPos6 = [];
    public Vector2[] townTalkTabAnchor6 = [];

    public Vector2[] townTalkTabPos7 = [];
    public Vector2[] townTalkTabAnchor7 = [];

    public Vector2[] worldTalkPos = [];
    public Vector2[] worldTalkAnchor = [];

    public Vector2[] bossDimensionTalkPos = [];
    public Vector2[] bossDimensionTalkAnchor = [];

    /// <summary>Always false: the placements cannot be edited while the game runs.</summary>
    public bool IsDirty() => false;

    /// <summary>Does nothing, for the same reason.</summary>
    public void Save() { }
}
