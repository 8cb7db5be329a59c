using Vorlund.Engine.Lua;

namespace Vorlund.Client;

/// <summary>
/// Runs a native action, or a function of the background script, on the thread pool and calls back on the main thread.
/// Runs under one key go one after another, and so do all script runs, which share one environment.
/// </summary>
public sealed class AsyncTask
{
    [AskedOfContent(ContentKind.Script)]
    internal const string BackgroundScript = "LuaAsyncTask";

    static readonly Dictionary<string, AsyncTask> asyncTaskTaskPool = [];
    static LuaTable? luaTable;
    static Task lastScriptRun = Task.CompletedTask;

    readonly Queue<Run> runs = [];
    readonly Queue<Action?> _callbacks = [];
    Task lastRun = Task.CompletedTask;

    static AsyncTask() =>
        StaticState.OnReset(() =>
        {
            ForgetScript();
            asyncTaskTaskPool.Clear();
        });

    AsyncTask() { }

    public static void StartTask(string task_name, Action? cb = null, string task_key = "")
    {
        var script = luaTable ??= LoadScript();
        lastScriptRun = Runner(task_key).Enqueue(() => FunctionOf(script, task_name).Call(), cb, after: lastScriptRun);
    }

    public static void StartTask(Action task, Action? cb = null, string task_key = "") =>
        Runner(task_key).Enqueue(task, cb, after: Task.CompletedTask);

    /// <summary>Calls back once the runs under the key have ended, at once when there are none or no key is given.</summary>
    public static void WaitTask(Action? end_cb, string? task_key)
    {
        if (task_key != null && asyncTaskTaskPool.GetValueOrDefault(task_key) is { runs.Count: > 0 } runner)
            runner._callbacks.Enqueue(end_cb);
        else
            end_cb?.Invoke();
    }

    /// <summary>The next start by name runs the background script anew. Runs under way end in the old environment.</summary>
    internal static void ForgetScript()
    {
        if (luaTable?.Env is { } old)
            lastScriptRun.ContinueWith(_ => old.Dispose(), TaskScheduler.Default);
        luaTable = null;
    }

    static AsyncTask Runner(string key)
    {
        if (string.IsNullOrEmpty(key))
            return new();
        return asyncTaskTaskPool.TryGetValue(key, out var runner) ? runner : asyncTaskTaskPool[key] = new();
    }

    static LuaTable LoadScript()
    {
        var host = LuaMgr.Instance;
        var env = LuaConfig.NewEnvironment(host.GetScript);
        var scope = env.NewScope();
        env.DoString(host.GetScript(BackgroundScript), BackgroundScript, scope);
        return scope;
    }

    static LuaFunction FunctionOf(LuaTable script, string name) =>
        script[name] as LuaFunction ?? throw new LuaException($"{BackgroundScript} defines no {name}.");

    // A run takes its place when it is started, so that no later one overtakes it and its environment outlives it.
    Task Enqueue(Action work, Action? done, Task after)
    {
        lastRun = Task.Factory.ContinueWhenAll([lastRun, after], _ => work());
        runs.Enqueue(new(lastRun, done));
        if (runs.Count == 1)
            AwaitNext();
        return lastRun;
    }

    void AwaitNext() => MainThread.Await(runs.Peek().Work, Finish);

    void Finish(Task task)
    {
        var ended = runs.Dequeue();
        if (runs.Count > 0)
            AwaitNext();
        // A failed run still ends: its waiters are called, and a later wait on its key does not hang.
        if (task.Exception is { } failure)
            Log.Exception(failure.GetBaseException());
        else
            Guard.Run(ended.Done);
        while (runs.Count == 0 && _callbacks.TryDequeue(out var waiter))
            Guard.Run(waiter);
    }

    sealed record Run(Task Work, Action? Done);
}
