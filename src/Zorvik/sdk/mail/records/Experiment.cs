namespace Zorvik.Mail.Data;

/// <summary>One experiment, with the player's version of it and its parameters as JSON text.</summary>
public sealed class Experiment
{
    public string? expName;
    public string? expId;
    public string? versionId;
    public string? versionName;
    public string? jsonStr;
}
