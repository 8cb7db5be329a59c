using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Vorlund.Tours;

/// <summary>
/// The scripts, over a small checkout of their own and a stand-in for the SDK that notes each build it is asked for,
/// names two projects done, and leaves a game and a content builder that note each run of their own. Like the real
/// one, it finds the libraries of another build under way half written, and ends on Ctrl+C by itself.
/// </summary>
public sealed class BuildScriptTests : IDisposable
{
    /// <summary>
    /// Compared with the whole of standard error, so a build that prints anything more does not
    /// pass as up to date.
    /// </summary>
    const string UpToDate = "The programs are up to date: nothing needed building.";

    readonly TemporaryFolder folder = new();

    public BuildScriptTests()
    {
        Directory.CreateDirectory(folder.PathOf("checkout/scripts"));
        // These are the repository's real scripts, so a change to them is what these tests judge.
        foreach (var script in new[] { "scripts/common.sh", "run", "test" })
            File.Copy(Repository.PathOf(script), folder.PathOf($"checkout/{script}"));
        folder.Write(
            "checkout/bench/Vorlund.Bench/BattleBenchmark.cs",
            "internal sealed class BattleBenchmark : IBenchmark\n"
        );
        folder.Write(
            "checkout/bench/Vorlund.Bench/LuaBenchmark.cs",
            "internal sealed class LuaBenchmark : IBenchmark\n"
        );
        // No benchmark, so it must stay out of the names in the help: the expected "Battle, Lua"
        // would not be found with a name between the two.
        folder.Write("checkout/bench/Vorlund.Bench/Figure.cs", "internal sealed record Figure;\n");
        // The two projects here are the "2" in the expected "1 of 2 projects done (A)".
        folder.Write(
            "checkout/Game.slnf",
            """
            {
              "solution": {
                "projects": [
                  "src/A/A.csproj",
                  "src/B/B.csproj"
                ]
              }
            }
            """
        );
        folder.Write("checkout/src/A/A.csproj", "<Project Sdk=\"Microsoft.NET.Sdk\" />\n");
        folder.Write("checkout/src/A/Program.cs", "class A;\n");
        folder.Write("checkout/src/B/B.csproj", "<Project Sdk=\"Microsoft.NET.Sdk\" />\n");
        folder.Write("checkout/src/B/Program.cs", "class B;\n");
        // $2 is the solution's path, so the programs land in artifacts beside it. The call is
        // noted before anything can fail, so failed builds count too. mkdir fails when the folder
        // exists, which makes sdk/building a lock: a build that overlaps another gets the copy
        // error. The trap frees the lock on Ctrl+C, the last steps free it on success. The marker
        // "hold" keeps a build under way until a test deletes it, and "unstartable" holds the
        // words that the content builder then fails with.
        folder.Write(
            "sdk/dotnet",
            """
            #!/bin/sh
            sdk=$(dirname "$0")
            echo "$*" >>"$sdk/builds"
            [ -f "$sdk/failing" ] && { echo "Program.cs(1,1): error CS1002: ; expected"; exit 1; }
            if ! mkdir "$sdk/building" 2>/dev/null; then
              echo "error MSB3030: Could not copy the file \"obj/A.dll\" because it was not found."
              exit 1
            fi
            trap 'echo "Attempting to cancel the build..."; rmdir "$sdk/building"; exit 1' INT
            while [ -f "$sdk/hold" ]; do sleep 0.05; done
            game=$(dirname "$2")/artifacts/bin/Vorlund/release/Vorlund
            mkdir -p "$(dirname "$game")"
            printf '#!/bin/sh\necho "$*" >>"%s/opened"\n' "$sdk" >"$game"
            chmod +x "$game"
            program=$(dirname "$2")/artifacts/bin/Vorlund.Sample.Builder/release/Vorlund.Sample.Builder
            mkdir -p "$(dirname "$program")"
            if [ -f "$sdk/unstartable" ]; then
              printf '#!/bin/sh\necho "%s" >&2\nexit 3\n' "$(cat "$sdk/unstartable")" >"$program"
              [ -f "$sdk/always" ] || rm "$sdk/unstartable"
            else
              printf '#!/bin/sh\necho "$*" >>"%s/contents"\nwhile [ -f "%s/hold-content" ]; do sleep 0.05; done\n' "$sdk" "$sdk" >"$program"
            fi
            chmod +x "$program"
            rmdir "$sdk/building"
            echo "  A -> /nowhere/A.dll"
            echo "  B -> /nowhere/B.dll"
            """
        );
        // The system's packages are there: the scripts would install those that are not.
        folder.Write("sdk/dpkg-query", "#!/bin/sh\nprintf installed\n");
        Assert.SkipWhen(OperatingSystem.IsWindows(), "The scripts are for bash.");
        // The bits are rwxr-xr-x. Without the execute bit the shell would pass over sdk/dotnet on
        // the PATH and look for another. common.sh is sourced, so it needs none.
        if (!OperatingSystem.IsWindows())
            foreach (var program in new[] { "sdk/dotnet", "sdk/dpkg-query", "checkout/run", "checkout/test" })
                File.SetUnixFileMode(folder.PathOf(program), (UnixFileMode)0b111_101_101);
    }

