namespace Vorlund.Engine;

/// <summary>A failure that the push service reports, with the name of its error code.</summary>
public sealed class PushException(string errorName, string message) : Exception(message)
{
    public string ErrorName => errorName;
}
