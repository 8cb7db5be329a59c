using System.Reflection;
using System.Text.RegularExpressions;
using Vorlund.Engine.Lua;
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

// Every member of the game's listed types, called from a script with nil for each of its arguments in turn, and
// every property and field that a script may set, given nil.
public sealed partial class ScriptSurfaceSweep
{
    static readonly Regex NativeFailure = new(@"\b\w+Exception\b|\n\s+at ");

    static readonly Regex NullFailure = new(@"\b(NullReference|ArgumentNull)Exception\b");

    [Fact]
    public void An_absent_argument_gets_an_answer_or_a_plain_error_and_never_a_native_failure()
    {
        game.Log.Expect("");
        var walk = new NilWalk(this);
        foreach (var type in Listed.Where(IsOwn))
            walk.Walk(type);
        // Callbacks of work that ends later, such as a load or a timer, come in the frames after.
        game.Advance(2);
        walk.CountLateCallbacks();

        Assert.True(
            walk.Faults.Count == 0,
            $"{walk.Counts}\n{walk.Faults.Count} found:\n{string.Join('\n', walk.Faults.Order())}"
        );
    }

    [Fact]
    public void A_nil_written_into_a_member_is_kept_or_refused_in_a_plain_error_and_never_a_native_failure()
    {
        game.Log.Expect("");
        var walk = new NilWalk(this);
        foreach (var type in Listed.Where(IsOwn))
            walk.WalkSettable(type);

        Assert.True(
            walk.Faults.Count == 0,
            $"{walk.Counts}\n{walk.Faults.Count} found:\n{string.Join('\n', walk.Faults.Order())}"
        );
    }

    static bool IsOwn(Type type) => type.Namespace?.Split('.')[0] is "Vorlund" or "Zorvik" or "Ostrel";

    sealed partial class NilWalk(ScriptSurfaceSweep sweep)
    {
        readonly List<string> unattributed = [];
        int types,
            members,
            nilCases;

        public List<string> Faults { get; } = [];

        /// <summary>The nil cases that the member answers with the plain line, for want of an answer of its own.</summary>
        public List<string> Refused { get; } = [];

        readonly List<string> calls = [];

        // Kept on this side, where it outlives an environment that a restart closes.
        readonly List<long> heard = [];

        /// <summary>Adds a fault for each callback that came more than once, counting those that came late.</summary>
        public void CountLateCallbacks()
        {
            foreach (var call in heard.GroupBy(call => call).Where(times => times.Count() > 1))
                Faults.Add($"{calls[(int)call.Key]}: called back {call.Count()} times");
        }

        /// <summary>A function that notes each call of its own; one that may be called many times notes nothing.</summary>
        string CallbackFor(string member, ParameterInfo parameter)
        {
            if (CalledRepeatedly.ContainsKey($"{member}({parameter.Name})"))
                return "function() end";
            calls.Add($"{member}({parameter.Name})");
            return $"function() heard:Add({calls.Count - 1}) end";
        }

        public string Counts =>
            $"{types} types, {members} members, {nilCases} nil cases ({Refused.Count} answered with the plain line), "
            + $"{heard.Count} callbacks heard, "
            + $"{unattributed.Count} members that fail without a nil:\n{string.Join('\n', unattributed.Order())}\n";

        LuaEnv Lua => sweep.lua;

        public void Walk(Type type)
        {
            var target = TargetOf(type);
            types++;
            foreach (var method in MethodsOf(type, hasTarget: target != null).Concat(ConstructorsOf(type)))
            {
                members++;
                var parameters = method.GetParameters();
                // A member that fails here also with values for all its arguments fails for want of its object's parts.
                if (!parameters.Any(IsNilCase))
                    continue;
                if (Call(type, target, method, parameters, nil: -1) is { } unrelated)
                {
                    // An argument for which there is no object to give is nil already; a failure that is not for
                    // want of an object is the member's own, which the script hears as it is.
                    if (
                        NullFailure.IsMatch(unrelated)
                        && parameters.FirstOrDefault(p =>
                            IsNilCase(p) && !IsCallback(TypeOf(p)) && ValueFor(TypeOf(p)) == "nil"
                        )
                            is { } absent
                    )
                        Faults.Add(unrelated.Replace("()", $"({absent.Name} = nil)"));
                    else
                        unattributed.Add(unrelated);
                    continue;
                }
                for (var position = 0; position < parameters.Length; position++)
                {
                    if (!IsNilCase(parameters[position]))
                        continue;
                    nilCases++;
                    if (Call(type, target, method, parameters, position) is { } fault)
                        Faults.Add(fault);
                }
            }
        }

