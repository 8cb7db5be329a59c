/*
 * Drives the measuring and saving of deck powers through a hosted client and reads back the
 * requests that reach the save path. The constructor places heroes in four decks, forces a
 * measurement of each and marks the heroes dirty, so the first call of the Refresh helper has work
 * to send. The deck tests then change a deck or a table, refresh again and compare the decoded
 * steps with the powers the player holds. The bot tests skip that request and look at the powers
 * written into the bot rows and at the static opponent state that the loader fills.
 */
namespace Vorlund.Client.Tests;

/// <summary>The powers of the decks that others fight, measured on the client and saved on the server.</summary>
public sealed class DeckPowerTests : IDisposable
{
    const string SavePath = "/user/get_data.php";
    const int Arena = (int)EBattleType.ArenaDefend;
    const int Casual1 = (int)EBattleType.CasualFieldDefend1;
    const int Casual2 = (int)EBattleType.CasualFieldDefend2;
    const int AdvancedAttack = (int)EBattleType.ArenaAdvancedAttack;
    const int Selected = (int)EBattleType.Chapter;
    const long Own = 7;

    readonly EndpointHost game = new();

    public DeckPowerTests()
    {
        (int Deck, int Wave, long Hero)[] placed =
        [
            (Arena, 1, 1),
            (Casual1, 1, 2),
            (Casual2, 1, 3),
            (AdvancedAttack, 2, 4),
        ];
        // Heroes 1 to 4 start at level 1 and go into the decks below. Hero 5, at level 60, stays
        // out, so that a test can swap him in and be sure that the deck's power rises.
        for (var unique = 1; unique <= 5; unique++)
            game.GiveHero(unique, 100 + unique, level: unique == 5 ? 60 : 1).IsChanged = true;
        (Player.Usid, InfoPersonal.DictPersonal[Own]) = (Own, new() { usid = Own });
        foreach (var (deck, wave, hero) in placed)
        {
            // The advanced attack hero stands in wave 2 and the others in wave 1, so a test that
            // wants his copy has to ask for wave 2.
            Player.SetDeckUnique(deck, wave, 1, hero);
            Player.PowerDeckSetting(deck, force: true);
        }
        // Without a refresh here, sending is left to the test's own first Refresh, which counts
        // requests from that moment.
        Player.PowerDeckHeroDirty(refresh: false);
        // A battle type outside the measured decks, so that the first test can see whether a
        // refresh leaves the selection as it was.
        Player.SelectBattleType = Selected;
    }

    UserData Player => game.Player;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_refresh_saves_every_defender_power_and_the_total_in_one_request()
    {
        var steps = Refresh();

        Assert.Equal(
            [
                ("PREFN_save_total_power", "total_power", Player.PowerTotal),
                ("PREFN_save_arena_def_power", "arena_def_power", Player.PowerArenaNormal),
                ("PREFN_save_deck_power", "53", Player.PowerCasualFieldDefend1),
                ("PREFN_save_deck_power", "54", Player.PowerCasualFieldDefend2),
            ],
            steps
        );
        // The expected powers come from the same player object, so a measurement that gave zero
        // everywhere would still match. This check rules that out.
        Assert.All(steps, step => Assert.True(step.Power > 0));
        // The attack deck is measured in the same refresh, yet it has no step in the request.
        Assert.True(Player.PowerArenaAdvancedAttack > 0);
        Assert.Equal(Player.PowerTotal, InfoPersonal.GetInfoPersonal().total_power);
        Assert.Equal(Selected, Player.SelectBattleType);
    }

    [Fact]
    public void Later_refreshes_send_only_what_changed()
    {
        Refresh();
        // Nothing changed since the first call, so no request goes out and the helper returns an
        // empty list.
        Assert.Empty(Refresh());

        // A stronger hero joins the first casual deck; the second is renewed but keeps its power.
        var casual2 = Player.PowerCasualFieldDefend2;
        // The level 60 hero takes the place of hero 2, which is enough to have the deck measured
        // again without force.
        Player.SetDeckUnique(Casual1, 1, 1, 5);
        Player.PowerDeckSetting(Casual1);
        Player.PowerDeckSetting(Casual2, force: true);

        var steps = Refresh();

        // Deck 54 is sent although its power is the old one, because its measurement was forced.
        // The total and the arena defence did not change and are missing from the request.
        Assert.Equal(
            [("PREFN_save_deck_power", "53", Player.PowerCasualFieldDefend1), ("PREFN_save_deck_power", "54", casual2)],
            steps
        );
    }

    [Fact]
    public void A_change_in_one_wave_of_a_three_wave_defence_keeps_the_other_copies_and_saves_the_sum_of_the_waves()
    {
        const int AdvancedDefend = (int)EBattleType.ArenaAdvancedDefend;
        // Waves 1 and 2 get a hero each and wave 3 stays unfilled, but it still takes part in the
        // sum below.
        Player.SetDeckUnique(AdvancedDefend, 1, 1, 1);
        Player.SetDeckUnique(AdvancedDefend, 2, 1, 2);
        Player.PowerDeckSetting(AdvancedDefend, force: true);
        Refresh();
        var firstWave = Player.GetHeroDeck(AdvancedDefend, 1)![1];

        Player.SetDeckUnique(AdvancedDefend, 2, 1, 5);
        Player.PowerDeckSetting(AdvancedDefend);
        var steps = Refresh();

        // Identity, not equality: a rebuild of the whole deck would give wave 1 a new copy with
        // the same figures and go unnoticed otherwise.
        Assert.Same(firstWave, Player.GetHeroDeck(AdvancedDefend, 1)![1]);
        var waves = new[] { 1, 2, 3 }.Sum(wave =>
            Player.GetDeckOriginPower(Player.GetHeroDeck(AdvancedDefend, wave)!, null)
        );
        Assert.Equal([("PREFN_save_advanced_arena_def_power", "advanced_arena_def_power", waves)], steps);
    }

