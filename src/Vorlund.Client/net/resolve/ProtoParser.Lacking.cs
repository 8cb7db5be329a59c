namespace Vorlund.Client;

// A content update may take out a hero or an item that a player's saved game holds, on a server that still sends it:
// the player goes on without it, and is told once a run which were left out.
public sealed partial class ProtoParser
{
    const string LackingText = "save_lacks_content";

    static readonly SortedSet<long> ToldLacking = [];

    readonly SortedSet<long> lacking = [];

    static ProtoParser() => StaticState.OnReset(ToldLacking.Clear);

    bool IsKnownHero(int index) => IsKnown("Character", index);

    bool IsKnownItem(long index) => IsKnown("Item", index);

    bool IsKnown(string table, long index)
    {
        if (DataMgr.GetDynamicData(table, index) is not null)
            return true;
        lacking.Add(index);
        return false;
    }

    void TellLacking()
    {
        var untold = lacking.Where(ToldLacking.Add).ToList();
        lacking.Clear();
        if (untold.Count == 0)
            return;
        var ids = string.Join(", ", untold);
        Log.Warning($"The server sent what the tables lack, which is left out: {ids}.");
        PopupMgr.Instance?.ShowToast(Lang.Trans(LackingText, ids));
    }
}
