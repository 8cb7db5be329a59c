namespace Vorlund.Client;

/// <summary>A marker that stored content may carry. It does nothing.</summary>
public sealed class VorShaderChanger : Component;
