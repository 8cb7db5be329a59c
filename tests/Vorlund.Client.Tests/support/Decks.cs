namespace Vorlund.Client.Tests;

/// <summary>Sets up what the deck screen would.</summary>
static class Decks
{
    /// <summary>Selects a battle, and gives the player the sample's heroes from 101, with the ids and places from 1.</summary>
    public static void SelectBattle(this TablesHost game, EBattleType type, long value, int heroes = 5, int waves = 1)
    {
        var player = game.Player;
        (player.SelectBattleType, player.SelectBattleValue1) = ((int)type, value);
        player.InitBattleWave(waves);
        for (var position = 1; position <= heroes; position++)
        {
            player.ListHeroAll.Add(game.GiveHero(position, 100 + position));
            player.SetDeckUnique((int)type, 1, position, position);
        }
    }

    public static long[] Deck(this UserData player) =>
        [.. Enumerable.Range(1, 8).Select(position => player.GetDeckUnique(player.SelectBattleType, 1, position))];

    /// <summary>The enciphered log of a stage, as a server would send it.</summary>
    public static string LogWithSeed(int seed)
    {
        var (clientTables, tables, input) = (
            GlobalInventory.DataManager,
            SampleBattles.ReadTables(),
            SampleBattles.Read("stage")
        );
        tables.ParsePostProcess();
        input.seed = seed;
        var log = input.PlayOut(tables);
        GlobalInventory.DataManager = clientTables;
        return log;
    }
}
