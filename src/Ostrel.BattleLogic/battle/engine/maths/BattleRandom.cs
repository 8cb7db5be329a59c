namespace Ostrel.BattleLogic;

/// <summary>Knuth's subtractive generator, written out so that a seed gives the same draws on every runtime.</summary>
internal sealed class BattleRandom
{
    const int Big = int.MaxValue;
    const int SeedBase = 161803398;
    const int Size = 55;
    const int Lag = 21;
    const int WarmUpPasses = 4;
    const int WarmUpOffset = 30;
    const double UnitScale = 4.656612875245797e-10;

    // Entry 0 is not used.
    readonly int[] _state = new int[Size + 1];
    int inext;
    int inextp = Lag;

    public BattleRandom(int seed)
    {
        Spread(SeedBase - (seed == int.MinValue ? Big : Math.Abs(seed)));
        for (var pass = 0; pass < WarmUpPasses; pass++)
        {
            for (var i = 1; i <= Size; i++)
                _state[i] = Wrap(_state[i] - _state[1 + (i + WarmUpOffset) % Size]);
        }
    }

    /// <summary>One raw step, from 0 up to but not including the largest 32-bit number.</summary>
    public int Sample()
    {
        if (++inext > Size)
            inext = 1;
        if (++inextp > Size)
            inextp = 1;
        var sample = _state[inext] - _state[inextp];
        return _state[inext] = sample == Big ? Big - 1 : Wrap(sample);
    }

    /// <summary>A draw from <paramref name="min"/> up to <paramref name="max"/>. An empty range draws too.</summary>
    public int Next(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        var range = (long)max - min;
        var unit = range <= Big ? Sample() * UnitScale : WideUnitSample();
        return (int)(long)(unit * range) + min;
    }

    double WideUnitSample()
    {
        var sample = Sample();
        if (Sample() % 2 == 0)
            sample = -sample;
        return (sample + (Big - 1.0)) / (2.0 * Big - 1);
    }

    void Spread(int previous)
    {
        _state[Size] = previous;
        var next = 1;
        for (var i = 1; i < Size; i++)
        {
            _state[Lag * i % Size] = next;
            (previous, next) = (next, Wrap(previous - next));
        }
    }

    static int Wrap(int value) => value < 0 ? value + Big : value;
}
