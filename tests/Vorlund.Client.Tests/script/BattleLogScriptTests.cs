/*
 * Checks what battle scripts can do with native battle objects: write action texts, query, filter
 * and sort units, handle item records and read settings. Native objects reach a script either
 * through a global set on the Lua environment or by being constructed in the script itself. The
 * script returns one value, often several results joined into a string, which the test compares.
 */
namespace Vorlund.Client.Tests;

public sealed class BattleLogScriptTests : IDisposable
{
    readonly ScriptHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The text holds three leading numbers and then the list. The short form with a list alone
    /// fills the second and third with 0, so 7 and {2.25} give 7,0,0,2.25, and an empty or nil list
    /// leaves no trailing comma.
    /// </summary>
    [Theory]
    [InlineData("hero:CreateActionValue(4, 1001, 2, {1.5, -3, 0.1})", "4,1001,2,1.5,-3,0.1")]
    [InlineData("hero:CreateActionValue(4, 1001, 2, {})", "4,1001,2")]
    [InlineData("hero:CreateActionValue(4, 1001, 2, nil)", "4,1001,2")]
    [InlineData("hero:CreateActionValue(7, {2.25})", "7,0,0,2.25")]
    [InlineData("hero:CreateActionValue(7)", "7,0,0")]
    public void A_script_writes_an_action_text_from_a_list_of_values(string call, string text) =>
        Assert.Equal(text, game.Run($"local hero = Native.BattleLogHero(1, 1, Native.BattleLogic()) return {call}"));

    [Fact]
    public void A_script_asks_a_unit_whether_a_timing_interrupts_an_action() =>
        Assert.Equal(
            "false true",
            game.Run(
                "local hero = Native.BattleLogHero(1, 1, Native.BattleLogic()) "
                    + "return tostring(hero:IsInsertTiming(13)) .. ' ' .. tostring(hero:IsInsertTiming(99))"
            )
        );

    [Fact]
    public void A_script_filters_a_list_of_units_in_place_by_a_named_condition()
    {
        var battle = new BattleLogic();
        int[] energies = [30, 70, 50];
        List<BattleLogHero> units =
        [
            .. energies.Select((energy, index) => new BattleLogHero(2, index + 1, battle) { CurrentEnergy = energy }),
        ];
        // The script gets this native list itself, so entries removed by the call are gone from
        // units here too.
        game.Scripts.GetLuaEnv().Global["units"] = units;

        game.Run("units[0]:SetTargetEnergyValue(50, 1, units)");

        // With a bound of 50 the unit with 30 drops out, although it is the one the call is made
        // on, and the one with exactly 50 stays. The energy of those kept is copied to
        // sort_value1.
        Assert.Equal([(2, 70.0), (3, 50.0)], units.Select(unit => (unit.Position, unit.sort_value1)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_slots_unit_aims_at_no_slot(bool normal)
    {
        var battle = new BattleLogic();
        battle.Init(8, null);
        // Position 1 alone is filled, so the script's request for position 2 meets an empty slot.
        battle.SetBattleHero(1, 1, new InfoHero());
        battle.ResetBattleHero();
        game.Scripts.GetLuaEnv().Global["battle"] = battle;

        // pcall turns a failure into a returned message, so a broken call shows its error text in
        // the assertion instead of a count.
        var aimed = game.Run(
            $"""
            local ok, slots = pcall(function() return battle:GetBattleHero(1, 2):GetTargetPosition({(
                normal ? "true" : "false"
            )}) end)
            return ok and tostring(slots.Count) or tostring(slots)
            """
        );

        Assert.Equal("0", aimed);
    }

    // A list that a script builds as a table reaches the unit as a copy, so the sorted list has to come back.
    [Theory]
    [InlineData(1, "1 3 2")]
    [InlineData(2, "2 3 1")]
    public void A_script_sorts_a_table_of_units_on_the_searching_unit_and_gets_the_sorted_list_back(
        int order,
        string positions
    )
    {
        var battle = new BattleLogic();
        double[] keys = [30, 70, 50];
        List<BattleLogHero> units =
        [
            .. keys.Select((key, index) => new BattleLogHero(2, index + 1, battle) { sort_value1 = key }),
        ];
        game.Scripts.GetLuaEnv().Global["units"] = units;

        // A brace opens a hole in this interpolated string, so the braces of the Lua table are
        // themselves inserted through holes. Order 1 sorts the keys 30, 70, 50 upwards, giving
        // positions 1 3 2, and order 2 downwards, giving 2 3 1.
        var sorted = game.Run(
            $"""
            local sorted = units[0]:SortTarget({"{"}units[0], units[1], units[2]{"}"}, {order})
            return sorted[0].Position .. ' ' .. sorted[1].Position .. ' ' .. sorted[2].Position
            """
        );

        Assert.Equal(positions, sorted);
    }

    /// <summary>
    /// The first row stops before the count, which SetInfoItem then supplies as 5. The 12 in the
    /// second field does not come back: ValuesInfoItem writes the 77 it is given there. Its result
    /// is a native array, counted from 0 with a Length, so the script copies it into a table before
    /// joining it.
    /// </summary>
    [Fact]
    public void A_script_makes_an_item_record_from_a_server_row_through_the_battle_driver() =>
        Assert.Equal(
            "9001 3001 5 9001,77,3001,5,0,1,0,0,0,0,0,0,0",
            game.Run(
                """
                local rows = Native.BattleLogCreator.Instance.lua2Native
                local item = rows:CreateInfoItem({'9001', '12', '3001'})
                rows:SetInfoItem(item, {'9001', '12', '3001', '5'})
                local row = rows:ValuesInfoItem(item, 77)
                local fields = {}
                for i = 0, row.Length - 1 do fields[#fields + 1] = tostring(row[i]) end
                return item.Unique .. ' ' .. item.Index .. ' ' .. item.Count .. ' ' .. table.concat(fields, ',')
                """
            )
        );

    [Fact]
    public void A_script_reads_a_table_through_the_tables_that_a_record_reads()
    {
        Assert.True(game.Load("GlobalSetting: k, / global_setting_key,global_setting_value / StageBossSize,3"));

        // The setting comes back as a floating-point number although the row holds 3.
        Assert.Equal(3.0, game.Run("return Native.InfoItem(1, 3001, 1).DataMgr:GetSetting('StageBossSize')"));
    }
}
