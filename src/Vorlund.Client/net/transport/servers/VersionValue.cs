namespace Vorlund.Client;

/// <summary>The versions of the tables, scripts and content that are packaged with the app.</summary>
public static class VersionValue
{
    public const int MstVersion = 14688;
    public const int LuaVersion = 1;
    public const int ResVersion = 1;
    public const string ResPath = "V8";
}
