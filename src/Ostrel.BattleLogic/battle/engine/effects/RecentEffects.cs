namespace Ostrel.BattleLogic;

/// <summary>What one provider applied during the current skill or timing. Stat theft reads a stat without it.</summary>
internal readonly record struct RecentEffects(BattleLogHero? Provider, bool OfSkill, bool OfTiming)
{
    public bool Includes(BattleLogHeroEffect effect) =>
        effect.ProviderHero == Provider
        && ((OfSkill && effect.ApplyCountSkill > 0) || (OfTiming && effect.ApplyCountTiming > 0));

    public int StacksOf(BattleLogHeroEffect effect) =>
        effect.ProviderHero != Provider ? 0
        : OfSkill ? effect.ApplyCountSkill
        : OfTiming ? effect.ApplyCountTiming
        : 0;
}
