/*
 * Declares the camera data object and holds the views of the main, hero, mission, town, pet, user
 * and chest screens. The class is partial: the battle and world views are further fields of the
 * same object and share the base class named here. Each view is a Pos, Rot and Fov with a common
 * stem. The object keeps no editing state, since IsDirty and Save do no work, so it serves purely
 * as a store of values.
 */
namespace Vorlund.Client;

/// <summary>The stored camera views, each a position, Euler angles and a field of view. Scripts know the type by this spelling.</summary>
public sealed partial class CameraTrasnformData : EngineObject
{
    /// <summary>
    /// Rot holds Euler angles as three numbers, so it has to be converted before it can serve as a
    /// Quaternion.
    /// </summary>
    public Vector3 mainPos;
    public Vector3 mainRot;
    public float mainFov;

    public Vector3 mainReadyPos;
    public Vector3 mainReadyRot;
    public float mainReadyFov;

    public Vector3 mainQuestPos;
    public Vector3 mainQuestRot;
    public float mainQuestFov;

    public Vector3 mainTaskPos;
    public Vector3 mainTaskRot;
    public float mainTaskFov;

    public Vector3 mainNpcSkinPos;
    public Vector3 mainNpcSkinRot;
    public float mainNpcSkinFov;

    public Vector3 mainNpcGrowthPos;
    public Vector3 mainNpcGrowthRot;
    public float mainNpcGrowthFov;

    public Vector3 mainCasualFieldPos;
    public Vector3 mainCasualFieldRot;
    public float mainCasualFieldFov;

    public Vector3 heroPos;
    public Vector3 heroRot;
    public float heroFov;

    public Vector3 heroPopupTabPos1;
    public Vector3 heroPopupTabRot1;
    public float heroPopupTabFov1;

    public Vector3 heroPopupAlbumTabPos1;
    public Vector3 heroPopupAlbumTabRot1;
    public float heroPopupAlbumTabFov1;

    public Vector3 missionPos;
    public Vector3 missionRot;
    public float missionFov;

    public Vector3 missionTabPos1;
    public Vector3 missionTabRot1;
    public float missionTabFov1;

    /// <summary>
    /// The suffixes _2 and _3 mark further views of tab 1; they are not tabs 2 and 3, whose fields
    /// follow below as missionTabPos2 and missionTabPos3.
    /// </summary>
    public Vector3 missionTabPos1_2;
    public Vector3 missionTabRot1_2;
    public float missionTabFov1_2;

    public Vector3 missionTabPos1_3;
    public Vector3 missionTabRot1_3;
    public float missionTabFov1_3;

    public Vector3 missionTabPos2;
    public Vector3 missionTabRot2;
    public float missionTabFov2;

    public Vector3 missionTabPos3;
    public Vector3 missionTabRot3;
    public float missionTabFov3;

    public Vector3 missionTabPos4;
    public Vector3 missionTabRot4;
    public float missionTabFov4;

    public Vector3 missionTabPos5;
    public Vector3 missionTabRot5;
    public float missionTabFov5;

    public Vector3 townPos;
    public Vector3 townRot;
    public float townFov;

    /// <summary>
    /// Tabs count from 1, so a zero-based tab index needs 1 added: index 0 means townTabPos1 and
    /// index 6 means townTabPos7. There is no townTabPos0; the view without a tab number is
    /// townPos.
    /// </summary>
    public Vector3 townTabPos1;
    public Vector3 townTabRot1;
    public float townTabFov1;

    public Vector3 townTabPos2;
    public Vector3 townTabRot2;
    public float townTabFov2;

    public Vector3 townTabPos3;
    public Vector3 townTabRot3;
    public float townTabFov3;

    public Vector3 townTabPos4;
    public Vector3 townTabRot4;
    public float townTabFov4;

    public Vector3 townTabPos5;
    public Vector3 townTabRot5;
    public float townTabFov5;

    public Vector3 townTabPos6;
    public Vector3 townTabRot6;
    public float townTabFov6;

    public Vector3 townTabPos7;
    public Vector3 townTabRot7;
    public float townTabFov7;

    public Vector3 townPetPos;
    public Vector3 townPetRot;
    public float townPetFov;

    public Vector3 petPopupPos;
    public Vector3 petPopupRot;
    public float petPopupFov;

    public Vector3 userDetailPos;
    public Vector3 userDetailRot;
    public float userDetailFov;

    public Vector3 chestPos;
    public Vector3 chestRot;
    public float chestFov;

    /// <summary>Always false: the views cannot be edited while the game runs.</summary>
    public bool IsDirty() => false;

    /// <summary>Does nothing, for the same reason.</summary>
    public void Save() { }
}
