namespace Vorlund.Client;

// A request whose reply was lost may have changed what the player holds on the server, and a retry does not always
// bring it back: a server that does not know the retry's key may refuse it as a second summon the player can no longer
// pay for. So once a reply is lost, the next answer of the game server is followed by the player's holdings read whole.
//
// A read of the holdings whole goes on one channel while a change, such as a battle's save, may go on another, and the
// server may take the read's picture before the change and answer the read after the change's reply has come. Every
// list that comes whole is therefore let go when a change to the holdings came in while its request was under way, and
// read again: the change's own reply brought the rows that it changed, so nothing newer is lost meanwhile.
public sealed partial class NetworkMgr
{
    bool isHoldingsInDoubt;

    // How many replies have changed items or heroes, so that a list that comes whole can tell whether one came since.
    int holdingsChanges;

    internal void NoteHoldingsChanged() => holdingsChanges++;

    /// <summary>Whether a change to the holdings came in after this request was sent, which its whole lists may predate.</summary>
    internal bool IsOlderThanAChange(NetworkHandler handler) =>
        !handler.IsLoginGetData && handler.HoldingsChangesAtSend is { } seen && seen != holdingsChanges;

    /// <summary>Lets a whole list go that may be older than a change already shown, and reads the holdings again.</summary>
    internal void ReadHoldingsAgain(NetworkHandler handler, string list)
    {
        Log.Info($"The {list} of {handler.Url} may be older than a change that came before it, and is read again.");
        isHoldingsInDoubt = true;
    }

    void DoubtHoldings(NetworkHandler handler)
    {
        // The login's own read is followed by the whole state in any case.
        if (!handler.IsLoginGetData)
            isHoldingsInDoubt |= UserData.Instance.IsLoadedUserData;
    }

    /// <summary>Reads the items and heroes again, if a reply was lost since they were last read whole.</summary>
    void ReadHoldingsIfInDoubt(NetworkHandler answered)
    {
        var inDoubt = isHoldingsInDoubt;
        isHoldingsInDoubt = false;
        // The login's read brings the whole state itself.
        if (!inDoubt || answered.IsLoginGetData)
            return;
        InitRequestData();
        AddRequestUDList(ItemPartition);
        AddRequestUDList(HeroPartition);
        (IgnoreHandlerLoadingPopup, IgnoreHandlerRewardClear, IgnoreHandlerFailCallbak) = (true, true, true);
        // A read that is lost in turn leaves the doubt standing, for the answer after it.
        CreateHandler(UserDataPath, _ => CurrentScene?.Draw());
    }
}
