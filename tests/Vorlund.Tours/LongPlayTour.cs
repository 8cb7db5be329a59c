namespace Vorlund.Tours;

/// <summary>Fights battle after battle, with restarts through the boot scene, and watches what the game holds on to.</summary>
public sealed class LongPlayTour
{
    const double AllowedGrowth = 1.05;
    static readonly int BattlesPerRestart = Soak.Count(1, 10);

    [Fact]
    public void Battles_and_restarts_leave_nothing_behind()
    {
        using var tour = new Tour(inWindow: false);
        var player = new PatientPlayer(tour);
        player.ReachLobby();

        PlayRounds(2);
        var before = Measure();
        PlayRounds(Soak.Count(1, 18));
        var after = Measure();

        Assert.All(before, level => Assert.InRange(after[level.Key], 0, level.Value * AllowedGrowth));

        void PlayRounds(int count)
        {
            for (var round = 0; round < count; round++)
            {
                for (var battle = 0; battle < BattlesPerRestart; battle++)
                {
                    player.Fight();
                    Assert.True(player.ReachLobby());
                }
                Restart(tour, player);
            }
        }
    }

    static void Restart(Tour tour, PatientPlayer player)
    {
        NetworkMgr.Instance.ShowReloadPopup("Restart", "Once more.");
        tour.UI.Click("Alert/Yes");
        tour.UI.WaitForHidden("LayerMain");
        Assert.True(player.ReachLobby());

        // A reconnecting socket makes this popup sooner or later, so it is always counted.
        SceneMain.Instance!.GetLuaPopup("PopupChat");
        tour.Host.Advance(3);
    }

    static Dictionary<string, long> Measure()
    {
        // Lua and the runtime each hold objects of the other, so one collection does not free them all.
        var lua = LuaMgr.Instance.GetLuaEnv();
        GC.GetTotalMemory(forceFullCollection: true);
        lua.CollectGarbage();
        return new()
        {
            ["managed heap"] = GC.GetTotalMemory(forceFullCollection: true),
            ["Lua memory"] = lua.MemoryBytes,
            ["scene objects"] = Scenes.FindAll<Transform>(includeInactive: true).Count(IsCounted),
        };
    }

    // The pools grow with each new kind of monster, and only the long form has met them all before it measures.
    static bool IsCounted(Transform node) => Soak.IsOn || !node.IsChildOf(GameCtrl.Instance.Transform);
}
