using System.Collections.Concurrent;
using System.Text;

namespace Vorlund.Client;

// Finding, checking and keeping the texts of the scripts.
public sealed partial class LuaMgr
{
    public const string LuaDataPath = "lua";
    public const string LuaDataFile = "_lua_data.json";
    const string OverrideFolder = "_lua";
    const string Extension = ".lua";

    // The background runner's loader reads it from its own thread.
    readonly ConcurrentDictionary<string, string> DictData = [];

    internal LuaData? activeLuaData;

    /// <summary>Reads the manifest and every script that it lists, a downloaded one before the packaged one.</summary>
    public void LoadScript(Action<bool>? callback) =>
        LoadLuadData(() =>
        {
            var entries = activeLuaData!.datas;
            // A downloaded script that is not the one its manifest names is never run: the packaged set starts instead.
            if (entries.Count(IsDamagedDownload) > 0)
            {
                DeleteDownloadData();
                DictData.Clear();
                LoadScript(callback);
                return;
            }
            StoreAll(entries, () => callback?.Invoke(true));
        });

    public void LoadLuadData(Action? callback) =>
        ReadStoredText(
            LuaDataFile,
            text =>
            {
                activeLuaData =
                    LuaData.Parse(Reveal(text))
                    ?? throw new InvalidDataException($"{LuaDataFile} is no script manifest.");
                callback?.Invoke();
            }
        );

    /// <summary>The runnable text of a module; empty when there is none.</summary>
    public string GetScript(string key)
    {
        if (
            SafePath.TryJoin(Path.Combine(Folders.Data, OverrideFolder), key + Extension, out var draft)
            && File.Exists(draft)
        )
            return File.ReadAllText(draft);
        return DictData.TryGetValue(key, out var stored) ? Reveal(stored) : "";
    }

    /// <remarks>A missing text is refused: a script that is kept is read, and so it must be there.</remarks>
    public void AddLuaFile(string fileName, string text) =>
        DictData[ModuleKeyOf(fileName)] = text ?? throw new ArgumentNullException(nameof(text));

    static string ModuleKeyOf(string fileName) => fileName.Replace(Extension, "");

    // A text of one line is cipher text.
    static string Reveal(string stored) => stored.Contains('\n') ? stored : VorUtil.AesDecrypt(stored);

    // A download that cannot be read gives way to the packaged file. For the manifest, the packaged one's check values
    // then turn away the downloaded scripts.
    static void ReadStoredText(string fileName, Action<string> use)
    {
        if (ReadDownload(fileName, path => File.ReadAllText(path, Encoding.UTF8)) is { } text)
            use(text);
        else
            ReadStreamingFolder.ReadAllText($"{LuaDataPath}/{fileName}", use);
    }

    // A downloaded script that cannot be read counts as damaged, so that the set is never run with a packaged one in
    // its place.
    static bool IsDamagedDownload(LuaScriptData entry)
    {
        var found = File.Exists(DownloadPathOf(entry.file_name))
            ? ReadDownload(entry.file_name, File.ReadAllBytes) is { } bytes
                ? LuaScriptData.CheckValueOf(bytes)
                : (uint?)null
            : entry.file_crc;
        if (found == entry.file_crc)
            return false;
        TGAWrapper.ReportLog(
            "loadLocalData",
            new()
            {
                ["step"] = "LoadLuaScript",
                ["result"] = $"file_name : {entry.file_name}, file_crc : {entry.file_crc}, file_crc_local : {found} ",
            }
        );
        return true;
    }

    void StoreAll(List<LuaScriptData> entries, Action done)
    {
        var waiting = entries.Count;
        if (waiting == 0)
            done();
        foreach (var entry in entries)
        {
            ReadStoredText(
                entry.file_name,
                text =>
                {
                    AddLuaFile(entry.file_name, text);
                    if (--waiting == 0)
                        done();
                }
            );
        }
    }
}
