namespace Vorlund.Client;

public sealed class TGAWrapper
{
    public static TGAWrapper Instance => new();

    public void ReportLog(string eventName, Dictionary<string, string> pairs) { }

    public void AccountLevelUp() { }

    public void VipPoint(string source, int amount) { }

    public void AbyssExploreSend(int id) { }

    public void AbyssExploreRecv(int id, InfoItem[] items) { }

    public const string LoginGetData = "loginGetData";
    public const string DownResource = "downResource";
    public const string ReportLogStep = "step";
    public const string ReportLogResult = "result";
    public static bool directSendGetAndCost;

    public void Get(string source) { }

    public void Cost(string source) { }

    public static void Init() { }

    public string GetDeviceId() => "";

    public string GetDistinctId() => "";

    public void TutorialGuide(int guide_id, int guide_num, string step) { }
}
