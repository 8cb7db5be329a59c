namespace Vorlund.Client;

// A request whose reply was lost may have changed what the player holds on the server, and a retry does not always
// bring it back: a server that does not know the retry's key may refuse it as a second summon the player can no longer
// pay for. So once a reply is lost, the next answer of the game server is followed by the player's holdings read whole.
public sealed partial class NetworkMgr
{
    bool isHoldingsInDoubt;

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
