/*
 * Covers two ways back to a fresh start: a restart through the boot scene, which waits for
 * permission to activate, and the clean-up after scripts fail to load. Both run over several
 * frames, so the tests wait for a visible sign before they assert.
 */
namespace Vorlund.Client.Tests;

public sealed class RestartTests : IDisposable
{
    readonly ShellHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_restart_waits_at_ready_for_its_activation_and_forgets_the_main_scene_s_done_callback()
    {
        var (progress, loaded, done) = (new List<float>(), new List<string>(), 0);
        var control = GameCtrl.Instance;
        control.LoadMainScene(done: () => done++);
        // Follows at once on the unfinished main scene load, whose done callback must then be
        // dropped.
        control.LoadIntroScene(progress.Add, loadAuto: false);
        Scenes.Loaded += Stop;
        try
        {
            game.UI.WaitUntil(() => progress.Contains(1));
            // Progress 1 means ready; these extra frames show that the scene does not activate by
            // itself.
            game.StepFrames(5);
            Assert.Empty(loaded);

            control.SetAutoActivation(true);
            game.UI.WaitUntil(() => loaded.Count > 0);
            game.StepFrames(3);
        }
        finally
        {
            // The event is static, so the handler would outlive this test if it stayed attached.
            Scenes.Loaded -= Stop;
        }

        Assert.Equal([GameCtrl.BootScene], loaded);
        // Readiness is reported exactly once, and the callback of the replaced load has not run.
        Assert.Equal((1, 0), (progress.Count(step => step == 1), done));

        // This test needs the scene, not the start that it makes.
        void Stop(string scene)
        {
            loaded.Add(scene);
            Scenes.Find<SceneIntro>()?.SceneObject.DestroyNow();
        }
    }

    [Fact]
    public void Scripts_that_cannot_load_take_the_downloads_and_every_preference_with_them()
    {
        var scripts = Path.Combine(Folders.Data, LuaMgr.LuaDataPath);
        Directory.CreateDirectory(scripts);
        File.WriteAllText(Path.Combine(scripts, LuaMgr.LuaVersionFile), VorUtil.AesEncrypt("99"));
        File.WriteAllText(Path.Combine(scripts, LuaMgr.AppVersionFile), VorUtil.AesEncrypt(App.Version));
        // The version files are written in encrypted form, but this manifest cannot be parsed,
        // which makes the load fail.
        File.WriteAllText(Path.Combine(scripts, LuaMgr.LuaDataFile), "{ this is no manifest");
        Directory.CreateDirectory(Path.Combine(Folders.Data, "csv"));
        File.WriteAllText(Path.Combine(Folders.Data, "csv.zip"), "");
        File.WriteAllText(Path.Combine(Folders.Data, "kept.txt"), "");
        // Marks the intro as seen, so that a new player at the end proves the preferences were
        // wiped.
        Preferences.SetInt(SceneIntro.IntroSeenKey, 1);
        game.Log.Expect("lua load error");

        new SceneObject("Loader").AddComponent<IntroResourceLoad>().StartLoad();
        game.UI.WaitUntil(() => !Directory.Exists(scripts));

        // The downloaded tables go, both folder and archive, but an unrelated file in the same
        // folder stays.
        Assert.Equal(
            [false, false, true],
            [.. new[] { "csv", "csv.zip", "kept.txt" }.Select(name => Path.Exists(Path.Combine(Folders.Data, name)))]
        );
        Assert.True(SceneIntro.IsNewPlayer());
        Assert.Contains(game.Log.Entries, entry => entry.Message == "Deleted CsvAndLua successfully.");
    }
}
