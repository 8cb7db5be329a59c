namespace Zorvik.Business.Data;

/// <summary>An offer of any kind, with the settings by which it is drawn.</summary>
public class BusinessModuleDataBase
{
    public Dictionary<string, string>? uiFields;
    public string? customData;
}
