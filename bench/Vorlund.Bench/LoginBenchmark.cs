/*
 * Times how a login reply is resolved into the player's dictionaries, and how that time grows with
 * the account. Run keeps one ResolveHost for both sizes. Time builds a reply outside the timed
 * work, then resolves the same reply again and again. Reply draws its heroes and items from the
 * rows of the loaded tables.
 */
using Vorlund.Client;
using Vorlund.Client.Tests;

namespace Vorlund.Bench;

/// <summary>Resolving a login reply with 500 heroes and 5,000 items into an empty player, and ten times as much.</summary>
internal sealed class LoginBenchmark : IBenchmark
{
    const int Heroes = 500;
    const int ItemsForEachHero = 10;
    const int WornParts = 4;
    const int Runs = 15;

    public IEnumerable<Figure> Run()
    {
        using var game = new ResolveHost();
        var usual = Time(game, Heroes);
        yield return new("net.login_ms", usual, AtMost: 50);
        // Ten times the heroes also means ten times the items, so linear growth gives about 10 and
        // the bound leaves a little above it.
        yield return new("net.login_growth", Time(game, Heroes * 10) / usual, AtMost: 12);
    }

    static double Time(ResolveHost game, int heroes)
    {
        var reply = Reply(heroes);
        return Measure.MedianMilliseconds(
            () =>
            {
                // Without this, later runs would meet the entries of the run before. The clearing
                // is part of the measured time.
                game.Player.DictHero.Clear();
                game.Player.DictItem.Clear();
                game.Resolve(reply, ResolveHost.Refresh);
            },
            Runs,
            warmUp: TimeSpan.FromSeconds(5)
        );
    }

    static Proto.UserDataRes Reply(int heroes)
    {
        // The fixed seed gives the same reply each time the program runs on the same tables.
        var random = new Random(1);
        var reply = new Proto.UserDataRes { HeroSelect = new(), ItemSelect = new() };
        for (var hero = 1; hero <= heroes; hero++)
        {
            reply.HeroSelect.Select.Add(
                new Proto.Hero
                {
                    HeroUuid = hero,
                    HeroId = AnyKeyOf("Character"),
                    Star = random.Next(3, 7),
                    Level = random.Next(1, 60),
                }
            );
            // Item ids do not overlap between heroes: hero 1 has 10 to 19, hero 2 has 20 to 29.
            // The first four carry the hero's number, the others 0.
            for (var item = 0; item < ItemsForEachHero; item++)
                reply.ItemSelect.Select.Add(
                    $"{hero * ItemsForEachHero + item},1,{AnyKeyOf("ItemEquipment")},1,0,{random.Next(1, 4)},{(item < WornParts ? hero : 0)},0,0,0"
                );
        }
        return reply;

        int AnyKeyOf(string table) =>
            (int)DataMgr.GetDynamicDataByOrder(table, random.Next(DataMgr.GetDynamicDataSize(table)))!.Key1;
    }
}
