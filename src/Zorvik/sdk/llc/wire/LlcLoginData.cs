namespace Zorvik.Llc;

/// <summary>The data of a login frame.</summary>
public sealed class LlcLoginData : LlcData
{
    public string? token;
    public string? userId;
}
