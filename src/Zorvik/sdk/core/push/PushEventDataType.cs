namespace Zorvik;

/// <summary>The form in which a push message carries its data.</summary>
public enum PushEventDataType
{
    byteArray,
    byteString,
    jsonString,
}
