namespace Zorvik.Account.Data;

/// <summary>What a login request says about the device and the app.</summary>
public sealed class ClientData
{
    public string? deviceId = Device.UniqueId;
    public string? appVersion = App.Version;
    public string? osVersion = Device.OperatingSystem;
    public string? appLanguage = ZorvikAccount.Setting?.appLanguage;
    public string? systemLanguage = Device.LanguageName;
    public string? appBundle = App.Identifier;
    public string? deviceModel = Device.Model;
    public string? protocolVersion = ZorvikAccount.Setting?.netVersion;
}
