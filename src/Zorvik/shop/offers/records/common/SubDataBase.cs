namespace Zorvik.Business.Data;

/// <summary>A part of an offer.</summary>
public class SubDataBase
{
    public string? customData;
}
