namespace Zorvik.Tool.Http;

/// <summary>Hears of each tracked moment of a manager's requests.</summary>
public delegate void ZorvikHttpTrackEvent(
    string pClassType,
    HttpTrackActionType pAction,
    HttpManagerBase.TrackDataObject pTrackData
);
