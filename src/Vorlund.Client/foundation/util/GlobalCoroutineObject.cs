namespace Vorlund.Client;

/// <summary>The lasting component that the routines of <see cref="GlobalCoroutine"/> run on.</summary>
public sealed class GlobalCoroutineObject : SingletonBehaviour<GlobalCoroutineObject>;
