namespace Vorlund.Engine;

/// <summary>Why a child program did not get ready: its first complaint, and all that it said before it ended.</summary>
public sealed class CompanionFailure(string complaint, IReadOnlyList<string> said) : IOException(complaint)
{
    /// <summary>The complaint of a child that said nothing at all.</summary>
    public const string Silence = "It gave no sign of life.";

    /// <summary>Each line of its standard error, notes included.</summary>
    public IReadOnlyList<string> Said => said;
}
