namespace Vorlund.Client;

/// <summary>An empty UI component that stored content may carry.</summary>
public class UIComponentBase : Engine.UI.UIComponent;