        /// <summary>Writes nil into each member that takes it, reads the object back and lets a frame run.</summary>
        public void WalkSettable(Type type)
        {
            var target = TargetOf(type);
            types++;
            foreach (var member in SettableOf(type, hasTarget: target != null))
            {
                members++;
                // An object that fails in a frame of its own, for want of the parts that a screen would give it,
                // is left out from then on.
                if (FailsInAFrame() is { } unrelated)
                {
                    unattributed.Add($"{type.Name}: {unrelated}");
                    break;
                }
                nilCases++;
                if (Write(type, target, member) is { } fault)
                    Faults.Add(fault);
            }
            if (target is Component { SceneObject: var placed } && type.GetProperty("Instance") == null)
                placed.DestroyNow();
            FailsInAFrame();
        }

        string? FailsInAFrame()
        {
            var before = sweep.game.Log.Entries.Count;
            sweep.game.StepFrames(1);
            return sweep.game.Log.Entries.Skip(before).FirstOrDefault(e => e.Level == LogLevel.Exception)?.Message;
        }

        static IEnumerable<MemberInfo> SettableOf(Type type, bool hasTarget) =>
            type.GetMembers(Exposed)
                .Where(member => IsOwn(member.DeclaringType!) && !LuaConfig.IsLeftOut(member))
                .Where(member =>
                    member switch
                    {
                        PropertyInfo { SetMethod.IsPublic: true } property => property.GetIndexParameters() is []
                            && !LuaConfig.IsLeftOut(property.SetMethod)
                            && (property.SetMethod.IsStatic || hasTarget)
                            && TakesNil(property.PropertyType),
                        FieldInfo { IsInitOnly: false, IsLiteral: false } field => (field.IsStatic || hasTarget)
                            && TakesNil(field.FieldType),
                        _ => false,
                    }
                )
                .Where(member => !NotWalked.ContainsKey($"{type.Name}.{member.Name}"));

        static bool TakesNil(Type type) => !type.IsValueType || Nullable.GetUnderlyingType(type) != null;

        /// <summary>The fault that writing nil shows, if any. The member gets its value back afterwards.</summary>
        string? Write(Type type, object? target, MemberInfo member)
        {
            var what = $"{type.Name}.{member.Name} = nil";
            var isStatic = member is PropertyInfo { SetMethod.IsStatic: true } or FieldInfo { IsStatic: true };
            var place = isStatic ? $"Native.{type.Name}.{member.Name}" : $"target.{member.Name}";
            var kept = ValueOf(member, target);
            var before = sweep.game.Log.Entries.Count;
            // Making some screens starts the scripts anew.
            var lua = LuaMgr.Instance.GetLuaEnv();
            lua.Global["target"] = target;
            var outcome = lua.DoString(
                $"local ok, problem = pcall(function() {place} = nil local _ = {place} tostring(target) end) "
                    + "return ok, not ok and tostring(problem) or nil"
            );
            sweep.game.StepFrames(1);
            Restore(member, target, kept);
            if (sweep.game.Log.Entries.Skip(before).FirstOrDefault(e => e.Level == LogLevel.Exception) is { } logged)
                return $"{what}: logged {logged.Message}";
            if (outcome[1] is string problem && NativeFailure.IsMatch(problem))
                return $"{what}: {string.Join(" | ", problem.Split('\n').Take(3))}";
            if (outcome[1] is string refusal && refusal.Contains("was given nil"))
                Refused.Add(what);
            return null;
        }

