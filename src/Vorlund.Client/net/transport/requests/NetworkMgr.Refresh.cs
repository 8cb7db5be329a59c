using System.Collections;
using R3;

namespace Vorlund.Client;

// The deferred refresh: screens register partitions under a key, and all of them follow the next request as one.
public sealed partial class NetworkMgr
{
    public OrderedDictionary<int, Queue<(string Name, List<string> Parameters)>> _nextRequestUDValue = [];

    /// <summary>Whether a key has a refresh pending. Subscribers hear of every write, also of one that changes nothing.</summary>
    public Dictionary<int, ReactiveProperty<bool>> _nextRequestUDEnable = [];

    /// <summary>A refresh is in flight.</summary>
    public bool NextRequestProcess { get; set; }

    public void RefreshDataSetting(int key, string name, List<string>? parameters)
    {
        // Refused here, where the script can hear of it: queued, it would break the next request of anybody.
        ArgumentNullException.ThrowIfNull(name);
        _nextRequestUDValue.GetOrAdd(key).Enqueue((name, parameters ?? []));
        RefreshNotify(key);
    }

    public void ClearRefreshDataSetting(int key)
    {
        _nextRequestUDValue.GetOrAdd(key).Clear();
        _nextRequestUDEnable.GetOrAdd(key).OnNext(false);
    }

    public void RefreshNotify(int key) => _nextRequestUDEnable.GetOrAdd(key).OnNext(true);

    public bool IsRefreshProperty(int key) => _nextRequestUDEnable.GetOrAdd(key).Value;

    public ReactiveProperty<bool> GetRefreshProperty(int key)
    {
        _nextRequestUDValue.GetOrAdd(key);
        return _nextRequestUDEnable.GetOrAdd(key);
    }

    /// <summary>Asks for every registered partition of every key, if there is any.</summary>
    public void RefreshDataRequest(bool showLoading)
    {
        var wanted = TakeRegisteredPartitions();
        if (wanted.Count == 0)
            return;
        foreach (var (name, parameters) in wanted)
            AddRequestUDList(name, [.. parameters]);
        if (showLoading)
            ShowLoadingNow(LoadingKeyRefresh);

        NextRequestProcess = true;
        IgnoreHandlerLoadingPopup = true;
        IgnoreHandlerRewardClear = true;
        CreateHandler(UserDataPath, _ => HideIndicator()).GivenUp += () =>
        {
            NextRequestProcess = false;
            HideIndicator();
        };

        void HideIndicator()
        {
            if (showLoading)
                HideLoading(LoadingKeyRefresh);
        }
    }

    /// <summary>Sends the refresh now if the key has one pending, and calls the action once none is in flight.</summary>
    public void RefreshDataRequest(int key, Action? action)
    {
        if (_nextRequestUDEnable.GetValueOrDefault(key) is { Value: true })
            RefreshDataRequest(showLoading: true);
        StartRoutine(IRefreshDataRequest(action));
    }

    IEnumerator IRefreshDataRequest(Action? action)
    {
        while (NextRequestProcess)
            yield return null;
        action?.Invoke();
    }

    // Collected apart from the pending request, since a subscriber of a flag may register keys or send a request.
    List<(string Name, List<string> Parameters)> TakeRegisteredPartitions()
    {
        List<(string, List<string>)> wanted = [];
        foreach (var (key, registered) in _nextRequestUDValue.ToArray())
        {
            wanted.AddRange(registered);
            ClearRefreshDataSetting(key);
        }
        return wanted;
    }
}
