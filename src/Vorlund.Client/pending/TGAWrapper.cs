namespace Vorlund.Client;

public sealed class TGAWrapper
{
    public static TGAWrapper Instance => new();
    public void ReportLog(string eventName, Dictionary<string, string> pairs) { }
}
