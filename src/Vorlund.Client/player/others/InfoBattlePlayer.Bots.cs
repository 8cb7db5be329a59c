/*
 * Builds a bot's line-up from the tables and works out its power. BotSetting finds the row for the
 * battle type, the private LoadBot passes it to the matching builder, and the builder fills
 * info_hero and returns the power, which also goes onto the bot's card in InfoPersonal. A duel bot
 * stands in wave 1 only, an advanced bot in all three waves. Building overwrites the line-up that
 * is loaded, so a caller that must preserve it wraps the work in KeepingLineUp.
 */
namespace Vorlund.Client;

// A bot's power and name are written into its table row, where the next call and the rankings find them.
public static partial class InfoBattlePlayer
{
    /// <summary>
    /// Arena and world-arena bots share these column names, each in a table of its own.
    /// </summary>
    const string DuelPower = "arena_normal_power";
    const string DuelNickname = "arena_normal_nickname";
    const string AdvancedPower = "arena_advanced_power";
    /// <summary>
    /// The season for which the stored advanced power was worked out.
    /// </summary>
    const string AdvancedSeason = "arena_advanced_season_id";

    /// <summary>
    /// Numbers of the hero columns in a row, from 1. They are not board positions, which the row
    /// gives separately for each slot.
    /// </summary>
    static readonly int[] BotSlots = [.. Enumerable.Range(1, GameConfig.UNIT_BATTLE_EQUIP_MAX)];

    /// <summary>Loads a bot's line-up from the tables of a battle type.</summary>
    /// <param name="bot_id">0 for the bot that <see cref="usid"/> names.</param>
    public static void BotSetting(int type, long bot_id = 0, long mst_world_bot_id = 0)
    {
        // A user id of -12 names row 12. An explicit bot id leaves usid as it is.
        var id = bot_id != 0 ? bot_id : Math.Abs(usid);
        // A type without a case loads nothing and keeps heroes and power as they were, though
        // talent and growth are still cleared.
        switch ((EBattleType)type)
        {
            // The power stored in the row is passed along, so it is measured only while it is 0.
            case EBattleType.ArenaAttack:
                LoadBot(
                    id,
                    DataMgr.GetDynamicData("ArenaBot", id),
                    DuelNickname,
                    bot => BuildDuelBot(bot, level: 0, bot.GetLongValue(DuelPower))
                );
                break;
            // The level comes from the selected duel, so the stored power is ignored and worked
            // out at each call.
            case EBattleType.ArenaWorldAttack:
                LoadBot(
                    id,
                    DataMgr.GetDynamicData("ActivityArenaWorldBot", mst_world_bot_id, id),
                    DuelNickname,
                    bot => BuildDuelBot(bot, SeasonLevels.SelectedDuel.GetIntValue("level"), knownPower: 0)
                );
                break;
            case EBattleType.ArenaAdvancedAttack:
                LoadBot(id, DataMgr.GetDynamicData("AdvancedBot", id), "arena_advanced_nickname", BuildAdvancedBot);
                break;
        }
        (talent, info_noa_growth) = (null, null);
    }

    /// <summary>Loads the bot of this user id and gives its power.</summary>
    internal static long LoadBot(long botUsid, EBattleType type, long worldBotId = 0)
    {
        // Set first, because BotSetting takes the id from here when it is given 0.
        usid = botUsid;
        BotSetting((int)type, 0, worldBotId);
        return power;
    }

    static void LoadBot(long id, DataDynamic? bot, string nicknameColumn, Func<DataDynamic, long> build)
    {
        // A missing row is logged and gives an empty line-up of power 0 instead of an exception.
        if (bot is null)
        {
            Log.Warning($"The tables have no bot {id}.");
            Array.Clear(info_hero);
            power = 0;
            return;
        }
        // If no card is filed for this bot, this is a blank that is not kept, and only the table
        // row retains the name.
        var card = InfoPersonal.GetInfoPersonal(-id);
        card.total_power = power = build(bot);
        card.user_nickname = Lang.Trans(bot.GetStrValue("name_key"));
        bot.SetValue(nicknameColumn, card.user_nickname);
    }

