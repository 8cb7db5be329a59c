namespace Vorlund.Sample.Server;

/// <summary>A list of gifts: the names by which a client asks for it, and the table that holds it.</summary>
internal sealed record Shelf(string Type, string SubType, string Table)
{
    public static readonly Shelf Daily = new("period", "daily", "MallPeriodicPack");
    public static readonly Shelf Novice = new("push", "newPlayer", "MallNovicePack");

    public static Shelf? Named(string? type, string? subType) =>
        Array.Find([Daily, Novice], shelf => (shelf.Type, shelf.SubType) == (type, subType));
}
