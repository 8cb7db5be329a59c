/*
 * Collects by reflection the fields, readable properties and argument-free methods of
 * BattleLogHero, then has a script read each one on a unit whose slot is empty. SetUpBattle, in
 * the other part of the class, fills only the first slot, so slot 2 serves here. Failed reads are
 * gathered and handed to Report together.
 */
using System.Reflection;

namespace Vorlund.Client.Tests;

// The unit of a slot without a hero, which a battle screen's GetBattleHero hands its script as readily as any other.
public sealed partial class ScriptSurfaceSweep
{
    [Fact]
    public void An_empty_slots_unit_answers_each_value_that_a_script_reads_without_a_native_failure()
    {
        lua.Global["battle"] = SetUpBattle();
        // Methods carry a trailing "()" in this list, which later selects ":" rather than "." for
        // the call. Overloads share a name, so Distinct keeps one of them.
        var values = typeof(BattleLogHero)
            .GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(member =>
                member is FieldInfo
                || member is PropertyInfo { GetMethod.IsPublic: true } property
                    && property.GetIndexParameters().Length == 0
                // What a unit works out for itself without being told anything.
                || member is MethodInfo { IsSpecialName: false, ReturnType: var returned } method
                    && returned != typeof(void)
                    && method.GetParameters().Length == 0
                    && method.DeclaringType != typeof(object)
            )
            .Where(member => !LuaConfig.IsLeftOut(member))
            .Select(member => member is MethodInfo ? $"{member.Name}()" : member.Name)
            .Distinct()
            .ToList();

        // The assert stands outside the pcall, so a slot that is not empty stops the test instead
        // of counting as one value's failure. A nil result is fine; only a raised error counts.
        var failures = values
            .Select(value =>
                (
                    Value: value,
                    Read: lua.DoString(
                        $"""
                        local unit = battle:GetBattleHero(1, 2)
                        assert(unit.Info == nil, 'the second slot holds a hero')
                        local ok, failure = pcall(function() return unit{(value.EndsWith(')') ? ":" : ".")}{value} end)
                        return ok or tostring(failure)
                        """
                    )[0]
                )
            )
            .Where(read => read.Read is not true)
            .Select(read => $"{read.Value}: {read.Read!.ToString()!.Split('\n')[0]}");

        // Without this floor, a filter that matched nothing would let the test pass with no value
        // read.
        Assert.True(values.Count > 80, $"only {values.Count} values were read");
        Report(failures);
    }
}
