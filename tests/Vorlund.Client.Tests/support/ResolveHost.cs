using System.Globalization;
using Google.Protobuf;
using Newtonsoft.Json.Linq;
using Ostrel.BattleLogic;

namespace Vorlund.Client.Tests;

/// <summary>A game that is handed replies directly.</summary>
sealed class ResolveHost : TestHost
{
    public const string Refresh = "/user/get_data.php";
    public const string FailureLog = "[ProtoBufResp][Exception]";
    public const long Me = 77;

    readonly ProtoParser parser = new();

    /// <param name="tables">Beside the sample's, or in their place. Each reads "Name: marks / names / row / row".</param>
    public ResolveHost(params string[] tables)
        : base(contentFolder: SampleContent.Folder)
    {
        new ClientSettings
        {
            CipherKey = new('k', 32),
            CipherVector = new('v', 16),
            XorKey = "resolvekeys",
            Gateway = """{"real_server_info":{}}""",
        }.Install();
        Log.Expect("cant find TutorialMgr");
        GlobalInventory.DataManager = new DataManager();
        Lang.LanguageType = SystemLanguage.English;
        Player = UserData.Instance;
        Player.Usid = Me;
        LoadTables(tables);
        NotingScript.Start();
    }

    public UserData Player { get; }

    /// <summary>The user data is JSON, whose names need no quotes.</summary>
    public void Resolve(string data, string path = "/call", Action<NetworkHandler>? prepare = null) =>
        Resolve(JsonParser.Default.Parse<Proto.UserDataRes>($"{JObject.Parse($"{{{data}}}")}"), path, prepare);

    public void Resolve(Proto.UserDataRes data, string path = "/call", Action<NetworkHandler>? prepare = null)
    {
        var reply = new NetworkHandler
        {
            Url = path,
            ProtoResponse = new() { Data = data },
        };
        prepare?.Invoke(reply);
        parser.InitProtoParser(reply);
    }

    public void ResolveJson(string text) => parser.InitProtoParser(new() { ResultData = text });

    /// <summary>Checks a record, named as "Table key key", against "name=value name=value". An absent value reads "none".</summary>
    public void AssertRecord(string place, string expected)
    {
        var words = place.Split(' ');
        long[] keys = [.. words.Skip(1).Select(long.Parse), 0, 0, 0];
        var record = Player
            .GetDynamicInfoDict(words[0])
            .Values.FirstOrDefault(held => (held.Key1, held.Key2, held.Key3) == (keys[0], keys[1], keys[2]));
        AssertValues(
            expected,
            name =>
                record?.Values.ContainsKey(name) == true
                    ? record.GetValue(name)
                    : record?.ValueStrs.GetValueOrDefault(name) ?? (object)"none"
        );
    }

    /// <summary>Checks the timers against "id=seconds id=seconds".</summary>
    public void AssertTimers(string expected) => AssertValues(expected, id => Player.GetTimer(int.Parse(id)));

    static void AssertValues(string expected, Func<string, object> read) =>
        Xunit.Assert.Equal(
            expected.Split(' '),
            expected
                .Split(' ')
                .Select(pair => pair.Split('=')[0])
                .Select(name => $"{name}={Convert.ToString(read(name), CultureInfo.InvariantCulture)}")
        );

    // Queued over the packaged tables, as the game's own: as downloads, tables of only the columns that a case needs
    // would be refused.
    void LoadTables(string[] tables)
    {
        this.Await(DataMgr.Instance.AddLoadDataAll);
        foreach (var parts in tables.Select(table => table.Split(": ", 2)))
            DataMgr.Instance.AddLoadData(parts[0], parts[1].Replace(" / ", "\n"));
        Xunit.Assert.True(
            this.Await<bool>(done => DataMgr.Instance.LoadData(complete: done)),
            $"The tables did not load: {DataMgr.Instance.ErrorTitle} {DataMgr.Instance.ErrorMessage}. "
                + $"The log's errors: {string.Join(" | ", Log.Errors)}"
        );
    }
}
