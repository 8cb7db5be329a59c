/*
 * Stores the options folded into an action as one set of flag bits and seven numeric slots. Each
 * flag property reads and writes its bit through Has and Set, while the typed properties are views
 * that convert a slot to the type their option needs. Several views lie on the same slot, so
 * writing one changes what the others read, and a view means something only while its own option's
 * flag is on.
 */
namespace Ostrel.BattleLogic;

public sealed partial class DataBattleAction
{
    /// <summary>
    /// One bit per option: Stack and Distance together give 1 + 128 = 129. The bits tell which
    /// options are on, not which of them wrote a shared slot last.
    /// </summary>
    Option _change_enable;

    // The options share these slots, so two options on one action can overwrite each other.
    // Battles depend on it.
    double _change_etc_value1;
    /// <summary>
    /// Serves as the second effect type, the minimum distance, the changed action value or the
    /// penetration rate.
    /// </summary>
    double _change_etc_value2;
    double _change_etc_value3;
    /// <summary>
    /// Serves as the fourth effect type, the distance logic or the condition of a changed action
    /// value.
    /// </summary>
    double _change_etc_value4;
    /// <summary>
    /// This slot and the two after it belong to the damage option alone, so the other options do
    /// not overwrite them.
    /// </summary>
    double _change_etc_value5;
    double _change_etc_value6;
    double _change_etc_value7;

    [Flags]
    enum Option
    {
        Stack = 1 << 0,
        IgnoreDie = 1 << 1,
        IgnoreDelete = 1 << 2,
        DeleteRound = 1 << 4,
        IgnoreDefend = 1 << 5,
        IgnoreEffect = 1 << 6,
        Distance = 1 << 7,
        ChangeAction = 1 << 8,
        ChangeDamage = 1 << 9,
        CriticalIgnoreDefend = 1 << 10,
        Penetration = 1 << 11,
        DeleteTurn = 1 << 12,
        IgnoreAll = 1 << 13,
        CompulsionAdd = 1 << 14,
        DeleteProviderDie = 1 << 15,
        ApplyProviderLive = 1 << 16,
    }

    /// <summary>
    /// Folding sets this for Change_ActionValue_2, 3 and 4 only, and it is null before that. It has
    /// its own storage, so an option that overwrites the slots leaves it in place.
    /// </summary>
    public DataBattleTarget? change_action_target { get; set; }
    public int effect_stack_value { get; set; }

