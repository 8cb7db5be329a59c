using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace Vorlund.Tours;

/// <summary>The local server run alone by `serve`, and a game on its gateway file that outlives it.</summary>
public sealed partial class ServeTour : IDisposable
{
    const int Interrupt = 2;

    readonly TemporaryFolder _folder = new();

    string Data => _folder.PathOf("data");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_game_open_on_the_gateway_gets_back_in_by_try_again_once_serve_is_started_again_on_its_port()
    {
        string gateway;
        int port;
        using (var first = Serve())
        {
            gateway = first.Gateway;
            port = PortIn(gateway);
            Assert.Contains("runs until Ctrl+C", first.Said);
            Assert.Contains($"--gateway {gateway}", first.Said);
            using var tour = new Tour(inWindow: true, dataFolder: _folder.PathOf("game"), gatewayFile: gateway);
            tour.UI.Click("Skip");
            tour.UI.Aim("LayerMain/Fight");
            // The lobby's socket breaks with the server, and each service's client says so as it finds out.
            tour.Log.Expect("OnWebSocketError");
            tour.Log.Expect("Connection refused");
            tour.Log.Expect("The error code = 4");

            first.Stop();
            tour.UI.Click("LayerMain/Mail");
            tour.UI.WaitForText("The server does not answer.");
            using var again = Serve();
            Assert.Equal((gateway, port), (again.Gateway, PortIn(again.Gateway)));
            tour.UI.Click("Alert/No");
            tour.UI.WaitUntil(
                () => tour.UI.VisibleTexts.Contains("Welcome to Vorlund"),
                () => $"On the screen after trying again: {string.Join(" | ", tour.UI.VisibleTexts)}"
            );
            again.Stop();
        }

        // Where another program holds the last port, the server takes a free one.
        using var holder = new TcpListener(System.Net.IPAddress.Loopback, port);
        holder.Start();
        using var elsewhere = Serve();
        Assert.NotEqual(port, PortIn(elsewhere.Gateway));
    }

    [Fact]
    public void A_server_killed_under_serve_ends_it_with_one_line_that_says_so()
    {
        using var served = Serve();
        var server = int.Parse(
            File.ReadAllText($"/proc/{served.Id}/task/{served.Id}/children").Split(' ')[0],
            System.Globalization.CultureInfo.InvariantCulture
        );

        Process.GetProcessById(server).Kill();

        Assert.Equal(137, served.WaitForExit());
        Assert.Equal(
            "The local server was ended by signal 9 (killed); serve ends with it.",
            Assert.Single(served.Errors)
        );
    }

    static int PortIn(string gateway) =>
        new Uri((string)JsonNode.Parse(File.ReadAllText(gateway))!["real_server_info"]!["token_verify_server"]!).Port;

    Served Serve() => new(Data);

    /// <summary>`serve` on a data folder, up to its gateway file and what it says after it.</summary>
    sealed class Served : IDisposable
    {
        static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

        readonly OwnedProcess _process;
        readonly System.Collections.Concurrent.BlockingCollection<string> _lines = [];

        public Served(string data)
        {
            _process = new OwnedProcess
            {
                // As a terminal starts it, with SIGINT at its default: the tests may run as a background job of a
                // script, which ignores SIGINT for all it starts, and a program started so never hears Ctrl+C.
                StartInfo = new(
                    "env",
                    ["--default-signal=INT", Repository.ProgramPath("Vorlund"), "serve", "--data", data]
                )
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    RedirectStandardInput = true,
                },
            };
            _process.OutputDataReceived += (_, line) =>
            {
                if (line.Data is { } text)
                    _lines.Add(text);
            };
            _process.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is { } text)
                    Errors.Enqueue(text);
            };
            _process.Start();
            _process.BeginOutputReadLine();
            _process.BeginErrorReadLine();
            try
            {
                (Gateway, Said) = ReadWhatItSays();
            }
            catch (Exception setup)
            {
                Teardown.AfterFailedSetup(setup, Dispose);
                throw;
            }
        }

        (string Gateway, string Said) ReadWhatItSays()
        {
            Assert.True(_lines.TryTake(out var gateway, Patience), "serve printed no gateway file.");
            // It ends what it says with the way back for an open game.
            List<string> said = [];
            while (!said.Any(line => line.Contains("Try again", StringComparison.Ordinal)))
            {
                Assert.True(
                    _lines.TryTake(out var line, Patience),
                    $"After its gateway file serve said only [{string.Join(" | ", said)}]."
                );
                said.Add(line);
            }
            return (gateway, string.Join(" ", said));
        }

        public string Gateway { get; }

        public int Id => _process.Id;

        /// <summary>What it said on its standard error, line by line.</summary>
        public System.Collections.Concurrent.ConcurrentQueue<string> Errors { get; } = [];

        /// <summary>Waits for it to end by itself, and gives its exit code.</summary>
        public int WaitForExit()
        {
            Assert.True(_process.WaitForExit(Patience), "serve still runs.");
            // The exit comes before the last lines of its pipes are read.
            _process.WaitForExit();
            return _process.ExitCode;
        }

        /// <summary>What it said after the path, its lines joined.</summary>
        public string Said { get; }

        /// <summary>Ctrl+C, and the wait until it has ended with its server.</summary>
        public void Stop()
        {
            if (_process.HasExited)
                return;
            Assert.Equal(0, SendSignal(_process.Id, Interrupt));
            Assert.True(_process.WaitForExit(TimeSpan.FromMinutes(1)), "serve still runs after Ctrl+C.");
            var port = PortIn(Gateway);
            var patience = Stopwatch.StartNew();
            while (IsHeld(port))
                Assert.True(
                    patience.Elapsed < TimeSpan.FromMinutes(1),
                    "The server still holds its port after serve ended."
                );
        }

        public void Dispose()
        {
            if (!_process.HasExited)
                _process.Kill(entireProcessTree: true);
            _process.Dispose();
            _lines.Dispose();
        }

        static bool IsHeld(int port)
        {
            using var client = new TcpClient();
            try
            {
                client.Connect(System.Net.IPAddress.Loopback, port);
                return true;
            }
            catch (SocketException)
            {
                return false;
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int process, int signal);
}