    public void Dispose() => folder.Dispose();

    int Builds => File.Exists(folder.PathOf("sdk/builds")) ? File.ReadAllLines(folder.PathOf("sdk/builds")).Length : 0;

    [Fact]
    public void A_second_build_with_nothing_changed_asks_nothing_of_the_sdk_and_says_so_in_one_line()
    {
        var first = Build();
        var second = Build();

        // The progress lines come on standard error, the one stream that Build gives back.
        Assert.Equal(
            (0, "Building the programs: 1 of 2 projects done (A)\nBuilding the programs: 2 of 2 projects done (B)"),
            first
        );
        Assert.Equal((0, UpToDate), second);
        Assert.Equal(1, Builds);
    }

    [Theory]
    [InlineData("edited, with its old time and size")]
    [InlineData("added")]
    [InlineData("added in a folder of its own")]
    [InlineData("added beside the projects' folders")]
    [InlineData("added at the top")]
    [InlineData("deleted")]
    [InlineData("put back as it was, with its old time")]
    public void A_file_changed_in_any_way_since_the_last_build_builds_again(string change)
    {
        var file = folder.PathOf("checkout/src/A/Program.cs");
        // Dated before the first build, so that the edited and the restored file can carry exactly
        // the same time again.
        File.SetLastWriteTimeUtc(file, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var text = File.ReadAllText(file);
        Build();

        switch (change)
        {
            case "edited, with its old time and size":
                // One letter for another keeps the length: "class A;" becomes "class C;". With the
                // time set back as well, only the content tells the two apart.
                File.WriteAllText(file, text.Replace('A', 'C'));
                File.SetLastWriteTimeUtc(file, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
                break;
            case "added":
                folder.Write("checkout/src/A/More.cs", "class More;\n");
                break;
            case "added in a folder of its own":
                folder.Write("checkout/src/A/rules/More.cs", "class More;\n");
                break;
            case "added beside the projects' folders":
                // Lies in src/ but in neither project's folder, so a check that looks through
                // src/A and src/B alone would miss it.
                folder.Write("checkout/src/Directory.Build.props", "<Project />\n");
                break;
            case "added at the top":
                folder.Write("checkout/Directory.Packages.props", "<Project />\n");
                break;
            case "deleted":
                File.Delete(file);
                break;
            case "put back as it was, with its old time":
                // The build in between sees the checkout without the file. Putting it back then
                // gives a file far older than that build, which a comparison of times would
                // overlook.
                File.Delete(file);
                Build();
                File.WriteAllText(file, text);
                File.SetLastWriteTimeUtc(file, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
                break;
        }
        // Counted after the change, since the last case has built once more by then: it goes from
        // 2 to 3, the others from 1 to 2.
        var builds = Builds;
        var again = Build();

        Assert.Equal(builds + 1, Builds);
        Assert.DoesNotContain(UpToDate, again.Errors);
    }

    // A game run with its data folder inside the checkout writes there at every start, and a second checkout kept
    // inside holds projects of its own: neither is read by this checkout's build.
    [Fact]
    public void What_changes_in_a_data_folder_or_a_second_checkout_inside_the_checkout_needs_no_build()
    {
        Build();

        folder.Write("checkout/data/server/state.db", "changed at every start");
        folder.Write("checkout/data/logs/game.log", "a line\n");
        // A .git that is a file, as in a git worktree, marks the folder as a checkout too. Its
        // projects bear the same names as the outer ones, so they would be noticed if they were
        // read.
        folder.Write("checkout/other/.git", "gitdir: elsewhere\n");
        folder.Write("checkout/other/src/A/A.csproj", "<Project Sdk=\"Microsoft.NET.Sdk\" />\n");
        folder.Write("checkout/other/src/A/Program.cs", "class Other;\n");

        Assert.Equal((0, UpToDate), Build());
        Assert.Equal(1, Builds);
    }

    // As when the sources were built by hand while they were changed, and then put back.
    [Fact]
    public void A_library_built_after_the_last_build_builds_again()
    {
        Build();

        folder.Write("checkout/artifacts/bin/A/release/A.dll", "");
        // A minute ahead leaves no doubt that the library is newer than the build, however coarse
        // the file system's times are.
        File.SetLastWriteTimeUtc(
            folder.PathOf("checkout/artifacts/bin/A/release/A.dll"),
            DateTime.UtcNow.AddMinutes(1)
        );

        Assert.NotEqual(UpToDate, Build().Errors);
        Assert.Equal(2, Builds);
    }

    [Fact]
    public void A_file_only_touched_needs_no_build()
    {
        Build();

        // The counterpart of the edit that keeps its time: here the time moves and the content
        // stays, and that must not count as a change.
        File.SetLastWriteTimeUtc(folder.PathOf("checkout/src/A/Program.cs"), DateTime.UtcNow.AddMinutes(1));

        Assert.Equal((0, UpToDate), Build());
        Assert.Equal(1, Builds);
    }

    [Fact]
    public void A_build_that_failed_is_tried_again_the_next_time()
    {
        File.WriteAllText(folder.PathOf("sdk/failing"), "");
        var failed = Build();
        File.Delete(folder.PathOf("sdk/failing"));
        var again = Build();

        Assert.Equal((1, "Program.cs(1,1): error CS1002: ; expected"), failed);
        Assert.Equal(0, again.ExitCode);
        // The failed call is one of the two. Had the failure been recorded as a finished build,
        // the second call would be missing.
        Assert.Equal(2, Builds);
    }

    // A shell that goes into the link knows the checkout by the link's name; bash gives a process started there the
    // real one. Built by two names, the projects' references were built again in another configuration, over the
    // libraries beside the programs, which then could not start.
    [Fact]
    public void A_checkout_reached_through_a_symbolic_link_is_built_by_its_real_path()
    {
        File.CreateSymbolicLink(folder.PathOf("link"), folder.PathOf("checkout"));

        var throughLink = Script("build Game.slnf", checkout: "link");
        var direct = Build();

        Assert.Equal(0, throughLink.ExitCode);
        // A noted line reads "build <solution> ...", so the second word is the path that the SDK
        // was given.
        var solution = File.ReadAllLines(folder.PathOf("sdk/builds"))[0].Split(' ')[1];
        Assert.EndsWith("/checkout/Game.slnf", solution);
        Assert.DoesNotContain("/link/", solution);
        // The build made through the link also serves the real path, which shows that both names
        // share one record.
        Assert.Equal((0, UpToDate), direct);
    }

    [Fact]
    public void A_program_that_a_build_left_unable_to_start_is_built_again_and_runs()
    {
        const string CannotStart = "Vorlund.Sample.Builder cannot start: its library A is missing.";
        // The first build writes a content builder that prints these words and exits with 3, then
        // deletes the marker. The next build therefore leaves one that works.
        File.WriteAllText(folder.PathOf("sdk/unstartable"), CannotStart);
        Build();

        var content = Script("build_content");

        Assert.Equal(0, content.ExitCode);
        Assert.StartsWith($"{CannotStart}\nVorlund.Sample.Builder is built again.\n", content.Errors);
        Assert.Equal(2, Builds);
        // The broken program writes nothing to this file, so the one line is the run after the
        // second build.
        Assert.Single(File.ReadAllLines(folder.PathOf("sdk/contents")));
    }

    [Fact]
    public void A_program_that_still_cannot_start_after_a_build_says_so_and_leaves_no_build_up_to_date()
    {
        const string CannotStart = "Vorlund.Sample.Builder cannot start: its library A is missing.";
        File.WriteAllText(folder.PathOf("sdk/unstartable"), CannotStart);
        // Keeps the "unstartable" marker in place, so that building again does not help.
        File.WriteAllText(folder.PathOf("sdk/always"), "");
        Build();

        var content = Script("build_content");
        var again = Build();

        Assert.Equal(3, content.ExitCode);
        Assert.EndsWith(CannotStart, content.Errors);
        Assert.Equal(0, again.ExitCode);
        // One from the first Build, one from build_content trying to mend the program, and one
        // from the last Build, which must not find the programs up to date.
        Assert.Equal(3, Builds);
    }

    [Fact]
    public void Two_runs_started_together_on_a_fresh_checkout_both_open_the_game_the_second_once_the_first_has_built()
    {
        folder.Write("sdk/hold", "");
        using var first = Started("cd checkout && ./run --size 540x960");
        // The second run must start after the first has reached the SDK, or it would be chance
        // which of them builds.
        Until(() => Builds == 1, () => $"the first ./run asked for no build; it said: {first.Errors}");
        using var second = Started("cd checkout && ./run --size 540x960");
        // An end counts too, so that a second run that gives up fails the checks below at once
        // rather than after the whole wait.
        Until(
            () => second.Errors.Contains("under way") || second.HasEnded,
            () => $"the second ./run neither waits nor ends; it said: {second.Errors}"
        );
        File.Delete(folder.PathOf("sdk/hold"));

        // Reading ExitCode waits for the script to end, so the errors and files checked below are
        // complete.
        Assert.Equal((0, 0), (first.ExitCode, second.ExitCode));
        Assert.Equal(
            "Another build of this checkout is under way: this one waits for it to end.\n" + UpToDate,
            second.Errors
        );
        Assert.Equal(["--size 540x960", "--size 540x960"], File.ReadAllLines(folder.PathOf("sdk/opened")));
        Assert.Equal(1, Builds);
    }

    [Fact]
    public void Ctrl_c_during_a_build_ends_it_with_130_in_one_line_and_leaves_no_file_behind()
    {
        folder.Write("sdk/hold", "");
        using var run = Started("cd checkout && ./run");
        Until(() => Builds == 1, () => $"./run asked for no build; it said: {run.Errors}");

        run.Interrupt();

        Assert.Equal((130, "The build was stopped."), (run.ExitCode, run.Errors));
        // Started points TMPDIR here, so a temporary file that the scripts forgot would show up.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.PathOf("tmp")));
        Assert.False(File.Exists(folder.PathOf("sdk/opened")));
        File.Delete(folder.PathOf("sdk/hold"));
        Assert.NotEqual(UpToDate, Build().Errors);
    }

    [Fact]
    public void Ctrl_c_during_the_content_build_ends_it_with_130_in_one_line_and_opens_nothing()
    {
        folder.Write("sdk/hold-content", "");
        using var run = Started("cd checkout && ./run");
        // The content builder notes its run before it starts to wait, so this line means that it
        // is under way.
        Until(() => File.Exists(folder.PathOf("sdk/contents")), () => $"./run built no content; it said: {run.Errors}");

        run.Interrupt();

        Assert.Equal(130, run.ExitCode);
        // The programs were built first and left their progress lines, so the message is the last
        // line here and not the whole.
        Assert.Equal("The build was stopped.", run.Errors.Split('\n')[^1]);
        Assert.False(File.Exists(folder.PathOf("sdk/opened")));
    }

    [Fact]
    public void A_symbolic_link_to_the_run_script_opens_the_game_from_any_folder()
    {
        Directory.CreateDirectory(folder.PathOf("bin"));
        File.CreateSymbolicLink(folder.PathOf("bin/vorlund"), folder.PathOf("checkout/run"));

        // Neither the folder it starts in nor the link's own folder holds the scripts, so run has
        // to follow the link to find its checkout.
        using var run = Started("cd tmp && ../bin/vorlund --help");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(["--help"], File.ReadAllLines(folder.PathOf("sdk/opened")));
    }

    // Asked for help, a command says what it does at once: it builds nothing, runs nothing and writes nothing.
    [Theory]
    [InlineData("--help", "runs all tests and the tours")]
    [InlineData("soak --help", "long form")]
    [InlineData("bench --help", "Battle, Lua")]
    public void Each_command_of_the_test_script_says_what_it_does_when_asked_for_help(string arguments, string words)
    {
        using var test = Started($"cd checkout && ./test {arguments}");

        Assert.Equal(0, test.ExitCode);
        Assert.Contains(words, test.Output);
        Assert.Equal(0, Builds);
        Assert.False(Directory.Exists(folder.PathOf("checkout/artifacts")));
    }

    [Fact]
    public void The_test_script_names_the_benchmarks_arguments_in_one_form_in_each_help()
    {
        using var all = Started("cd checkout && ./test --help");
        using var bench = Started("cd checkout && ./test bench --help");

        // Each mention in a help is collected and equal ones are merged: two spellings, or none at
        // all, would fail.
        Assert.All(
            [all.Output, bench.Output],
            help =>
                Assert.Equal(
                    ["bench [NAME...]"],
                    Regex.Matches(help, @"bench \[[^\]]*\]").Select(match => match.Value).Distinct()
                )
        );
    }

    // The benchmarks' figures are kept from one run to the next; a name that chooses none would write an empty set.
    [Fact]
    public void An_unknown_benchmark_is_refused_with_the_names_there_are_and_the_last_figures_stay()
    {
        // These are the figures of the repository itself, not of the temporary checkout. Without a
        // file both sides are null, and the test then checks that none was written.
        var figures = Repository.PathOf("artifacts/bench.json");
        var before = File.Exists(figures) ? File.ReadAllBytes(figures) : null;
        // One good name beside the bad one shows that a single unknown name stops the whole run,
        // with nothing on standard output.
        var bench = Bench("Battle", "Nonesuch");

        Assert.Equal(
            (
                2,
                "",
                "No benchmark is named \"Nonesuch\". The names: Battle, List, Login, Lua, Player, Replay, Scene, Start, Tables, UI, Window."
            ),
            bench
        );
        Assert.Equal(before, File.Exists(figures) ? File.ReadAllBytes(figures) : null);
    }

    /// <summary>Runs the benchmarks' program that the tests were built beside, and gives what it said.</summary>
    static (int ExitCode, string Output, string Errors) Bench(params string[] names)
    {
        var start = new ProcessStartInfo(Repository.ProgramPath("Vorlund.Bench"), names)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var bench = OwnedProcess.Started(start);
        // Both streams are drained at once. Read one after the other, a program that fills the
        // pipe not yet read would block, and neither side would go on.
        var errors = bench.StandardError.ReadToEndAsync();
        var output = bench.StandardOutput.ReadToEnd();
        bench.WaitForExit();
        return (bench.ExitCode, output, errors.Result.TrimEnd('\n'));
    }

    /// <summary>Builds the checkout's game as ./run does, off a terminal, and gives what it said.</summary>
    (int ExitCode, string Errors) Build() => Script("build Game.slnf");

    /// <summary>
    /// Starts a shell's commands in the test's folder as a terminal starts a command: in a process group of its own,
    /// which Ctrl+C reaches whole, and with SIGINT at its default. The tests may run as a background job of a script,
    /// which ignores SIGINT for all it starts, and a shell that starts with SIGINT ignored can never trap it.
    /// </summary>
    StartedScript Started(string commands)
    {
        Directory.CreateDirectory(folder.PathOf("tmp"));
        // env gives way to bash in the same process, so $$ is also the id of the group that setsid
        // made. The shell writes it down before the commands start, for Interrupt to use.
        var start = new ProcessStartInfo(
            "setsid",
            ["env", "--default-signal=INT", "bash", "-c", $"echo $$ >group; {commands}"]
        )
        {
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["PATH"] = $"{folder.PathOf("sdk")}:{Environment.GetEnvironmentVariable("PATH")}";
        start.Environment["TMPDIR"] = folder.PathOf("tmp");
        return new StartedScript(OwnedProcess.Started(start), folder.PathOf("group"));
    }

    /// <summary>
    /// Long enough for a slow machine. It is spent in full only when something hangs.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>Waits, for a while of real time, until the condition holds.</summary>
    static void Until(Func<bool> condition, Func<string> seen)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            // The text goes on from "After 2 minutes", so callers pass the rest of a sentence. It
            // is asked for only on failure and so shows the latest state.
            if (waited.Elapsed > Patience)
                Assert.Fail($"After {Patience.TotalMinutes} minutes {seen()}");
            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// Reads both streams from the moment it is made, so the script cannot block on a full pipe.
    /// Errors can be read while it runs; ExitCode and Output wait for its end.
    /// </summary>
    sealed class StartedScript : IDisposable
    {
        readonly Process process;
        readonly string groupFile;
        readonly Task<string> output;
        /// <summary>
        /// Written by the reading task while the test reads it, so each use holds a lock on it.
        /// </summary>
        readonly StringBuilder errors = new();
        readonly Task reading;

        public StartedScript(Process process, string groupFile)
        {
            (this.process, this.groupFile) = (process, groupFile);
            output = process.StandardOutput.ReadToEndAsync();
            reading = ReadErrors(process, errors);
        }

        static async Task ReadErrors(Process process, StringBuilder errors)
        {
            // Line by line, so that Until can see a message as soon as its line is complete. The
            // loop ends when the stream is closed.
            while (await process.StandardError.ReadLineAsync() is { } line)
                lock (errors)
                    errors.Append(line).Append('\n');
        }

        public bool HasEnded => process.HasExited;

        /// <summary>What it printed on standard output, once it has ended.</summary>
        public string Output
        {
            get
            {
                // Read for its waiting, which fails the test with the script's errors if it does
                // not end.
                _ = ExitCode;
                return output.Result;
            }
        }

        public string Errors
        {
            get
            {
                // The process can be gone while its last lines are still in the pipe. The wait
                // stays outside the lock, since the reader needs that lock to finish.
                if (process.HasExited)
                    reading.Wait(Patience);
                lock (errors)
                    return errors.ToString().TrimEnd('\n');
            }
        }

        public int ExitCode
        {
            get
            {
                if (!process.WaitForExit(Patience))
                    Assert.Fail($"The script has not ended after {Patience.TotalMinutes} minutes; it said: {Errors}");
                // A child that outlives the script can keep a pipe open, so these waits have a
                // limit as well.
                reading.Wait(Patience);
                output.Wait(Patience);
                return process.ExitCode;
            }
        }

        /// <summary>Presses Ctrl+C, as a terminal does: SIGINT to every process of the group.</summary>
        public void Interrupt()
        {
            // The shell creates the file before it writes the number, so an empty file means that
            // it is too early.
            Until(
                () => File.Exists(groupFile) && File.ReadAllText(groupFile).Trim() != "",
                () => "the group is not known."
            );
            // A negative number names a group: 4242 in the file gives "kill -INT -- -4242". The
            // "--" keeps it from being read as an option.
            using var kill = Process.Start("kill", ["-INT", "--", "-" + File.ReadAllText(groupFile).Trim()]);
            kill.WaitForExit();
        }

        public void Dispose()
        {
            // A test that failed midway may leave the script held by a marker file. Its children
            // go with it, as the held one is usually a child.
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }

    /// <summary>Runs the scripts' commands from a shell that has gone into the checkout by the given name.</summary>
    (int ExitCode, string Errors) Script(string commands, string checkout = "checkout")
    {
        // Sourcing common.sh lets a test call one of its functions, such as build or
        // build_content, by itself. The call returns when the commands end, so no hold marker may
        // be in place.
        var start = new ProcessStartInfo(
            "bash",
            ["-c", $"set -euo pipefail; cd {checkout}; source scripts/common.sh; {commands}"]
        )
        {
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["PATH"] = $"{folder.PathOf("sdk")}:{Environment.GetEnvironmentVariable("PATH")}";
        using var script = OwnedProcess.Started(start);
        var errors = script.StandardError.ReadToEndAsync();
        // The output is not wanted, but it must be read to the end or a full pipe would stop the
        // script.
        script.StandardOutput.ReadToEnd();
        script.WaitForExit();
        return (script.ExitCode, errors.Result.TrimEnd('\n'));
    }
}
