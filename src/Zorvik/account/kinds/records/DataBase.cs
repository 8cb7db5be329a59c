namespace Zorvik.Account.Data;

/// <summary>What every answer of a platform's sign-in bridge holds.</summary>
public class DataBase
{
    public int code = -1;
    public int seqId;
    public string? error;
}
