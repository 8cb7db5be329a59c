using System.Text;
using Newtonsoft.Json;

namespace Vorlund.Client.Tests;

/// <summary>A game that runs the scripts which the test has packaged or published. Scripts report by calling "note".</summary>
sealed class ScriptHost : TablesHost
{
    const string MainScript = "LuaMgr.lua";

    /// <param name="packaged">The main script is added, unless it is among them.</param>
    public ScriptHost(params (string Name, string Text)[] packaged)
    {
        (Keys with { Gateway = """{"real_server_info":{}}""" }).Install();
        NetworkMgr.Instance.SelectUrlCDNRes = Server.Url;
        packaged =
        [
            .. packaged
                .Append((Name: MainScript, Text: "function LuaShow() this:BaseShow(false) end\n"))
                .DistinctBy(script => script.Name),
        ];
        foreach (var (name, text) in packaged.Append((LuaMgr.LuaDataFile, ManifestOf(packaged))))
            AtomicFile.WriteText(Path.Combine(Folders.Content, LuaMgr.LuaDataPath, name), text);
        Start();
    }

    /// <summary>Stands in for the content delivery.</summary>
    public FaultProxy Server { get; } = new();

    public LuaMgr Scripts => LuaMgr.Instance;

    public string Downloads => Path.Combine(Folders.Data, LuaMgr.LuaDataPath);

    List<string> Notes { get; } = [];

    /// <summary>What the boot does for the scripts, also at a restart.</summary>
    public void Start()
    {
        LuaMgr.LocalVersionCheck();
        Scripts.InitLuaEnv();
        Scripts.GetLuaEnv().Global["notes"] = Notes;
        Run("local notes = notes function note(text) notes:Add(tostring(text)) end");
        Assert.True(this.Await<bool>(Scripts.LoadScript));
        Scripts.InitGlobalEnv();
    }

    public object? Run(string code) => Scripts.GetLuaEnv().DoString(code).FirstOrDefault();

    /// <summary>What the scripts have noted since the last call, joined by blanks.</summary>
    public string TakeNotes()
    {
        var all = string.Join(' ', Notes);
        Notes.Clear();
        return all;
    }

    /// <summary>Serves a set of scripts. A fault that was set before takes precedence.</summary>
    public void Publish(int version, params (string Name, string Text)[] scripts)
    {
        (string, string)[] index =
        [
            (LuaMgr.LuaVersionFile, VorUtil.AesEncrypt($"{version}")),
            (LuaMgr.LuaDataFile, ManifestOf(scripts)),
        ];
        foreach (var (name, text) in scripts.Concat(index))
            Server.Spoil($"/lua/{name}", Faults.Replace(200, text), FaultProxy.Always);
    }

    public bool Download() => this.Await<bool>(Scripts.Download);

    protected override void Close()
    {
        Server.Dispose();
        base.Close();
    }

    static string ManifestOf((string Name, string Text)[] scripts) =>
        VorUtil.AesEncrypt(
            JsonConvert.SerializeObject(
                new
                {
                    datas = scripts.Select(script => new
                    {
                        file_name = script.Name,
                        file_crc = LuaScriptData.CheckValueOf(Encoding.UTF8.GetBytes(script.Text)),
                    }),
                }
            )
        );
}
