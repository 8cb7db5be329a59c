/*
 * Answers purchase queries with zero or an empty string, not null.
 */
namespace Vorlund.Client;

public sealed class BusinessMgr
{
    public static BusinessMgr Instance => new();

    public int GetFirstPurchaseType() => 0;

    /// <summary>
    /// Lives in one object, like curProductId, while Instance builds another per read.
    /// </summary>
    public bool isSetUserInfo;

    public void InitBusiness() { }

    public string? curProductId;

    public float GetTotalIap() => 0;

    public string GetProductData(string id, string key) => "";

    public string GetSourceKey(string id) => "";
}