    [Fact]
    public void A_season_measures_the_advanced_decks_at_its_level_and_leaves_the_heroes_their_own()
    {
        // Season 1 sets level 100 for heroes and 20 for equipment, far from the hero's own 1 and
        // 3, so a mix-up shows.
        game.Load("AdvancedSeasonInfo: k,, / id,level,eqpt_level / 1,100,20");
        var hero = Player.GetOriginalHero(4)!;
        (hero.SoulChainEquip, hero.SoulChainLevel, hero.IsChanged) = (true, 1, true);
        var sword = game.GiveItem(50, 9011);
        (sword.EquipmentGrade, sword.EquipmentHeroUnique) = (1, 4);
        sword.SetEquipmentLevel(3);
        hero.AddEquipmentInfo(sword);
        // The copies in the decks date from the constructor. Marking the heroes dirty makes the
        // next refresh build them again, now under the season.
        Player.PowerDeckHeroDirty(refresh: false);

        Refresh();

        // Hero 4 was placed in wave 2, position 1. His copy takes the season's levels and drops
        // the soul chain.
        var copy = Player.GetHeroDeck(AdvancedAttack, 2)![1]!;
        Assert.Equal(
            (100, false, 20),
            (copy.Level, copy.SoulChainEquip, Assert.Single(copy.ListEquipment).EquipmentLevel)
        );
        Assert.Equal((1, true, 3), (hero.Level, hero.SoulChainEquip, Assert.Single(hero.ListEquipment).EquipmentLevel));
        // The item in the inventory is checked apart from the hero's list, since either could have
        // been raised by mistake.
        Assert.Equal(3, sword.EquipmentLevel);
    }

    [Fact]
    public void A_bots_kept_power_holds_for_its_season_and_is_measured_anew_in_the_next()
    {
        const string Power = "arena_advanced_power";
        var bot = DataMgr.GetDynamicData("AdvancedBot", 1)!;
        var measured = InfoBattlePlayer.LoadBot(-1, EBattleType.ArenaAdvancedAttack);
        // A power of 1 marks the kept value: if the next load returns it, the bot was not measured
        // again.
        bot.SetValue(Power, 1);
        var kept = InfoBattlePlayer.LoadBot(-1, EBattleType.ArenaAdvancedAttack);

        // Season 2 has a higher level than season 1, so a new measurement must exceed the first
        // one. The player's record has to name season 2 as well before the change counts.
        game.Load("AdvancedSeasonInfo: k,, / id,level,eqpt_level / 1,10,0 / 2,30,0");
        Player.Record("UD_adventure_info").SetValue("season_id", 2);
        var renewed = InfoBattlePlayer.LoadBot(-1, EBattleType.ArenaAdvancedAttack);

        Assert.Equal((1, 2), (kept, bot.GetIntValue("arena_advanced_season_id")));
        Assert.InRange(renewed, measured + 1, long.MaxValue);
        Assert.Equal(renewed, bot.GetLongValue(Power));
    }

    [Fact]
    public void Preparing_the_bots_fills_in_their_powers_and_leaves_the_loaded_opponent_alone()
    {
        const string Power = "arena_advanced_power";
        // Measuring a bot uses the same static fields as a loaded opponent, so these hold values
        // that must come back untouched.
        var opponent = new InfoHero { Index = 101 };
        (InfoBattlePlayer.usid, InfoBattlePlayer.power, InfoBattlePlayer.info_hero[1, 1]) = (42, 900, opponent);

        DataMgr.AdancedArenaBotPowerSetting();
        // One frame for each bot row and one more, so that the work has ended before the rows are
        // read.
        game.StepFrames(DataMgr.GetDynamicDataSize("AdvancedBot") + 1);

        Assert.All(
            DataMgr.GetDynamicList("AdvancedBot")!,
            bot => Assert.InRange(bot.GetLongValue(Power), 1, long.MaxValue)
        );
        Assert.Equal((42, 900), (InfoBattlePlayer.usid, InfoBattlePlayer.power));
        Assert.Same(opponent, InfoBattlePlayer.info_hero[1, 1]);
    }

    /// <summary>The steps of the request that the refresh sent, if it sent one.</summary>
    List<(string Key, string Name, long Power)> Refresh()
    {
        // Earlier requests stay in the server's list, so the count taken here tells the new ones
        // apart.
        var before = game.Server.RequestsTo(SavePath).Count;
        game.Server.Spoil(SavePath, TransportHost.Success);
        Player.PowerDeckRefresh();
        game.Settle();
        var sent = game.Server.RequestsTo(SavePath);
        if (sent.Count == before)
            return [];
        // Single fails on a second request, which is how the tests know that all steps travel
        // together.
        var request = Proto.RequestMessageBody.Parser.ParseFrom(Assert.Single(sent.Skip(before)).Body);
        return
        [
            .. request.PreProcessData.Select(step =>
            {
                var (name, power) = Assert.Single(step.Parameters);
                return (step.Key, name, power.Int64Value);
            }),
        ];
    }
}
