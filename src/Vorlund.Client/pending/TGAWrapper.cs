namespace Vorlund.Client;

public sealed class TGAWrapper
{
    public static TGAWrapper Instance => new();

    public void ReportLog(string eventName, Dictionary<string, string> pairs) { }

    public void AccountLevelUp() { }

    public void VipPoint(string source, int amount) { }

    public void AbyssExploreSend(int id) { }

    public void AbyssExploreRecv(int id, InfoItem[] items) { }
}
