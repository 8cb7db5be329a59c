namespace Zorvik.Account.Data;

/// <summary>The ZVI module's login, as it is remembered across runs.</summary>
public sealed class ZorvikIdLoginData
{
    public const string FileName = "_login_ZVI.dat";

    public string? ZorvikId;
    public int gameUpdatesAndNews;
    public int eventsAndBonus;
    public int communityInteraction;
    public int shopSpecialOffer;
    public int newsForZorvik;
    public string? email;
    public string? gameId;
    public string? gameAccountId;
    public string? authCode;
    public string? ZorvikId_Access_Token;
    public string? ZorvikId_Refresh_Token;
}
