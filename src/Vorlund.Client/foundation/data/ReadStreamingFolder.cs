using System.Collections;

namespace Vorlund.Client;

/// <summary>Reads the packaged files in the background and answers on the main thread.</summary>
public sealed class ReadStreamingFolder : Component
{
    const string TableList = "csv/csv_list.txt";

    static ReadStreamingFolder? _instance;

    public static ReadStreamingFolder Instance => SingleInstance.FindOrCreate(ref _instance);

    /// <summary>Passes on the file's text, or an empty text when it cannot be read.</summary>
    public static void ReadAllText(string fileName, Action<string> callback) =>
        Instance.StartRoutine(Read(fileName, callback));

    /// <summary>Passes on the paths of the packaged tables. A lost list gives one empty path, which fails the load.</summary>
    // A list that ends in a line break, or was written with Windows line ends, must not fail every load.
    public static void GetCsvFiles(Action<string[]> callback) =>
        ReadAllText(
            TableList,
            text =>
                callback(
                    text.Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries) is [_, ..] paths
                        ? paths
                        : [""]
                )
        );

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    static IEnumerator Read(string fileName, Action<string> callback)
    {
        var folder = Folders.Content;
        Task<string>? read = null;
        MainThread.RunInBackground(
            () => Ostrel.BattleLogic.VorUtil.ReadWhole(SafePath.Join(folder, fileName), FileShare.Read),
            ended => read = ended
        );
        while (read is null)
            yield return null;

        if (read.Exception?.InnerException is { } error)
        {
            VorLog.Log($"ReadAllText IEnumerator error path : {folder}/{fileName}");
            VorLog.Log($"ReadAllText IEnumerator error msg : {error.Message}");
        }
        callback(read.IsCompletedSuccessfully ? read.Result : "");
    }
}
