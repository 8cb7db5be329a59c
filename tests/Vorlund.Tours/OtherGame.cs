using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Vorlund.Tours;

/// <summary>
/// A second player's game, in a process and on a data folder of its own, played from the tour by commands over its
/// standard input. It starts on the servers of a gateway file and plays up to the lobby, on a data folder of its own or
/// on a given one, where it can be killed and started again as another run of the same device. A failure in it fails
/// the command that met it, with its own message.
/// </summary>
internal sealed class OtherGame : IDisposable
{
    public const string Argument = "--other-game";

    // What the game itself prints does not begin so.
    const string ReplyMark = "@reply ";

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    readonly OwnedProcess _process;
    readonly BlockingCollection<string> _replies = [];
    readonly ConcurrentQueue<string> _complaints = [];
    bool _isReady;

    /// <summary>Starts the game without waiting for it.</summary>
    /// <param name="dataFolder">A folder that outlives the game, for a device that is started more than once.</param>
    public OtherGame(string gatewayFile, string? dataFolder = null)
    {
        _process = new()
        {
            StartInfo = new(
                Repository.ProgramPath("Vorlund.Tours"),
                dataFolder is null ? [Argument, gatewayFile] : [Argument, gatewayFile, dataFolder]
            )
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            },
        };
        _process.OutputDataReceived += (_, line) => OnOutput(line.Data);
        _process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data != null)
                _complaints.Enqueue(line.Data);
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The player's user id.</summary>
    public string Me => Ask<string>("me");

    /// <summary>The player's name, as others see it.</summary>
    public string Name => Ask<string>("name");

    /// <summary>The texts of the chat's rows, oldest first.</summary>
    public IReadOnlyList<string> ChatTexts => Ask<List<string>>("chat");

    /// <summary>The words of every toast that the player was shown since the lobby, in order.</summary>
    public IReadOnlyList<string> Toasts => Ask<List<string>>("toasts");

    public bool IsInGuild => Ask<bool>("inGuild");

    /// <summary>
    /// Joins the guild of this id, or applies to it, through the guild service as the guild's screen does, and waits
    /// for the service's answer.
    /// </summary>
    public void Join(string guildId) => Do("join", guildId);

    /// <summary>
    /// Plays the game until it has taken in what came while it waited for a command, and its requests have ended:
    /// between commands it plays no frame.
    /// </summary>
    public void Settle() => Do("settle");

    /// <summary>Whether the game is signed in by e-mail.</summary>
    public bool IsSignedIn => Ask<bool>("signedIn");

    /// <summary>The texts of the labels on the screen, top first.</summary>
    public IReadOnlyList<string> Texts => Ask<List<string>>("texts");

    public string TextOf(string path) => Ask<string>("textOf", path);

    public bool IsShown(string path) => Ask<bool>("isShown", path);

    public void Click(string path) => Do("click", path);

    public void Key(KeyCode key) => Do("key", $"{key}");

    /// <summary>Clicks the shown alert's first button, or its second.</summary>
    public void ClickAlert(bool first) => Do("clickAlert", first ? "yes" : "no");

    /// <summary>Waits until the game, started again by itself, is back in the lobby.</summary>
    public void WaitForRestart() => Do("waitRestart");

    /// <summary>Waits until the lobby can be played, or an alert stands over it.</summary>
    public void WaitForLobby() => Do("waitLobby");

    public void Fill(string path, string text) => Do("fill", path, text);

    public void WaitForText(string words) => Do("waitText", words);

    public void WaitForShown(string path) => Do("waitShown", path);

    public void WaitForHidden(string path) => Do("waitHidden", path);

    /// <summary>Waits until no label on the screen contains these words.</summary>
    public void WaitForNoText(string words) => Do("waitNoText", words);

    /// <summary>Opens the chat on a tab and waits for its first page.</summary>
    public void OpenChat(string tab) => Do("openChat", tab);

    /// <summary>Writes a text into the open chat, sends it, and waits until the server has brought it back.</summary>
    public void Say(string text) => Do("say", text);

    /// <summary>Waits until the chat has a row of this text.</summary>
    public void WaitForChat(string text) => Do("waitChat", text);

    /// <summary>Waits until the game has logged an entry that holds this text.</summary>
    public void WaitForLog(string text) => Do("waitLog", text);

    /// <summary>Waits until it has reached the lobby and logged in to the chat.</summary>
    public void WaitUntilReady()
    {
        if (!_isReady)
            Reply();
        _isReady = true;
    }

    /// <summary>Ends the game at once, as a crash or the system would, whatever it was doing.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
                Do("end");
        }
        finally
        {
            _process.StandardInput.Close();
            if (!_process.WaitForExit(TimeSpan.FromSeconds(30)))
                _process.Kill();
            _process.Dispose();
        }
    }

    /// <summary>The second game's side: plays to the lobby, then does what each line of its input asks.</summary>
    public static int Serve(string gatewayFile, string? dataFolder)
    {
        var tour = new Tour(inWindow: false, dataFolder: dataFolder, gatewayFile: gatewayFile);
        var commands = new Commands(tour);
        Answer(() => commands.Start());
        for (string? line; (line = Console.In.ReadLine()) != null; )
        {
            var command = JsonSerializer.Deserialize<string[]>(line)!;
            Answer(() => commands.Run(command));
            if (command[0] == "end")
                return 0;
        }

        // The tour has gone without a word, so its data folder goes too.
        tour.Log.Expect("");
        tour.Dispose();
        return 0;
    }

    static void Answer(Func<object?> command)
    {
        Answered reply;
        try
        {
            reply = new(JsonSerializer.SerializeToElement(command()), null);
        }
        catch (Exception failure)
        {
            reply = new(JsonSerializer.SerializeToElement<object?>(null), failure.Message);
        }
        Console.Out.WriteLine(ReplyMark + JsonSerializer.Serialize(reply));
        Console.Out.Flush();
    }

    void OnOutput(string? line)
    {
        if (line == null)
            _replies.CompleteAdding();
        else if (line.StartsWith(ReplyMark, StringComparison.Ordinal))
            _replies.Add(line[ReplyMark.Length..]);
    }

    void Do(params string[] command) => Ask<JsonElement>(command);

    T Ask<T>(params string[] command)
    {
        WaitUntilReady();
        _process.StandardInput.WriteLine(JsonSerializer.Serialize(command));
        _process.StandardInput.Flush();
        return Reply().Value.Deserialize<T>()!;
    }

    Answered Reply()
    {
        if (!_replies.TryTake(out var line, Patience))
            Assert.Fail($"The other game stopped answering. {string.Join('\n', _complaints.TakeLast(5))}");
        var reply = JsonSerializer.Deserialize<Answered>(line)!;
        if (reply.Failure is { } failure)
            Assert.Fail($"In the other game: {failure}");
        return reply;
    }

    sealed record Answered(JsonElement Value, string? Failure);

    /// <summary>What the other game can be asked to do.</summary>
    sealed class Commands(Tour tour)
    {
        ToastLog? toasts;

        UIDriver UI => tour.UI;

        public object? Start()
        {
            ReachLobby();
            toasts = new SceneObject(nameof(ToastLog)).AddComponent<ToastLog>();
            return null;
        }

        // The story plays at a device's first start, and again after one that was ended while it played. An alert
        // over the lobby is left for the tour to read.
        void ReachLobby()
        {
            UI.WaitUntil(
                () => UI.IsShown("Skip") || UI.IsShown("LayerMain/Fight"),
                () => "Neither the story nor the lobby comes."
            );
            if (UI.IsShown("Skip"))
                UI.Click("Skip");
            UI.WaitUntil(
                () => UIQuery.ReachablePoint("LayerMain/Fight") is not null || PopupMgr.Instance!.IsAlert(),
                () => "The lobby does not come."
            );
            if (!PopupMgr.Instance!.IsAlert())
                UI.WaitUntil(() => NetworkMgr.Instance.IsLLCLogin);
        }

        public object? Run(string[] command)
        {
            switch (command)
            {
                case ["click", var path]:
                    UI.Click(path);
                    return null;
                case ["fill", var path, var text]:
                    UI.Fill(path, text);
                    return null;
                case ["waitText", var words]:
                    UI.WaitForText(words);
                    return null;
                case ["waitShown", var path]:
                    UI.WaitForShown(path);
                    return null;
                case ["waitHidden", var path]:
                    UI.WaitForHidden(path);
                    return null;
                case ["key", var key]:
                    UI.Key(Enum.Parse<KeyCode>(key));
                    return null;
                case ["clickAlert", var button]:
                    UI.WaitUntil(() => PopupMgr.Instance!.IsAlert(), () => "No alert is shown.");
                    UI.Click(
                        (button == "yes" ? PopupMgr.Instance!.AlertButtonY() : PopupMgr.Instance!.AlertButtonN())
                            .Transform
                            .Path
                    );
                    return null;
                case ["waitRestart"]:
                    UI.WaitForShown("LayerStart");
                    ReachLobby();
                    return null;
                case ["waitLobby"]:
                    ReachLobby();
                    return null;
                case ["texts"]:
                    return UI.VisibleTexts.ToList();
                case ["textOf", var path]:
                    return UI.TextOf(path);
                case ["isShown", var path]:
                    return UI.IsShown(path);
                case ["signedIn"]:
                    return AccountMgr.CheckZorvikIdLogin();
                case ["waitNoText", var words]:
                    UI.WaitUntil(
                        () => !UI.VisibleTexts.Any(label => label.Contains(words)),
                        () => $"A label says \"{words}\"."
                    );
                    return null;
                case ["openChat", var tab]:
                    GuildPlay.OpenChat(UI, tab);
                    return null;
                case ["say", var text]:
                    GuildPlay.Say(UI, text);
                    return null;
                case ["waitChat", var text]:
                    UI.WaitUntil(
                        () => GuildPlay.ChatTexts.Contains(text),
                        () => $"No row of the chat says \"{text}\"."
                    );
                    return null;
                case ["waitLog", var text]:
                    UI.WaitUntil(
                        () => tour.Log.Entries.Any(entry => entry.Message.Contains(text)),
                        () => $"No entry of the log says \"{text}\"."
                    );
                    return null;
                case ["me"]:
                    return $"{UserData.Instance.Usid}";
                case ["name"]:
                    return InfoPersonal.GetInfoPersonal().user_nickname;
                case ["chat"]:
                    return GuildPlay.ChatTexts.ToList();
                case ["toasts"]:
                    return toasts!.Shown;
                case ["inGuild"]:
                    return GuildMgr.Instance.IsInGuild();
                case ["settle"]:
                    UI.Step(2);
                    UI.WaitUntil(
                        () => Zorvik.Tool.Http.HttpManagerBase.PendingNow().Length == 0,
                        () => "The requests do not end."
                    );
                    UI.Step(6);
                    return null;
                case ["join", var guildId]:
                    bool? joined = null;
                    GuildMgr.Instance.JoinGuild(guildId, () => joined = true, () => joined = false);
                    UI.WaitUntil(() => joined is not null, () => $"The guild service does not answer about {guildId}.");
                    return joined == true ? null : throw new InvalidOperationException($"{guildId} was refused.");
                case ["end"]:
                    var errors = tour.Log.UnexpectedErrors.Select(entry => entry.Message).Distinct().ToList();
                    tour.Log.Expect("");
                    tour.Dispose();
                    return errors.Count == 0
                        ? null
                        : throw new InvalidOperationException($"Errors were logged:\n{string.Join('\n', errors)}");
                default:
                    throw new ArgumentException($"There is no command {string.Join(' ', command)}.");
            }
        }
    }
}
