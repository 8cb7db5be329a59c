using Zorvik.Guild.Data;

namespace Zorvik.Guild.Tool;

/// <summary>Drives a login to the guild service and then to its chat. Each step is retried until it succeeds or this is disposed.</summary>
public abstract class LoginGuildObject : IDisposable
{
    protected const float RetrySeconds = 2;

    /// <summary>The chat login's failure code when the guild client has no chat module to log in with.</summary>
    public const int NoChatModule = -3;

    Routine? loginRetry;
    Routine? chatRetry;

    public event Action<int>? OnLoginGuildComplete;

    public event Action<int>? OnLoginChatComplete;

    // Read only by a login that something still reaches, so no finaliser sets it.
    protected bool mDisposed { get; private set; }

    /// <summary>False once it is disposed.</summary>
    public abstract bool StartLogin();

    public void LoginChat()
    {
        if (mDisposed)
            return;
        // Without a chat module no answer would ever come, so the login ends here as failed rather than waiting.
        if (GuildSDKManager.LlcModule is not { } chat)
        {
            GuildDLog.LogError("LoginChat fail: the guild client has no chat module.");
            CallLoginChatComplete(NoChatModule);
            return;
        }
        chat.Login(OnChatAnswer);
    }

    public void StartWaitLogin(float seconds) => loginRetry = GuildUpdateManager.DelayCall(seconds, () => StartLogin());

    public void StartWaitLoginChat(float seconds) => chatRetry = GuildUpdateManager.DelayCall(seconds, LoginChat);

    public void CallLoginComplete(int code) => OnLoginGuildComplete?.Invoke(code);

    public void CallLoginChatComplete(int code) => OnLoginChatComplete?.Invoke(code);

    public void Dispose()
    {
        if (mDisposed)
            return;
        OnLoginGuildComplete = OnLoginChatComplete = null;
        GuildUpdateManager.StopDelayCall(loginRetry);
        GuildUpdateManager.StopDelayCall(chatRetry);
        DisposeGC();
        mDisposed = true;
    }

    /// <summary>Frees what a derived login holds; called once, by <see cref="Dispose"/>.</summary>
    protected abstract void DisposeGC();

    void OnChatAnswer(MesssageEventBase answer)
    {
        if (mDisposed)
            return;
        if (answer.code != 0)
        {
            GuildDLog.Log("LoginChat fail." + answer.ToJson());
            StartWaitLoginChat(RetrySeconds);
            return;
        }
        GuildDLog.Log("LoginChat succ.");
        CallLoginChatComplete(0);
    }
}

/// <summary>Logs in at the guild service itself.</summary>
public sealed class LoginGuildFromGuildServer(UserContentInfo infoData) : LoginGuildObject
{
    const float ChatDelay = 0.1f;

    protected override void DisposeGC() { }

    public override bool StartLogin()
    {
        if (mDisposed)
            return false;
        GuildSDKManager.Login(BaseData.FromJson<ZorvikCustomJsonData>(infoData.ToJson()), OnAnswer);
        return true;
    }

    void OnAnswer(MessageEventData<GuildSetting> answer)
    {
        if (mDisposed)
            return;
        if (answer.code != 0)
        {
            GuildDLog.Log("Login fail." + answer.ToJson());
            StartWaitLogin(RetrySeconds);
            return;
        }
        GuildDLog.Log("Login succ.");
        StartWaitLoginChat(ChatDelay);
        CallLoginComplete(answer.code);
    }
}
