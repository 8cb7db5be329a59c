using Vorlund.Engine.Desktop;
using Vorlund.Engine.Rendering;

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

    // The pools keep an effect for each that ever played at the same time, with the meshes that draw its particles, so
    // they fill up to the busiest moment. Copies of one asset beyond the first are a leak unless a pool grew with them.
    static readonly string[] KindsThatPoolsHold = ["meshes", "textures"];

    [Fact]
    public void Battles_and_restarts_leave_nothing_behind()
    {
        using var tour = new Tour(inWindow: true);
        var player = new PatientPlayer(tour);
        player.ReachLobby();

        PlayRounds(2);
        var (before, heldBefore) = (Measure(tour), Held(tour));
        PlayRounds(Soak.Count(1, 18));
        var (after, heldAfter) = (Measure(tour), Held(tour));

        var grown = $"held since: {Grown(heldBefore.Copies, heldAfter.Copies)}";
        var keptAway = KeptByPutAwayEffects(tour);
        Assert.True(
            keptAway.Count == 0,
            $"Effects that the pools keep put away hold meshes: {string.Join(", ", keptAway)}"
        );
        Assert.All(
            before.Where(level => Soak.IsOn || !GrowWithNewMonsters.Contains(level.Key)),
            level =>
                Assert.True(
                    IsWithinGrowth(level.Key, level.Value, after[level.Key], heldBefore, heldAfter),
                    $"{level.Key}: {level.Value} -> {after[level.Key]}, "
                        + $"{heldAfter.FirstMet(level.Key, heldBefore)} of them first met since; {grown}"
                )
        );
        if (!Soak.IsOn)
            return;
        var pooledGrowth = heldAfter.Pooled - heldBefore.Pooled;
        Assert.All(
            KindsThatPoolsHold,
            kind =>
                Assert.True(
                    heldAfter.Repeats(kind) - heldBefore.Repeats(kind) <= pooledGrowth,
                    $"{kind} beyond one of each: {heldBefore.Repeats(kind)} -> {heldAfter.Repeats(kind)}, "
                        + $"pooled objects: {heldBefore.Pooled} -> {heldAfter.Pooled}; {grown}"
                )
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

    // The soak's own failure: four effects that the battles drew for the first time after the first measure.
    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(0, 4, false)]
    [InlineData(4, 4, false)]
    public void The_check_of_what_the_device_holds_tells_a_first_meeting_from_a_leak(
        int firstMet,
        int moreCopies,
        bool isWithin
    )
    {
        var known = Enumerable.Range(0, 19).Select(number => (Kind: "textures", Name: $"Picture{number}")).ToList();
        var before = new Holdings(known.ToDictionary(held => held, _ => 1), Pooled: 0);
        var after = new Holdings(
            known
                .Concat(Enumerable.Range(0, firstMet).Select(number => ("textures", $"Mote{number}_Picture")))
                .ToDictionary(held => held, held => held == known[0] ? 1 + moreCopies : 1),
            Pooled: 0
        );
        var count = after.Copies.Values.Sum();

        Assert.Equal(isWithin, IsWithinGrowth("textures", 19, count, before, after));
    }

    /// <summary>
    /// Whether a level grew no more than allowed, leaving out the first copy of each name met since the first measure:
    /// that measure cannot hold what the battles had not drawn yet, and only copies of what it knew can be a leak.
    /// </summary>
    // A leak cannot hide among first meetings by a new name for each copy: the device names each copy after its
    // asset, the content's assets keep their own names, and what the code makes at run time takes a fixed one
    // ("Canvas", "Box", a particle layer's own). Copies of one thing therefore share a name, and a leak shows as a
    // name held more often, which this never leaves out.
    static bool IsWithinGrowth(string kind, long before, long after, Holdings heldBefore, Holdings heldAfter) =>
        after - heldAfter.FirstMet(kind, heldBefore) <= before * AllowedGrowth;

    /// <summary>
    /// The meshes on the graphics device of the effect layers that the pools keep put away, such as the rings of past
    /// touches, by a name that nothing in sight shares.
    /// </summary>
    static List<string> KeptByPutAwayEffects(Tour tour)
    {
        var renderers = Scenes.FindAll<Renderer>(includeInactive: true).ToList();
        var inSight = renderers
            .Where(renderer => renderer.SceneObject.ActiveInHierarchy)
            .Select(renderer => renderer.Name);
        var putAway = renderers
            .OfType<ParticleRenderer>()
            .Where(layer => IsPooled(layer.Transform) && !layer.SceneObject.ActiveInHierarchy)
            .Select(layer => layer.Name)
            .Except(inSight)
            .ToHashSet();
        return
        [
            .. ((DesktopHost)tour.Host)
                .GraphicsHeldNames["meshes"]
                .Where(putAway.Contains)
                .CountBy(name => name)
                .Select(held => $"'{held.Key}' {held.Value}"),
        ];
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
        // The pool keeps a temporary target that frames no longer ask for, such as the screen transition's copy of the
        // picture, for a number of frames, and a busy machine may not have drawn that many since the restart.
        tour.Host.Until(() => RenderPipeline.UnusedTemporaryTargetCount == 0);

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
    static bool IsCounted(Transform node) => Soak.IsOn || !IsPooled(node);

    static bool IsPooled(Transform node) => node.IsChildOf(GameCtrl.Instance.Transform);

    /// <summary>What the graphics device holds copies of, by kind and name, and how many objects the pools keep.</summary>
    static Holdings Held(Tour tour) =>
        new(
            ((DesktopHost)tour.Host)
                .GraphicsHeldNames.SelectMany(held => held.Value.Select(name => (held.Key, name)))
                .CountBy(held => held)
                .ToDictionary(),
            Scenes.FindAll<Transform>(includeInactive: true).Count(IsPooled)
        );

    /// <summary>What the device holds more copies of than before, for a failure to name.</summary>
    static string Grown(
        Dictionary<(string Kind, string Name), int> before,
        Dictionary<(string Kind, string Name), int> after
    ) =>
        string.Join(
            ", ",
            after
                .Where(held => held.Value > before.GetValueOrDefault(held.Key))
                .Select(held =>
                    $"{held.Key.Kind} '{held.Key.Name}' {before.GetValueOrDefault(held.Key)} -> {held.Value}"
                )
        );

    sealed record Holdings(Dictionary<(string Kind, string Name), int> Copies, int Pooled)
    {
        /// <summary>The names of one kind held now and not at the earlier count.</summary>
        public int FirstMet(string kind, Holdings earlier) =>
            Copies.Keys.Count(held => held.Kind == kind && earlier.Copies.GetValueOrDefault(held) == 0);

        /// <summary>The copies of one kind beyond the first of each name.</summary>
        public int Repeats(string kind) => Copies.Where(held => held.Key.Kind == kind).Sum(held => held.Value - 1);
    }
}
