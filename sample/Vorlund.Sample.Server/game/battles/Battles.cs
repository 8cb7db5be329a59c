using Google.Protobuf;
using Ostrel.BattleLogic;
using static Ostrel.BattleLogic.GlobalFunction;

namespace Vorlund.Sample.Server;

/// <summary>A battle is decided when it is played, and paid for when the client has shown it and saves it.</summary>
internal static class Battles
{
    const int ChallengeReward = 3;
    const int ArenaWaves = 3;

    /// <summary>The health of a layer of the sample cave's only boss.</summary>
    const string CaveBossHealth = "enemy_hp_1";

    public static void Play(Visit visit)
    {
        var order = visit.Request.BattlePlay;
        if (order == null || !IsOffered(visit, order))
            throw GameError.Senseless;
        if (IsBattleDimension(order.Type))
            RiftCards.Start(visit, Begin(visit, order));
        else
            visit.Reply.BattlePlayClientResult = Fight(visit, order);
    }

    /// <summary>Plays all waves, without asking whether the player may.</summary>
    public static Proto.BattlePlayClientResult Fight(Visit visit, Proto.BattlePlayPostData order)
    {
        var battle = Begin(visit, order);
        var waves = Enumerable
            .Range(1, IsBattleArenaAdvanced(order.Type) ? ArenaWaves : 1)
            .Select(wave => Simulation.Run(visit, battle, wave))
            .ToList();
        (battle.IsWon, battle.Damage) = (2 * waves.Count(wave => wave.IsWin) > waves.Count, waves[0].ResultDamage);
        return Simulation.Report(battle, waves);
    }

    public static void Save(Visit visit)
    {
        var (battle, save) = (visit.State.LastBattle, visit.Request.BattleSave);
        // A guild boss fight is settled by the guild, which records its damage; it is paid on that road alone.
        if (
            battle is not { OpenLog: null }
            || save?.BattleLogIds.FirstOrDefault() != battle.Id
            || save.Tokens.FirstOrDefault() != battle.Token
            || IsBattleGuildBoss(battle.ReadOrder().Type)
        )
            throw GameError.Senseless;
        if (battle.Receipt != null)
        {
            visit.Reply.MergeFrom(battle.Receipt);
            visit.IsAnswered = true;
            return;
        }
        Settle(visit, battle, battle.ReadOrder());
        visit.Afterwards = () => battle.Receipt = visit.Reply.ToByteArray();
    }

    static PlayedBattle Begin(Visit visit, Proto.BattlePlayPostData order) =>
        visit.State.LastBattle = new(order.ToByteArray(), visit.Rules.Dice.Next());

    static bool IsOffered(Visit visit, Proto.BattlePlayPostData order) =>
        (EBattleType)order.Type switch
        {
            EBattleType.Chapter => order.Value1 == visit.State.StagesCleared + 1,
            EBattleType.ArenaAttack or EBattleType.ArenaAdvancedAttack => order.Value1 < 0,
            EBattleType.Dungeon_AbyssCave1 => true,
            // The sample's tower has one floor, which can be climbed again.
            EBattleType.BattleTypeNightmareTower => order.Value1 == 1,
            _ => IsBattleDimension(order.Type)
                && order.Value1 == Challenges.RiftLevel
                && order.Value3 == Challenges.NextRiftTile(visit),
        };

    /// <summary>The layers of the cave's boss that a total of damage breaks: each holds its own health after all before it.</summary>
    static int CaveLayersBroken(Visit visit, long damage)
    {
        var (health, broken) = (0L, 0);
        foreach (var layer in visit.Rules.Rows("AbyssCaveEnemyInfo"))
        {
            health += layer.GetLongValue(CaveBossHealth);
            if (damage < health)
                break;
            broken++;
        }
        return broken;
    }

    static void Settle(Visit visit, PlayedBattle battle, Proto.BattlePlayPostData order)
    {
        var state = visit.State;
        // Counted once the battle has been fought to its end: one left in the middle is never saved.
        state.Count(IsBattleChapter(order.Type) ? Deed.FightStage : Deed.FightChallenge);
        if (IsBattleAbyssCave(order.Type))
        {
            // The boss's bar holds a chest on each of its layers, and each is won once, by the run that first breaks
            // it. The sample has no table of chests, so each pays what a challenge does.
            var chests = CaveLayersBroken(visit, battle.Damage) - CaveLayersBroken(visit, state.BestCaveDamage);
            state.BestCaveDamage = Math.Max(state.BestCaveDamage, battle.Damage);
            if (chests > 0)
                visit.Pay(ChallengeReward, chests);
        }
        else if (battle.IsWon && IsBattleChapter(order.Type))
        {
            visit.Pay(visit.Rules.Row("StageReward", ++state.StagesCleared).GetIntValue("mst_reward_id"));
        }
        else if (battle.IsWon)
        {
            state.RiftStepsCleared += IsBattleDimension(order.Type) ? 1 : 0;
            visit.Pay(ChallengeReward);
        }
    }
}
