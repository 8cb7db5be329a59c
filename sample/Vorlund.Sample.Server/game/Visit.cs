namespace Vorlund.Sample.Server;

/// <summary>One request of one player. A handler changes <see cref="State"/> and adds to <see cref="Reply"/> only what is not state.</summary>
internal sealed record Visit(
    Store Store,
    Rules Rules,
    Player Player,
    PlayerState State,
    Proto.RequestMessageBody Request
)
{
    public Proto.UserDataRes Reply { get; } = new();

    /// <summary>Set by a handler whose reply is whole as it stands.</summary>
    public bool IsAnswered { get; set; }

    /// <summary>Runs once the reply is complete, while the state can still change.</summary>
    public Action? Afterwards { get; set; }

    public static Proto.UserDataRes Make(
        Store store,
        Rules rules,
        Player player,
        Proto.RequestMessageBody request,
        Action<Visit> handle
    )
    {
        var visit = new Visit(
            store,
            rules,
            player,
            PlayerState.Load(store, player.Id) ?? rules.Newcomer(player),
            request
        );
        visit.State.StartDay();
        var before = visit.State.Copy();
        handle(visit);
        if (!visit.IsAnswered)
            StateReport.Write(visit, before);
        visit.Afterwards?.Invoke();
        visit.State.Save(store, player.Id);
        return visit.Reply;
    }

    public void Pay(int reward, long times = 1)
    {
        foreach (var (item, count, grade) in Rules.Reward(reward))
            State.Add(item, count * times, grade);
    }
}
