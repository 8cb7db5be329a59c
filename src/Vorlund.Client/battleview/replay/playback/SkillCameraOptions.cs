namespace Vorlund.Client;

/// <summary>When the player wants an active skill of one side shown through the skill camera.</summary>
internal readonly record struct SkillCameraOptions(
    bool IsEnabled,
    bool Always,
    bool ByChance,
    int Percent,
    bool OnCritical
)
{
    /// <summary>The player has not switched skill scenes off altogether.</summary>
    public static bool AreScenesShown => Preferences.GetInt("Option_SkillAnimationVisible", 1) == 1;

    public static SkillCameraOptions Of(int team)
    {
        var (prefix, onForAllies) = team == Side.Ally ? ("BattleSetting_CaseAlly", 1) : ("BattleSetting_CaseEnemy", 0);
        bool IsOn(string key, int fallback) => Preferences.GetInt(prefix + key, fallback) == 1;
        return IsOn("Enable", onForAllies)
            ? new(
                IsEnabled: true,
                Always: IsOn("Option1", 0),
                ByChance: IsOn("Option2", onForAllies),
                Percent: Preferences.GetInt(prefix + "Option2_per", team == Side.Ally ? 50 : 0),
                OnCritical: IsOn("Option3", 0)
            )
            : default;
    }

    /// <param name="roll">A random number from 0 to 99.</param>
    public bool Wants(bool isCritical, int roll) =>
        Always || (OnCritical && isCritical) || (ByChance && Percent >= roll);
}
