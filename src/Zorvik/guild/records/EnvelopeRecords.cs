using Zorvik.Guild.Tool;

namespace Zorvik.Guild.Data;

/// <summary>The HTTP client's error record, read back from its JSON.</summary>
public sealed class ResponseMsg : BaseData
{
    public int errorStatus;
    public int requestCode;
    public int statusCode;
    public int responseCode;
    public int exceptionStatus;
    public string? errorMessage;
    public string? responseJson;
}

/// <summary>The service's error body.</summary>
public sealed class ResponseJsonData : BaseData
{
    public int code;
    public string? message;
}

public sealed class ErrorResponse : BaseData
{
    public int code;
    public string? errMsg;
    public string? url;
}

/// <summary>The value of the "clientData" header.</summary>
public sealed class GuildClientData : BaseData
{
    public string? deviceId;
    public string? appVersion;
    public string? osVersion;
    public string? systemLanguage;
    public string? appBundle;
    public string? deviceModel;
    public string? protocolVersion;
}

public class DefaultRequest : BaseData;

public sealed class EmptyData : BaseData;

public sealed class EventGuildChanged;

/// <summary>A free-form JSON object.</summary>
public sealed class ZorvikCustomJsonData : Dictionary<string, object?>;

/// <summary>How the player is described at the login.</summary>
public sealed class UserContentInfo : BaseData
{
    public string? nickName;
    public string? headIcon;
    public string? customFields;
}

public sealed class ChannelGroup : BaseData
{
    public List<ChannelObject> languageChannels = [];
    public List<ChannelObject> serviceChannels = [];
}

/// <summary>The data of the login reply.</summary>
public sealed class GuildSettingResponse : BaseData
{
    public string? guildId;
    public string? userSig;
    public string? token;
    public ChannelGroup? channels;
}

public enum ResponseCodeType
{
    success = 0,
    otherLogin = 123008,
    tokenExpires = 123202,
}
