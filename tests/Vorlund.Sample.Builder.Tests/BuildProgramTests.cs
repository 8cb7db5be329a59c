using System.Diagnostics;

namespace Vorlund.Sample.Builder.Tests;

/// <summary>The content builder as a run of the scripts meets it, over a copy of the sample's sources.</summary>
public sealed class BuildProgramTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Two runs at once build one output, one after the other. The sources carry a comma in a text, so that the build,
    // once let through, ends at once.
    [Fact]
    public async Task A_build_whose_output_another_build_holds_says_that_it_waits_and_then_goes_on()
    {
        var source = _folder.PathOf("source");
        Copy(Repository.PathOf("sample/content"), source);
        var texts = Path.Combine(source, "csv/LanguageBattle.csv");
        File.WriteAllText(
            texts,
            File.ReadAllText(texts).Replace("chapter_name_1,Buttercup Meadow,", "chapter_name_1,Meadow, of NC19,")
        );
        var output = _folder.PathOf("content");

        using var first = new FileStream(output + ".lock", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        using var second = OwnedProcess.Started(
            new ProcessStartInfo(Repository.ProgramPath("Vorlund.Sample.Builder"), [source, output])
            {
                RedirectStandardError = true,
            }
        );
        try
        {
            var line = await second.StandardError.ReadLineAsync().WaitAsync(Patience);
            Assert.Equal($"Another build of the content in {output} is under way: this one waits for it to end.", line);
            Assert.False(second.HasExited, "The second build did not wait.");
            first.Dispose();

            var rest = await second.StandardError.ReadToEndAsync().WaitAsync(Patience);
            await second.WaitForExitAsync().WaitAsync(Patience);
            Assert.Equal(1, second.ExitCode);
            Assert.StartsWith("The content is not sound. LanguageBattle.csv, line 9: 4 cells", rest);
        }
        finally
        {
            if (!second.HasExited)
                second.Kill();
        }
    }

    // Each is a file that the builder reads by its name, and the builder had stopped "on a fault of its own".
    [Theory]
    [InlineData("settings.json", "", "The content has no settings.json, which the builder reads: put one at")]
    [InlineData("zvi/texts.csv", "", "The content has no zvi/texts.csv, which the builder reads: put one at")]
    [InlineData(
        "settings.json",
        "{ \"cipher_vector\": \"0123456789abcdef\" }",
        "settings.json has no text \"cipher_key\""
    )]
    [InlineData("settings.json", "{ cipher", "settings.json is not JSON: ")]
    [InlineData(
        "shaders/Scenery.glsl",
        "",
        "(#include \"Sample/Scenery\"): there is no such shader. A shader that another includes is a file of the content's shaders"
    )]
    // A material names its shader, which the build let go missing: the game drew its scenery in the error colour.
    [InlineData(
        "shaders/Land.glsl",
        "",
        "draws with the shader \"Sample/Land\", which the content lacks: add a file to shaders/ whose #shader line"
    )]
    // The game asks for these by name while it plays, and the build let them go missing: it stopped at its start, or
    // drew a screen, a boss, a shadow or a skill's light in the error colour.
    [InlineData("lua/LuaMgr.lua", "", "the script 'LuaMgr', which LuaMgr.MainScript of the game asks for")]
    [InlineData("lua/SceneMain.lua", "", "the script 'SceneMain', which GameCtrl.MainScene of the game asks for")]
    [InlineData(
        "lua/LuaAsyncTask.lua",
        "",
        "the script 'LuaAsyncTask', which AsyncTask.BackgroundScript of the game asks for"
    )]
    [InlineData(
        "lua/LobbyIdleClock.lua",
        "",
        "it places the piece 'LobbyIdleClock', but there is no script lua/LobbyIdleClock.lua"
    )]
    [InlineData(
        "shaders/VorGradient.glsl",
        "",
        "the shader \"Unlit/VorGradient\", which VorGradient.GradientShaderName of the game asks for"
    )]
    [InlineData(
        "shaders/RaidBoss.glsl",
        "",
        "the shader \"Vorlund/Character/Raid Boss\", which BattleViewerUI.RaidBossShader of the game asks for"
    )]
    [InlineData(
        "shaders/SoftShadowBlur.glsl",
        "",
        "the shader \"Custom/SoftShadow_Blur\", which SoftShadowRenderPass.BlurShader of the game asks for"
    )]
    [InlineData(
        "shaders/LightContrast.glsl",
        "",
        "the shader \"Hidden/CustomProcessing/CustomProcessing_LightContrast\", which CustomProcessing_LightContrast.SHADER_NAME of the game asks for"
    )]
    public async Task A_file_that_the_builder_reads_by_its_name_missing_or_wrong_is_refused_by_its_name(
        string file,
        string text,
        string complaint
    )
    {
        var source = _folder.PathOf("source");
        Copy(Repository.PathOf("sample/content"), source);
        if (text.Length == 0)
            File.Delete(Path.Combine(source, file));
        else
            File.WriteAllText(Path.Combine(source, file), text);

        using var builder = OwnedProcess.Started(
            new ProcessStartInfo(Repository.ProgramPath("Vorlund.Sample.Builder"), [source, _folder.PathOf("content")])
            {
                RedirectStandardError = true,
            }
        );
        var said = await builder.StandardError.ReadToEndAsync().WaitAsync(Patience);
        await builder.WaitForExitAsync().WaitAsync(Patience);

        Assert.Equal(1, builder.ExitCode);
        Assert.Contains("The content is not sound. ", said);
        Assert.Contains(complaint, said);
        Assert.DoesNotContain("fault of its own", said);
    }

    static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
