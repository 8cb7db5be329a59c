using System.Diagnostics;

namespace Vorlund.Tours;

/// <summary>
/// The scripts' build, over a small checkout of their own and a stand-in for the SDK that notes each build it is
/// asked for, names two projects done, and leaves a content builder that notes each run of its own.
/// </summary>
public sealed class BuildScriptTests : IDisposable
{
    const string UpToDate = "The programs are up to date: nothing needed building.";

    readonly TemporaryFolder folder = new();

    public BuildScriptTests()
    {
        Directory.CreateDirectory(folder.PathOf("checkout/scripts"));
        File.Copy(Repository.PathOf("scripts/common.sh"), folder.PathOf("checkout/scripts/common.sh"));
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
        folder.Write("checkout/src/A/Program.cs", "class A;\n");
        folder.Write("checkout/src/B/Program.cs", "class B;\n");
        folder.Write(
            "sdk/dotnet",
            """
            #!/bin/sh
            sdk=$(dirname "$0")
            echo "$*" >>"$sdk/builds"
            [ -f "$sdk/failing" ] && { echo "Program.cs(1,1): error CS1002: ; expected"; exit 1; }
            program=$(dirname "$2")/artifacts/bin/Vorlund.Sample.Builder/release/Vorlund.Sample.Builder
            mkdir -p "$(dirname "$program")"
            if [ -f "$sdk/unstartable" ]; then
              printf '#!/bin/sh\necho "%s" >&2\nexit 3\n' "$(cat "$sdk/unstartable")" >"$program"
              [ -f "$sdk/always" ] || rm "$sdk/unstartable"
            else
              printf '#!/bin/sh\necho "$*" >>"%s/contents"\n' "$sdk" >"$program"
            fi
            chmod +x "$program"
            echo "  A -> /nowhere/A.dll"
            echo "  B -> /nowhere/B.dll"
            """
        );
        Assert.SkipWhen(OperatingSystem.IsWindows(), "The scripts are for bash.");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder.PathOf("sdk/dotnet"), (UnixFileMode)0b111_101_101);
    }

    public void Dispose() => folder.Dispose();

    int Builds => File.Exists(folder.PathOf("sdk/builds")) ? File.ReadAllLines(folder.PathOf("sdk/builds")).Length : 0;

    [Fact]
    public void A_second_build_with_nothing_changed_asks_nothing_of_the_sdk_and_says_so_in_one_line()
    {
        var first = Build();
        var second = Build();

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
    [InlineData("deleted")]
    [InlineData("put back as it was, with its old time")]
    public void A_file_changed_in_any_way_since_the_last_build_builds_again(string change)
    {
        var file = folder.PathOf("checkout/src/A/Program.cs");
        File.SetLastWriteTimeUtc(file, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var text = File.ReadAllText(file);
        Build();

        switch (change)
        {
            case "edited, with its old time and size":
                File.WriteAllText(file, text.Replace('A', 'C'));
                File.SetLastWriteTimeUtc(file, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
                break;
            case "added":
                folder.Write("checkout/src/A/More.cs", "class More;\n");
                break;
            case "deleted":
                File.Delete(file);
                break;
            case "put back as it was, with its old time":
                File.Delete(file);
                Build();
                File.WriteAllText(file, text);
                File.SetLastWriteTimeUtc(file, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
                break;
        }
        var builds = Builds;
        var again = Build();

        Assert.Equal(builds + 1, Builds);
        Assert.DoesNotContain(UpToDate, again.Errors);
    }

    // As when the sources were built by hand while they were changed, and then put back.
    [Fact]
    public void A_library_built_after_the_last_build_builds_again()
    {
        Build();

        folder.Write("checkout/artifacts/bin/A/release/A.dll", "");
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
        var solution = File.ReadAllLines(folder.PathOf("sdk/builds"))[0].Split(' ')[1];
        Assert.EndsWith("/checkout/Game.slnf", solution);
        Assert.DoesNotContain("/link/", solution);
        Assert.Equal((0, UpToDate), direct);
    }

    [Fact]
    public void A_program_that_a_build_left_unable_to_start_is_built_again_and_runs()
    {
        const string CannotStart = "Vorlund.Sample.Builder cannot start: its library A is missing.";
        File.WriteAllText(folder.PathOf("sdk/unstartable"), CannotStart);
        Build();

        var content = Script("build_content");

        Assert.Equal(0, content.ExitCode);
        Assert.StartsWith($"{CannotStart}\nVorlund.Sample.Builder is built again.\n", content.Errors);
        Assert.Equal(2, Builds);
        Assert.Single(File.ReadAllLines(folder.PathOf("sdk/contents")));
    }

    [Fact]
    public void A_program_that_still_cannot_start_after_a_build_says_so_and_leaves_no_build_up_to_date()
    {
        const string CannotStart = "Vorlund.Sample.Builder cannot start: its library A is missing.";
        File.WriteAllText(folder.PathOf("sdk/unstartable"), CannotStart);
        File.WriteAllText(folder.PathOf("sdk/always"), "");
        Build();

        var content = Script("build_content");
        var again = Build();

        Assert.Equal(3, content.ExitCode);
        Assert.EndsWith(CannotStart, content.Errors);
        Assert.Equal(0, again.ExitCode);
        Assert.Equal(3, Builds);
    }

    /// <summary>Builds the checkout's game as ./run does, off a terminal, and gives what it said.</summary>
    (int ExitCode, string Errors) Build() => Script("build Game.slnf");

    /// <summary>Runs the scripts' commands from a shell that has gone into the checkout by the given name.</summary>
    (int ExitCode, string Errors) Script(string commands, string checkout = "checkout")
    {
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
        using var script = Process.Start(start)!;
        var errors = script.StandardError.ReadToEndAsync();
        script.StandardOutput.ReadToEnd();
        script.WaitForExit();
        return (script.ExitCode, errors.Result.TrimEnd('\n'));
    }
}
