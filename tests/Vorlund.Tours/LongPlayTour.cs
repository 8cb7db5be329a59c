using Vorlund.Engine.Desktop;

namespace Vorlund.Tours;

/// <summary>
/// Fights battle after battle in a window, with restarts through the boot scene, and watches what the game holds on to,
/// down to what it keeps on the graphics device.
/// </summary>
public sealed class LongPlayTour
{
    const double AllowedGrowth = 1.05;
    static readonly int BattlesPerRestart = Soak.Count(1, 10);

    // Each new kind of monster brings its models, pictures and effects, and only the long form has met them all before
    // it measures.
    static readonly string[] GrowWithNewMonsters = ["meshes", "textures"];

    [Fact]
    public void Battles_and_restarts_leave_nothing_behind()
    {
        using var tour = new Tour(inWindow: true);
        var player = new PatientPlayer(tour);
        player.ReachLobby();

        PlayRounds(2);
        var before = Measure(tour);
        PlayRounds(Soak.Count(1, 18));
        var after = Measure(tour);

        Assert.All(
            before.Where(level => Soak.IsOn || !GrowWithNewMonsters.Contains(level.Key)),
            level => Assert.InRange(after[level.Key], 0, level.Value * AllowedGrowth)
        );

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

    static Dictionary<string, long> Measure(Tour tour)
    {
        // Lua and the runtime each hold objects of the other, so one collection does not free them all.
        var lua = LuaMgr.Instance.GetLuaEnv();
        GC.GetTotalMemory(forceFullCollection: true);
        lua.CollectGarbage();
        var heap = GC.GetTotalMemory(forceFullCollection: true);

        // The device lets go of the copies of collected assets at the end of a frame.
        var window = (DesktopHost)tour.Host;
        window.Step();
        Dictionary<string, long> levels = new()
        {
            ["managed heap"] = heap,
            ["Lua memory"] = lua.MemoryBytes,
            ["scene objects"] = Scenes.FindAll<Transform>(includeInactive: true).Count(IsCounted),
        };
        foreach (var (kind, count) in window.GraphicsHoldings)
            levels[kind] = count;
        return levels;
    }

    // The pools grow with each new kind of monster too.
    static bool IsCounted(Transform node) => Soak.IsOn || !node.IsChildOf(GameCtrl.Instance.Transform);
}
