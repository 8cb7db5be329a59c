namespace Vorlund.Client;

/// <summary>The one opponent whose line-up is loaded, from a server's snapshot or from the bot tables.</summary>
public static partial class InfoBattlePlayer
{
    const int WaveCount = 3;

    internal static readonly int[] Waves = [.. Enumerable.Range(1, WaveCount)];
    internal static readonly int[] Positions = [.. Enumerable.Range(1, GameConfig.UNIT_EQUIP_MAX)];

    /// <summary>For a bot, minus its id.</summary>
    public static long usid;

    public static long power;

    /// <summary>By wave and position, both from 1.</summary>
    public static InfoHero?[,] info_hero = NoHeroes();

    public static readonly InfoPet?[] info_pet = new InfoPet?[WaveCount + 1];
    public static Proto.UserTalentSystem? talent;
    public static Proto.GrowthSystemInfoRes? info_noa_growth = new();

    /// <summary>Whether each wave is beaten, from index 0.</summary>
    public static readonly bool[] wave_clear_list = new bool[5];

    static InfoBattlePlayer() => StaticState.OnReset(InitInfoBattlePlayer);

    public static List<InfoHero> hero_list => [.. Waves.SelectMany(HeroesOf)];

    public static void InitInfoBattlePlayer()
    {
        (usid, power, talent, info_noa_growth) = (0, 0, null, null);
        Array.Clear(info_hero);
        Array.Clear(info_pet);
    }

    public static InfoHero? GetHeroInfo(int wave, int hero_pos) => info_hero[wave, hero_pos];

    public static InfoPet? GetPetInfo(int wave) => info_pet[wave];

    public static Proto.UserTalentSystem? GetTalent() => talent;

    public static Proto.GrowthSystemInfoRes? GetNoaGrowthSystem() => info_noa_growth;

    /// <summary>A wave is beaten when none of its heroes has health left.</summary>
    public static bool[] GetClearWave()
    {
        foreach (var wave in Waves)
            wave_clear_list[wave - 1] = !HeroesOf(wave).Any(hero => hero.Info_CurrentHealth > 0);
        return wave_clear_list;
    }

    /// <summary>Builds bots without disturbing the line-up that a screen may be showing.</summary>
    internal static void KeepingLineUp(Action build)
    {
        var loaded = (usid, power, info_hero, talent, info_noa_growth);
        info_hero = NoHeroes();
        try
        {
            build();
        }
        finally
        {
            (usid, power, info_hero, talent, info_noa_growth) = loaded;
        }
    }

    /// <summary>Puts a wave on a driver's enemy side and works out its heroes' stats.</summary>
    internal static long MeasureOnBoard(BattleLogCreator driver, int wave)
    {
        foreach (var position in Positions)
        {
            driver.battleLogic.SetBattleHero(Side.Enemy, position, info_hero[wave, position]);
            if (info_hero[wave, position] is { } hero)
                driver.RefreshInfoHeroData(Side.Enemy, hero, true);
        }
        return driver.battleLogic.GetPower(Side.Enemy, false);
    }

    static InfoHero?[,] NoHeroes() => new InfoHero?[WaveCount + 1, GameConfig.UNIT_EQUIP_MAX + 1];

    static IEnumerable<InfoHero> HeroesOf(int wave) =>
        Positions.Select(position => info_hero[wave, position]).OfType<InfoHero>();
}
