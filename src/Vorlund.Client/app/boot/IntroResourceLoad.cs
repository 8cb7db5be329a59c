using System.Collections;

namespace Vorlund.Client;

/// <summary>Loads the language, the atlases and the scripts behind the splash or the cut-scene, and then the main scene.</summary>
public sealed class IntroResourceLoad : Component
{
    const string ReportName = "resourceLoad";

    static readonly string[] Downloads = ["csv", "csv.zip", "lua"];

    /// <summary>True once everything is loaded and only <see cref="NextScene"/> is awaited.</summary>
    public bool loadResource { get; private set; }

    /// <summary>Throws away the downloaded tables and scripts and every preference, and restarts.</summary>
    public static void DeleteCsvAndLuaPersistentData()
    {
        if (Directory.Exists(Folders.Data))
        {
            Downloads.Select(name => Path.Combine(Folders.Data, name)).ForEach(Delete);
            Log.Info("Deleted CsvAndLua successfully.");
        }
        else
        {
            Log.Warning($"The data folder {Folders.Data} does not exist.");
        }
        Preferences.DeleteAll();
        GameCtrl.Instance.LoadIntroScene();
    }

    public void StartLoad()
    {
        (Input.MultiTouchEnabled, Time.TimeScale) = (false, 1);
        AppFileLogger.Instance.Init();
        RenderPipelineMgr.AdjustUIResolution();
        Screen.KeepAwake = true;
        Lang.LoadLanguage();
        MMPMgr.Instance.Init(NetworkMgr.IsDebugBuild);

        LuaMgr.LocalVersionCheck();
        DataMgr.LocalVersionCheck();
        AddressableMgr.LocalVersionCheck();
        AddressableMgr.Initialize();
        // The battle driver, which outlives the scenes, keeps the tables' reader that it finds at its making. The boot
        // scene hands one out; a cut-scene opened alone comes before it.
        GlobalInventory.DataManager ??= new DataManager();
        _ = (BattleLogCreator.Instance, BattleLogCreator.powerCalculator);

        StartRoutine(LoadResource());
        Report("startLoadInitEnd");
    }

    /// <summary>
    /// Lets the main scene in. A cut-scene that came before the game's start, as the developers' tool opens it, leads
    /// into that start instead, which signs the player in and goes on to the lobby now that the cut-scene is seen.
    /// </summary>
    public void NextScene()
    {
        if (SceneIntro.HasStarted)
            GameCtrl.Instance.SetAutoActivation(true);
        else
            GameCtrl.Instance.LoadIntroScene();
    }

    IEnumerator LoadResource()
    {
        var (tables, atlases, scripts) = (false, false, false);
        loadResource = false;
        LoadLanguageTables(() => tables = true);
        yield return Assets.Initialize();

        AddressableMgr.Instance.GetAssetsAsync<SpriteAtlas>(
            "atlas",
            _ =>
            {
                atlases = true;
                Report("loadAtlas");
            }
        );
        if (!TryLoadLua(() => scripts = true))
            yield break;
        // The tables' own end counts too: their files are listed in the background, and until their load has
        // begun, a store that is not loading has not loaded either.
        yield return Wait.Until(() => tables && atlases && scripts && !DataMgr.Instance.Loading);

        loadResource = true;
        GameCtrl.Instance.LoadMainScene(
            null,
            loadAuto: false,
            () =>
            {
                Report("loadResource");
                PopupMgr.Instance?.ChangeLanguage();
            }
        );
    }

    static void LoadLanguageTables(Action ended)
    {
        var tables = DataMgr.Instance;
        tables.ClearLoadData();
        tables.AddLoadContainsData(
            "Language",
            () =>
            {
                tables.LoadData(complete: _ => ended());
                Report("AddLoadContainsData");
            }
        );
    }

    static bool TryLoadLua(Action loaded)
    {
        try
        {
            LoadLua(loaded);
            return true;
        }
        catch (Exception failure)
        {
            Log.Error("lua load error : " + failure);
            TGAWrapper.ReportLog(ReportName, new() { ["step"] = "loadLuaError", ["result"] = "error:" + failure });
            DeleteCsvAndLuaPersistentData();
            return false;
        }
    }

    static void LoadLua(Action loaded)
    {
        var lua = LuaMgr.Instance;
        lua.InitLuaEnv();
        lua.LoadScript(_ =>
        {
            lua.InitGlobalEnv();
            NetworkMgr.Instance.InitLua();
            Report("loadLua");
            loaded();
        });
    }

    static void Delete(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
    }

    static void Report(string step) => TGAWrapper.ReportLog(ReportName, new() { ["step"] = step });
}
