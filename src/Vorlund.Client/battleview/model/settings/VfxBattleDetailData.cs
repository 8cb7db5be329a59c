namespace Vorlund.Client;

/// <summary>The placement of one status effect on one unit model.</summary>
public sealed class VfxBattleDetailData
{
    public string? template_name;
    public Pivot pivot;
    public Vector3 position;
    public Vector3 scale = Vector3.One;

    public enum Pivot
    {
        Floor,
        Foot,
        Chest,
        Head,
    }
}
