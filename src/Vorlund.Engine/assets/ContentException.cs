namespace Vorlund.Engine;

/// <summary>Content that is missing, damaged or refers to something that is not there.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
