namespace Zorvik.Mail.Data;

/// <summary>A player as the mail service identifies one.</summary>
public sealed class UserData
{
    public string? deviceId = "";
    public string? socialId = "";
    public ulong userId;
    public ulong uRawId;
}
