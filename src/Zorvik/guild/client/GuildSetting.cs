using Newtonsoft.Json;
using Zorvik.Guild.Data;
using Zorvik.Guild.Tool;

namespace Zorvik.Guild;

/// <summary>What every module reads when it makes a request. The two secrets are never part of its JSON, which gets logged.</summary>
public sealed class GuildSetting : BaseData
{
    public string? UserID = "";

    /// <summary>Empty outside a guild.</summary>
    public string GuildID = "";
    public long IMAppID;

    [JsonIgnore]
    public string? UserSig = "";

    /// <summary>The protocol's version.</summary>
    public string? Version = "";
    public string? appLanguage = "";

    [JsonIgnore]
    public string? token = "";
    public ChannelMap channelMap = new();

    public void Copy(GuildSettingSetData? set)
    {
        if (set != null)
            (UserID, IMAppID, Version, appLanguage) = (set.UserID, set.IMAppID, set.Version, set.appLanguage);
    }

    public void UpdateToken(string? newToken) => token = newToken;
}

public sealed class GuildSettingSetData : BaseData
{
    public string? UserID = "";
    public long IMAppID;
    public string? Version = "";
    public string? appLanguage;
}

public sealed class GuildExtraSetting
{
    /// <summary>The sender of the service's own notices.</summary>
    public string SystemNoticeUser = "administrator";
}

public enum GuildLoginState
{
    none,
    logining,
    succ,
    fail,
}

public enum IMLogLevel
{
    imLog_Off,
    imLog_Test,
    imLog_Verbose,
    imLog_Debug,
    imLog_Info,
    imLog_Warn,
    imLog_Error,
    imLog_Assert,
}
