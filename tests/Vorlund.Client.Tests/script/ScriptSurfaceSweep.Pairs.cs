using System.Reflection;

namespace Vorlund.Client.Tests;

// What a script hands in is often read only by a later call: a nil that a member keeps, or a count that a script
// writes. So each such call of a listed type is followed by every reader of the same object.
public sealed partial class ScriptSurfaceSweep
{
    /// <summary>Counts a script may write that lie outside what the object holds: below none, and past the end.</summary>
    static readonly string[] CountsOutOfRange = ["-1", "6", "1000"];

    [Fact]
    public void What_a_script_hands_in_is_read_back_by_every_reader_without_a_native_failure()
    {
        game.Log.Expect("");
        var walk = new NilWalk(this);
        foreach (var type in Listed.Where(IsOwn))
            walk.WalkPairs(type);

        Assert.True(
            walk.Faults.Count == 0,
            $"{walk.PairCounts}\n{walk.Faults.Count} found:\n{string.Join('\n', walk.Faults.Order())}"
        );
    }

    sealed partial class NilWalk
    {
        int pairs;

        public string PairCounts => $"{types} types, {members} members handed a value, {pairs} pairs of calls";

        /// <summary>Gives each member of a type nil or a count out of range, then calls each of the type's readers.</summary>
        public void WalkPairs(Type type)
        {
            // A record that is a value has no constructor to call; a script makes an empty one.
            var target =
                type.IsValueType && !type.ContainsGenericParameters ? Activator.CreateInstance(type) : ObjectOf(type);
            var hasTarget = target != null;
            types++;
            var readers = MethodsOf(type, hasTarget).Where(IsReader).ToList();
            // A reader that fails already without any value handed in fails for want of its object's parts.
            var sound = readers
                .Concat<MemberInfo>(PropertiesOf(type, hasTarget))
                .Where(reader => Read(type, target, reader) == null)
                .ToList();
            if (sound.Count == 0)
                return;

            foreach (var method in MethodsOf(type, hasTarget).Except(readers))
            {
                var parameters = method.GetParameters();
                for (var position = 0; position < parameters.Length; position++)
                {
                    if (!IsNilCase(parameters[position]) || IsCallback(TypeOf(parameters[position])))
                        continue;
                    var refusals = Refused.Count;
                    // A fault of the call itself is the nil walk's to report; a refused nil is not kept.
                    if (Call(type, target, method, parameters, position) != null || Refused.Count > refusals)
                        continue;
                    members++;
                    ReadAll(type, Held(target), sound, $"{type.Name}.{method.Name}({parameters[position].Name} = nil)");
                }
            }

            foreach (var member in CountsOf(type, hasTarget))
            {
                members++;
                var kept = ValueOf(member, target);
                foreach (var count in CountsOutOfRange)
                {
                    if (WriteCount(type, target, member, count))
                        ReadAll(type, Held(target), sound, $"{type.Name}.{member.Name} = {count}");
                }
                Restore(member, target, kept);
            }
        }

        // A script holds a copy of a record that is a value, and changes that copy; its readers read the same one.
        object? Held(object? target) => target is ValueType ? Lua.Global["target"] : target;

        static bool IsReader(MethodBase method) =>
            method.Name.StartsWith("Get", StringComparison.Ordinal)
            || method.Name.StartsWith("Is", StringComparison.Ordinal)
            || method.Name.StartsWith("Has", StringComparison.Ordinal)
            || method.Name.StartsWith("Verify", StringComparison.Ordinal)
            || method.Name.StartsWith("Possible", StringComparison.Ordinal)
            || method.Name.StartsWith("Already", StringComparison.Ordinal);

        string? Read(Type type, object? target, MemberInfo reader) =>
            reader switch
            {
                MethodBase method when method.GetParameters().Any(p => IsCallback(TypeOf(p))) => "takes a callback",
                MethodBase method => Call(type, target, method, method.GetParameters(), nil: -1),
                _ => ReadProperty(type, target, (PropertyInfo)reader),
            };

        static IEnumerable<PropertyInfo> PropertiesOf(Type type, bool hasTarget) =>
            type.GetProperties(Exposed)
                .Where(property => IsOwn(property.DeclaringType!) && !LuaConfig.IsLeftOut(property))
                .Where(property =>
                    property is { GetMethod.IsPublic: true }
                    && property.GetIndexParameters() is []
                    && !LuaConfig.IsLeftOut(property.GetMethod)
                    && (property.GetMethod.IsStatic || hasTarget)
                )
                .Where(property => !NotWalked.ContainsKey($"{type.Name}.{property.Name}"));

        string? ReadProperty(Type type, object? target, PropertyInfo property)
        {
            var what = $"{type.Name}.{property.Name}";
            var place = property.GetMethod!.IsStatic
                ? $"Native.{type.Name}.{property.Name}"
                : $"target.{property.Name}";
            var before = sweep.game.Log.Entries.Count;
            Lua.Global["target"] = target;
            var outcome = Lua.DoString(
                $"local ok, problem = pcall(function() local _ = {place} end) return ok, not ok and tostring(problem) or nil"
            );
            if (sweep.game.Log.Entries.Skip(before).FirstOrDefault(e => e.Level == LogLevel.Exception) is { } logged)
                return $"{what}: logged {logged.Message}";
            return outcome[1] is string problem && NativeFailure.IsMatch(problem)
                ? $"{what}: {string.Join(" | ", problem.Split('\n').Take(3))}"
                : null;
        }

        // A reader that fails is reported once, after the first call that made it fail.
        void ReadAll(Type type, object? target, List<MemberInfo> sound, string after)
        {
            foreach (var reader in sound.ToList())
            {
                pairs++;
                if (Read(type, target, reader) is not { } fault)
                    continue;
                Faults.Add($"{after}, then {fault}");
                sound.Remove(reader);
            }
        }

        static IEnumerable<MemberInfo> CountsOf(Type type, bool hasTarget) =>
            type.GetMembers(Exposed)
                .Where(member => IsOwn(member.DeclaringType!) && !LuaConfig.IsLeftOut(member))
                .Where(member =>
                    member switch
                    {
                        PropertyInfo { SetMethod.IsPublic: true, GetMethod.IsPublic: true } property =>
                            property.GetIndexParameters() is []
                                && (property.SetMethod.IsStatic || hasTarget)
                                && property.PropertyType == typeof(int),
                        FieldInfo { IsInitOnly: false, IsLiteral: false } field => (field.IsStatic || hasTarget)
                            && field.FieldType == typeof(int),
                        _ => false,
                    }
                )
                .Where(member => !NotWalked.ContainsKey($"{type.Name}.{member.Name}"));

        /// <summary>Whether the script's write was taken; a write that is refused leaves nothing to read.</summary>
        bool WriteCount(Type type, object? target, MemberInfo member, string count)
        {
            var isStatic = member is PropertyInfo { SetMethod.IsStatic: true } or FieldInfo { IsStatic: true };
            var place = isStatic ? $"Native.{type.Name}.{member.Name}" : $"target.{member.Name}";
            Lua.Global["target"] = target;
            return Lua.DoString($"return (pcall(function() {place} = {count} end))")[0] is true;
        }
    }
}
