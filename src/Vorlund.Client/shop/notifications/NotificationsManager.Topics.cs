using System.Collections;

namespace Vorlund.Client;

public sealed partial class NotificationsManager
{
    /// <summary>The topic of each preference key that has been asked for and not yet confirmed.</summary>
    readonly Dictionary<string, string> awaitedTopics = [];
    bool isRemoteReady;

    /// <summary>Subscribes the device to the topics that describe it now.</summary>
    public void InitRemoteTopics()
    {
        Move("fcm-app-version-topic", "appVersion-", App.Version);
        Move("fcm-os-topic", "os-", "Android");
        Move("fcm-app-language-topic", "appLanguage-", UserData.Instance.GetAppLanguage(isAwsTranslate: false));
        Move("fcm-env-topic", "env-", NetworkMgr.IsDebugBuild ? "test" : "prod");
        Move("fcm-country-topic", "country-", Device.RegionName);
    }

    public void InitPaidRemoteTopic() => StartRoutine(MovePaidTopic());

    /// <summary>Moves one subscription. The new topic is stored once it is confirmed, so a failure is retried by the next run.</summary>
    public void HandlePersistentTopicSubscription(string playerPrefString, string? storedTopic, string currentTopic)
    {
        if (storedTopic == currentTopic)
            return;
        // A topic still awaiting its confirmation is stored as none, and is left like a stored one.
        var previous = string.IsNullOrEmpty(storedTopic)
            ? awaitedTopics.GetValueOrDefault(playerPrefString)
            : storedTopic;
        if (!string.IsNullOrEmpty(previous) && previous != currentTopic)
            notification?.UnsubscribeFromTopic(previous);
        Preferences.SetString(playerPrefString, "");
        awaitedTopics[playerPrefString] = currentTopic;
        notification?.SubscribeToTopic(currentTopic);
    }

    IEnumerator MovePaidTopic()
    {
        // The push side drops a request made before it is ready, so the move waits for it too.
        yield return Wait.Until(() => NetworkMgr.Instance.IsAppServicesInit && isRemoteReady);
        Move("fcm-paid-topic", "paid-", BusinessMgr.Instance.GetTotalIap() > 0 ? "true" : "false");
    }

    void Move(string key, string prefix, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            HandlePersistentTopicSubscription(key, Preferences.GetString(key, ""), prefix + value);
    }

    void StoreTopic(string? topic)
    {
        foreach (var (key, awaited) in awaitedTopics)
            if (awaited == topic)
            {
                awaitedTopics.Remove(key);
                Preferences.SetString(key, topic);
                return;
            }
    }
}
