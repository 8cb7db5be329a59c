/*
 * Checks which heroes stand on each side of a battle, and with what level, grade, health, skin and
 * equipment, for the different battle types. SampleBattles.Of makes the input from a type number
 * and up to three values, the test alters the snapshot of the player or the opponent, and SetUp
 * builds the board. Hero(side, place) then reads a hero, with side 1 for the player, side 2 for
 * the enemy, and null for an empty place. The soul-chain test wires up a UserDataManager by hand,
 * since it asks that class for its heroes directly.
 */
namespace Ostrel.BattleLogic.Tests;

public sealed class LineUpTests
{
    /// <summary>
    /// The row puts 202 in place 7 for the first wave and 203 there for the second, hence 201 +
    /// wave. The leader gets 1.6 on top of the row's health ratio of 2, while the plain enemy in
    /// place 2 keeps 2 and is missing from the second wave, which has no column for it.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_stage_leader_is_scaled_in_every_wave_and_marked_in_the_last(int wave, bool marked)
    {
        var tables = TestTables.Sample(
            "Map: k / id,map_type,enemy_level,enemy_grade,enemy_hp_ratio,enemy_mst_character_id_2,enemy_mst_character_id_7,enemy_mst_character_id_7_2 / 99,2,1,3,2,201,202,203"
        );
        var input = SampleBattles.Of(1, 99);
        (input.wave, input.waveCount) = (wave, 2);

        var setup = input.SetUp(tables);

        var leader = setup.Hero(2, 7)!;
        Assert.Equal((201 + wave, 2 * 1.6f, marked), (leader.Index, leader.StatRateHealth, leader.IsNormalBoss));
        Assert.Equal(wave == 1 ? 2 : null, setup.Hero(2, 2)?.StatRateHealth);
    }

    [Fact]
    public void The_sanctuary_fixes_levels_lends_mercenaries_and_leaves_out_the_fallen()
    {
        var input = SampleBattles.Of(13, 1, 1, 3);
        // A negative id calls for a hero the player does not own: here the mercenary whose index
        // is 112.
        input.heroUnique![2] = -112;
        // The first record has no health left, which keeps the hero of place 1 off the board. The
        // second, of character_type 2, belongs to the mercenary and sets its health to 0.5.
        input.userData!.UD_SS_user_character_data =
        [
            new()
            {
                user_character_id = 101,
                character_type = 1,
                character_hp = 0,
            },
            new()
            {
                user_character_id = 112,
                character_type = 2,
                character_hp = 0.5,
            },
        ];

        var setup = input.SetUp(TestTables.Sample());

        Assert.Null(setup.Hero(1, 1));
        Assert.Equal(10, setup.Hero(1, 2)!.Level);
        Assert.True(
            setup.Hero(1, 3)
                is { Index: 112, Grade: 4, IsMercenary: true, Info_CurrentHealth: 0.5, ListEquipment.Count: 4 }
        );
        Assert.Equal([3, 3, 3, 4, 4], ((int[])[1, 3, 6, 7, 8]).Select(slot => setup.Hero(2, slot)!.Grade));
        Assert.Equal([901], setup.battleLogic.GetNeutralPassiveHero(1).Info!.ListNewSkill.Select(skill => skill.index));
    }

    /// <summary>
    /// The battle is on row 4. When the tried tile is that one, only the enemies listed in
    /// enemy_info return, so 3 stays and 1 and 7 are gone. A record of row 2 belongs to another
    /// tile and is ignored.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 3 })]
    [InlineData(2, new[] { 1, 3, 7 })]
    public void Only_a_retried_rift_tile_keeps_its_losses(int triedRow, int[] slots)
    {
        var input = SampleBattles.Of(16, 1, 1, 4);
        input.userData!.UD_dimensional_rift_try_info = new()
        {
            x_point = 1,
            y_point = triedRow,
            enemy_info = [new() { position_no = 3, enemy_hp = 0.2 }],
        };

        var setup = input.SetUp(TestTables.Sample());

        Assert.Equal(slots, Enumerable.Range(1, 8).Where(slot => setup.Hero(2, slot) is not null));
    }

