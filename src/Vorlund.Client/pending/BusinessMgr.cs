namespace Vorlund.Client;

public sealed class BusinessMgr
{
    public static BusinessMgr Instance => new();

    public int GetFirstPurchaseType() => 0;

    public bool isSetUserInfo;

    public void InitBusiness() { }
}
