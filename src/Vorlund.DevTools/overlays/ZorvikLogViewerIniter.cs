namespace Vorlund.DevTools;

/// <summary>Marks the object of a debug scene on which a log viewer belongs.</summary>
public sealed class ZorvikLogViewerIniter : Component;
