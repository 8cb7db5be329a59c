namespace Vorlund.Client;

/// <summary>
/// One showing of the overlay's alert. It ends when the alert is hidden, when a later alert takes over the one
/// alert, or when a restart brings an overlay of its own; a caller whose state waits on the alert's buttons asks it.
/// </summary>
internal readonly record struct ShownAlert(PopupMgr Popups, int Number)
{
    public bool IsShown => Popups.IsAlive && Popups.IsAlert() && Popups.AlertsShown == Number;
}
