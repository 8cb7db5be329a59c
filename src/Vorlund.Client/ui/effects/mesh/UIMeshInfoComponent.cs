namespace Vorlund.Client;

/// <summary>A marker that converted mesh objects may carry.</summary>
public class UIMeshInfoComponent : Component;
