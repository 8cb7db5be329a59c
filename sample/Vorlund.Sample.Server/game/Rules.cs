using Ostrel.BattleLogic;
using Tables = Ostrel.BattleLogicRunner.Server.DataManager;

namespace Vorlund.Sample.Server;

/// <summary>The sample's tables, as the server reads them.</summary>
internal sealed class Rules
{
    public const int Gold = 2001;
    public const int Elixir = 2002;
    public const int Ruby = 2003;
    public const int SummonStone = 2051;

    const int StartingReward = 1;

    static readonly int[] StartingHeroes = [101, 102, 103, 104, 105];

    readonly string cipherKey;
    readonly string cipherVector;

    /// <summary>Reads the tables, and installs the keys with which battle logs are enciphered.</summary>
    public Rules(string contentFolder)
    {
        (cipherKey, cipherVector) = ReadKeys(contentFolder);
        VorUtil.Configure(cipherKey, cipherVector);
        // Several files can feed one table, so they are read in the same order as the battle host reads them.
        foreach (
            var path in Directory.GetFiles(Path.Combine(contentFolder, "csv"), "*.csv").Order(StringComparer.Ordinal)
        )
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (
                !name.StartsWith("Language", StringComparison.Ordinal)
                && !Tables.ParseProcess(name, VorUtil.ReadWhole(path, FileShare.Read))
            )
                throw new IOException($"The table {name} is broken: {Tables.ErrorMessage.ReplaceLineEndings(" ")}");
        }
        Tables.ParsePostProcess();
        Missions = [.. Rows("PeriodMission").Select(MissionOf)];
    }

    /// <summary>
    /// Holds the content's tables to what the game reads of them, as the game's start does, so that the server plays by
    /// no table that would read as 0 or as nothing. The server draws no figure: one without its model is the game's to
    /// refuse.
    /// </summary>
    /// <exception cref="StartRefusal">A table is one that the game would refuse.</exception>
    public static void CheckTables(string contentFolder)
    {
        if (TableRefusal.OfFolder(Path.Combine(contentFolder, "csv")) is { } faults)
            throw new StartRefusal(ServerReasons.TablesRefused, [contentFolder, faults]);
    }

    /// <summary>The keys of the battle logs, from the content's settings or the environment, as the game reads them.</summary>
    /// <exception cref="IOException">The settings are unreadable, or a key is not of the cipher's length.</exception>
    public static (string Key, string Vector) ReadKeys(string contentFolder)
    {
        var path = Path.Combine(contentFolder, ContentSettings.FileName);
        ContentSettings settings;
        try
        {
            settings = ContentSettings.Parse(File.ReadAllText(path));
        }
        catch (InvalidDataException failure)
        {
            throw new IOException($"The settings file {path} {failure.Message}.");
        }
        try
        {
            return (
                settings.TextOfBytes("cipher_key", TextCipher.KeyBytes),
                settings.TextOfBytes("cipher_vector", TextCipher.VectorBytes)
            );
        }
        catch (InvalidDataException failure)
        {
            throw new IOException(failure.Message);
        }
    }

    public Tables Tables { get; } = new();

    /// <summary>Seeds battles and draws summons. A server for development rolls the same numbers in every run.</summary>
    public Random Dice { get; init; } = Random.Shared;

    public IReadOnlyList<Mission> Missions { get; }

    /// <summary>The plain form of a content file's text, which may be plain already.</summary>
    public string Decipher(string text) =>
        TextCipher.TryDecrypt(text, cipherKey, cipherVector, out var plain) ? plain : text;

    /// <summary>A table's rows in key order, as the game and the battles read them.</summary>
    public IEnumerable<DataDynamic> Rows(string table) => Tables.GetDynamicList(table) ?? [];

    public DataDynamic Row(string table, long key) =>
        Tables.GetDynamicData(table, key, notnull: false) ?? throw GameError.Senseless;

    public IEnumerable<(int Item, long Count, int Grade)> Reward(int id) =>
        Rows("RewardList")
            .Where(row => row.Key1 == id)
            .Select(row => (row.GetIntValue("mst_item_id"), row.GetLongValue("amount"), row.GetIntValue("grade")));

    /// <summary>Pets join the player along the road.</summary>
    public IEnumerable<long> PetsOf(PlayerState state) =>
        Rows("StageReward")
            .Where(row => row.Key1 <= state.StagesCleared)
            .Select(row => row.GetLongValue("mst_battle_pet_id"))
            .Where(pet => pet != 0);

    public PlayerState Newcomer(Player player)
    {
        // The sample has no naming of players, so a number stands for each: it reads the same in every language.
        var state = new PlayerState { Name = $"#{player.Id % 10_000:0000}" };
        foreach (var hero in StartingHeroes)
            state.Recruit(hero, Row("Character", hero).GetIntValue("base_grade"));
        foreach (var (item, count, grade) in Reward(StartingReward))
            state.Add(item, count, grade);
        return state;
    }

    Mission MissionOf(DataDynamic row)
    {
        var task = Row("Mission", row.GetLongValue("mst_mission_id"));
        return new(
            row.Key1,
            (Deed)task.GetIntValue("action_id"),
            task.GetIntValue("mission_value"),
            row.GetIntValue("mst_reward_id")
        );
    }
}

internal sealed record Mission(long Id, Deed Deed, int Goal, int Reward);
