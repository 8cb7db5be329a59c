/*
 * Runs the guild boss over HTTP, with the best damage kept in the guild's document. A client first
 * calls battleStart, where Start has the battle fought and returns its result, and then
 * battleSave, where Save matches the named battle with the player's last one, records its damage
 * and pays the reward. Both go through Visiting, which turns the game's refusals into the guild
 * service's. List and Rank only read what is stored.
 */
using System.Text.Json.Nodes;
using Google.Protobuf;
using Ostrel.BattleLogic;

namespace Vorlund.Sample.Server;

/// <summary>Every guild has the same boss, who is always open. Members rank by their best damage.</summary>
internal sealed class GuildBoss(Lazy<Rules> rules)
{
    const int BossId = 1;
    const int Reward = 3;
    const long OpenSeconds = 24 * 60 * 60;

    public void Map(Routes routes)
    {
        routes.Get("/team/{guild}/bosses", List);
        routes.Post<Carried>("/team/{guild}/bosses/{boss}/battleStart", Start);
        routes.Post<Carried>("/team/{guild}/bosses/{boss}/battleSave", Save);
        routes.Get("/team/{guild}/bosses/{boss}/leaderboard", Rank);
    }

    static object List(Call call)
    {
        var (guild, member) = GuildService.Inside(call);
        // EndTime is a day from the moment of asking, so it moves on with each call.
        var boss = new
        {
            BossUuId = $"{guild.Id}-boss",
            BossId = $"{BossId}",
            EndTime = Clock.UnixSeconds + OpenSeconds,
            MyMaxDamage = member.BestDamage,
        };
        return new
        {
            BossInfo = new[] { boss },
            DamageRecord = new Dictionary<string, long> { [boss.BossId] = member.BestDamage },
        };
    }

    static object Rank(Call call)
    {
        var (guild, caller) = GuildService.Inside(call);
        // Members with no damage are left out. Equal damage keeps the members' order but does not
        // share a place: 9,200, 5,400 and 5,400 get 1, 2 and 3.
        var ranks = guild
            .Members.Where(member => member.BestDamage > 0)
            .OrderByDescending(member => member.BestDamage)
            .Select(
                (member, place) =>
                    new
                    {
                        UserId = $"{member.Id}",
                        Damage = member.BestDamage,
                        Rank = place + 1,
                        UserInfo = new
                        {
                            Usid = $"{member.Id}",
                            UserNickname = member.Name,
                            MstPortraitId = $"{member.Portrait}",
                            GuildId = guild.Id,
                            GuildName = guild.Name,
                        },
                    }
            )
            .ToList();
        // MyRank is null for a caller who has dealt no damage yet.
        return new { Leaderboards = ranks, MyRank = ranks.Find(rank => rank.UserId == $"{caller.Id}") };
    }

    object Start(Call call, Carried carried)
    {
        // Called for its refusal alone: a caller outside the guild gets no battle.
        GuildService.Inside(call);
        var reply = Visiting(
            call,
            visit =>
            {
                var order = JsonParser.Default.Parse<Proto.BattlePlayPostData>(carried.CustomData);
                if (!GlobalFunction.IsBattleGuildBoss(order.Type) || order.Value1 != BossId)
                    throw GameError.Senseless;
                visit.Reply.BattlePlayClientResult = Battles.Fight(visit, order);
            }
        );
        return new Carried(reply.BattlePlayClientResult.ToString());
    }

    object Save(Call call, Carried carried)
    {
        var (guild, member) = GuildService.Inside(call);
        var reply = Visiting(
            call,
            visit =>
            {
                var named = (string?)JsonNode.Parse(carried.CustomData)?["battleLogIds"]?[0];
                // Only the player's last battle can be saved, and it must be both the one named
                // and a guild boss battle.
                if (
                    visit.State.LastBattle is not { } battle
                    || battle.Id != named
                    || !GlobalFunction.IsBattleGuildBoss(battle.ReadOrder().Type)
                )
                    throw GameError.Senseless;
                // A save sent again, whose first reply was lost, gets that reply and is paid once.
                if (battle.Receipt != null)
                {
                    visit.Reply.MergeFrom(battle.Receipt);
                    visit.IsAnswered = true;
                    return;
                }
                member.BestDamage = Math.Max(member.BestDamage, battle.Damage);
                visit.Pay(Reward);
                // The bytes are taken when Afterwards runs, not here, so the receipt holds the
                // reply as it is then.
                visit.Afterwards = () => battle.Receipt = visit.Reply.ToByteArray();
            }
        );
        // Reached only when Visiting has not thrown. It stores the new best damage, since member
        // is an object in this guild's own list.
        guild.Save(call.Store);
        return new { RewardData = reply.ToString(), ResultData = "{}" };
    }

    Proto.UserDataRes Visiting(Call call, Action<Visit> handle)
    {
        try
        {
            return Visit.Make(call.Store, rules.Value, call.Caller, new(), handle);
        }
        catch (Exception refusal) when (refusal is GameError or IOException or System.Text.Json.JsonException)
        {
            // Protobuf's parse errors are IOExceptions, so a malformed order is refused here just
            // as a senseless one is.
            throw Guild.Refusal(GuildRefusal.NotAllowed);
        }
    }

    sealed record Carried(string CustomData);
}
