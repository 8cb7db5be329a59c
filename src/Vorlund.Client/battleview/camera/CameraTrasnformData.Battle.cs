/*
 * Adds the deck screen and replay views to the stored camera data, as plain fields with no logic.
 * Each view is a set of Pos, Rot and Fov whose shared stem names it, so the three have to be
 * chosen and changed together. Nothing here gives a default: a value that is not filled in stays
 * at zero, field of view included. The fields belong to the same object as those of the main
 * screens and the world map, so a name must be unique across the whole class.
 */
namespace Vorlund.Client;

// The views of the deck screen (ready) and of the replay (viewer).
public sealed partial class CameraTrasnformData
{
    public Vector3 readyChapterPos;
    public Vector3 readyChapterRot;
    public float readyChapterFov;

    public Vector3 readyAbyssCavePos;
    public Vector3 readyAbyssCaveRot;
    public float readyAbyssCaveFov;

    public Vector3 readyEndlessPos;
    public Vector3 readyEndlessRot;
    public float readyEndlessFov;

    public Vector3 readyAncestorPos;
    public Vector3 readyAncestorRot;
    public float readyAncestorFov;

    public Vector3 readyTilePos;
    public Vector3 readyTileRot;
    public float readyTileFov;

    /// <summary>
    /// Numbers 1 to 3 tell three separate views apart; they are single fields, not an array, so a
    /// caller has to choose one by name.
    /// </summary>
    public Vector3 readyDimensionPos1;
    public Vector3 readyDimensionRot1;
    public float readyDimensionFov1;

    public Vector3 readyDimensionPos2;
    public Vector3 readyDimensionRot2;
    public float readyDimensionFov2;

    public Vector3 readyDimensionPos3;
    public Vector3 readyDimensionRot3;
    public float readyDimensionFov3;

    public Vector3 readyGuildBossPos;
    public Vector3 readyGuildBossRot;
    public float readyGuildBossFov;

    public Vector3 readyGuildWarPos;
    public Vector3 readyGuildWarRot;
    public float readyGuildWarFov;

    public Vector3 readySpecialBossPos;
    public Vector3 readySpecialBossRot;
    public float readySpecialBossFov;

    public Vector3 readyTempSpecialBossPos;
    public Vector3 readyTempSpecialBossRot;
    public float readyTempSpecialBossFov;

    public Vector3 readyCasualFieldPos;
    public Vector3 readyCasualFieldRot;
    public float readyCasualFieldFov;

    public Vector3 viewerDefaultPos;
    public Vector3 viewerDefaultRot;
    public float viewerDefaultFov;

    public Vector3 viewerAbyssCavePos;
    public Vector3 viewerAbyssCaveRot;
    public float viewerAbyssCaveFov;

    public Vector3 viewerDimensionPos1;
    public Vector3 viewerDimensionRot1;
    public float viewerDimensionFov1;

    public Vector3 viewerDimensionPos2;
    public Vector3 viewerDimensionRot2;
    public float viewerDimensionFov2;

    public Vector3 viewerDimensionPos3;
    public Vector3 viewerDimensionRot3;
    public float viewerDimensionFov3;

    public Vector3 viewerArenaPos;
    public Vector3 viewerArenaRot;
    public float viewerArenaFov;

    public Vector3 viewerGuildBossPos;
    public Vector3 viewerGuildBossRot;
    public float viewerGuildBossFov;

    public Vector3 viewerGuildWarPos;
    public Vector3 viewerGuildWarRot;
    public float viewerGuildWarFov;

    public Vector3 viewerSpecialBossPos;
    public Vector3 viewerSpecialBossRot;
    public float viewerSpecialBossFov;

    /// <summary>
    /// This set has no ready or viewer prefix and carries a fourth value, a second position without
    /// angles or a field of view of its own.
    /// </summary>
    public Vector3 SpecialBossPos;
    public Vector3 SpecialBossRot;
    public float SpecialBossFov;
    public Vector3 SpecialBossBattlePos;
}