    [Fact]
    public void A_boss_has_a_stage_for_each_level_and_one_of_zeros_after_them()
    {
        var tables = TestTables.Sample("GuildBossInfo: k,k / id,mst_enemy_level,enemy_stat_rate,enemy_hp / 1,1,3,777");
        var boss = SampleBattles.Of(41, 1).SetUp(tables).Hero(2, 7)!;
        Assert.Equal((3f, 777.0), (boss.StatRateAttack, boss.GetBaseStat(EStat.Health)));

        // An index past the end is held at the last stage, 8, whose rates are zero, so
        // overshooting neither throws nor repeats the strongest stage.
        boss.StatRateIndex = 99;

        Assert.Equal((8, 0f), (boss.StatRateIndex, boss.StatRateAttack));
    }

    /// <summary>
    /// The hero in chain slot 5 is the top one here and the hero in slot 6 the other. Mode 0 leaves
    /// the top at its own 20 and gives the other 0, mode 1 lifts only the other to 30, and mode 2
    /// lifts both. The third hero is in no slot and keeps 20 in each mode.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 0)]
    [InlineData(1, 20, 30)]
    [InlineData(2, 30, 30)]
    public void Both_sides_follow_their_soul_chains(int mode, int topLevel, int otherLevel)
    {
        var input = SampleBattles.Of(14, 2);
        var user = input.userData!;
        user.UD_soul_chain_info = user.defender_data!.soul_chain_info = new()
        {
            soul_chain_mode = mode,
            soul_chain_level = 30,
        };
        user.UD_soul_chain_slot_info =
        [
            new() { slot_no = 5, user_character_id = 1 },
            new() { slot_no = 6, user_character_id = 7 },
        ];
        // The player's slots name heroes by unique id, as 1 and 7, but the opponent's name them by
        // 106 and 101.
        user.defender_data.slot_info =
        [
            new() { slot_no = 5, user_character_id = 106 },
            new() { slot_no = 6, user_character_id = 101 },
        ];
        var player = new UserDataManager(input, TestTables.Sample());
        // The player and its Lua2Native need each other, so the player is made first and is given
        // its partner before the heroes are built.
        player.SetLua2Native(new Lua2Native(player, player.DataMgr, new BattleLogic()));

        player.InitInfoHero();

        Assert.Equal(
            [topLevel, otherLevel, 20],
            Enumerable.Range(1, 3).Select(slot => player.GetAllyHeroInfo(slot)!.Level)
        );
        Assert.Equal(
            [topLevel, otherLevel, 20],
            Enumerable.Range(1, 3).Select(slot => player.GetDefenderHeroInfo(2, slot)!.Level)
        );
        Assert.Throws<NotSupportedException>(() => player.GetDefenderHeroInfo(3, 1));
    }

    [Fact]
    public void A_linked_hero_joins_the_arena_at_least_at_its_base_strength()
    {
        var input = SampleBattles.Of(14, -1);
        input.heroUnique![0] = -1;
        input.userData!.UD_soul_chain_info = new();
        // The link record is empty, so level 1 and grade 5 are the floor that the set-up supplies,
        // not values read from the player.
        input.userData.hero_link_info = [new() { mst_activity_id = 1, link_user_character_info = new() }];

        Assert.True(input.SetUp(TestTables.Sample()).Hero(1, 1) is { Index: 112, Level: 1, Grade: 5, IsLink: true });
    }

    /// <summary>
    /// Types 17 and 18 take level 10 and equipment level 7 from the season row added below; the
    /// others use 20 and 2 from the sample tables. Type 18 has no enemies, so only the eight allies
    /// are checked there.
    /// </summary>
    [Theory]
    [InlineData(17, 10, true)]
    [InlineData(18, 10, false)]
    [InlineData(44, 20, true)]
    [InlineData(46, 20, true)]
    [InlineData(58, 20, true)]
    public void Level_normalised_battles_set_every_hero_of_both_sides_to_their_level(int type, int level, bool attacks)
    {
        var tables = TestTables.Sample(
            "AdvancedSeasonInfo: k,,, / season_id,level,eqpt_level,season_buff_skill_id / 1,10,7,901"
        );

        var setup = SampleBattles.Of(type, 2).SetUp(tables);

        var allies = Enumerable.Range(1, 8).Select(slot => setup.Hero(1, slot)).OfType<InfoHero>().ToList();
        var enemies = Enumerable.Range(1, 8).Select(slot => setup.Hero(2, slot)).OfType<InfoHero>().ToList();
        Assert.Equal((8, attacks ? 8 : 0), (allies.Count, enemies.Count));
        Assert.All(allies.Concat(enemies), hero => Assert.Equal((level, false), (hero.Level, hero.SoulChainEquip)));
        var armour = allies.Concat(enemies).SelectMany(hero => hero.ListEquipment).Where(item => item.IsArmor);
        // Assert.All passes on an empty list, so without this check a line-up that wears no armour
        // would pass unnoticed.
        Assert.NotEmpty(armour);
        Assert.All(armour, item => Assert.Equal(type is 17 or 18 ? 7 : 2, item.EquipmentLevel));
    }

