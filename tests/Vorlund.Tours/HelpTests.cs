/*
 * Runs the program with different arguments and holds its output against the sample content's
 * scenes, the tools README and the expected wording.
 */
namespace Vorlund.Tours;

/// <summary>What the program and its README tell a developer about the scenes that --scene takes.</summary>
public sealed class HelpTests
{
    [Fact]
    public async Task The_help_and_the_tools_readme_name_every_scene_of_the_content()
    {
        var scenes = Scenes.NamesIn(SampleContent.Folder).ToList();
        var readme = File.ReadAllText(Repository.PathOf("src/Vorlund.DevTools/README.md"));

        var help = await ProgramRun.Of(["--help", "--content", SampleContent.Folder]);

        // Guards the checks below, which an empty scene list would pass without comparing
        // anything.
        Assert.Contains(PlayOptions.BootScene, scenes);
        // Whole words are compared, so a scene whose name is only part of a longer one does not
        // count as named.
        var helpWords = help.Output.Split([' ', '\n', ','], StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        var unnamed = scenes.Where(scene => Game.CanStartIn(scene) && !helpWords.Contains(scene));
        var undescribed = scenes.Where(scene => !readme.Contains($"`{scene}`"));
        // Joining both lists into one comparison makes a failure show every missing name at once.
        Assert.Equal(("", ""), (string.Join(", ", unnamed), string.Join(", ", undescribed)));
    }

    [Fact]
    public async Task The_help_says_that_serve_takes_a_port()
    {
        var help = await ProgramRun.Of(["--help"]);

        // Exactly one line may start with serve, and the option must stand on that same line.
        var serve = Assert.Single(
            help.Output.Split('\n'),
            line => line.TrimStart().StartsWith("serve", StringComparison.Ordinal)
        );
        Assert.Contains("--port", serve);
    }

    [Fact]
    public async Task The_lobby_is_refused_as_a_first_scene_in_one_line()
    {
        using var folder = new TemporaryFolder();

        var run = await ProgramRun.Of(["--dev", "--scene", "SceneMain", "--data", folder.PathOf("data")]);

        Assert.Equal(
            "The scene SceneMain is the lobby, which opens only once SceneIntro has brought the player in; start in SceneIntro.",
            run.Refusal()
        );
    }
}
