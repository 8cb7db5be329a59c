using System.Diagnostics;

namespace Vorlund.Tours;

/// <summary>What a test starts ends with it, also when the test fails before anything could dispose it.</summary>
public sealed class ProcessEndTests
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Fact]
    public void A_tour_whose_start_fails_after_its_server_is_up_leaves_no_server_behind()
    {
        using var folder = new TemporaryFolder();
        var data = folder.PathOf("data");

        var failure = Assert.ThrowsAny<Exception>(() => new Tour(inWindow: false, "no-such-scene", dataFolder: data));

        Assert.Contains("There is no scene 'no-such-scene'", failure.Message);
        Assert.Empty(AttachedServer.ServersOn(data));
    }

    [Fact]
    public void A_program_that_a_test_started_ends_with_every_process_that_it_started()
    {
        int child;
        using (
            var shell = OwnedProcess.Started(
                new ProcessStartInfo("sh", ["-c", "sleep 600 & echo $!; wait"]) { RedirectStandardOutput = true }
            )
        )
            child = int.Parse(shell.StandardOutput.ReadLine()!, System.Globalization.CultureInfo.InvariantCulture);

        var waited = Stopwatch.StartNew();
        while (IsRunning(child))
        {
            Assert.True(waited.Elapsed < Patience, $"The shell's child {child} outlived it.");
            Thread.Sleep(10);
        }
    }

    // A process killed stays a zombie until its parent, or the system in its place, has taken its end.
    static bool IsRunning(int process)
    {
        try
        {
            var status = File.ReadAllText($"/proc/{process}/stat");
            return status[(status.LastIndexOf(')') + 2)..][0] != 'Z';
        }
        catch (IOException)
        {
            return false;
        }
    }
}