    /// <summary>
    /// The heroes are placed even when the power is known, since the line-up itself is needed too.
    /// Level 0 takes each hero's level from the row.
    /// </summary>
    static long BuildDuelBot(DataDynamic bot, int level, long knownPower)
    {
        PlaceBotHeroes(
            bot,
            wave: 1,
            bot.GetIntValue("eqpt_level"),
            slot =>
                (
                    $"{slot}",
                    bot.GetIntValue($"hero_grade_{slot}"),
                    level >= 1 ? level : bot.GetIntValue($"hero_level_{slot}"),
                    Engraving: 1
                )
        );
        var total = knownPower != 0 ? knownPower : MeasureOnBoard(BattleLogCreator.powerCalculator, wave: 1);
        bot.SetValue(DuelPower, total);
        return total;
    }

    static long BuildAdvancedBot(DataDynamic bot)
    {
        var season = SeasonLevels.Advanced;
        // The season's levels win over the row's: with a season level of 0 and a row level of 120,
        // the heroes get 120.
        var level = season.Hero >= 1 ? season.Hero : bot.GetIntValue("hero_level");
        var armorLevel = season.Armor >= 1 ? season.Armor : bot.GetIntValue("eqpt_level");
        // Columns are named by wave and slot: slot 3 of wave 2 reads hero_id_2_3 and hero_pos_2_3.
        // Grade, level and engraving are the same for all of the bot's heroes.
        foreach (var wave in Waves)
            PlaceBotHeroes(
                bot,
                wave,
                armorLevel,
                slot =>
                    ($"{wave}_{slot}", bot.GetIntValue("hero_grade"), level, bot.GetIntValue("enemy_engraving_level"))
            );

        // A new season sets other levels, so the power kept from an earlier season is worked out again.
        if (
            bot.GetLongValue(AdvancedPower) == 0
            || Math.Max(1, bot.GetIntValue(AdvancedSeason)) != SeasonLevels.AdvancedSeason
        )
        {
            // Power and season are stored together, or the next call would measure again. The
            // check above counts a stored season of 0 as season 1.
            bot.SetValue(AdvancedPower, Waves.Sum(MeasureAsDeck));
            bot.SetValue(AdvancedSeason, SeasonLevels.AdvancedSeason);
        }
        return bot.GetLongValue(AdvancedPower);
    }

    static void PlaceBotHeroes(
        DataDynamic bot,
        int wave,
        int armorLevel,
        Func<int, (string Column, int Grade, int Level, int Engraving)> describe
    )
    {
        var factory = BattleLogCreator.powerCalculator.lua2Native;
        // Emptied first, because a place that this bot leaves free would otherwise keep the hero
        // of an earlier line-up.
        Positions.ForEach(position => info_hero[wave, position] = null);
        foreach (var (column, grade, level, engraving) in BotSlots.Select(describe))
        {
            // The tables are downloaded: a place off the board stands for nobody, as in a server's snapshot.
            var place = bot.GetIntValue($"hero_pos_{column}");
            // Skips a slot whose place is off the board or whose hero cannot be created. If two
            // slots name one place, the later one stays.
            if (
                !Positions.Contains(place)
                || factory.CreateInfoHero(bot.GetIntValue($"hero_id_{column}"), grade, level, engraving) is not { } hero
            )
                continue;
            factory.SetHeroEquipmentArmor(
                hero,
                bot.GetIntValue("eqpt_grade"),
                armorLevel,
                bot.GetIntValue("eqpt_transcend")
            );
            info_hero[wave, place] = hero;
        }
    }

    static long MeasureAsDeck(int wave)
    {
        var driver = BattleLogCreator.powerCalculator;
        // Empty places are set too, so that no hero of the wave measured before still counts.
        // Stats are refreshed once the whole deck stands.
        Positions.ForEach(position => driver.battleLogic.SetDeckHero(position, info_hero[wave, position]));
        HeroesOf(wave).ForEach(hero => driver.RefreshInfoHeroData(Side.Enemy, hero, true));
        return driver.battleLogic.GetDeckPower();
    }
}