    /// <summary>
    /// The expected numbers are the skin_seq column, 3 and 4, not the item ids or skin_no. The
    /// player's handbook is keyed by unique id and the opponent's by 106, its hero's index; a hero
    /// that neither names wears 0.
    /// </summary>
    [Fact]
    public void Each_side_wears_the_skins_that_its_snapshot_names()
    {
        var tables = TestTables.Sample(
            "Skin: k,k,k,, / skin_type,mst_character_id,skin_no,skin_mst_item_id,skin_seq / 2,101,1,5001,3 / 2,106,1,5002,4"
        );
        var input = SampleBattles.Of(14, 2);
        input.userData!.UD_user_hero_skin_handbook = new()
        {
            equip_character = new() { [1] = 5001, [7] = 5002 },
        };
        input.userData.defender_data!.hero_skin_handbook = new() { equip_character = new() { [106] = 5002 } };

        var setup = input.SetUp(tables);

        Assert.Equal(
            (int[])[3, 4, 0, 4, 0],
            new[] { (1, 1), (1, 2), (1, 3), (2, 1), (2, 2) }.Select(place => setup.Hero(place.Item1, place.Item2)!.Skin)
        );
    }

    [Fact]
    public void A_guild_war_opponent_keeps_the_wounds_of_earlier_attacks_and_the_fallen_stay_away()
    {
        var input = SampleBattles.Of(44, 2);
        var deck = input.userData!.defender_data!.defender_deck_list!;
        (deck[0].hp, deck[1].hp, deck[1].energy, deck[2].hp) = (0, 0.25, 0.5, -1);

        var setup = input.SetUp(TestTables.Sample());

        Assert.Null(setup.Hero(2, 1));
        var wounded = setup.Hero(2, 2)!;
        Assert.Equal(
            (1, 0.25, 0.5),
            (wounded.Info_CurrentType, wounded.Info_CurrentHealth, wounded.Info_CurrentEnergy)
        );
        Assert.Equal(1, setup.Hero(2, 3)!.Info_CurrentHealth);
    }

    /// <summary>
    /// Each name is the path from the input down to the record, as a caller would write it. The
    /// battle type is chosen so that the set-up really reads that record: 16 for the position, 13
    /// for the sanctuary, and 44 for the other two.
    /// </summary>
    [Theory]
    [InlineData("userData.guild_war_ground_info")]
    [InlineData("userData.deck_position_pet_info_list.position_info")]
    [InlineData("userData.UD_SS_try_position")]
    [InlineData("userData.defender_data.deck_position_pet_info_list.pet_info")]
    public void A_line_up_that_needs_an_absent_record_names_it_by_its_member_in_the_parameters(string name)
    {
        var input = name switch
        {
            "userData.deck_position_pet_info_list.position_info" => SampleBattles.Of(16, 1, 1, 4),
            "userData.UD_SS_try_position" => SampleBattles.Of(13, 1, 1, 3),
            _ => SampleBattles.Of(44, 2),
        };
        var user = input.userData!;
        if (name.EndsWith("guild_war_ground_info"))
            user.guild_war_ground_info = null;
        else if (name.EndsWith("UD_SS_try_position"))
            user.UD_SS_try_position = null;
        else if (name.Contains("defender_data"))
            user.defender_data!.deck_position_pet_info_list![0]!.pet_info = null;
        else
            user.deck_position_pet_info_list![0]!.position_info = null;

        var failure = Assert.Throws<InvalidDataException>(() => input.SetUp(TestTables.Sample()));

        Assert.Equal($"The battle needs {name}, which is absent.", failure.Message);
    }

    [Fact]
    public void A_guild_war_opponent_s_pet_without_an_index_fails_by_name()
    {
        // The pet record is present here and only its index is zero, so the message describes the
        // pet instead of naming an absent member.
        var input = SampleBattles.Of(44, 2);
        input.userData!.defender_data!.deck_position_pet_info_list![0]!.pet_info!.mst_id = 0;

        var failure = Assert.Throws<InvalidDataException>(() => input.SetUp(TestTables.Sample()));

        Assert.Equal("The opponent's pet has no index, and a guild war needs its energy.", failure.Message);
    }
}
