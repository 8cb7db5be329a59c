/*
 * Holds the table rows, settings and derived values in maps that the static properties expose
 * through the one live instance, and governs that instance's life. OnCreate removes an earlier
 * live instance, takes its place and starts reading the sound volumes, which arrive later through
 * a callback. OnDestroy cancels the shared token source and gives up the place.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Vorlund.Client;

/// <summary>The store of all game-data tables: it loads them, and answers the whole client's questions about them.</summary>
public sealed partial class DataMgr : Component
{
    static DataMgr? _instance;

    readonly ConcurrentDictionary<string, ConcurrentDictionary<DataKey, DataDynamic>> _dataDynamicList = new();
    readonly ConcurrentDictionary<string, ConcurrentDictionary<DataKey, int>> _dataDynamicSize = new();
    readonly ConcurrentDictionary<string, OrderedTable> _dataDynamicCopy = new();
    readonly ConcurrentDictionary<string, double> _dataSetting = new();
    readonly ConcurrentDictionary<string, string> _dataStrSetting = new();
    readonly CustomValues _dataCustom = new();
    readonly SkillListCache skills = new();

    public static DataMgr Instance => SingleInstance.FindOrCreate(ref _instance);

    public static ConcurrentDictionary<string, ConcurrentDictionary<DataKey, DataDynamic>> DataDynamicList =>
        Instance._dataDynamicList;

    public static ConcurrentDictionary<string, double> DataSetting => Instance._dataSetting;

    public static ConcurrentDictionary<string, string> DataSettingStr => Instance._dataStrSetting;

    /// <summary>Forgets the tables and the skills built from them. Settings, derived values and texts stay.</summary>
    public void ResetData()
    {
        Loaded = holdsGameTables = false;
        _dataDynamicList.Clear();
        _dataDynamicSize.Clear();
        foreignRows.Clear();
        skills.Clear();
    }

    protected override void OnCreate()
    {
        if (_instance.IsAlive && _instance != this)
            _instance!.SceneObject.Destroy();
        // Formats without a culture of their own follow this one, such as the "N0" and "F1" in
        // GetStatValue.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        _instance = this;
        Transform.SetParent(null);
        SceneObject.KeepAcrossScenes();
        // The cached version is static and outlives an instance, so 0 makes the next GetVersion
        // work it out again.
        _cachedVersion = 0;
        ReadStreamingFolder.ReadAllText(SoundVolumeFile, ReadSoundVolumes);
    }

    protected override void OnDestroy()
    {
        cts.Cancel();
        // An instance that was already replaced must not clear the reference to its successor.
        if (_instance == this)
            _instance = null;
    }
}