        static object? ValueOf(MemberInfo member, object? target)
        {
            try
            {
                return member switch
                {
                    PropertyInfo { GetMethod.IsPublic: true } property => property.GetValue(target),
                    FieldInfo field => field.GetValue(target),
                    _ => null,
                };
            }
            catch (TargetInvocationException)
            {
                return null;
            }
        }

        // A member of a single instance keeps its value for the members walked after it.
        static void Restore(MemberInfo member, object? target, object? kept)
        {
            try
            {
                if (member is PropertyInfo { GetMethod.IsPublic: true } property)
                    property.SetValue(target, kept);
                else if (member is FieldInfo field)
                    field.SetValue(target, kept);
            }
            catch (TargetInvocationException) { }
        }

        static Type TypeOf(ParameterInfo parameter) =>
            parameter.ParameterType.IsByRef ? parameter.ParameterType.GetElementType()! : parameter.ParameterType;

        static bool IsNilCase(ParameterInfo parameter) => !parameter.ParameterType.IsValueType && !parameter.IsOut;

        static IEnumerable<MethodBase> ConstructorsOf(Type type) =>
            type.IsAbstract || type.ContainsGenericParameters
                ? []
                : type.GetConstructors().Where(make => !LuaConfig.IsLeftOut(make));

        IEnumerable<MethodBase> MethodsOf(Type type, bool hasTarget) =>
            type.GetMethods(Exposed)
                .Where(method => IsOwn(method.DeclaringType!) && !method.IsSpecialName)
                .Where(method => method.IsStatic || hasTarget)
                .Where(method => !method.ContainsGenericParameters && !LuaConfig.IsLeftOut(method))
                .Where(method => !NotWalked.ContainsKey($"{type.Name}.{method.Name}"));

        /// <summary>The fault that the call shows, if any; <paramref name="nil"/> is the argument left nil, or -1 for none.</summary>
        string? Call(Type type, object? target, MethodBase method, ParameterInfo[] parameters, int nil)
        {
            var what = $"{type.Name}.{method.Name}({(nil < 0 ? "" : parameters[nil].Name + " = nil")})";
            var arguments = parameters.Select(
                (p, i) =>
                    i == nil ? "nil"
                    : IsCallback(TypeOf(p)) ? CallbackFor($"{type.Name}.{method.Name}", p)
                    : ValueFor(TypeOf(p))
            );
            var receiver =
                method is ConstructorInfo ? $"Native.{type.Name}("
                : method.IsStatic ? $"Native.{type.Name}.{method.Name}("
                : $"target:{method.Name}(";
            var before = sweep.game.Log.Entries.Count;
            Lua.Global["target"] = target;
            Lua.Global["heard"] = heard;
            var outcome = Lua.DoString(
                $"local ok, problem = pcall(function() return {receiver}{string.Join(", ", arguments)}) end) "
                    + "return ok, not ok and tostring(problem) or nil"
            );
            // A routine or a callback that the call started, and that failed on the way, logs its failure.
            if (sweep.game.Log.Entries.Skip(before).FirstOrDefault(e => e.Level == LogLevel.Exception) is { } logged)
                return $"{what}: logged {logged.Message}";
            if (outcome[0] is false && NativeFailure.IsMatch((string)outcome[1]!))
                return $"{what}: {string.Join(" | ", ((string)outcome[1]!).Split('\n').Take(3))}";
            if (nil >= 0 && outcome[0] is false && ((string)outcome[1]!).Contains("was given nil"))
                Refused.Add(what);
            return null;
        }

        string ValueFor(Type type)
        {
            if (ScriptValuesFor(type).FirstOrDefault() is { } plain)
                return plain;
            if (type.IsValueType)
                return "nil";
            if (!objects.TryGetValue(type, out var given))
                objects[type] = given = TargetOf(type);
            if (given == null)
                return "nil";
            var name = $"given_{type.Name.Replace('`', '_')}";
            Lua.Global[name] = given;
            return name;
        }

