/*
 * Checks that damaged preference documents, whether kept on the device or sent by the server, can
 * be loaded and read without an exception. The constructor has the player save a realistic set of
 * values. Each test decrypts that saved text, has DocumentMutations derive spoilt variants of it,
 * and puts each variant through the matching load call and then ReadAll. Outcome turns an
 * exception into text, so a sweep runs through all the variants and reports the failures together
 * at the end.
 */
using Newtonsoft.Json.Linq;

namespace Vorlund.Client.Tests;

/// <summary>
/// Every member of what the device and the server keep for the player, spoilt in every way, read back by every reader
/// that the game and its scripts have: each reads leniently, and none throws.
/// </summary>
public sealed class StoredDocumentSweepTests : IDisposable
{
    /// <summary>
    /// The literal keys userdata_7 and userdata_prefs_7 in the tests end in this number, so they
    /// must change with it.
    /// </summary>
    const long Usid = 7;
    const int Endless = (int)EBattleType.Dungeon_Endless;

    readonly TemporaryFolder data = new();
    readonly TablesHost game;

    public StoredDocumentSweepTests()
    {
        game = new TablesHost(data.Path);
        game.Player.Usid = Usid;
        game.Player.LoadPlayerPrefs();
        game.Player.IsLoadedUserData = true;
        game.GiveHero(41, 101);
        game.Player.SetDeckUnique(Endless, 1, 3, 41);
        game.Player.InitBattleWave(3);
        game.Player.SetSaveBattleWave(2, "log-2", "token-2");
        // One preference of each kind (text, whole number, fraction, flag) gives the mutations
        // members of different types to spoil.
        game.Player.SetPlayerPrefs("Nickname", "Tamsin");
        game.Player.SetPlayerPrefs("Count", 12);
        game.Player.SetPlayerPrefs("Rate", 0.5f);
        game.Player.SetPlayerPrefs("Seen", true);
        game.Player.SavePlayerPrefs();
    }

    public void Dispose()
    {
        game.Dispose();
        data.Dispose();
    }

    [Theory]
    [InlineData("userdata_7")]
    [InlineData("userdata_prefs_7")]
    public void A_spoilt_document_kept_on_the_device_reads_leniently(string key)
    {
        // Taken once, before the loop overwrites the key. Its member names also drive the reads,
        // so a member that a mutation removed is still asked for.
        var kept = VorUtil.AesDecrypt(Preferences.GetString(key));
        var faults = new List<string>();
        foreach (var (name, json) in DocumentMutations.Of(kept))
        {
            Preferences.SetString(key, VorUtil.AesEncrypt(json));
            if (Outcome(() => game.Player.LoadPlayerPrefs(), () => ReadAll(MembersOf(kept), server: false)) is { } seen)
                faults.Add($"{name}: {seen}");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void A_spoilt_document_kept_by_the_server_reads_leniently()
    {
        var kept = VorUtil.AesDecrypt(Preferences.GetString("userdata_prefs_7"));
        var faults = new List<string>();
        foreach (var (name, json) in DocumentMutations.Of(kept))
        {
            // The same JSON goes in here compressed and not encrypted, because that is the form
            // LoadServerPrefs takes.
            var sent = Ostrel.BattleLogic.VorUtil.ZipCompress(json);
            if (
                Outcome(() => game.Player.LoadServerPrefs(sent), () => ReadAll(MembersOf(kept), server: true)) is
                { } seen
            )
                faults.Add($"{name}: {seen}");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    static string[] MembersOf(string json) => [.. JObject.Parse(json).Properties().Select(member => member.Name)];

    void ReadAll(string[] keys, bool server)
    {
        var player = game.Player;
        // Every key is read as all five types, whatever it was saved as, so that "Tamsin" is also
        // asked for as a number.
        foreach (var key in keys)
            if (server)
                _ = (
                    player.GetServerPrefsToInt(key),
                    player.GetServerPrefsToLong(key),
                    player.GetServerPrefsToFloat(key),
                    player.GetServerPrefsToBool(key),
                    player.GetServerPrefsToString(key)
                );
            else
                _ = (
                    player.GetPlayerPrefsToInt(key),
                    player.GetPlayerPrefsToLong(key),
                    player.GetPlayerPrefsToFloat(key),
                    player.GetPlayerPrefsToBool(key),
                    player.GetPlayerPrefsToString(key)
                );
        // The arguments repeat those of the constructor's deck and wave, so that these readers
        // meet the spoilt values.
        _ = (player.GetDeckUnique(Endless, 1, 3), player.GetDeckCount(Endless, 1));
        _ = (player.GetSaveBattleWaveLogId(2), player.GetSaveBattleWaveToken(2));
    }

    /// <summary>
    /// Gives null when both steps finish. A load that throws skips the read, so a variant reports
    /// one failure at most.
    /// </summary>
    static string? Outcome(Action load, Action read)
    {
        try
        {
            load();
            read();
            return null;
        }
        catch (Exception failure)
        {
            return $"{failure.GetType().Name}: {failure.Message}";
        }
    }
}