    public bool effect_stack_enable
    {
        get => Has(Option.Stack);
        set => Set(Option.Stack, value);
    }
    public bool effect_ignoreDie_enable
    {
        get => Has(Option.IgnoreDie);
        set => Set(Option.IgnoreDie, value);
    }
    public bool effect_ignoreDelete_enable
    {
        get => Has(Option.IgnoreDelete);
        set => Set(Option.IgnoreDelete, value);
    }
    public bool effect_deleteRound_enable
    {
        get => Has(Option.DeleteRound);
        set => Set(Option.DeleteRound, value);
    }
    public bool attack_action_ignore_defend
    {
        get => Has(Option.IgnoreDefend);
        set => Set(Option.IgnoreDefend, value);
    }
    public bool attack_action_ignore_effect
    {
        get => Has(Option.IgnoreEffect);
        set => Set(Option.IgnoreEffect, value);
    }
    public bool attack_action_distance_enable
    {
        get => Has(Option.Distance);
        set => Set(Option.Distance, value);
    }
    public bool change_action_enable
    {
        get => Has(Option.ChangeAction);
        set => Set(Option.ChangeAction, value);
    }
    public bool change_damage_enable
    {
        get => Has(Option.ChangeDamage);
        set => Set(Option.ChangeDamage, value);
    }
    public bool attack_action_cri_ignore_defend
    {
        get => Has(Option.CriticalIgnoreDefend);
        set => Set(Option.CriticalIgnoreDefend, value);
    }
    public bool attack_action_penetration
    {
        get => Has(Option.Penetration);
        set => Set(Option.Penetration, value);
    }
    public bool effect_deleteTurn_enable
    {
        get => Has(Option.DeleteTurn);
        set => Set(Option.DeleteTurn, value);
    }
    public bool attack_action_ignore_all
    {
        get => Has(Option.IgnoreAll);
        set => Set(Option.IgnoreAll, value);
    }
    public bool effect_compulsion_add
    {
        get => Has(Option.CompulsionAdd);
        set => Set(Option.CompulsionAdd, value);
    }
    public bool effect_deleteProviderDie_enable
    {
        get => Has(Option.DeleteProviderDie);
        set => Set(Option.DeleteProviderDie, value);
    }
    public bool effect_applyProviderLive_enable
    {
        get => Has(Option.ApplyProviderLive);
        set => Set(Option.ApplyProviderLive, value);
    }
    /// <summary>
    /// The first slot can also hold an effect type, an action type or the critical rate, so check
    /// attack_action_ignore_defend before using this. A float widened to a double and cast back is
    /// unchanged.
    /// </summary>
    public float attack_action_ignore_defend_rate
    {
        get => (float)_change_etc_value1;
        set => _change_etc_value1 = value;
    }
    public int attack_action_ignore_effect_type1
    {
        get => Numeric.ToInt(_change_etc_value1);
        set => _change_etc_value1 = value;
    }
    /// <summary>
    /// Folding a value option after an ignore-defend option of 0.3 replaces that rate: with
    /// Change_ActionValue_1, both this and the rate then read 1.
    /// </summary>
    public int change_action_type
    {
        get => Numeric.ToInt(_change_etc_value1);
        set => _change_etc_value1 = value;
    }
    public float attack_action_cri_ignore_defend_rate
    {
        get => (float)_change_etc_value1;
        set => _change_etc_value1 = value;
    }
    public int attack_action_ignore_effect_type2
    {
        get => Numeric.ToInt(_change_etc_value2);
        set => _change_etc_value2 = value;
    }
    public float attack_action_distance_min
    {
        get => (float)_change_etc_value2;
        set => _change_etc_value2 = value;
    }
    public float change_action_value
    {
        get => (float)_change_etc_value2;
        set => _change_etc_value2 = value;
    }
    /// <summary>
    /// Lies in the second slot, unlike the two ignore-defend rates, so it can stand beside either
    /// of them, but not beside a minimum distance or a changed action value.
    /// </summary>
    public float attack_action_penetration_rate
    {
        get => (float)_change_etc_value2;
        set => _change_etc_value2 = value;
    }
    public int attack_action_ignore_effect_type3
    {
        get => Numeric.ToInt(_change_etc_value3);
        set => _change_etc_value3 = value;
    }
    public float attack_action_distance_max
    {
        get => (float)_change_etc_value3;
        set => _change_etc_value3 = value;
    }
    public float change_action_max_value
    {
        get => (float)_change_etc_value3;
        set => _change_etc_value3 = value;
    }
    public int attack_action_ignore_effect_type4
    {
        get => Numeric.ToInt(_change_etc_value4);
        set => _change_etc_value4 = value;
    }
    public int attack_action_distance_logic
    {
        get => Numeric.ToInt(_change_etc_value4);
        set => _change_etc_value4 = value;
    }
    /// <summary>
    /// A double holds every whole number exactly only up to 9007199254740992, so a larger condition
    /// can read back as a neighbouring number.
    /// </summary>
    public long change_action_condition
    {
        get => Numeric.ToLong(_change_etc_value4);
        set => _change_etc_value4 = value;
    }
    public int change_damage_type
    {
        get => Numeric.ToInt(_change_etc_value5);
        set => _change_etc_value5 = value;
    }
    public float change_damage_value1
    {
        get => (float)_change_etc_value6;
        set => _change_etc_value6 = value;
    }
    public float change_damage_value2
    {
        get => (float)_change_etc_value7;
        set => _change_etc_value7 = value;
    }

    /// <summary>
    /// Meant for a single bit; given several, it would be true as soon as one of them is on.
    /// </summary>
    bool Has(Option option) => (_change_enable & option) != 0;

    /// <summary>
    /// Switching off clears the given bit only: 129 without Stack becomes 128. The slots keep their
    /// numbers, so switching an option on again shows the last number written there.
    /// </summary>
    void Set(Option option, bool on) => _change_enable = on ? _change_enable | option : _change_enable & ~option;
}
