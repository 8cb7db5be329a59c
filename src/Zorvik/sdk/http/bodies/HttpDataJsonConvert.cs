using System.Text;

namespace Zorvik.Tool.Http;

/// <summary>JSON bodies in UTF-8. Texts and byte arrays pass through as they are.</summary>
/// <param name="exactKeys">A key of a reply fills only the field that it spells exactly, case included.</param>
public sealed class HttpDataJsonConvert(bool exactKeys = false) : IHttpDataConvert
{
    public string? ConvertToString(object? pObj) => DataConvert.ToJson(pObj);

    public byte[] ConvertToBytes(object? pObj) => Encoding.UTF8.GetBytes(ConvertToString(pObj) ?? "");

    public T? ConvertStringToObject<T>(string? pJsonString, bool outLog = true)
    {
        if (typeof(T) == typeof(string))
            return (T?)(object?)pJsonString;
        if (typeof(T) == typeof(byte[]))
            return (T)(object)BytesOf(pJsonString);
        return outLog
            ? DataConvert.FromJson<T>(pJsonString, exactKeys)
            : DataConvert.FromJsonNoLog<T>(pJsonString, exactKeys);
    }

    public T? ConvertBytesToObject<T>(byte[] pBuffer, bool outLog = true) =>
        typeof(T) == typeof(byte[])
            ? (T)(object)pBuffer
            : ConvertStringToObject<T>(Encoding.UTF8.GetString(pBuffer), outLog);

    /// <summary>Absent text has no bytes: the caller hears of it, and the standard output keeps it.</summary>
    static byte[] BytesOf(string? text)
    {
        try
        {
            return Encoding.UTF8.GetBytes(text!);
        }
        catch (Exception failure)
        {
            Console.WriteLine(failure);
            throw;
        }
    }

    public void MergeToObject(object pObj, string? pJsonString) =>
        DataConvert.MergeFromJson(pObj, pJsonString, exactKeys);

    public void MergeToObject(object pObj, byte[] pBuffer) => MergeToObject(pObj, Encoding.UTF8.GetString(pBuffer));
}
