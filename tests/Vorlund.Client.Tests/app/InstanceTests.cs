/*
 * Exercises how scene objects are instantiated, prepared in advance, pooled, trimmed and released,
 * using a small asset bundle that the constructor writes to the data folder. Tests reach the asset
 * system through Content and the model, effect and background pools through Pools; both are
 * singletons, so the bundle and tables are set up in the constructor before a test asks for
 * anything. Callbacks and destruction may come some frames later, so tests step frames or wait on
 * a condition before they assert. Leaks are found by comparing object or handle counts before and
 * after an action.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace Vorlund.Client.Tests;

public sealed class InstanceTests : IDisposable
{
    readonly ShellHost game = new();

    public InstanceTests()
    {
        // The template names must match what the table rows below lead to: resource id 7 gives "7"
        // for the character and "Bp_7" for the pet. Only "Spark" gets a particle system.
        InstallEmptyTemplates(["7", "Bp_7", "Meadow", "Cave", "Sea", "Sky", "Hill"], effects: ["Spark"]);
        // Character 1 and pet 2 share resource id 7 on purpose, so a pool that goes by the id
        // alone would mix up their models.
        game.Load(
            "Character: key, / mst_id,character_resource_id / 1,7",
            "BattlePetInfo: key, / mst_id,battle_pet_resource_id / 2,7"
        );
    }

    static AddressableMgr Content => AddressableMgr.Instance;

    static GameCtrl Pools => GameCtrl.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_list_instantiation_makes_every_object_and_completes_even_when_its_script_callback_fails()
    {
        game.Log.Expect("made broken");
        var scripts = LuaMgr.Instance;
        scripts.InitLuaEnv();

        // The callback counts before it raises its error, so made reaches 2 only if the failure
        // for the first object does not stop the second one, and done is set only if the list
        // still completes.
        scripts
            .GetLuaEnv()
            .DoString(
                """
                made, done = 0, false
                Native.AddressableMgr.Instance:InstantiateAsyncAssets({ 'Meadow', 'Cave' }, nil,
                    function() made = made + 1 error('made broken') end, function() done = true end)
                """
            );
        game.Until(() => scripts.GetLuaEnv().DoString("return done")[0] is true);

        // The count is turned into text in the script, so the comparison does not depend on which
        // number type the script engine hands back.
        Assert.Equal("2", scripts.GetLuaEnv().DoString("return tostring(made)")[0]);
    }

    [Fact]
    public void Prepared_instances_are_taken_oldest_first_even_before_they_have_arrived()
    {
        List<SceneObject?> arrived = [];
        Content.PreInstantiateAsyncAssets("Meadow", null, prepared => arrived.Add(prepared.assetObject));
        Content.PreInstantiateAsyncAssets("Meadow", null, prepared => arrived.Add(prepared.assetObject));

        // Both instances are taken before a frame is stepped, while the preparations may still be
        // under way; the frames after that let the callbacks report what they made.
        List<SceneObject?> taken = [Content.InstantiateAsset("Meadow"), Content.InstantiateAsset("Meadow")];
        game.StepFrames(2);

        // Compares element by element, so a swapped pair fails, and so does a callback that did
        // not come.
        Assert.Equal(arrived, taken);
    }

    [Fact]
    public void A_script_prepares_a_template_hears_when_it_is_made_and_clears_what_is_left()
    {
        var scripts = LuaMgr.Instance;
        scripts.InitLuaEnv();

        scripts
            .GetLuaEnv()
            .DoString(
                """
                made = nil
                Native.AddressableMgr.Instance:PreInstantiateAsyncAssets('Meadow', nil,
                    function(prepared) made = prepared.assetObject end)
                """
            );
        game.Until(() => scripts.GetLuaEnv().DoString("return made ~= nil")[0] is true);
        // Keeps a reference on this side, because the object must still be inspected after the
        // clearing has destroyed it.
        var made = (SceneObject)scripts.GetLuaEnv().DoString("return made")[0]!;
        scripts.GetLuaEnv().DoString("Native.AddressableMgr.Instance:ClearPreInstantiateAssets()");
        game.StepFrames(1);

        Assert.True(made.IsDestroyed);
    }

    [Fact]
    public void An_effect_whose_template_has_no_particle_system_is_none_and_leaves_no_object_behind()
    {
        // This first call comes before the count, so whatever a first use sets up is already
        // included and is not mistaken for a leftover of the later calls.
        Assert.Null(ResourceMgr.CreateVfxEffect("Meadow"));
        game.StepFrames(1);
        var before = Objects();

        Assert.Null(ResourceMgr.CreateVfxEffect("Meadow"));
        Assert.Null(ResourceMgr.CreateVfxEffect("Meadow"));
        game.StepFrames(1);

        Assert.Equal(before, Objects());
        // Shows that the nulls above come from the missing particle system and not from effects
        // failing in general.
        Assert.NotNull(ResourceMgr.CreateVfxEffect("Spark"));
    }

    [Fact]
    public void An_instance_that_arrives_after_its_disposal_is_released()
    {
        SceneObject? instance = null;
        Content.PreInstantiateAsyncAssets("Meadow", null, prepared => instance = prepared.assetObject);
        // Clears while the instance is still on its way. The callback must still be answered,
        // since the assertion reads the object it delivered, and that object must end up
        // destroyed.
        Content.ClearPreInstantiateAssets();
        game.StepFrames(3);

        Assert.True(instance!.IsDestroyed);
    }

    [Fact]
    public void A_free_model_is_reused_but_never_for_a_pet_with_the_same_resource_id()
    {
        var hero = HeroInSkin(0);
        var pet = game.Await<BattleViewerHero>(done => Pools.ShowPetModel(2, 0, done));

        Assert.Equal("Bp_7", pet.ViewerModel_Name);
        // Asking for the hero again yields the same object, so the free model went back to its own
        // kind and was not handed to the pet in between.
        Assert.Same(hero, HeroInSkin(0));
    }

    [Fact]
    public void Two_callbacks_of_one_closure_are_both_answered()
    {
        List<string> answered = [];
        // Both lambdas capture the same list, so their delegates share one target object and
        // differ only in method. Telling waiting callbacks apart by target would lose one of the
        // answers.
        Pools.ShowHeroModel(1, 0, _ => answered.Add("first"));
        Pools.ShowHeroModel(1, 0, _ => answered.Add("second"));
        game.UI.WaitUntil(() => !Pools.IsLoadingModel());

        Assert.Equal(["first", "second"], answered);
    }

    [Fact]
    public void An_effect_at_its_limit_is_taken_from_its_first_user_and_only_the_latest_three_backgrounds_stay()
    {
        var (first, second) = (Pools.GetPoolVfxEffect("Spark", 2)!, Pools.GetPoolVfxEffect("Spark", 2)!);
        Assert.NotSame(first, second);
        // With both effects active, the limit of 2 is used up, so the next request has to take
        // back the first one, which comes back switched off.
        first.SceneObject.SetActive(true);
        second.SceneObject.SetActive(true);

        Assert.Same(first, Pools.GetPoolVfxEffect("Spark", 2));
        Assert.False(first.SceneObject.ActiveSelf);

        // ToList makes the requests run here, once and in this order. Of the five, the last three
        // (Sea, Sky, Hill) survive the unloading, and Meadow and Cave are destroyed.
        var backgrounds = new[] { "Meadow", "Cave", "Sea", "Sky", "Hill" }
            .Select(name => Pools.GetPoolBackground(name, null)!)
            .ToList();
        Pools.UnloadBackground();
        game.StepFrames(2);
        Assert.Equal([true, true, false, false, false], [.. backgrounds.Select(background => background.IsDestroyed)]);
        Assert.True(Pools.IsPoolBackground("Hill") && !Pools.IsPoolBackground("Cave"));
    }

    [Fact]
    public void An_effect_shown_again_at_its_limit_stays_its_full_two_seconds()
    {
        // With a limit of 1 the pool has a single object, so this reference follows the very
        // effect that both shows below use.
        var spark = Pools.GetPoolVfxEffect("Spark", 1)!.SceneObject;
        Pools.ShowVfxEffect("Spark", 1, false, Vector3.Zero, Vector3.Zero, Vector3.One);
        Assert.True(spark.ActiveSelf);
        game.Advance(1.5f);
        Pools.ShowVfxEffect("Spark", 1, false, Vector3.Zero, Vector3.Zero, Vector3.One);

        // The shows start at 0 and 1.5 seconds. At 2.5 the first hide, due at 2, has passed and
        // must have had no effect; at 3.7 the second one, due at 3.5, must have run.
        game.Advance(1);
        Assert.True(spark.ActiveSelf, "The effect was hidden by its previous show's hide.");
        game.Advance(1.2f);
        Assert.False(spark.ActiveSelf);
    }

    [Fact]
    public void A_trim_takes_half_of_the_idle_models_oldest_first()
    {
        var models = Enumerable.Range(1, 18).Select(HeroInSkin).ToList();
        // Leaves the first four models idle with used times 100, 99, 98 and 97, so skin 4 has been
        // idle longest. Half of four is two, so skins 4 and 3 go while 1 and 2 stay.
        foreach (var (index, model) in models.Index())
            (model.used, model.usedTime) = (index >= 4, 100 - index);

        Assert.True(Pools.UnusedResource());
        game.StepFrames(2);

        // Asks for the four skins again: a model that survived is found in the old list, while a
        // trimmed one comes back as a new object.
        Assert.Equal(
            [true, true, false, false],
            Enumerable.Range(1, 4).Select(HeroInSkin).Select(models.Contains).ToList()
        );
    }

    [Fact]
    public void A_list_of_templates_passes_over_an_unknown_address_and_still_completes_without_a_popup()
    {
        game.Log.Expect("could not be loaded");
        List<string> made = [];
        var completed = false;
        var handles = AssetHandles.Open;

        Content.InstantiateAsyncAssets(
            ["Meadow", "Nowhere", "Cave"],
            null,
            created => made.Add(created.Name),
            () => completed = true
        );
        game.Until(() => completed);

        Assert.Equal(["Meadow", "Cave"], made);
        Assert.False(game.Popups.IsAlert());
        // Each object made holds one open handle, here two more than before; the failed address
        // must not keep one.
        Assert.Equal(handles + made.Count, AssetHandles.Open);
    }

    [Fact]
    public void A_template_without_the_asked_component_is_answered_with_none_and_leaves_no_object_behind()
    {
        // Fetches the singleton and steps a frame before counting, so that whatever these bring
        // about is part of the starting count.
        var content = Content;
        game.StepFrames(1);
        var before = Objects();
        List<string> single = [],
            listed = [];

        Assert.Null(content.InstantiateAsset<ParticleSystem>("Meadow"));
        content.InstantiateAsyncAsset<ParticleSystem>("Meadow", null, made => single.Add(NameOf(made)));
        content.InstantiateAsyncAssets<ParticleSystem>(
            ["Meadow", "Spark"],
            null,
            made => listed.Add(NameOf(made)),
            () => listed.Add("done")
        );
        game.Until(() => single.Count == 1 && listed.LastOrDefault() == "done");
        game.StepFrames(1);

        Assert.Equal(["none"], single);
        Assert.Equal(["none", "Spark", "done"], listed);
        // Of the objects made by the three calls, only the "Spark" one may remain; those without
        // the component must be gone.
        Assert.Equal(before + 1, Objects());

        static string NameOf(ParticleSystem? made) => made?.SceneObject.Name ?? "none";
    }

    [Fact]
    public void An_unknown_address_loads_as_null_at_once_but_fails_an_instantiation_with_the_restart_offer()
    {
        game.Log.Expect("could not be loaded");
        var answered = false;
        Content.GetAssetAsync("Nowhere", found => answered = found == null);
        // No frame is stepped before this, so the callback must have run inside the call itself.
        Assert.True(answered);
        Assert.False(game.Popups.IsAlert());

        Assert.Null(Content.InstantiateAsset("Nowhere"));
        game.UI.WaitForText("Please reload the game");
    }

    [Fact]
    public void An_object_is_tracked_once_and_one_the_asset_system_did_not_make_is_destroyed_on_release()
    {
        var made = Content.InstantiateAsset("Meadow")!;
        // The object was tracked when it was made, so a second entry is refused, and the removal
        // then finds the one entry.
        Assert.False(AddressableMgr.AddCreatedObject(null!, made));
        Assert.True(AddressableMgr.RemoveCreatedObject(made.InstanceId));

        // Built directly and therefore unknown to the asset system; releasing it has to destroy
        // it.
        var own = new SceneObject("own");
        AddressableMgr.ReleaseInstance(own);
        game.Step();
        Assert.True(own.IsDestroyed);
    }

    /// <summary>
    /// Includes inactive objects, since a leftover may be hidden. The number has meaning only
    /// against an earlier count.
    /// </summary>
    static int Objects() => Scenes.FindAll<Transform>(includeInactive: true).Count(each => !each.IsDestroyed);

    BattleViewerHero HeroInSkin(int skin) => game.Await<BattleViewerHero>(done => Pools.ShowHeroModel(1, skin, done));

    /// <summary>
    /// Packs one JSON entry per address into a zip bundle, writes a catalog that maps each address
    /// to its entry, and then starts the asset system on both.
    /// </summary>
    static void InstallEmptyTemplates(string[] objects, string[] effects)
    {
        string[] addresses = [.. objects, .. effects];
        const string bundle = "Android/test.bundle";
        using var bytes = new MemoryStream();
        // The archive has to be disposed before the bytes are read, because the zip directory is
        // written at that point. A hash taken earlier would cover an incomplete file.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var address in addresses)
            {
                // A zip archive being created allows one open entry at a time, so this stream is
                // closed at the end of each pass.
                using var file = archive.CreateEntry(address + ".json").Open();
                var template = SceneObject.CreateDetached(address);
                if (effects.Contains(address))
                    template.AddComponent<ParticleSystem>();
                file.Write(AssetWriter.Write(template, _ => null));
            }
        }
        var catalog = new Catalog(
            [new(bundle, Convert.ToHexStringLower(SHA256.HashData(bytes.ToArray())), 0)],
            [.. addresses.Select(address => new CatalogEntry(address, bundle, address + ".json", []))]
        );
        AtomicFile.WriteBytes($"{Folders.Data}/AddressableData/{bundle}", bytes.ToArray());
        AtomicFile.WriteText($"{Folders.Data}/AddressableData/Android/catalog.json", catalog.ToJson());
        // Both files are in place before this runs, and waiting here lets the tests use the
        // addresses at once.
        Assets.Initialize().WaitForCompletion();
    }
}
