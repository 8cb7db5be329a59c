namespace Vorlund.Client;

/// <summary>An effect that flies to its first target and hops on to each further one.</summary>
public sealed class AttackViewer_Data_Chain : AttackViewer_Data_Flight
{
    public float speed;
    public float chain_speed;
    public float chain_delay;
    public bool curveChainEnabled;

    public float curveChainXMultiply;
    public bool curveChainXRandomEnable;
    public float curveChainXRandomMin;
    public float curveChainXRandomMax;

    public float curveChainYMultiply;
    public bool curveChainYRandomEnable;
    public float curveChainYRandomMin;
    public float curveChainYRandomMax;

    public float curveChainZMultiply;
    public bool curveChainZRandomEnable;
    public float curveChainZRandomMin;
    public float curveChainZRandomMax;

    public override AttackViewer_DataType dataType => AttackViewer_DataType.Chain;

    /// <summary>The scale of each curve for one hop after the first, with its random factor drawn.</summary>
    internal Vector3 DrawHopBend() =>
        new(
            curveChainXMultiply
                * RandomFactor(
                    curveChainEnabled && curveChainXRandomEnable,
                    curveChainXRandomMin,
                    curveChainXRandomMax
                ),
            curveChainYMultiply
                * RandomFactor(
                    curveChainEnabled && curveChainYRandomEnable,
                    curveChainYRandomMin,
                    curveChainYRandomMax
                ),
            curveChainZMultiply
                * RandomFactor(curveChainEnabled && curveChainZRandomEnable, curveChainZRandomMin, curveChainZRandomMax)
        );
}
