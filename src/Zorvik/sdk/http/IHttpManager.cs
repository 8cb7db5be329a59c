namespace Zorvik.Tool.Http;

/// <summary>What a request object needs of its manager.</summary>
public interface IHttpManager
{
    string Tag { get; }

    /// <summary>The service as whoever runs the game knows it, such as "the mail service", for the error log.</summary>
    string ServiceName { get; }
    Version defaultHttpVersion { get; }
    IHttpDataConvert dataConvert { get; }

    /// <summary>
    /// Renews a token that the service refused, for the request to go once more with the new one. Without it, or when
    /// it gives no new token, the refusal is the request's answer.
    /// </summary>
    TokenRenewal? RenewToken { get; }

    void SetServerTime(HttpObject? pObj);

    byte[] EnCryptData(byte[] sor);

    byte[] DeCryptData(byte[] sor);

    void AddSlowHttpObject(HttpObject pObj);

    void OnHttpStartSend(HttpObject pObj);

    void OnHttpFinished(HttpObject pObj);

    void Add(HttpObject pObj);

    void Remove(int pKey);

    void Track(HttpTrackActionType pStep, HttpObject? pSender);
}
