namespace Vorlund.Client;

public sealed partial class UserData
{
    /// <summary>The server's time in seconds: the one timer that counts up.</summary>
    const int ServerClock = (int)ETimer.UTCTimer;

    /// <summary>Where the recharge timer of a full item is held, so that it never runs out.</summary>
    const double HeldRecharge = 0.01f;

    /// <summary>The ids as they were at the last change of their number. Scripts may add timers while these are walked.</summary>
    int[]? _timer_key;

    Dictionary<int, (int Item, int Limit)> recharges = [];

    /// <summary>Seconds by timer id.</summary>
    public OrderedDictionary<int, double> DictTimer { get; set; } = [];

    public int DictTimerCount => DictTimer.Count;

    public double GetTimer(int id) => DictTimer.GetValueOrDefault(id);

    public void SetTimer(int id, double seconds) => DictTimer[id] = seconds;

    public double AddTimer(int id, double seconds) => DictTimer[id] = GetTimer(id) + seconds;

    public double SubTimer(int id, double seconds) => DictTimer[id] = Math.Max(0, GetTimer(id) - seconds);

    /// <summary>Whether the timer has run out.</summary>
    public bool IsTimer(int id) => GetTimer(id) <= 0;

    /// <summary>Lets time pass for all timers, and tells the scripts of those that run out.</summary>
    public void SubGameTimeData(float seconds)
    {
        if (!IsLoadedUserData)
            return;
        var recharged = false;
        foreach (var id in TimerIds())
        {
            if (!RunsOut(id, seconds))
                continue;
            // A script that fails here is logged; the other timers and the recharge still go on.
            Guard.Run(LuaMgr.Instance.TimerZeroProcess, id);
            if (id is >= (int)ETimer.RechargeRemain and < (int)ETimer.RechargeBuyReset)
            {
                Guard.Run(() => SetTimer(id, LuaGlobal.GetMaxTimer(id)));
                recharged = true;
            }
        }
        if (recharged)
            ProtoParserHandler.Instance.RechargeItem(null);
    }

    bool RunsOut(int id, double seconds)
    {
        if (recharges.TryGetValue(id, out var recharge) && GetItemCountByIndex(recharge.Item) >= recharge.Limit)
        {
            SetTimer(id, HeldRecharge);
            return false;
        }
        var before = GetTimer(id);
        var after = id == ServerClock ? AddTimer(id, seconds) : SubTimer(id, seconds);
        return before > 0 && after <= 0;
    }

    int[] TimerIds()
    {
        if (_timer_key?.Length == DictTimer.Count)
            return _timer_key;
        recharges = [];
        // The sample recharges nothing over time, and a missing table has no recharges.
        foreach (var row in DataMgr.Rows("SettingRecharge"))
        {
            if ((row.GetIntValue("harvest_value"), row.GetIntValue("max_stack")) is (>= 1, >= 1) recharge)
                recharges[(int)ETimer.RechargeRemain + (int)row.Key1] = recharge;
        }
        return _timer_key = [.. DictTimer.Keys];
    }
}
