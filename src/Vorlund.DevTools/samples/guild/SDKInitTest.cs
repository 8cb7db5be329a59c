namespace Zorvik.Guild;

/// <summary>Does nothing: a scene that holds it shows that the guild samples load.</summary>
public sealed class SDKInitTest : Component;
