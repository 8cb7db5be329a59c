using System.Text.Json;

namespace Vorlund.Sample.Server;

/// <summary>All that the game keeps of a player, stored as one JSON document.</summary>
internal sealed class PlayerState
{
    public const string Schema =
        "CREATE TABLE IF NOT EXISTS player_states (player_id INTEGER PRIMARY KEY, json TEXT NOT NULL);";

    const long SecondsPerDay = 24 * 60 * 60;

    public string Name { get; set; } = "";
    public long CreatedAt { get; set; } = Clock.UnixSeconds;
    public long Day { get; set; }
    public int DaysPlayed { get; set; }
    public List<Hero> Heroes { get; set; } = [];
    public List<Item> Items { get; set; } = [];

    /// <summary>What the content no longer holds, kept until an update brings it back (<see cref="SavedGames"/>).</summary>
    public List<Hero> HeroesSetAside { get; set; } = [];

    /// <inheritdoc cref="HeroesSetAside"/>
    public List<Item> ItemsSetAside { get; set; } = [];

    /// <summary>Piles have their item's id as their own, and everything else counts up from here.</summary>
    public int LastId { get; set; } = 100_000;

    public int StagesCleared { get; set; }
    public long IdleSince { get; set; } = Clock.UnixSeconds;
    public long BestCaveDamage { get; set; }
    public int RiftStepsCleared { get; set; }

    /// <summary>How often the player has done each thing today.</summary>
    public Dictionary<Deed, int> Deeds { get; set; } = [];

    public HashSet<long> ClaimedMissions { get; set; } = [];

    /// <summary>
    /// The deeds and claims of the last day played before this one, for a claim from a screen that showed that day's
    /// missions done before its midnight.
    /// </summary>
    public Dictionary<Deed, int> LastDaysDeeds { get; set; } = [];

    public HashSet<long> LastDaysClaims { get; set; } = [];
    public HashSet<int> Tutorials { get; set; } = [];
    public HashSet<OpenContent> OpenContents { get; set; } = [];
    public string ClientData { get; set; } = "";
    public PlayedBattle? LastBattle { get; set; }

    public static PlayerState? Load(Store store, long playerId) =>
        store.First(
            $"SELECT json FROM player_states WHERE player_id = {playerId}",
            row => JsonSerializer.Deserialize<PlayerState>(row.GetString(0))
        );

    public void Save(Store store, long playerId) =>
        store.Execute($"INSERT OR REPLACE INTO player_states VALUES ({playerId}, {JsonSerializer.Serialize(this)})");

    public PlayerState Copy() => JsonSerializer.Deserialize<PlayerState>(JsonSerializer.Serialize(this))!;

    /// <summary>On the first request of a later day, the daily missions start again.</summary>
    public void StartDay()
    {
        var today = Clock.UnixSeconds / SecondsPerDay;
        // A state kept from a day that this server's clock has not reached again is not a day behind.
        if (today <= Day)
            return;
        (LastDaysDeeds, LastDaysClaims) = (Deeds, ClaimedMissions);
        (Day, DaysPlayed, Deeds, ClaimedMissions) = (today, DaysPlayed + 1, [], []);
        Count(Deed.LogIn);
    }

    public void Count(Deed deed, int times = 1) => Deeds[deed] = Deeds.GetValueOrDefault(deed) + times;

    public Hero HeroOf(long id) => Heroes.Find(hero => hero.Id == id) ?? throw GameError.UnknownHero;

    public void Recruit(int index, int grade) => Heroes.Add(new(++LastId, index, grade));

    /// <summary>What has a grade is armour, of which each piece is an item of its own.</summary>
    public void Add(int index, long count, int grade = 0)
    {
        if (grade > 0)
            Items.AddRange(Enumerable.Range(0, (int)count).Select(_ => new Item(++LastId, index, grade) { Count = 1 }));
        else if (Items.Find(item => item.Id == index) is { } pile)
            pile.Count += count;
        else if (count > 0)
            Items.Add(new(index, index, 0) { Count = count });
    }

    public void Spend(int index, long count)
    {
        if ((Items.Find(item => item.Id == index)?.Count ?? 0) < count)
            throw GameError.TooPoor;
        Add(index, -count);
    }
}

internal sealed record Hero(int Id, int Index, int Grade)
{
    public int Level { get; set; } = 1;
}

internal sealed record Item(int Id, int Index, int Grade)
{
    public long Count { get; set; }

    /// <summary>The hero who wears it, or 0.</summary>
    public long Wearer { get; set; }
}

internal sealed record OpenContent(int Id, int Key);

/// <summary>What missions count, by its action id in the mission table.</summary>
internal enum Deed
{
    Summon = 1005,
    CollectLoot = 1020,
    LevelUp = 1025,
    FightStage = 1036,
    LogIn = 1066,
    FightChallenge = 1071,
}
