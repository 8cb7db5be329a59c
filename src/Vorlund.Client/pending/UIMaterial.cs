namespace Vorlund.Client;

public sealed class UIMaterial : Component { }
