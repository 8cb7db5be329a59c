namespace Vorlund.Client;

/// <summary>The places on a unit at which an effect can aim, by the numbers that effect descriptions use.</summary>
internal static class HitPoints
{
    public const int Chest = 0;
    public const int Head = 1;
    public const int Floor = 2;
    public const int Outside = 3;

    /// <summary>The place of that kind, moved by an offset in the unit's own frame.</summary>
    public static Vector3 On(BattleViewerHero unit, int kind, Vector3 offset) =>
        kind switch
        {
            Head => unit.ViewerHero_HitPosHead,
            Floor => unit.ViewerHero_HitPosFloor,
            Outside => unit.ViewerHero_HitPosOutside,
            _ => unit.ViewerHero_HitPosChest,
        }
        + unit.Transform.Rotation * offset;
}
