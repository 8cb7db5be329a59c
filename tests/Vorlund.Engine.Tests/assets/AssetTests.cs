/*
 * Checks the path of assets from memory through a bundle on disk and back. Pack writes the given
 * objects as JSON entries into a zip, describes it in a catalog with a hash, and loads that
 * catalog, after which Assets and Scenes can find them by address. A test therefore builds its
 * objects, calls Pack, and then loads copies to compare with the originals. Loading goes on over
 * the host's frames, so a handle needs a step or WaitForCompletion before its result is read.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.Tests;

public sealed class AssetTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_template_comes_out_of_its_bundle_with_private_settings_curves_and_references()
    {
        var look = new Material("Engine/Unlit");
        var probe = SceneObject.CreateDetached("Hero").AddComponent<Probe>();
        // Hand is a child inside the template, so the copy must point to its own Hand. The
        // material is packed under an address of its own, so the copy must share the loaded one.
        probe.Aim = new SceneObject("Hand", probe.Transform).Transform;
        (probe.Look, probe.ease, probe.Places["home"]) = (look, Ease.InBack, new(1, 2, 3));
        // An infinite tangent makes a step: the curve keeps the value 1 right up to time 1, so 0.9
        // gives 1 and not something near 5. It also shows that infinity survives being written as
        // JSON.
        probe.Curve = new(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(1, 5));
        probe.Cloud = [.. Enumerable.Range(0, 100).Select(index => new Vector3(index))];
        Pack(new() { ["look"] = look, ["hero"] = probe.SceneObject });

        var handle = Assets.Instantiate("hero");
        Assert.False(handle.IsDone);
        host.Step();

        var copy = handle.Result!.GetComponent<Probe>()!;
        Assert.Same(copy.Transform.Find("Hand"), copy.Aim);
        Assert.Same(Assets.Load<Material>("look").WaitForCompletion(), copy.Look);
        Assert.Equal(
            (Ease.InBack, new Vector3(1, 2, 3), 1f),
            (copy.ease, copy.Places["home"], copy.Curve.Evaluate(0.9f))
        );
        Assert.Equal(probe.Cloud, copy.Cloud);
        Assert.True(Assets.ReleaseInstance(copy.SceneObject));
    }

    [Fact]
    public void A_reference_to_an_object_outside_the_template_is_refused()
    {
        var probe = SceneObject.CreateDetached("Hero").AddComponent<Probe>();
        // Stranger is neither below Hero nor among the packed assets, so there is nothing the
        // reference could be written as. The error names the object, component and member that
        // hold it.
        probe.Aim = new SceneObject("Stranger").Transform;

        Assert.Contains(
            "Hero/Probe.Aim",
            Assert.Throws<ContentException>(() => Pack(new() { ["hero"] = probe.SceneObject })).Message
        );
    }

    [Fact]
    public void A_damaged_bundle_fails_the_load()
    {
        // The host fails a test for errors that were logged, so the expected one has to be
        // announced before the load causes it.
        host.Log.Expect("damaged");
        Pack(new() { ["look"] = new Material("Engine/Unlit") });
        // One more byte is enough, because the catalog holds the SHA-256 hash of the bundle as
        // Pack wrote it.
        File.AppendAllText(Path.Combine(Folders.Content, "all.bundle"), "!");

        var handle = Assets.Load<Material>("look");

        Assert.Null(handle.WaitForCompletion());
        Assert.False(handle.Succeeded);
    }

    [Fact]
    public void A_held_scene_waits_and_then_replaces_all_but_the_kept_objects()
    {
        // The holder is only a container: its children become the roots of the scene, which is why
        // Town and not the holder is listed in the end.
        var holder = SceneObject.CreateDetached("");
        new SceneObject("Town", holder.Transform).AddComponent<Probe>();
        Pack(new() { ["scenes/Main"] = new SceneAsset { Holder = holder } });
        new SceneObject("Manager").KeepAcrossScenes();
        var old = new SceneObject("Splash");

        var load = Scenes.LoadAsync("Main");
        // While activation is held back, progress stops at 0.9 and the old objects live on. Splash
        // goes only once activation is allowed, and Manager stays because it was marked as kept.
        load.AllowActivation = false;
        host.StepFrames(10);
        Assert.Equal((0.9f, true), (load.Progress, old.IsAlive));
        load.AllowActivation = true;
        host.Until(() => load.IsDone);

        Assert.Equal(["Manager", "Town"], Scenes.RootList.Select(root => root.Name));
        Assert.Contains("enable", Scenes.Find<Probe>()!.Calls);
    }

    static void Pack(Dictionary<string, EngineObject> assets)
    {
        // Maps each object to its link. An object that is not in the map gives null through
        // GetValueOrDefault, which tells the writer that it has no address.
        var addresses = assets.ToDictionary(pair => pair.Value, pair => (AssetLink?)new AssetLink(pair.Key));
        using var bytes = new MemoryStream();
        // The archive writes its directory of entries when it is disposed, so this block must end
        // before the bytes are hashed or saved. In create mode only one entry may be open at a
        // time, hence the stream that closes with each turn of the loop.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (address, asset) in assets)
            {
                using var file = zip.CreateEntry(address + ".json").Open();
                file.Write(AssetWriter.Write(asset, addresses.GetValueOrDefault));
            }
        }
        var bundle = new BundleInfo("all.bundle", Convert.ToHexStringLower(SHA256.HashData(bytes.ToArray())), 0);
        var catalog = new Catalog(
            [bundle],
            [.. assets.Keys.Select(address => new CatalogEntry(address, "all.bundle", address + ".json", []))]
        );
        // The bundle and the catalog must both be on disk before the catalog is loaded.
        AtomicFile.WriteBytes(Path.Combine(Folders.Content, "all.bundle"), bytes.ToArray());
        AtomicFile.WriteText(Path.Combine(Folders.Content, Resources.CatalogFile), catalog.ToJson());
        Assets.LoadCatalog(Resources.CatalogFile).WaitForCompletion();
    }
}
