/*
 * Holds the world map's camera views and the numbers that stage the rift, as plain fields with no
 * logic around them. The views are sets of Pos, Rot and Fov to be used together, while the
 * worldDimension_ fields are waits, times, scales, positions and a distance for a staged move. A
 * value stays at zero until it is filled in.
 */
namespace Vorlund.Client;

// The views of the world map, and the staging of the rift.
public sealed partial class CameraTrasnformData
{
    public Vector3 worldPos;
    public Vector3 worldRot;
    public float worldFov;

    public Vector3 worldAbyssCaveEntryPos;
    public Vector3 worldAbyssCaveEntryRot;
    public float worldAbyssCaveEntryFov;

    public Vector3 worldAbyssCaveInsidePos;
    public Vector3 worldAbyssCaveInsideRot;
    public float worldAbyssCaveInsideFov;

    public Vector3 worldEndlessPos;
    public Vector3 worldEndlessRot;
    public float worldEndlessFov;

    public Vector3 worldAncestorPos;
    public Vector3 worldAncestorRot;
    public float worldAncestorFov;

    public Vector3 worldTileEnterPos;
    public Vector3 worldTileEnterRot;
    public float worldTileEnterFov;

    public Vector3 worldTilePos;
    public Vector3 worldTileRot;
    public float worldTileFov;

    public Vector3 worldArenaPos;
    public Vector3 worldArenaRot;
    public float worldArenaFov;

    public Vector3 worldArenaNormalPos;
    public Vector3 worldArenaNormalRot;
    public float worldArenaNormalFov;

    public Vector3 worldArenaAdvancedPos;
    public Vector3 worldArenaAdvancedRot;
    public float worldArenaAdvancedFov;

    /// <summary>
    /// Differs from worldArenaPos above only in its capital W. C# keeps the two apart, but a lookup
    /// that ignores case could return the wrong set.
    /// </summary>
    public Vector3 WorldArenaPos;
    public Vector3 WorldArenaRot;
    public float WorldArenaFov;

    public Vector3 worldDimensionEntryPos;
    public Vector3 worldDimensionEntryRot;
    public float worldDimensionEntryFov;

    public Vector3 worldDimensionInsidePos1;
    public Vector3 worldDimensionInsideRot1;
    public float worldDimensionInsideFov1;
    /// <summary>
    /// Each numbered inside view has this fourth value, stored as a Vector3 and not as a color
    /// type.
    /// </summary>
    public Vector3 worldDimensionInsideFog1;

    public Vector3 worldDimensionInsidePos2;
    public Vector3 worldDimensionInsideRot2;
    public float worldDimensionInsideFov2;
    public Vector3 worldDimensionInsideFog2;

    public Vector3 worldDimensionInsidePos3;
    public Vector3 worldDimensionInsideRot3;
    public float worldDimensionInsideFov3;
    public Vector3 worldDimensionInsideFog3;

    /// <summary>
    /// Before, Next and Ally each have a wait and a time of their own, so changing one pair leaves
    /// the others alone.
    /// </summary>
    public float worldDimension_BeforeEnemyDissolveWait;
    public float worldDimension_BeforeEnemyDissolveTime;
    public float worldDimension_NextEnemyDissolveWait;
    public float worldDimension_NextEnemyDissolveTime;
    public float worldDimension_AllyDissolveWait;
    public float worldDimension_AllyDissolveTime;
    public float worldDimension_CameraMoveTime;
    public float worldDimension_AllyMoveTime;
    public Vector3 worldDimension_AllyStartPosition;
    /// <summary>
    /// There is one start position but three numbered ends, and likewise one ally scale but three
    /// enemy scales.
    /// </summary>
    public Vector3 worldDimension_AllyEndedPosition1;
    public Vector3 worldDimension_AllyEndedPosition2;
    public Vector3 worldDimension_AllyEndedPosition3;
    public float worldDimension_AllyScale;
    public float worldDimension_EnemyScale1;
    public float worldDimension_EnemyScale2;
    public float worldDimension_EnemyScale3;
    public float worldDimension_TileDistance;
}
