using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Vorlund.Tours;

/// <summary>The local server's state outlives a lost, emptied or damaged file, and a full disk is named in one line.</summary>
public sealed class ServerStateTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    string Data => folder.PathOf("data");

    string State => Path.Combine(Data, "server", "state.db");

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("emptied", "is empty")]
    [InlineData("cut short", "cannot be read")]
    [InlineData("filled with noise", "cannot be read")]
    [InlineData("deleted", "is missing")]
    public void A_lost_state_comes_back_from_the_copy_of_the_last_clean_run_and_says_so_in_one_line(
        string damage,
        string fault
    )
    {
        Assert.Equal(0, Serve().ExitCode);
        AddAccount(7);
        Assert.Equal(0, Serve().ExitCode);

        Spoil(damage);
        var (exitCode, errors) = Serve();

        Assert.Equal(0, exitCode);
        Assert.StartsWith($"The server's state {State} {fault}", Assert.Single(errors));
        Assert.Contains("it was restored from its copy of", errors[0]);
        Assert.Equal([7], Accounts());
    }

    [Theory]
    [InlineData("emptied", "is empty")]
    [InlineData("filled with noise", "cannot be read")]
    public void A_lost_state_without_a_copy_stops_the_start_and_names_the_file(string damage, string fault)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(State)!);
        File.WriteAllBytes(State, []);
        Spoil(damage);

        var (exitCode, errors) = Serve();

        Assert.Equal(1, exitCode);
        Assert.Equal(
            $"The server's state {State} {fault}",
            Assert.Single(errors)[..$"The server's state {State} {fault}".Length]
        );
        Assert.Contains("there is no copy to restore it from", errors[0]);
        Assert.True(File.Exists(State), "The lost state was replaced.");
    }

    [Fact]
    public async Task A_full_disk_refuses_the_request_in_one_line_and_the_server_goes_on_once_there_is_room()
    {
        using var disk = SmallDisk.Mount(Data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        using var server = Process.Start(
            new ProcessStartInfo(Repository.ProgramPath("Vorlund.Sample.Server"), ["--attached", "--data", Data])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var errors = new List<string>();
        server.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
                if (line.Data is { } text)
                    errors.Add(text);
        };
        server.BeginErrorReadLine();
        var gateway = JsonNode.Parse(File.ReadAllText(server.StandardOutput.ReadLine()!))!["real_server_info"]!;
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var login = $"{gateway["token_verify_server"]}/v1/identityProviders/device?action=login";

        disk!.Fill();
        using var refused = await http.PostAsJsonAsync(login, new { deviceId = "full" });
        disk.Free();
        using var served = await http.PostAsJsonAsync(login, new { deviceId = "room" });
        server.StandardInput.Close();
        await server.WaitForExitAsync();

        Assert.Equal((HttpStatusCode.InsufficientStorage, HttpStatusCode.OK), (refused.StatusCode, served.StatusCode));
        Assert.Contains("its disk is full", await refused.Content.ReadAsStringAsync());
        lock (errors)
            Assert.Equal(["/account/v1/identityProviders/device failed: the disk is full."], errors);
    }

    [Fact]
    public void A_player_whose_server_runs_out_of_disk_is_told_so()
    {
        using var disk = SmallDisk.Mount(Data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        using var server = TestServer.On(Data);
        using var tour = new Tour(inWindow: true, dataFolder: folder.PathOf("game"), gatewayFile: server.GatewayPath);
        tour.UI.Click("Skip");
        tour.UI.Click("LayerMain/Fight");
        tour.UI.WaitForShown("LayerBattleReady/Fight");

        disk!.Fill();
        tour.UI.Click("LayerBattleReady/Fight");

        tour.UI.WaitForText("its disk is full");
        tour.Screenshot("server-disk-full");
        disk.Free();
    }

    [Fact]
    public void A_player_whose_server_has_no_room_for_the_login_is_told_so_on_the_title()
    {
        using var disk = SmallDisk.Mount(Data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        using var server = TestServer.On(Data);
        disk!.Fill();

        using var tour = new Tour(inWindow: true, dataFolder: folder.PathOf("game"), gatewayFile: server.GatewayPath);
        tour.Log.Expect("");

        tour.UI.WaitForText("its disk is full");
        tour.Screenshot("title-disk-full");
        disk.Free();
    }

    void Spoil(string damage)
    {
        var bytes = File.ReadAllBytes(State);
        switch (damage)
        {
            case "emptied":
                File.WriteAllBytes(State, []);
                break;
            case "cut short":
                File.WriteAllBytes(State, bytes[..(bytes.Length / 2)]);
                break;
            case "filled with noise":
                var noise = new byte[Math.Max(bytes.Length, 8192)];
                new Random(1).NextBytes(noise);
                File.WriteAllBytes(State, noise);
                break;
            case "deleted":
                File.Delete(State);
                break;
        }
    }

    void AddAccount(long id)
    {
        using var state = Open();
        using var insert = state.CreateCommand();
        insert.CommandText = $"INSERT INTO accounts (id, created_at, server_id) VALUES ({id}, 0, 1)";
        insert.ExecuteNonQuery();
    }

    List<long> Accounts()
    {
        using var state = Open();
        using var query = state.CreateCommand();
        query.CommandText = "SELECT id FROM accounts";
        using var rows = query.ExecuteReader();
        List<long> ids = [];
        while (rows.Read())
            ids.Add(rows.GetInt64(0));
        return ids;
    }

    SqliteConnection Open()
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = State, Pooling = false }.ToString()
        );
        connection.Open();
        return connection;
    }

    /// <summary>Starts the server, stops it as soon as it listens, and gives what it said on standard error.</summary>
    (int ExitCode, string[] Errors) Serve()
    {
        using var server = Process.Start(
            new ProcessStartInfo(Repository.ProgramPath("Vorlund.Sample.Server"), ["--attached", "--data", Data])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var errors = server.StandardError.ReadToEndAsync();
        server.StandardOutput.ReadLine();
        server.StandardInput.Close();
        server.WaitForExit();
        return (server.ExitCode, errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
