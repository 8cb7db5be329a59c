/*
 * Turns a pet's table rows into attack, defence and health rates for its side, and gives the pet
 * unit its own stats. SetBattlePet stores the info on the unit and refreshes the rates, which
 * GrantPetRates later works into the heroes' deck buffs. CreatePets has to run first, since it
 * makes both units and starts both sides at zero rates.
 */
namespace Ostrel.BattleLogic;

// A pet raises its side's stats, and fights with the average stats of that side's heroes.
public sealed partial class BattleLogic
{
    const float Percent = 0.01f;

    BattleLogHero _allyPet = null!;
    BattleLogHero _enemyPet = null!;
    float[] _allyPetRate = new float[DeckRate.Count];
    float[] _enemyPetRate = new float[DeckRate.Count];

    IEnumerable<BattleLogHero> Pets => new[] { _allyPet, _enemyPet }.Where(pet => pet.IsPet);

    public BattleLogHero GetBattlePet(int team) => team == Side.Ally ? _allyPet : _enemyPet;

    public void SetBattlePet(int team, InfoPet? info)
    {
        GetBattlePet(team).SetInfoPet(info);
        SetPetRate(team, info);
    }

    public void SetPetRate(int team, InfoPet? info)
    {
        var rates = info is null || info.Index == 0 ? new float[DeckRate.Count] : ReadPetRates(info);
        if (team == Side.Ally)
            _allyPetRate = rates;
        else
            _enemyPetRate = rates;
    }

    /// <summary>The attack, defence and health rates that the side's pet gives.</summary>
    public float[] GetPetRate(int team) => team == Side.Ally ? _allyPetRate : _enemyPetRate;

    /// <summary>
    /// The first slot decides the side; an empty array or an empty first slot gives zero rates.
    /// </summary>
    public float[] GetPetRate(BattleLogHero?[] heroes) =>
        heroes is [{ } first, ..] ? GetPetRate(first.Team) : new float[DeckRate.Count];

    public void ResetPetStat()
    {
        AverageStats(_allyPet, _allyTeam.HeroList);
        AverageStats(_enemyPet, _enemyTeam.HeroList);
    }

    static void AverageStats(BattleLogHero pet, List<BattleLogHero> heroes)
    {
        if (!pet.IsPet)
            return;
        Span<double> sums = stackalloc double[(int)EStat.StatMax];
        foreach (var hero in heroes)
            hero.AddStatsTo(sums);
        // With no heroes the sums are divided by 1, so the pet gets zeros and not NaN. Attacks of
        // 100 and 300 give it 200.
        var count = Math.Max(heroes.Count, 1);
        for (var stat = EStat.Attack; stat < EStat.StatMax; stat++)
            pet.SetStatBase(stat, sums[(int)stat] / count);
    }

    static float[] ReadPetRates(InfoPet pet)
    {
        var levelUpId = Tables.GetDynamicData("BattlePetInfo", pet.Index, true)!.GetIntValue("mst_level_up_id");
        var row = Tables.GetDynamicData("BattlePetLevelUpStats", levelUpId, pet.Level, true)!;
        // GrantPetRates reads this array by DeckRate index, so the order has to match those
        // constants.
        return [Rate("atk", DeckRate.Attack), Rate("def", DeckRate.Defend), Rate("hp", DeckRate.Health)];

        // Both parts are percentages: a column of 5 and an added stat of 3 give 0.08.
        float Rate(string column, int stat) => row.GetFloatValue(column) * Percent + pet.GetAddStat(stat) * Percent;
    }

    /// <summary>
    /// Compounds with the buff already there: 0.2 and a pet rate of 0.1 give 0.2 + 1.2 * 0.1 =
    /// 0.32. GrantTribeBonus overwrites the attack and health buffs, so it has to come before this,
    /// and a second call would compound again.
    /// </summary>
    void GrantPetRates(BattleLogTeam team)
    {
        var rates = GetPetRate(team.Team);
        foreach (var hero in team.HeroList)
        {
            hero.DeckBuffAttack += (hero.DeckBuffAttack + 1) * rates[DeckRate.Attack];
            hero.DeckBuffDefend += (hero.DeckBuffDefend + 1) * rates[DeckRate.Defend];
            hero.DeckBuffHealth += (hero.DeckBuffHealth + 1) * rates[DeckRate.Health];
        }
    }

    void CreatePets()
    {
        _allyPet = CreateUnit(Side.Ally, Side.Ally, BattleConfig.PET_POS, UnitKey.AllyPet);
        _enemyPet = CreateUnit(Side.Enemy, Side.Enemy, BattleConfig.PET_POS, UnitKey.EnemyPet);
        SetPetRate(Side.Ally, null);
        SetPetRate(Side.Enemy, null);
    }
}
