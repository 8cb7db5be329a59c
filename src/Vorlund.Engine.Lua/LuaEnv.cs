using KeraLua;

namespace Vorlund.Engine.Lua;

/// <summary>
/// One sandboxed Lua state, for one thread at a time. Lua is entered by protected calls only: a script's error
/// reaches the caller as a <see cref="LuaException"/>. Once disposed, calls into it do nothing and give nothing.
/// </summary>
public sealed partial class LuaEnv : IDisposable
{
    readonly LuaState main = new() { Encoding = System.Text.Encoding.UTF8 };
    readonly LuaReferences references = new();
    readonly NativeObjects objects;
    readonly Prelude prelude;

    // The coroutine that is running, so that calls back into Lua count against its limit of nested calls.
    LuaState current;
    int depth;

    public LuaEnv(LuaBindings bindings)
    {
        Bindings = bindings;
        current = main;
        dispatch = Dispatch;
        objects = new NativeObjects(main);
        main.PushGlobalTable();
        Global = (LuaTable)Pop(main)!;
        prelude = RunPrelude();
    }

    public LuaTable Global { get; }

    /// <summary>Gives <c>require</c> the text of a module, or null when there is none.</summary>
    public Func<string, string?> Loader { get; set; } = _ => null;

    /// <summary>Takes the lines that scripts <c>print</c>.</summary>
    public Action<string> Print { get; set; } = Console.WriteLine;

    public bool IsDisposed { get; private set; }

    public long MemoryBytes => IsDisposed ? 0 : main.GarbageCollector(LuaGC.Count, 0) * 1024L;

    internal LuaBindings Bindings { get; }

    internal int StackSize => main.GetTop();

    public LuaTable NewTable()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        Reserve(current, 0);
        current.NewTable();
        return (LuaTable)Pop(current)!;
    }

    /// <summary>A table that reads what it lacks from the globals, and keeps what is written to it.</summary>
    public LuaTable NewScope()
    {
        using var fallback = NewTable();
        fallback["__index"] = Global;
        var scope = NewTable();
        Call(prelude.SetMetatable, [scope, fallback]);
        return scope;
    }

    /// <summary>Runs a chunk in <paramref name="scope"/>, or in the globals, and gives what it returns.</summary>
    public object?[] DoString(string text, string chunkName = "chunk", LuaTable? scope = null) =>
        Call(prelude.Run, [text, chunkName, scope]);

    /// <summary>
    /// Compiles a chunk as <see cref="DoString"/> would, without running it, and gives the compiler's message, with
    /// the chunk's name and line, or null when it compiles.
    /// </summary>
    public string? ProblemOf(string text, string chunkName = "chunk") =>
        Call(prelude.Problem, [text, chunkName]).FirstOrDefault() as string;

    public void CollectGarbage() => DoString("collectgarbage()");

    /// <summary>Closes the state, at once or, from inside a script, when the outermost call has returned.</summary>
    public void Dispose()
    {
        IsDisposed = true;
        if (depth == 0)
            main.Close();
    }

    internal object? Get(LuaTable table, object key) => Call(prelude.Get, [table, key]).FirstOrDefault();

    internal void Set(LuaTable table, object key, object? value) => Call(prelude.Set, [table, key, value]);

    internal object? Peek(LuaTable table, object key) => Call(prelude.Peek, [table, key]).FirstOrDefault();

    internal LuaFunction? StepperOf(LuaFunction body) => (LuaFunction?)Call(prelude.Stepper, [body]).FirstOrDefault();

    internal void Release(LuaValue value) => references.ReleaseLater(value);

    internal object?[] Call(LuaFunction function, ReadOnlySpan<object?> arguments)
    {
        if (IsDisposed)
            return [];
        var lua = current;
        var top = lua.GetTop();
        depth++;
        try
        {
            Reserve(lua, arguments.Length);
            references.ReleasePending(lua);
            Push(lua, prelude.Describe);
            Push(lua, function);
            foreach (var argument in arguments)
                Push(lua, argument);
            if (lua.PCall(arguments.Length, AllResults, top + 1) != LuaStatus.OK)
                throw new LuaException(Read(lua, -1) as string ?? "The script failed.");
            return ReadFrom(lua, top + 2);
        }
        finally
        {
            lua.SetTop(top);
            if (--depth == 0 && IsDisposed)
                main.Close();
        }
    }

    Prelude RunPrelude()
    {
        using var source = new StreamReader(typeof(LuaEnv).Assembly.GetManifestResourceStream("prelude.lua")!);
        main.LoadString(source.ReadToEnd(), "=prelude");
        main.NewTable();
        SetField(main, "print", Closure(values => Tell(Print, $"{values[0]}")));
        SetField(main, "module", Closure(values => Loader($"{values[0]}")));
        SetField(main, "class", Closure(values => Bindings.Catalog.FindClass($"{values[0]}")));
        if (main.PCall(1, 1, 0) != LuaStatus.OK)
            throw new LuaException($"{Pop(main)}");
        return new Prelude(((LuaTable)Pop(main)!).Pairs.ToDictionary(pair => (string)pair.Key, pair => pair.Value));

        static object? Tell(Action<string> listener, string line)
        {
            listener(line);
            return null;
        }
    }

    sealed class Prelude(Dictionary<string, object> exports)
    {
        public LuaFunction Run { get; } = (LuaFunction)exports["run"];
        public LuaFunction Problem { get; } = (LuaFunction)exports["problem"];
        public LuaFunction Get { get; } = (LuaFunction)exports["get"];
        public LuaFunction Set { get; } = (LuaFunction)exports["set"];
        public LuaFunction Peek { get; } = (LuaFunction)exports["peek"];
        public LuaFunction SetMetatable { get; } = (LuaFunction)exports["setmetatable"];
        public LuaFunction Bind { get; } = (LuaFunction)exports["bind"];
        public LuaFunction Describe { get; } = (LuaFunction)exports["describe"];
        public LuaFunction Stepper { get; } = (LuaFunction)exports["stepper"];
        public LuaTable Failure { get; } = (LuaTable)exports["failure"];
    }
}
