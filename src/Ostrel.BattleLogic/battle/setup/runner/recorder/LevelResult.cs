/// <summary>The finished waves of a battle.</summary>
public struct LevelResult
{
    public List<WaveResult>? WaveResults;

    public readonly bool LevelSuccess => WaveResults?.TrueForAll(wave => wave.WaveSuccess) ?? true;
}
