namespace Vorlund.Client;

/// <summary>An effect that flies from the caster to its targets.</summary>
public sealed class AttackViewer_Data_Projectile : AttackViewer_Data_Flight
{
    /// <summary>The flight time, unless a clip gives it.</summary>
    public float time;

    public override AttackViewer_DataType dataType => AttackViewer_DataType.Projectile;
}
