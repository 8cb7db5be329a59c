/*
 * Holds one battle's result as plain numbered fields, with a block of three for each fighter and
 * single values around the blocks. A number that is never set stays 0 and cannot be told from a
 * real zero.
 */
namespace Ostrel.BattleLogic;

/// <summary>
/// What the server stores of a battle. The meaning of the numbered values depends on the battle
/// type; 04 to 18 hold five heroes and 19 to 33 five enemies, three values each.
/// </summary>
public sealed class BattleSaveResult
{
    public int battle_id;
    public long battle_value_01;
    public long battle_value_02;
    public long battle_value_03;
    public int battle_power;
    public int battle_power_enemy;
    public long battle_result_value_01;
    public long battle_result_value_02;
    public long battle_result_value_03;
    /// <summary>
    /// Hero n, counted from 1, starts at number 4 + 3 * (n - 1), so the third hero has 10, 11 and
    /// 12. The whole number comes first in each three, followed by two fractional ones.
    /// </summary>
    public long battle_result_value_04;
    public double battle_result_value_05;
    public double battle_result_value_06;
    public long battle_result_value_07;
    public double battle_result_value_08;
    public double battle_result_value_09;
    public long battle_result_value_10;
    public double battle_result_value_11;
    public double battle_result_value_12;
    public long battle_result_value_13;
    public double battle_result_value_14;
    public double battle_result_value_15;
    public long battle_result_value_16;
    public double battle_result_value_17;
    public double battle_result_value_18;
    /// <summary>
    /// Enemy n starts at 19 + 3 * (n - 1), so the second has 22, 23 and 24. Here the whole number
    /// comes last, so code for the heroes' order does not fit.
    /// </summary>
    public double battle_result_value_19;
    public double battle_result_value_20;
    public int battle_result_value_21;
    public double battle_result_value_22;
    public double battle_result_value_23;
    public int battle_result_value_24;
    public double battle_result_value_25;
    public double battle_result_value_26;
    public int battle_result_value_27;
    public double battle_result_value_28;
    public double battle_result_value_29;
    public int battle_result_value_30;
    public double battle_result_value_31;
    public double battle_result_value_32;
    public int battle_result_value_33;
    /// <summary>
    /// The only text among the values, and null until it is set.
    /// </summary>
    public string? battle_result_value_34;
    public int battle_result_value_35;
    public long user_pet_id;
    public double user_pet_energy;
    public long enemy_pet_id;
    public double enemy_pet_energy;
}
