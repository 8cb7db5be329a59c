namespace Ostrel.BattleLogic;

/// <summary>The heroes of one side, dead or alive, in the order they were placed. Pets are not among them.</summary>
public sealed class BattleLogTeam(int team)
{
    // A side is made for one team and stays that team for the whole battle.
    public int Team { get; } = team;

    public List<BattleLogHero> HeroList { get; } = [];

    /// <summary>Whether the side still fights; minions alone do not keep it in the battle.</summary>
    public bool IsBattleEnable => HeroList.Exists(hero => hero.IsLive && !hero.Record.IsMinion);

    /// <summary>The side's units that the running normal attack or active skill has hit.</summary>
    internal HashSet<BattleLogHero> SkillHits { get; } = [];

    public void Init() => HeroList.Clear();

    public void AddHero(BattleLogHero hero) => HeroList.Add(hero);

    public int GetLiveCount() => HeroList.Count(hero => hero.IsLive);

    public List<BattleLogHero> GetLiveHero() => HeroList.FindAll(hero => hero.IsLive);

    public BattleLogHero? GetBattleHero(int pos) => HeroList.Find(hero => hero.Position == pos);

    /// <summary>The fastest hero whose anger is ready, or else the fastest that has not had its turn.</summary>
    public BattleLogHero? GetNextAttackHero(BattleLogic creator) =>
        Fastest(hero => hero.IsAngerEnable) ?? Fastest(hero => !hero.IsBehavior);

    BattleLogHero? Fastest(Func<BattleLogHero, bool> qualifies) =>
        HeroList.Where(qualifies).MaxBy(hero => hero.GetStat(EStat.Speed));
}
