/*
 * Turns the start, focus and quit callbacks into session events. OnStart begins the routine that
 * drains the event queue and opens the first session, focus changes close and open later ones, and
 * OnQuit flushes the queue before the last events. _running pairs app_start with app_end, and
 * timestamps stored in Preferences give the time spent in and between sessions, even across runs.
 */
namespace Vorlund.Client;

public sealed partial class TGAWrapper
{
    const string DurationPrefix = "TGAWrapper_duration_";
    const string SinceExit = "duration_last_exit";
    const string SinceStart = "duration_game";

    bool _launch;
    bool _running;

    static string ZorvikAccountId => TamselZorvikIdDriver.Instance?.ZorvikID ?? "";

    /// <summary>Starts a timer that outlasts the run.</summary>
    public void SetDuration(string key) => Preferences.SetInt(DurationPrefix + key, (int)VorUtil.UnixTimeNow());

    public long GetDuration(string key)
    {
        // A stored time below 1, such as the default 0 of a timer never set, is returned as it is.
        // Otherwise 1000 stored and 1060 now give 60.
        var since = Preferences.GetInt(DurationPrefix + key, 0);
        return since < 1 ? since : VorUtil.UnixTimeNow() - since;
    }

    protected override void OnStart()
    {
        StartRoutine(QueueDefault());
        Send("app_launch", null);
        Analytics.Current.TimeEvent("app_quit");
        BeginSession();
        // Set only after BeginSession, so the first app_start carries false and the time since the
        // last exit, while later ones carry true and leave that time out.
        _launch = true;
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            BeginSession();
        else
            EndSession();
    }

    protected override void OnQuit()
    {
        // Queued events go first, because the sends below bypass the queue.
        RemainQueueRequest();
        UserSet();
        _launch = false;
        EndSession();
        Send("app_quit", CreateData());
    }

    void BeginSession()
    {
        if (_running)
            return;
        _running = true;
        PropertyMap data = new()
        {
            CreateData(),
            { "#resume_from_background", _launch },
            { SinceExit, _launch ? null : GetDuration(SinceExit) },
            { "zorvik_id", ZorvikAccountId },
            Possessions(),
            { "artifact_equip_status", GetHeroArtifactList(Player.DictItem.Values) },
        };
        Send("app_start", data);
        Analytics.Current.TimeEvent("app_end");
        SetDuration(SinceStart);
    }

    void EndSession()
    {
        if (!_running)
            return;
        _running = false;
        PropertyMap data = new()
        {
            CreateData(),
            { "zorvik_id", ZorvikAccountId },
            { SinceStart, GetDuration(SinceStart) },
            Possessions(),
        };
        Send("app_end", data);
        Analytics.Current.TimeEvent("app_start");
        SetDuration(SinceExit);
    }

    static PropertyMap Possessions() =>
        new()
        {
            { "inventory", GetItemList(Player.DictItem.Values) },
            { "character_object", GetHeroList(Player.DictHero.Values) },
        };
}
