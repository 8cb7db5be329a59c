/*
 * Receives the last popup and layer, the user id, events and exceptions, and keeps none of them,
 * so the order of calls has no effect.
 */
namespace Vorlund.Client;

public sealed class MMPMgr
{
    public static MMPMgr Instance => new();

    public void SetLastPopup(string name) { }

    public void SetLastLayer(string name) { }

    public void SetUserId(string id) { }

    public void SetException(Exception exception) { }

    public void TrackEvent(string name) { }

    public void Init(bool isDebug) { }
}
