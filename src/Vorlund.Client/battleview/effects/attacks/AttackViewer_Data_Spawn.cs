namespace Vorlund.Client;

/// <summary>An effect that appears on its targets.</summary>
public sealed class AttackViewer_Data_Spawn : AttackViewer_Data
{
    /// <summary>How long the effect is shown.</summary>
    public float delay;

    public override AttackViewer_DataType dataType => AttackViewer_DataType.Spawn;
}
