namespace Vorlund.Client.Tests;

public sealed class StoredStateTests : IDisposable
{
    const long BigId = 9_007_199_254_740_993;
    const int Endless = (int)EBattleType.Dungeon_Endless;

    readonly TemporaryFolder data = new();

    public StoredStateTests()
    {
        using var game = LoggedIn(7);
        game.Player.SetDeckUnique(Endless, 1, 3, BigId);
        game.Player.SetDeckUnique((int)EBattleType.GuildWarDefend, 2, 1, BigId);
        game.Player.SetPlayerPrefs("Nickname", "Tamsin");
        game.Player.InitBattleWave(3);
        game.Player.SetSaveBattleWave(2, "2024-01-02T03:04:05Z", "wave-token");
        game.Player.ViewerSpeedType = 3;
        game.SetFocused(false);
    }

    public void Dispose() => data.Dispose();

    [Fact]
    public void Decks_preferences_and_wave_ids_survive_a_restart_enciphered()
    {
        var onDisk = string.Concat(
            Directory.GetFiles(data.Path, "*", SearchOption.AllDirectories).Select(File.ReadAllText)
        );
        Assert.Contains("userdata_7", onDisk);
        Assert.All(["Tamsin", "wave-token", $"{BigId}"], secret => Assert.DoesNotContain(secret, onDisk));

        using var game = LoggedIn(7);
        Assert.Equal(3, game.Player.GetDeckHeroNumber(Endless, 1, BigId));
        Assert.Equal(1, game.Player.GetDeckHeroBattleWave(Endless, BigId));
        Assert.Equal("Tamsin", game.Player.GetPlayerPrefsToString("Nickname"));
        Assert.Equal("2024-01-02T03:04:05Z", game.Player.GetSaveBattleWaveLogId(2));
        Assert.False(game.Player.IsDeckNotEmpty((int)EBattleType.GuildWarDefend, 2));
    }

    [Fact]
    public void A_wave_saved_without_its_ids_waits_for_nothing_before_a_restart_as_after_it()
    {
        using (var game = LoggedIn(7))
        {
            game.Player.InitBattleWave(3);
            game.Player.SetSaveBattleWave(2, null, null);

            Assert.Equal((false, "", ""), WaitingWave(game));
            game.SetFocused(false);
        }

        using var restarted = LoggedIn(7);
        restarted.Player.InitBattleWave(3);
        Assert.Equal((false, "", ""), WaitingWave(restarted));
    }

    [Fact]
    public void The_next_user_sees_nothing_of_the_one_before()
    {
        using var game = LoggedIn(7);
        Assert.Equal(3, game.Player.ViewerSpeedType);

        game.Player.InitUserData(all_init: true);
        LogIn(game, 8);

        Assert.Equal(
            (0, "", 1),
            (
                game.Player.GetDeckCount(Endless, 1),
                game.Player.GetPlayerPrefsToString("Nickname"),
                game.Player.ViewerSpeedType
            )
        );
    }

    [Fact]
    public void A_corrupted_text_costs_only_what_it_held()
    {
        using var game = new TablesHost(data.Path);
        Preferences.SetString("userdata_7", "AAAA not a cipher text");

        LogIn(game, 7);

        Assert.Equal(
            (0, "Tamsin"),
            (game.Player.GetDeckCount(Endless, 1), game.Player.GetPlayerPrefsToString("Nickname"))
        );
    }

    [Fact]
    public void The_servers_preferences_replace_unsent_ones_and_convert_leniently()
    {
        using var game = LoggedIn(7);
        game.Player.SetServerPrefs("unsent", true);

        game.Player.LoadServerPrefs(Ostrel.BattleLogic.VorUtil.ZipCompress("""{"p-day2": 1, "count": "12"}"""));

        Assert.Equal(
            (false, true, 12),
            (
                game.Player.GetServerPrefsToBool("unsent"),
                game.Player.GetServerPrefsToBool("p-day2"),
                game.Player.GetServerPrefsToInt("count")
            )
        );
    }

    static (bool, string, string) WaitingWave(TablesHost game) =>
        (game.Player.IsSaveBattleWave(), game.Player.GetSaveBattleWaveLogId(2), game.Player.GetSaveBattleWaveToken(2));

    static void LogIn(TablesHost game, long usid)
    {
        game.Player.Usid = usid;
        game.Player.LoadPlayerPrefs();
        game.Player.IsLoadedUserData = true;
        game.GiveHero(BigId, 101);
    }

    TablesHost LoggedIn(long usid)
    {
        var game = new TablesHost(data.Path);
        LogIn(game, usid);
        return game;
    }
}
