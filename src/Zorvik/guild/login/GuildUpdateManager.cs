using System.Collections;

namespace Zorvik.Guild.Tool;

/// <summary>Runs keyed callbacks each frame and each fixed step, and delayed calls. One that throws is never called again.</summary>
public sealed class GuildUpdateManager : ZorvikMonoManager<GuildUpdateManager>
{
    readonly Pass updateMap = new(nameof(AddUpdate));
    readonly Pass fixedUpdateMap = new(nameof(AddFixedUpdate));

    public static void AddUpdate(string key, Action? callback) => Instance.updateMap.Add(key, callback);

    public static void AddFixedUpdate(string key, Action? callback) => Instance.fixedUpdateMap.Add(key, callback);

    public static void RemoveFromUpdate(string key) => Instance.updateMap.Remove(key);

    public static void RemoveFromFixedUpdate(string key) => Instance.fixedUpdateMap.Remove(key);

    /// <summary>The seconds are game time.</summary>
    public static Routine? DelayCall(float seconds, Action? callback)
    {
        return Instance.StartRoutine(Call());

        IEnumerator Call()
        {
            yield return Wait.Seconds(seconds);
            SdkGuard.Run(callback, failure => Log.Error($"DelayCall error = {failure}"));
        }
    }

    public static void StopDelayCall(Routine? handle) => handle?.Stop();

    protected override void OnFrame() => updateMap.Run();

    protected override void OnFixedStep() => fixedUpdateMap.Run();

    sealed class Pass(string adder)
    {
        readonly OrderedDictionary<string, UpdateObject> entries = [];
        readonly List<UpdateObject> snapshot = new(100);

        public void Add(string key, Action? callback)
        {
            if (!entries.TryAdd(key, new(callback)))
                Log.Error($"{adder}:the same key in map.key = {key}");
        }

        public void Remove(string key) => entries.Remove(key);

        public void Run()
        {
            snapshot.Clear();
            snapshot.AddRange(entries.Values);
            foreach (var entry in snapshot)
                entry.Run();
        }
    }

    sealed class UpdateObject(Action? callback)
    {
        bool isError;

        public void Run() => isError = isError || !SdkGuard.Run(callback, failure => Log.Error(failure));
    }
}