        readonly Dictionary<Type, object?> objects = [];

        public object? ObjectOf(Type type) =>
            objects.TryGetValue(type, out var made) ? made : objects[type] = TargetOf(type);

        /// <summary>One object of a type, as the game would make it: its single instance, its template or a new one.</summary>
        object? TargetOf(Type type)
        {
            if (type.IsAbstract || type.IsGenericTypeDefinition || type.ContainsGenericParameters)
                return null;
            if (type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is { } single)
                return single;
            if (type.IsSubclassOf(typeof(Component)))
                return
                    ResourceMgr.IsUILayer(type.Name)
                    && ResourceMgr.CreateUIModel(type.Name, sweep.game.Canvas)?.GetComponent(type) is { } placed
                    ? placed
                    : RectTransform.Create(type.Name, sweep.game.Canvas).SceneObject.AddComponent(type);
            try
            {
                return type.GetConstructor(Type.EmptyTypes)?.Invoke(null);
            }
            catch (TargetInvocationException)
            {
                return null;
            }
        }
    }

    /// <summary>Members that the walk cannot judge, and why.</summary>
    static readonly Dictionary<string, string> NotWalked = new()
    {
        ["BattleLogic.BattleLog_Turn"] =
            "a step of a battle under way, which a battle that was never set up cannot take",
    };

    /// <summary>Callbacks that are called for each of many events rather than once, and what they hear.</summary>
    static readonly Dictionary<string, string> CalledRepeatedly = new()
    {
        ["BattleLogCreator.StartClientSimulator(progress)"] = "each step of the simulation",
        ["ObjectAnimator.EventCallback(callback)"] = "each event of the model's clips",
    };

    [Theory]
    [InlineData(
        "Native.LuaMgr.Instance:StartRoutine(nil)",
        "LuaMgr.StartRoutine needs argument 1 (body), and was given nil"
    )]
    [InlineData(
        "Native.LuaMgr.Instance:StartRoutine()",
        "LuaMgr.StartRoutine needs argument 1 (body), and was given nil"
    )]
    [InlineData(
        "Native.PopupMgr.Instance:AlertTimerText(nil, 5)",
        "PopupMgr.AlertTimerText needs argument 1 (key), and was given nil"
    )]
    [InlineData("Native.AsyncTask.StartTask(function() end)", "AsyncTask.StartTask does not take (function)")]
    [InlineData(
        "unit:SettingSymmetry(nil)",
        "BattleLogHero.SettingSymmetry needs argument 1 (findList), and was given nil"
    )]
    [InlineData("assert(Native.VorUtil.Raycast().Transform == nil and tostring(Native.VorUtil.Raycast()))", null)]
    [InlineData("Native.NetworkMgr.Instance:AddRequestUDList('UD_item', nil)", null)]
    [InlineData(
        "Native.UserData.Instance:SetDynamicInfoData(nil, 'T')",
        "UserData.SetDynamicInfoData needs argument 1 (info), and was given nil"
    )]
    [InlineData(
        "Native.BusinessMgr.Instance:SetProduct('p', nil)",
        "BusinessMgr.SetProduct needs argument 2 (info), and was given nil"
    )]
    [InlineData(
        "Native.LuaMgr.Instance:AddLuaFile('kept.lua', nil)",
        "LuaMgr.AddLuaFile needs argument 2 (text), and was given nil"
    )]
    public void Arguments_that_the_walk_found_wanting_get_their_answers(string statement, string? error)
    {
        lua.Global["unit"] = new BattleLogHero(1, 1, new BattleLogic());
        var outcome = lua.DoString($"local ok, problem = pcall(function() {statement} end) return ok, problem");

        Assert.Equal(
            (error == null, error ?? ""),
            (
                outcome[0] is true,
                outcome[1] is string text ? text[(text.IndexOf(": ", StringComparison.Ordinal) + 2)..] : ""
            )
        );
    }
}
