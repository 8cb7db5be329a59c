/*
 * Lays out a data folder whose script manifest cannot be read, runs IntroResourceLoad over it, and
 * checks which files, folders and preferences its recovery removes and which it leaves.
 */
namespace Vorlund.Client.Tests;

public sealed class BootRecoveryTests : IDisposable
{
    readonly ShellHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Scripts_that_cannot_load_take_the_downloads_and_every_preference_with_them()
    {
        var scripts = Path.Combine(Folders.Data, LuaMgr.LuaDataPath);
        Directory.CreateDirectory(scripts);
        File.WriteAllText(Path.Combine(scripts, LuaMgr.LuaVersionFile), VorUtil.AesEncrypt("99"));
        File.WriteAllText(Path.Combine(scripts, LuaMgr.AppVersionFile), VorUtil.AesEncrypt(App.Version));
        // The manifest is neither encrypted like the two version files nor valid JSON.
        File.WriteAllText(Path.Combine(scripts, LuaMgr.LuaDataFile), "{ this is no manifest");
        Directory.CreateDirectory(Path.Combine(Folders.Data, "csv"));
        File.WriteAllText(Path.Combine(Folders.Data, "csv.zip"), "");
        File.WriteAllText(Path.Combine(Folders.Data, "kept.txt"), "");
        Preferences.SetInt(SceneIntro.IntroSeenKey, 1);
        game.Log.Expect("lua load error");

        new SceneObject("Loader").AddComponent<IntroResourceLoad>().StartLoad();
        // The recovery may end after StartLoad returns, so the checks wait for the script folder
        // to go.
        game.UI.WaitUntil(() => !Directory.Exists(scripts));

        Assert.Equal(
            [false, false, true],
            [.. new[] { "csv", "csv.zip", "kept.txt" }.Select(name => Path.Exists(Path.Combine(Folders.Data, name)))]
        );
        // The key was set to 1 above, so a new player here means that the preference went too.
        Assert.True(SceneIntro.IsNewPlayer());
        Assert.Contains(game.Log.Entries, entry => entry.Message == "Deleted CsvAndLua successfully.");
    }
}
