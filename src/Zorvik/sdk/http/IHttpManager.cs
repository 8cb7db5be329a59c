namespace Zorvik.Tool.Http;

/// <summary>What a request object needs of its manager.</summary>
public interface IHttpManager
{
    string Tag { get; }
    Version defaultHttpVersion { get; }
    IHttpDataConvert dataConvert { get; }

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
