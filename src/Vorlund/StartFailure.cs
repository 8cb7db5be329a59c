namespace Vorlund;

/// <summary>Why the program cannot do what it was asked, in one plain sentence.</summary>
internal sealed class StartFailure(string sentence) : Exception(sentence);
