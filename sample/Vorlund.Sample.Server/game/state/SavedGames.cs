namespace Vorlund.Sample.Server;

/// <summary>
/// Fits the saved games to the content that the server starts on. A hero or an item that the tables no longer hold is
/// set aside, kept in the state but never sent or spent, and the gear of a hero set aside goes back to the bag; what
/// an update brings back into the tables comes back to its player. A player who has cleared more stages than the
/// tables now hold has finished the campaign until it grows. The server says at its start what it found.
/// </summary>
internal static class SavedGames
{
    public static void FitToContent(Database database, Rules rules)
    {
        var heroes = rules.Rows("Character").Select(row => row.Key1).ToHashSet();
        var items = rules.Rows("Item").Select(row => row.Key1).ToHashSet();
        var stages = rules.Rows("Map").Count();
        var found = new Findings();
        // The services are made before their tables, and a new server has none.
        database.CreateTables([PlayerState.Schema]);
        database.Transact(store =>
        {
            foreach (var player in store.All($"SELECT player_id FROM player_states", row => row.GetInt64(0)))
                if (PlayerState.Load(store, player) is { } state && Fit(state, heroes, items, found))
                    state.Save(store, player);
            return 0;
        });
        found.Tell(stages);
    }

    static bool Fit(PlayerState state, HashSet<long> heroes, HashSet<long> items, Findings found)
    {
        var changed = false;
        foreach (var hero in state.Heroes.Where(hero => !heroes.Contains(hero.Index)).ToList())
        {
            state.Heroes.Remove(hero);
            state.HeroesSetAside.Add(hero);
            foreach (var gear in state.Items.Where(item => item.Wearer == hero.Id))
                gear.Wearer = 0;
            found.HeroesSetAside.Add(hero.Index);
            changed = true;
        }
        foreach (var item in state.Items.Where(item => !items.Contains(item.Index)).ToList())
        {
            state.Items.Remove(item);
            state.ItemsSetAside.Add(item with { Wearer = 0 });
            found.ItemsSetAside.Add(item.Index);
            changed = true;
        }
        foreach (var hero in state.HeroesSetAside.Where(hero => heroes.Contains(hero.Index)).ToList())
        {
            state.HeroesSetAside.Remove(hero);
            state.Heroes.Add(hero);
            found.BroughtBack.Add(hero.Index);
            changed = true;
        }
        foreach (var item in state.ItemsSetAside.Where(item => items.Contains(item.Index)).ToList())
        {
            state.ItemsSetAside.Remove(item);
            if (item.Grade > 0)
                state.Items.Add(item);
            else
                state.Add(item.Index, item.Count);
            found.BroughtBack.Add(item.Index);
            changed = true;
        }
        found.MostStagesCleared = Math.Max(found.MostStagesCleared, state.StagesCleared);
        return changed;
    }

    sealed class Findings
    {
        public SortedSet<long> HeroesSetAside { get; } = [];
        public SortedSet<long> ItemsSetAside { get; } = [];
        public SortedSet<long> BroughtBack { get; } = [];
        public int MostStagesCleared { get; set; }

        public void Tell(int stages)
        {
            if (HeroesSetAside.Count > 0)
                Operator.Say(ServerReasons.HeroesSetAside, Listed(HeroesSetAside));
            if (ItemsSetAside.Count > 0)
                Operator.Say(ServerReasons.ItemsSetAside, Listed(ItemsSetAside));
            if (BroughtBack.Count > 0)
                Operator.Say(ServerReasons.BroughtBack, Listed(BroughtBack));
            if (MostStagesCleared > stages)
                Operator.Say(ServerReasons.PastLastStage, $"{MostStagesCleared}", $"{stages}");
        }

        static string Listed(IEnumerable<long> ids) => string.Join(", ", ids);
    }
}
