using Zorvik.Tool.Http;

namespace Zorvik.Business;

/// <summary>One request below the player's path. An empty segment fails it without any traffic.</summary>
internal sealed class OfferRequest(params string?[] segments)
{
    readonly RequestPathObject url = new("users/" + string.Join('/', segments.Select(HttpManagerBase.EscapeURL)));

    public OfferRequest With(string key, string? value)
    {
        url.AddKeyword(key, value);
        return this;
    }

    public OfferRequest With(string key, int value) => With(key, FormattableString.Invariant($"{value}"));

    public OfferRequest With(string key, IEnumerable<string?>? values)
    {
        url.AddArray(key, values);
        return this;
    }

    /// <summary>A read, whose answer is the reply's data.</summary>
    public void Get<T>(HttpEvent<T>? callback) => Send(HTTPMethodType.GET, null, callback, dataNeeded: true);

    public void Send<T>(HTTPMethodType method, object? body, HttpEvent<T>? callback, bool dataNeeded = false) =>
        IAPHttp.Instance.StartRequest<DefaultResponse<T>>(
            url.GetRequestUrl(),
            method,
            body,
            (reply, error, code) => BusinessBase.CallOnComplete(reply, callback, code, error, dataNeeded),
            isPamarsVaild: HttpManagerBase.IsParamsValid(segments)
        );
}
