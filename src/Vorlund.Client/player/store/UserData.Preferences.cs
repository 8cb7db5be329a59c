/*
 * Keeps the player's settings in three ways: single values written to Preferences at once, JSON
 * objects enciphered on the device under the player's usid, and a JSON object that goes compressed
 * to the server. The setters of the JSON objects change memory only; SavePlayerPrefs writes the
 * device's objects and then uploads the server's if it has changed. Usid must be set before
 * LoadPlayerPrefs, because the keys are built from it. Quitting saves everything and then has
 * Preferences save.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using LogCodec = Ostrel.BattleLogic.VorUtil;

namespace Vorlund.Client;

public sealed partial class UserData
{
    /// <summary>
    /// Marks a cached setting as not yet fetched from Preferences, so it must not be used as a real
    /// value: a stored -1 would be fetched again on each read.
    /// </summary>
    const int NotRead = -1;
    const int NormalSpeed = 1;
    const string PerformanceKey = "savedata_Performance";
    const string GuidKey = "guid";

    /// <summary>The decks and the saved wave ids.</summary>
    JObject _userDataJson = [];

    /// <summary>What <see cref="_userDataJson"/> held before an edit.</summary>
    JObject _userDataCopyJson = [];

    /// <summary>
    /// Kept on the device for each player; changes last only once SavePlayerPrefs has run.
    /// </summary>
    JObject _userPlayerPrefs = [];
    JObject _userServerPrefs = [];
    /// <summary>
    /// Set by each change to the server-kept preferences; cleared when they are loaded and just
    /// before they are uploaded.
    /// </summary>
    bool _saveDirty;
    int _performance = NotRead;
    int _viewerSpeedType = NotRead;
    int _abyssCaveSpeedType = NotRead;

    /// <summary>The graphics level; the device's own tier until the player chooses.</summary>
    public int Performance
    {
        // The first read fetches the value and caches it. The device's tier is only a fallback and
        // is not written, so it is worked out anew in the next run until a level is set.
        get =>
            _performance == NotRead
                ? _performance = Preferences.GetInt(PerformanceKey, DeviceLevel.GetDevicePerformanceLevel())
                : _performance;
        set => Preferences.SetInt(PerformanceKey, _performance = value);
    }

    public int ViewerSpeedType
    {
        get =>
            _viewerSpeedType == NotRead
                ? _viewerSpeedType = Preferences.GetInt(ViewerSpeedKey, NormalSpeed)
                : _viewerSpeedType;
        // The inner assignment fills the cache and hands the same value on to be stored, so the
        // two cannot differ.
        set => Preferences.SetInt(ViewerSpeedKey, _viewerSpeedType = value);
    }

    public int AbyssCaveSpeedType
    {
        get =>
            _abyssCaveSpeedType == NotRead
                ? _abyssCaveSpeedType = Preferences.GetInt(AbyssCaveSpeedKey, NormalSpeed)
                : _abyssCaveSpeedType;
        set => Preferences.SetInt(AbyssCaveSpeedKey, _abyssCaveSpeedType = value);
    }

    /// <summary>The device's id as it was first seen.</summary>
    public string Guid
    {
        // The assignment stores the device's id and is itself the value returned, so later reads
        // get the stored id even if the device reports another.
        get => Preferences.GetString(GuidKey) is { Length: > 0 } stored ? stored : Guid = Device.UniqueId;
        set => Preferences.SetString(GuidKey, value);
    }

    /// <summary>
    /// Built anew from the current Usid on each use: player 42 has his decks under "userdata_42",
    /// and a change of user switches the entries at once.
    /// </summary>
    string DecksKey => $"userdata_{Usid}";
    string PreferencesKey => $"userdata_prefs_{Usid}";
    string ViewerSpeedKey => $"savedata_ViewerSpeedType_{Usid}";
    string AbyssCaveSpeedKey => $"savedata_AbyssCaveSpeedType_{Usid}";

    /// <summary>Reads what the device keeps for the current user. Defender decks come from the server only.</summary>
    public void LoadPlayerPrefs()
    {
        // Without readable decks both objects are emptied, so the decks of the player before do
        // not carry over.
        if (StoredJson.Load(DecksKey) is { } decks)
            _userDataJson = decks;
        else
            (_userDataJson, _userDataCopyJson) = ([], []);
        _userPlayerPrefs = StoredJson.Load(PreferencesKey) ?? [];
        // The speeds are kept per player, so the one who logs in next reads his own and not those of the last.
        _viewerSpeedType = _abyssCaveSpeedType = NotRead;
        ClearDeckDefendType(0);
    }

    public void SavePlayerPrefs()
    {
        // Before a user is loaded there is nothing of his to keep, and with usid 0 the entries
        // would land under a key that belongs to no player.
        if (!IsLoadedUserData || Usid == 0)
            return;
        StoredJson.Save(DecksKey, _userDataJson);
        StoredJson.Save(PreferencesKey, _userPlayerPrefs);
        SaveServerPrefs();
    }

    /// <summary>
    /// A deep clone, because a plain reference would follow each later edit of the decks and hold
    /// no earlier state.
    /// </summary>
    public void CopyPlayerPrefs() => _userDataCopyJson = (JObject)_userDataJson.DeepClone();

    /// <summary>Takes the preferences that the server keeps. Changes not yet sent are dropped.</summary>
    public void LoadServerPrefs(string? data)
    {
        try
        {
            // Parsing comes before the assignment, so a text that fails leaves both the old object
            // and the mark for unsent changes untouched. A null or empty text gives an empty
            // object.
            _userServerPrefs = string.IsNullOrEmpty(data) ? [] : StoredJson.Parse(LogCodec.ZipDecompress(data));
            _saveDirty = false;
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException or JsonException)
        {
            // Unreadable preferences replace nothing, and the reply that carries them is still taken whole.
            Log.Warning($"The server-kept preferences cannot be read and stay as they were: {failure.Message}");
        }
    }

    /// <summary>Uploads the server-kept preferences if they have changed. A failed upload is not repeated.</summary>
    public void SaveServerPrefs()
    {
        if (Usid == 0 || !_saveDirty)
            return;
        // Cleared before the call, so a change made while the upload runs is marked again and goes
        // out with the next save.
        _saveDirty = false;
        ProtoParserHandler.Instance.ClientSaveData(LogCodec.ZipCompress(_userServerPrefs.ToString()));
    }

    public void SetPlayerPrefs(string key, int value) => _userPlayerPrefs[key] = value;

    public void SetPlayerPrefs(string key, long value) => _userPlayerPrefs[key] = value;

    public void SetPlayerPrefs(string key, float value) => _userPlayerPrefs[key] = value;

    public void SetPlayerPrefs(string key, bool value) => _userPlayerPrefs[key] = value;

    public void SetPlayerPrefs(string key, string? value) => _userPlayerPrefs[key] = value;

    /// <summary>
    /// Values are converted on reading, so a number stored as the text "5" comes back as 5; a null
    /// or unknown key gives the default.
    /// </summary>
    public int GetPlayerPrefsToInt(string? key, int default_value = 0) => _userPlayerPrefs.Read(key, default_value);

    public long GetPlayerPrefsToLong(string? key, long default_value = 0) => _userPlayerPrefs.Read(key, default_value);

    public float GetPlayerPrefsToFloat(string? key, float default_value = 0) =>
        _userPlayerPrefs.Read(key, default_value);

    public bool GetPlayerPrefsToBool(string? key, bool default_value = false) =>
        _userPlayerPrefs.Read(key, default_value);

    public string GetPlayerPrefsToString(string? key, string default_value = "") =>
        _userPlayerPrefs.Read(key, default_value);

    /// <summary>
    /// The server setters go through ChangeServerPrefs, because a value written straight into the
    /// object would not be marked for upload.
    /// </summary>
    public void SetServerPrefs(string key, int value) => ChangeServerPrefs(key, value);

    public void SetServerPrefs(string key, long value) => ChangeServerPrefs(key, value);

    public void SetServerPrefs(string key, float value) => ChangeServerPrefs(key, value);

    public void SetServerPrefs(string key, bool value) => ChangeServerPrefs(key, value);

    public void SetServerPrefs(string key, string? value) => ChangeServerPrefs(key, value);

    public int GetServerPrefsToInt(string? key, int default_value = 0) => _userServerPrefs.Read(key, default_value);

    public long GetServerPrefsToLong(string? key, long default_value = 0) => _userServerPrefs.Read(key, default_value);

    public float GetServerPrefsToFloat(string? key, float default_value = 0) =>
        _userServerPrefs.Read(key, default_value);

    public bool GetServerPrefsToBool(string? key, bool default_value = false) =>
        _userServerPrefs.Read(key, default_value);

    public string GetServerPrefsToString(string? key, string default_value = "") =>
        _userServerPrefs.Read(key, default_value);

    protected override void OnQuit() => SaveToDisk();

    void ChangeServerPrefs(string key, JToken value)
    {
        // Setting a value equal to the old one also marks the object as changed.
        _userServerPrefs[key] = value;
        _saveDirty = true;
    }

    void SaveToDisk()
    {
        SavePlayerPrefs();
        // Must come last to include the entries just set. It also runs when SavePlayerPrefs
        // returns early, as the graphics level is set without a user.
        Preferences.Save();
    }
}
