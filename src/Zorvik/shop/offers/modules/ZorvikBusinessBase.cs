using Zorvik.Tool.Http;

namespace Zorvik.Business;

/// <summary>What every offer module can do: list its products and send the player's actions.</summary>
public abstract class ZorvikBusinessBase<TProduct>(IAPSetting setting) : BusinessBase
{
    public IAPSetting Setting => setting;

    /// <summary>The query key of the module's products, and the start of its cache keys.</summary>
    public abstract string productsKey { get; }

    public void GetProducts(string[]? ids, bool showAll, HttpEvent<TProduct[]>? callback) =>
        Request("gameProducts")
            .With(productsKey, ids is { Length: > 0 } ? ids : ["all"])
            .With("showAllProducts", showAll.ToString())
            .Get(callback);

    /// <exception cref="ArgumentException">A body field is named "currency".</exception>
    public void SendBusinessAction(
        string businessId,
        string action,
        HttpEvent<IAPCustomResponse>? callback,
        IReadOnlyDictionary<string, object?>? bodyFields = null
    )
    {
        OrderedDictionary<string, object?> body = new() { ["currency"] = IAPManager.Instance.GetDefaultCurrency() };
        foreach (var (name, value) in bodyFields?.AsEnumerable() ?? [])
            body.Add(name, value);
        Patch("business", businessId, action, body, callback);
    }

    public void SendUserAction<T>(string action, object? body, HttpEvent<T>? callback) =>
        Request().With("action", action).Send(HTTPMethodType.PUT, body, callback);

    public void SetPopUp(string type, string? id, HttpEvent<IAPCustomResponse>? callback) =>
        SendUserAction("display", new { type, id }, callback);

    public void PushRewardAction(string type, string? id, HttpEvent<IAPCustomResponse>? callback) =>
        SendUserAction("addItems", new { type, id }, callback);

    public void PushCustomAction(
        string actionName,
        IReadOnlyDictionary<string, object?>? body,
        HttpEvent<IAPCustomResponse>? callback
    ) => SendUserAction(actionName, body, callback);

    private protected OfferRequest Request(params string?[] path) => new([Setting.userId, .. path]);

    private protected void Patch<T>(
        string collection,
        string id,
        string action,
        object? body,
        HttpEvent<T>? callback
    ) => Request(collection, id).With("action", action).Send(HTTPMethodType.PATCH, body, callback);
}
