namespace Zorvik.Tool.Http;

/// <summary>Turns records into request bodies, and reply bodies into records.</summary>
public interface IHttpDataConvert
{
    string? ConvertToString(object? pObj);

    byte[]? ConvertToBytes(object? pObj);

    T? ConvertStringToObject<T>(string? pJsonString, bool outLog = true);

    T? ConvertBytesToObject<T>(byte[] pBuffer, bool outLog = true);

    void MergeToObject(object pObj, string? pJsonString);

    void MergeToObject(object pObj, byte[] pBuffer);
}
