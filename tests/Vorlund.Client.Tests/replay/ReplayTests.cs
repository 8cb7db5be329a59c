/*
 * Plays sampled, generated and deliberately damaged battle logs through the battle viewer and
 * checks how each replay ends: how often it closes, which result it holds and what its units'
 * meters say. A test usually calls Fight to set the battle and Show to open the viewer, then lets
 * time run with PlayToTheEnd, Until or Advance, or steps with PlayByHand. Changes to the log or
 * the scripts come before Show. xUnit builds a new instance for each case, so the close count
 * starts afresh.
 */
using static Ostrel.BattleLogic.EBattleAction;

namespace Vorlund.Client.Tests;

public sealed class ReplayTests : IDisposable
{
    const float Sevenfold = 7;

    readonly ReplayGame game = new();

    BattleViewer Viewer => game.Viewer;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("stage", 1)]
    [InlineData("full", 1)]
    [InlineData("full", Sevenfold)]
    [InlineData("arena", Sevenfold)]
    [InlineData("boss", Sevenfold)]
    public void A_replay_arrives_at_the_result_of_its_log_and_closes_once(string battle, float speed)
    {
        game.Fight(SampleBattles.Read(battle));

        // A stepped replay ends without copying the result rows into its units.
        game.Show(ReplayMode.Stepped, speed);
        PlayByHand(() => Viewer.IsCloseWait);
        AssertUnitsMatchTheResult();
        game.Advance(3);

        game.Show(speed: speed);
        game.PlayToTheEnd();
        game.Advance(3);
        // The count spans both showings: 1 means that the stepped one added no close and the
        // automatic one added exactly one, even with the extra time given after its end.
        Assert.Equal((1, game.Battle.LogResultCode), (game.Closes, Viewer.BattleStatus));
    }

    /// <summary>
    /// No battle is fought or shown here: the status is worked out from the selected battle and the
    /// stored wave results. Two entries of 1 make a win, so 2, 1, 1 wins with wave 3 shown, while
    /// 1, 0, 0 loses.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 2 }, 1, EBattleResult.Win)]
    [InlineData(new[] { 2, 1, 1 }, 3, EBattleResult.Win)]
    [InlineData(new[] { 1, 2, 2 }, 3, EBattleResult.Lose)]
    [InlineData(new[] { 1, 0, 0 }, 2, EBattleResult.Lose)]
    public void A_battle_of_three_waves_is_won_with_two_whatever_the_wave_shown(
        int[] results,
        int shownWave,
        EBattleResult status
    )
    {
        const long Battle = 77;
        var player = UserData.Instance;
        (player.SelectBattleType, player.SelectBattleID, player.SelectBattleWave) = (
            (int)EBattleType.ArenaAdvancedAttack,
            Battle,
            shownWave
        );
        foreach (var (wave, result) in results.Index())
            BattleLogCreator.Instance.SetBattleDataResult(Battle, wave + 1, result);

        Assert.Equal((int)status, Viewer.BattleStatus);
    }

    [Theory]
    [InlineData("main", "RepositionHeroTile")]
    [InlineData("main", "GetViewerSpeed")]
    [InlineData("layer", "OnViewerLoading")]
    [InlineData("layer", "InitNightTowerBlock")]
    public void A_replay_starts_and_closes_even_when_a_script_of_its_start_fails(string script, string function)
    {
        const string Broken = "function() error('viewer script broken') end";
        // The error is meant to reach the log, so its text is announced before a script can raise
        // it.
        game.Log.Expect("viewer script broken");
        var scripts = LuaMgr.Instance;
        // The main script's table is already live, so the function is overwritten there and
        // InitLua runs after the change. The layer's script is broken in its source: a second
        // definition appended to the file replaces the first when Lua runs it.
        if (script == "main")
        {
            scripts.GetLuaEnv().DoString($"Native.LuaMgr.Instance.luaTable.{function} = {Broken}");
            LuaGlobal.InitLua();
        }
        else
            scripts.AddLuaFile(
                "LayerBattleViewer.lua",
                $"{scripts.GetScript("LayerBattleViewer")}\n{function} = {Broken}\n"
            );
        game.Fight(SampleBattles.Of((int)EBattleType.BattleTypeNightmareTower, 1));

        game.Show(speed: Sevenfold);
        game.PlayToTheEnd();

        Assert.Equal(1, game.Closes);
    }

    // The sample's figures are all of plain size, so only a boss stands larger, at the default boss size. The guild's
    // boss is sized by its table, which gives the sample's none.
    [Theory]
    [InlineData(EBattleType.Event_SpecialBossAttack, 1, 7, 1)]
    [InlineData(EBattleType.Chapter, 10, 0, 0)]
    [InlineData(EBattleType.GuildBoss1, 1, 0, 0)]
    public void Units_face_the_other_side_and_a_boss_stands_larger_but_in_the_event_only_its_own_boss(
        EBattleType type,
        long value1,
        long value2,
        long value3
    )
    {
        var isGuildBoss = type == EBattleType.GuildBoss1;
        const float BossSize = 2;
        game.Fight(SampleBattles.Of((int)type, value1, value2, value3));

        game.Show(ReplayMode.Stepped);

        Assert.All(
            game.Heroes,
            unit =>
            {
                // In the event only the enemy at the position given by value2, 7 here, counts as a
                // boss, even if another unit carries the normal boss mark.
                var isBoss =
                    type == EBattleType.Event_SpecialBossAttack
                        ? unit.ViewerHero_Team == Side.Enemy && unit.ViewerHero_Pos == value2
                        : unit.ViewerHero_Info!.IsNormalBoss;
                Assert.Equal(new Vector3(isBoss ? BossSize : 1), unit.Transform.LocalScale);
                Assert.Equal(unit.ViewerHero_Team == Side.Ally ? 0 : 180, unit.Transform.EulerAngles.Y, 0.01f);
            }
        );
        // The checks above would also pass if no unit were a boss, so this demands at least one
        // unit of size 2, and none in the guild's battle.
        Assert.Equal(!isGuildBoss, game.Heroes.Any(unit => unit.Transform.LocalScale.X == BossSize));
    }

    [Fact]
    public void The_nightmare_tower_bars_the_tiles_that_its_floor_leaves_closed_until_the_battle_is_over()
    {
        var ground = GameCtrl.Instance.AllyTile!.hexagon_ground;
        game.Fight(SampleBattles.Of((int)EBattleType.BattleTypeNightmareTower, 1));

        game.Show(speed: Sevenfold);
        Assert.Equal([true, true, true, true, true, true, false, false], ground.Select(tile => tile.Enabled));

        game.PlayToTheEnd();
        // The check above has shown that there are eight tiles, so this cannot pass on an empty
        // list.
        Assert.All(ground, tile => Assert.True(tile.Enabled));
    }

    [Theory]
    [InlineData("GetBackground")]
    [InlineData("GetEmptyHero")]
    [InlineData("DrawDimensionCard")]
    public void A_replay_plays_its_skill_scenes_and_rift_cards_through_even_when_a_script_they_ask_fails(
        string function
    )
    {
        game.Log.Expect("viewer script broken");
        // The function adds to a global counter before it raises the error, so the number of calls
        // can be read although each call fails.
        var broken = NotingScript.Run("return function() calls = (calls or 0) + 1 error('viewer script broken') end");
        var rift = function == "DrawDimensionCard";
        // DrawDimensionCard is replaced in the main script's table, with InitLua after the change;
        // the two scene functions are replaced in the table of SceneMain.
        if (rift)
        {
            LuaMgr.Instance.luaTable![function] = broken;
            LuaGlobal.InitLua();
        }
        else
            SceneMain.Instance!.luaTable![function] = broken;
        game.Fight(rift ? SampleBattles.Of((int)EBattleType.Dungeon_Dimension, 1, 1, 4) : SampleBattles.Read("full"));

        game.Show(ReplayMode.Skippable, Sevenfold);
        var calls = () => Convert.ToInt32(NotingScript.Run("return calls or 0"));
        // One call per card button: an error on one card must not keep the others from being
        // asked.
        if (rift)
            Assert.Equal(game.Hud._dimensionCardButtonCard.Length, calls());
        // Finds the area layer scaled during a skill scene, which gives the final check for a
        // scale of one something to prove.
        if (function == "GetBackground")
        {
            game.Until(() => CameraAnimate.Instance!.IsSkillCamera, limitSeconds: 1800);
            Assert.NotEqual(Vector3.One, SceneMain.Instance!.AreaLayer.Transform.LocalScale);
        }
        game.PlayToTheEnd();

        Assert.Equal(1, game.Closes);
        Assert.True(BattleViewer.BoardOf(Side.Ally).SceneObject.ActiveSelf);
        Assert.True(BattleViewer.BoardOf(Side.Enemy).SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, SceneMain.Instance!.AreaLayer.Transform.LocalScale);
    }

    [Fact]
    public void Random_battles_follow_each_other_on_the_pooled_models_and_none_hangs()
    {
        HashSet<EBattleAction> played = [];

        // One game serves the whole loop, so a battle starts from what the one before left behind,
        // and the seed identifies a failing battle.
        foreach (var seed in Enumerable.Range(0, Soak.Count(12, 500)))
        {
            var battle = SampleBattles.Random(seed);
            game.FrameSeconds = seed % 2 == 0 ? 1 / 60f : 1 / 30f;
            game.Fight(battle);
            game.Show(speed: Sevenfold);
            game.PlayToTheEnd();
            game.Advance(1);

            // Closes add up over the loop: after seed 4 there must be 5. A battle that closed
            // twice would break the count.
            Assert.Equal(seed + 1, game.Closes);
            played.UnionWith(
                Viewer
                    .Turns.SelectMany(turn => turn.list_data)
                    .SelectMany(source => source.listAction)
                    .Select(action => action.Code)
            );
        }
        // Superset takes the wanted set first. Without this check, random battles that held none
        // of these five actions would pass unnoticed.
        Assert.Superset(new HashSet<EBattleAction> { Attk, Heal, Marking_Die, Revive, Hidden_EffectAdd }, played);
    }

    [Fact]
    public void A_pick_your_team_battle_plays_once_its_match_start_has_gone()
    {
        const string MatchStart = "PopupLayerEventSelectBattleMatchStart";
        game.Fight(SampleBattles.Of((int)EBattleType.Event_SelectBattle, -1));
        game.Show(speed: Sevenfold);

        // autoCreate is off so that asking does not create the popup, and a missing one counts as
        // shown. The line passes only if the popup exists and is already hidden when Show returns.
        Assert.False(SceneMain.Instance!.GetLuaPopup(MatchStart, autoCreate: false)?.IsShow ?? true);
        game.PlayToTheEnd();
        Assert.Equal(1, game.Closes);
    }

    [Fact]
    public void The_sword_bearer_dashes_to_its_target_s_front_in_its_own_clips_and_is_home_again_when_its_turn_ends()
    {
        const int SwordBearer = 101;
        game.Fight(SampleBattles.Read("stage"));
        game.Show();
        var dasher = game.Heroes.First(unit => unit.ViewerModel_Index == SwordBearer);
        var others = game.Heroes.Where(unit => unit != dasher).ToList();
        List<string> seen = [];
        var (dashedHome, othersRanPlainly, closest) = (false, false, float.MaxValue);

        // Ends when both the dash home and another unit's plain run have been seen, or when the
        // replay is over, so the asserts below can report which of them was missing.
        game.Until(() =>
        {
            var step = $"{(BattleViewerHero.AnimationState)dasher.CurrentState}{(dasher.IsStay() ? "" : " away")}";
            if (seen.LastOrDefault() != step)
                seen.Add(step);
            // Measured only while striking away from home. Enemies are filtered anew each time, so
            // a fallen one no longer counts; Min throws if none is left alive.
            if (dasher.IsState(BattleViewerHero.AnimationState.Attack) && !dasher.IsStay())
                closest = Math.Min(closest, Enemies().Min(Distance));
            othersRanPlainly |= others.Any(unit =>
                unit.IsState(BattleViewerHero.AnimationState.Move) && !unit.IsStay()
            );
            dashedHome |= step == "Idle" && seen.Contains("AttackBack away");
            return Viewer.IsCloseWait || (dashedHome && othersRanPlainly);
        });

        // The markers start each slide after the clip's first steps, and the way back ends at home.
        var dash = seen[Math.Max(0, seen.FindIndex(step => step.EndsWith(" away")) - 1)..];
        // For Idle, AttackMove, AttackMove away, Attack away, AttackBack away, AttackBack, Idle
        // the first step away is at index 2, so the dash starts at 1 and its closing Idle is at 5.
        // Searching from 1 keeps a leading Idle from cutting the dash short.
        var idle = dash.IndexOf("Idle", 1);
        Assert.Equal(
            "AttackMove, AttackMove away, Attack away, AttackBack away, AttackBack, Idle",
            string.Join(", ", idle < 0 ? dash : dash[..(idle + 1)])
        );
        Assert.InRange(closest, 1, 3);
        Assert.True(othersRanPlainly, "No other unit ran to its targets without clips of its own.");

        IEnumerable<BattleViewerHero> Enemies() =>
            game.Heroes.Where(unit => unit.ViewerHero_Team == Side.Enemy && unit.IsLive());
        float Distance(BattleViewerHero enemy) => Vector3.Distance(enemy.Transform.Position, dasher.Transform.Position);
    }

    [Fact]
    public void A_skip_in_mid_motion_closes_once_and_the_next_battle_plays()
    {
        game.Fight(SampleBattles.Read("full"));
        game.Show(ReplayMode.Skippable);
        game.Until(() => game.Heroes.Any(unit => unit.IsMotion() && !unit.IsStay()));

        game.Hud.OnClick_Skip();
        game.Advance(5);
        Assert.Equal(1, game.Closes);
        AssertUnitsMatchTheResult();

        // Fight is not called again: the same battle is shown a second time, and the count goes on
        // from 1 to 2.
        game.Show(speed: Sevenfold);
        game.PlayToTheEnd();
        Assert.Equal(2, game.Closes);
    }

    [Fact]
    public void Placement_rows_that_are_no_texts_place_nothing_and_the_replay_plays_on()
    {
        game.Fight(SampleBattles.Read("stage"));
        // The log is edited as JSON and stored back as plain text, hence is_compress: false; the
        // number 5 joins rows that are otherwise texts.
        var log = System.Text.Json.Nodes.JsonNode.Parse(game.Battle.GetLogData())!;
        foreach (var rows in (string[])["first_unit_info", "first_pet_info", "first_unit_equipment"])
            log[rows]!.AsArray().Add(5);
        game.Battle.SetLogData(log.ToJsonString(), is_compress: false);

        game.Show(speed: Sevenfold);
        game.PlayToTheEnd();

        Assert.Equal(1, game.Closes);
        AssertUnitsMatchTheResult();
    }

    /// <summary>
    /// Replaces the whole member with a number, a truth value or an object. The object holds a
    /// comma-separated row, so it is the container alone that must keep the row from being used.
    /// </summary>
    [Theory]
    [InlineData("first_pet_info", "7")]
    [InlineData("first_unit_equipment", "true")]
    [InlineData("first_unit_equipment_option", "{\"0\":\"1,1,5,5\"}")]
    public void A_placement_member_that_is_no_list_places_nothing_from_it_and_the_replay_plays_on(
        string member,
        string value
    )
    {
        game.Fight(SampleBattles.Read("stage"));
        var log = System.Text.Json.Nodes.JsonNode.Parse(game.Battle.GetLogData())!;
        log[member] = System.Text.Json.Nodes.JsonNode.Parse(value);
        game.Battle.SetLogData(log.ToJsonString(), is_compress: false);

        game.Show(speed: Sevenfold);
        game.PlayToTheEnd();

        Assert.Equal(1, game.Closes);
        AssertUnitsMatchTheResult();
    }

    [Fact]
    public void A_unit_member_that_is_no_list_places_no_unit_and_the_replay_runs_to_the_end_of_its_log()
    {
        game.Fight(SampleBattles.Read("stage"));
        var log = System.Text.Json.Nodes.JsonNode.Parse(game.Battle.GetLogData())!;
        log["first_unit_info"] = "1,1,5,1001";
        game.Battle.SetLogData(log.ToJsonString(), is_compress: false);

        game.Show(speed: Sevenfold);
        game.Until(() => Viewer.IsCloseWait, 1800);

        // AssertUnitsMatchTheResult fails when there are no units, so this test checks the end and
        // the result code instead.
        Assert.Empty(game.Heroes);
        Assert.Equal(game.Battle.LogResultCode, Viewer.BattleStatus);
    }

    /// <summary>
    /// Detects a random draw by its trace in the generator. Both sides start from seed 5; if a roll
    /// is expected, the test takes one number from 0 to 99 from its own generator, and the next
    /// values must then agree. With enable 1 the roll is drawn even without a clip.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(1, true, true)]
    public void The_skill_camera_draws_its_roll_exactly_when_the_side_enables_its_options(
        int enable,
        bool hasClip,
        bool draws
    )
    {
        game.Fight(SampleBattles.Read("stage"));
        game.Show(ReplayMode.Stepped);
        var hero = game.Heroes.First(unit => unit.ViewerHero_Team == Side.Ally);
        if (!hasClip)
            hero.attackViewer!.skill_Camera_Clip = null;
        Assert.Equal(hasClip, hero.IsSkillCameraClip());
        Preferences.SetInt("BattleSetting_CaseAllyEnable", enable);
        Preferences.SetInt("BattleSetting_CaseAllyOption2", 0);
        var expected = new Random(5);
        if (draws)
            expected.Next(0, 100);

        // Seeded right before the call, so draws made while the replay was opening do not count.
        Chance.Seed(5);
        Viewer.MotionDirection(hero, (int)EBattleApplyTiming.Active, 1, isCri: false);

        Assert.Equal(expected.NextSingle(), Chance.Value);
    }

    [Fact]
    public void A_motion_target_without_a_position_is_passed_over()
    {
        game.Fight(SampleBattles.Read("stage"));
        var log = System.Text.Json.Nodes.JsonNode.Parse(game.Battle.GetLogData())!;
        // Picks only target lists that already have entries. The query runs while the loop below
        // adds to them, which works because it enumerates the arrays around these lists and not
        // the lists themselves.
        var targets =
            from round in log["battle_data"]!.AsArray()
            from turn in round!["round_data"]!.AsArray()
            from source in turn!["turn_data"]!.AsArray()
            where source!["action_target_list"] is System.Text.Json.Nodes.JsonArray { Count: > 0 }
            select source!["action_target_list"]!.AsArray();
        foreach (var list in targets)
            list.Add("2");
        game.Battle.SetLogData(log.ToJsonString(), is_compress: false);

        game.Show(speed: Sevenfold);
        game.PlayToTheEnd();

        Assert.Equal(1, game.Closes);
        AssertUnitsMatchTheResult();
    }

    [Fact]
    public void A_skip_during_a_skill_camera_gives_the_stage_back()
    {
        game.Fight(SampleBattles.Read("full"));
        game.Show(ReplayMode.Skippable);
        game.Until(() => CameraAnimate.Instance!.IsSkillCamera, limitSeconds: 1800);

        game.Hud.OnClick_Skip();
        game.Advance(3);

        Assert.Equal(1, game.Closes);
        Assert.True(BattleViewer.BoardOf(Side.Ally).SceneObject.ActiveSelf);
        Assert.True(BattleViewer.BoardOf(Side.Enemy).SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, SceneMain.Instance!.AreaLayer.Transform.LocalScale);
        Assert.All(game.Heroes, unit => Assert.True(unit.skinRenderer!.Enabled));
    }

    [Fact]
    public void A_view_closed_during_a_skill_camera_gives_the_stage_back()
    {
        game.Fight(SampleBattles.Read("full"));
        game.Show(ReplayMode.Skippable);
        game.Until(() => CameraAnimate.Instance!.IsSkillCamera, limitSeconds: 1800);

        // Hides the view without a skip, so putting the stage back cannot rest on the skip button
        // alone.
        game.Hud.Hide();
        game.Advance(1);

        Assert.True(BattleViewer.BoardOf(Side.Ally).SceneObject.ActiveSelf);
        Assert.True(BattleViewer.BoardOf(Side.Enemy).SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, SceneMain.Instance!.AreaLayer.Transform.LocalScale);
        Assert.All(game.Heroes, unit => Assert.True(unit.skinRenderer!.Enabled));
    }

    [Fact]
    public void Nothing_is_dealt_while_the_pause_popup_shows()
    {
        game.Fight(SampleBattles.Read("full"));
        game.Show();
        game.Until(() => DamageDealt() > 0);

        Viewer.ShowBattleViewerPause();
        // An action already under way gets time to finish before the figures are noted; only the
        // stretch after that must stand still.
        game.Advance(3);
        var held = (Viewer.Turn, DamageDealt());
        game.Advance(10);
        Assert.Equal(held, (Viewer.Turn, DamageDealt()));

        // Damage must rise again once the popup is hidden, which shows that the pause caused the
        // standstill and not the end of the log.
        SceneMain.Instance!.GetLuaPopup("PopupViewerPause")!.Hide();
        game.Until(() => DamageDealt() > held.Item2);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_pause_popup_opens_neither_while_closing_nor_over_a_result(
        bool isClosing,
        bool hasResult,
        bool opens
    )
    {
        game.Fight(SampleBattles.Read("full"));
        game.Show();
        game.Until(() => DamageDealt() > 0);
        var scene = SceneMain.Instance!;
        if (hasResult)
            scene.GetLuaPopup("PopupViewerResult")!.BaseShow(call_draw: false);
        Viewer.IsCloseWait = isClosing;

        Viewer.ShowBattleViewerPause();

        Assert.Equal(opens, scene.IsLuaPopup("PopupViewerPause"));
    }

    [Fact]
    public void A_step_back_undoes_a_turn_which_then_plays_the_same_again()
    {
        game.Fight(SampleBattles.Read("full"));
        game.Show(ReplayMode.Stepped, Sevenfold);
        // Waits until no action runs, so the noted turn and damage belong to a finished turn and
        // can be compared exactly after the step back.
        PlayByHand(() => DamageDealt() > 0 && !Viewer.IsAction);
        var (turn, dealt) = (Viewer.Turn, DamageDealt());
        PlayByHand(() => Viewer.Turn > turn && !Viewer.IsAction);

        Viewer.PlayNextTurn(BattleViewer.Backward);
        Assert.Equal((turn, dealt), (Viewer.Turn, DamageDealt()));

        // Playing on repeats the undone turn; if the step back had left part of it behind, the
        // totals would miss the result rows.
        PlayByHand(() => Viewer.IsCloseWait);
        AssertUnitsMatchTheResult();
    }

    /// <summary>
    /// The promised count replaces each model's attack events. With none the damage must still
    /// arrive, and with nine it must not be dealt nine times, so the totals are held against the
    /// log.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    public void Damage_counts_once_however_many_hits_a_model_promises(int promised)
    {
        game.Fight(SampleBattles.Read("stage"));
        game.Show(ReplayMode.Stepped, Sevenfold);
        foreach (var events in game.Heroes.Select(unit => unit.attackViewer!.events_Attack!))
        {
            var first = events[0];
            events.Clear();
            events.AddRange(Enumerable.Repeat(first, promised));
        }

        PlayByHand(() => Viewer.IsCloseWait);

        AssertUnitsMatchTheResult();
    }

    [Fact]
    public void Stepped_play_stores_the_result_only_when_skipped_and_then_steps_no_more()
    {
        game.Fight(SampleBattles.Read("stage"));
        game.Show(ReplayMode.Stepped, Sevenfold);
        PlayByHand(() => Viewer.IsCloseWait);
        game.Advance(5);
        // Played to its end by hand, the replay leaves the status at 0 and does not close; the
        // jump to the end below stores the result code.
        Assert.Equal((0, 0), (Viewer.BattleStatus, game.Closes));

        Viewer.PlayNextTurn(BattleViewer.ToTheEnd);
        var (status, turn) = (Viewer.BattleStatus, Viewer.Turn);
        // Both steps must be ignored once the result is stored, so the turn noted before them has
        // to stand.
        Viewer.PlayNextTurn(BattleViewer.Backward);
        Viewer.PlayNextTurn(-5);

        Assert.Equal((game.Battle.LogResultCode, turn), (status, Viewer.Turn));
        Assert.NotEqual(0, status);
        AssertUnitsMatchTheResult();
    }

    /// <summary>
    /// Sums what the units have dealt so far, so it falls again when a turn is undone.
    /// </summary>
    long DamageDealt() => game.Heroes.Sum(unit => unit.CurrentData.MeterSendDamage);

    /// <summary>Presses the step-forward button whenever the replay waits for it.</summary>
    void PlayByHand(Func<bool> isFarEnough) =>
        game.Until(
            () =>
            {
                // Asked before the button is pressed, so the replay is not moved a step past the
                // wanted point.
                if (isFarEnough())
                    return true;
                if (!Viewer.IsAction)
                    Viewer.NextAction();
                return false;
            },
            limitSeconds: 1800
        );

    /// <summary>
    /// Holds each unit's live figures against its row in the log's result: field 4 is compared with
    /// the health, 9 and 10 with damage sent and received, 11 and 12 with healing sent and
    /// received.
    /// </summary>
    void AssertUnitsMatchTheResult()
    {
        Assert.NotEmpty(game.Heroes);
        foreach (var unit in game.Heroes)
        {
            var (team, pos, state) = (unit.ViewerHero_Team, unit.ViewerHero_Pos, unit.CurrentData);
            long Result(int field) => game.Battle.GetLogResultValueData(team, pos, field);
            Assert.Equal(
                (team, pos, Result(4), Result(9), Result(10), Result(11), Result(12)),
                (
                    team,
                    pos,
                    state.Health,
                    state.MeterSendDamage,
                    state.MeterRecvDamage,
                    state.MeterSendHeal,
                    state.MeterRecvHeal
                )
            );
        }
    }
}
