using Zorvik;
using static ZorvikSDK.Notifications.eNotificationsCallbackType;

namespace ZorvikSDK.Notifications;

public partial class NotificationsImpl
{
    readonly IPushMessaging push = PushMessaging.Current;
    bool mIsInitRomote;

    public virtual void SubscribeToTopic(string topic)
    {
        if (!IsRemoteReady())
            return;
        Note("Attempting to subscribe to topic: " + topic);
        AwaitTopic(push.SubscribeAsync(topic), topic, "SubscribeTopic", "Subscribed to topic: ", TOPIC_SUBSCRIBED);
    }

    public virtual void UnsubscribeFromTopic(string topic)
    {
        if (!IsRemoteReady())
            return;
        Note("Attempting to unsubscribe from topic: " + topic);
        AwaitTopic(
            push.UnsubscribeAsync(topic),
            topic,
            "UnsubscribeTopic",
            "Unsubscribed from topic: ",
            TOPIC_UNSUBSCRIBED
        );
    }

    /// <summary>Stops listening to the push service.</summary>
    public virtual void Dispose()
    {
        push.TokenReceived -= OnTokenReceived;
        push.MessageReceived -= OnMessageReceived;
    }

    /// <returns>Whether the task completed.</returns>
    static bool LogTaskCompletion(Task task, string operation)
    {
        if (task.IsCanceled)
            Note(operation + " canceled.");
        else if (task.Exception is { } fault)
        {
            Note("encounted an error.");
            foreach (var error in fault.Flatten().InnerExceptions)
                Note((error is PushException own ? $"Error.{own.ErrorName}: " : "") + error);
        }
        else
            Note(operation + " completed");
        return task.IsCompletedSuccessfully;
    }

    void initRemote()
    {
        Note("Start init remote notifications. userId: " + mUid);
        if (!string.IsNullOrEmpty(mUid))
            remoteRequestPermission();
    }

    void remoteRequestPermission()
    {
        push.TokenReceived += OnTokenReceived;
        push.MessageReceived += OnMessageReceived;
        MainThread.Await(
            push.RequestPermissionAsync(),
            request =>
            {
                mIsInitRomote = true;
                LogTaskCompletion(request, "RequestPermissionAsync");
                Note("Remote notification is ready to use");
                mNotificationsCallback?.Invoke(new() { Type = REMOTE_INITIALIZED });
                MainThread.Await(push.GetTokenAsync(), OnTokenFetched);
            }
        );
    }

    bool IsRemoteReady()
    {
        if (!mIsInitRomote)
            Note("Remote notification is not ready to use");
        return mIsInitRomote;
    }

    void AwaitTopic(Task request, string topic, string operation, string success, eNotificationsCallbackType report) =>
        MainThread.Await(
            request,
            _ =>
            {
                // A refused request changed no subscription, so it reports nothing; only confirmed topics are stored.
                if (!LogTaskCompletion(request, operation))
                    return;
                Note(success + topic);
                ReportRemote(report, new RemoteTopicCallback { topic = topic });
            }
        );

    void OnTokenFetched(Task<string> request)
    {
        if (!LogTaskCompletion(request, "GetTokenAsync"))
            return;
        if (!string.IsNullOrEmpty(request.Result))
            ReportRemote(TOKEN_RECEIVED, new RemoteTokenCallback { token = request.Result });
        Note("The token request has ended");
    }

    // The push service may raise its events on any thread, and the game hears them on the main one.
    void OnTokenReceived(string token) =>
        MainThread.Post(() =>
        {
            Note("Received a registration token");
            ReportRemote(TOKEN_RECEIVED, new RemoteTokenCallback { token = token });
        });

    void OnMessageReceived(PushMessage message) =>
        MainThread.Post(() =>
        {
            Note("Received a new message from: " + message.From);
            ReportRemote(
                MESSAGE_RECEIVED,
                new RemoteMessageCallback
                {
                    from = message.From,
                    title = message.Title ?? "",
                    body = message.Body ?? "",
                    data = message.Data,
                }
            );
        });

    void ReportRemote(eNotificationsCallbackType type, object data) =>
        mNotificationsCallback?.Invoke(
            new()
            {
                Type = type,
                CustomData = DataConvert.ToJson(data) ?? "",
                IsRemote = true,
            }
        );
}
