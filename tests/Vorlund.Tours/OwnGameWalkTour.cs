/*
 * Edits a temporary copy of the sample, builds content from it and plays that content, so the
 * repository's own files stay as they are. Append, Write and Replace make the edits and note each
 * file in a shared set, which is then compared with the document's section. The edits must come
 * before that check and before the build. The play then follows the new hero from the summon to
 * the deck and the board, and the new stage from the lobby to its reward.
 */
using System.Diagnostics;
using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>
/// A game maker's walk of docs/your-own-game.md: a hero, a stage in a new chapter and their texts added to a copy of the
/// sample by the document's own steps, built by the copy's builder, and played through the window.
/// </summary>
public sealed class OwnGameWalkTour : IDisposable
{
    /// <summary>
    /// These ids go into the rows that are added and are looked for again in the game, so both
    /// sides stay in step. A new id must not be in the sample's tables yet; 113 follows Vesper's
    /// 112.
    /// </summary>
    const int Hero = 113;
    const int Chapter = 3;
    const int Stage = 21;
    const int Ruby = 2003;
    /// <summary>
    /// Written into the reward's row and expected as the gain after the win.
    /// </summary>
    const int StageRubies = 50;
    const int CampaignBattle = 1;
    const int FirstWave = 1;
    const string ChapterName = "Thornfield";
    const string Builder = "sample/Vorlund.Sample.Builder";
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    // The builder's lists that the walk adds to, beside the files that it changes.
    static readonly string[] BuilderEntries = ["Cast.All", "Repertoire.ByFigure", "Season.OfChapters"];

    readonly TemporaryFolder _copy = new();
    /// <summary>
    /// Paths within the copy that Append, Write or Replace has touched. A set, since a file such as
    /// LanguageBattle.csv is changed more than once but need be named only once.
    /// </summary>
    readonly HashSet<string> _changed = [];

    public void Dispose() => _copy.Dispose();

    [Fact]
    public void A_hero_a_stage_and_a_chapter_added_by_the_document_are_summoned_fought_won_and_drawn()
    {
        // Asked first, since copying and building would be wasted without a window to play in.
        Assert.SkipWhen(!Engine.Desktop.Display.IsAvailable, "There is no display.");
        CopyTheSample();
        AddTheHero();
        AddTheStageAndItsChapter();
        // Needs the edits but not the build, so a gap in the document shows before the slow part.
        AssertTheDocumentNamesEachChange();
        var content = Build();

        using var tour = new Tour(inWindow: true, contentFolder: content);
        var ui = tour.UI;
        ui.Click("Skip");
        ui.Aim("LayerMain/Fight");

        ui.Click("Bars/Tabs/Tab4");
        ui.Click("LayerSummon/Once");
        ui.Aim("PopupSummonResult/Done");
        ui.WaitForText("Nova");
        tour.Screenshot("own-hero-summoned");
        // One summon is enough, because the pool was rewritten to hold this hero alone.
        Assert.Contains(UserData.Instance.DictHero.Values, hero => hero.Index == Hero);
        ui.Click("PopupSummonResult/Done");
        ui.WaitForHidden("PopupSummonResult");

        // The developer tool moves the player straight to the new chapter, so the earlier ones
        // need not be won first.
        Assert.True(tour.Host.Await<bool>(done => DevTools.CSToolMgr.Instance.StageMove(Chapter, 1, done)));
        ui.Click("Bars/Tabs/Tab3");
        // The two conditions prove different edits: the name comes from the text table, the
        // terrain from the builder's list of seasons.
        ui.WaitUntil(
            () => ui.TextOf("LayerMain/Chapter") == ChapterName && IsShown($"LobbyTerrain{Chapter}"),
            () =>
                $"The lobby shows \"{ui.TextOf("LayerMain/Chapter")}\", its own road: {IsShown($"LobbyTerrain{Chapter}")}."
        );
        tour.Still("own-chapter-lobby");
        // Counted before the fight, so that the gain can be checked whatever the player already
        // owns.
        var rubies = UserData.Instance.GetItemCountByIndex(Ruby);

        ui.Click("LayerMain/Fight");
        ui.Click("LayerBattleReady/Fill");
        // The game picks the team itself, so this holds only if the new hero's values are strong
        // enough to be chosen.
        ui.WaitUntil(
            () => UserData.Instance.IsDeckHeroIndex(CampaignBattle, FirstWave, Hero),
            () => "The deck's strongest team leaves the new hero out."
        );
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        // The replay must show the hero before it is skipped, or the figure's own data would go
        // untested.
        tour.WatchBattle(IsFighting, () => "The new hero's figure is not on the board.");
        tour.Screenshot("own-hero-in-battle");
        ui.Click("LayerBattleViewer/Skip");
        ui.Aim("PopupViewerResult/Leave");
        ui.Click("PopupViewerResult/Leave");

        // The clear index has to reach 21 before the rubies are counted below, since the win is
        // taken in some time after the click.
        ui.WaitUntil(
            () => UserData.Instance.GetBattleClearIndex(CampaignBattle) == Stage,
            () => $"Cleared: {UserData.Instance.GetBattleClearIndex(CampaignBattle)}."
        );
        Assert.Equal(rubies + StageRubies, UserData.Instance.GetItemCountByIndex(Ruby));
    }

    /// <summary>
    /// Looks through the viewer's hero lists 0 and 1, so the hero is found in either.
    /// </summary>
    static bool IsFighting() =>
        new[] { 0, 1 }.SelectMany(GameCtrl.Instance.GetViewerHeroList).Any(figure => figure.ViewerHero_Index == Hero);

    // A scenery in sight, which the game names by its address.
    static bool IsShown(string name) =>
        Scenes
            .FindAll<Transform>()
            .Any(each => each.SceneObject.Name.StartsWith(name) && each.SceneObject.ActiveInHierarchy);

    void CopyTheSample()
    {
        // The folders keep their places relative to each other, so that paths between them still
        // hold in the copy.
        foreach (var folder in new[] { "src", "sample/content", Builder })
            Copy(Repository.PathOf(folder), _copy.PathOf(folder));
        // MSBuild finds the Directory files by searching upwards from a project, and dotnet finds
        // global.json likewise, so they belong at the copy's root.
        foreach (
            var file in new[]
            {
                "Directory.Build.props",
                "Directory.Build.targets",
                "Directory.Packages.props",
                "global.json",
            }
        )
            File.Copy(Repository.PathOf(file), _copy.PathOf(file));
    }

    // The steps of "A hero": a copy of Vesper's rows, stronger, so that the deck takes the new hero and wins with it.
    void AddTheHero()
    {
        Append(
            "sample/content/csv/Character.csv",
            $"{Hero},hero_name_{Hero},{Hero},1,5,1,100,2,900,80,9000,150,0.3,60,100,40,10,100,10"
        );
        // Vesper's skills under the new id: row[4..] drops the four characters "112,", and "113,"
        // takes their place. The rows are read in full before any is appended.
        Append(
            "sample/content/csv/CharacterSkill.csv",
            [
                .. Lines("sample/content/csv/CharacterSkill.csv")
                    .Where(row => row.StartsWith("112,"))
                    .Select(row => $"{Hero}," + row[4..]),
            ]
        );
        // The altar gives only the new hero, as a game maker who wants to see it at once would set it.
        Write("sample/content/csv/SummonPool.csv", $"key,\nmst_character_id,weight\n{Hero},1\n");
        // Each row is a key, the English text and the Korean one. The range 1 to 4 gives a name
        // and a description for each skill, from skill_name_113_1 to skill_desc_113_4, eight rows
        // after the first three.
        Append(
            "sample/content/csv/LanguageBattle.csv",
            [
                $"hero_name_{Hero},Nova,노바",
                $"hero_title_{Hero},The New Star,새 별",
                $"hero_story_{Hero},She came from a document.,문서에서 왔습니다.",
                .. Enumerable
                    .Range(1, 4)
                    .SelectMany(kind =>
                        new[]
                        {
                            $"skill_name_{Hero}_{kind},Spark {kind},불꽃 {kind}",
                            $"skill_desc_{Hero}_{kind},Strikes.,공격합니다.",
                        }
                    ),
            ]
        );
        Append("sample/content/csv/LanguageHud.csv", $"SkillName_{Hero}_0,Spark,불꽃");
        // Vesper's line is the anchor and is written back, followed by the same line under the new
        // id, so the new hero takes her figure and manner.
        Replace(
            $"{Builder}/figures/cast/Cast.cs",
            "        new(112, Celestials.Vesper, Manner.Slash, 2, 2, 5),\n",
            $"        new(112, Celestials.Vesper, Manner.Slash, 2, 2, 5),\n        new({Hero}, Celestials.Vesper, Manner.Slash, 2, 2, 5),\n"
        );
        // The new entry goes in before that of 102, which is written back as the last line of the
        // replacement.
        Replace(
            $"{Builder}/battle/effects/Repertoire.cs",
            "            [102] =\n",
            $"            [{Hero}] =\n            [\n                Melee(Sounds.Cut, Cut(Parchment, 2)),\n"
                + "                Melee(Sounds.Cut, Cut(Orange, 2.8f)),\n                Burst(Sounds.Cut, Circle(Mote.Leaf, Gold, 8)),\n"
                + "            ],\n            [102] =\n"
        );
    }

    // The steps of "A stage" and "A chapter".
    void AddTheStageAndItsChapter()
    {
        // The rows form a chain: stage 21 belongs to chapter 3, its reward is 121, and reward 121
        // gives 50 of item 2003. A broken link would leave the ruby count unchanged at the end.
        Append("sample/content/csv/Map.csv", $"{Stage},{Chapter},1,1,1,1,,201,,,,,,,");
        Append("sample/content/csv/StageReward.csv", $"{Stage},121,");
        Append("sample/content/csv/RewardList.csv", $"121,1,{Ruby},{StageRubies},");
        Append("sample/content/csv/LanguageBattle.csv", $"chapter_name_{Chapter},{ChapterName},가시밭");
        // The new season is put third in the array, in line with chapter number 3.
        Replace(
            $"{Builder}/backdrops/Season.cs",
            "    public static Season[] OfChapters { get; } = [Meadow, Wood];",
            "    public static Season Autumn { get; } =\n"
                + "        new(0xC8C26A, 0xA8A857, 0xF5D9A0, 0xD98A3E, 0xFFD27A, 0xB9BCC4, 0xFCEFD8, 0x7DB4E5, false);\n\n"
                + "    public static Season[] OfChapters { get; } = [Meadow, Wood, Autumn];"
        );
    }

    /// <summary>Builds the copy's builder as a game maker's checkout would, and then the content with it.</summary>
    string Build()
    {
        // The last two switches keep MSBuild nodes and the compiler server from outliving the
        // command, where they could hold files of the temporary folder.
        Run(
            "dotnet",
            "build",
            _copy.PathOf(Builder),
            "-c",
            "Release",
            "-nodeReuse:false",
            "-p:UseSharedCompilation=false"
        );
        var built = _copy.PathOf("content");
        // The builder's output folder is taken to have the same name as the one these tests run
        // from, so that name has to match the Release build made above.
        Run(
            _copy.PathOf(
                $"artifacts/bin/Vorlund.Sample.Builder/{new DirectoryInfo(AppContext.BaseDirectory).Name}/Vorlund.Sample.Builder"
            ),
            _copy.PathOf("sample/content"),
            built
        );
        return built;
    }

    /// <summary>
    /// Runs a program in the copy's root and fails the tour, with what the program printed, if it
    /// ends with a code other than 0 or outlasts Patience.
    /// </summary>
    void Run(string program, params string[] arguments)
    {
        using var run = OwnedProcess.Started(
            new ProcessStartInfo(program, arguments)
            {
                WorkingDirectory = _copy.Path,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        );
        // Both streams are read while the program runs. A pipe that nobody empties fills up and
        // blocks the writer, and the wait below would then run out.
        var output = run.StandardOutput.ReadToEndAsync();
        var said = run.StandardError.ReadToEndAsync();
        Assert.True(run.WaitForExit(Patience), $"{Path.GetFileName(program)} has not ended.");
        Assert.True(run.ExitCode == 0, $"{Path.GetFileName(program)} failed: {said.Result}{output.Result}");
    }

    // A walk that needs a file or a list which the document's section leaves out shows a step that the document lacks.
    void AssertTheDocumentNamesEachChange()
    {
        var document = File.ReadAllText(Repository.PathOf("docs/your-own-game.md"));
        // Without the heading the section is empty, so every name is reported as missing. With it,
        // the section runs to the next heading of the same level, which must exist.
        var start = document.IndexOf("## A hero, a stage and a chapter", StringComparison.Ordinal);
        var section = start < 0 ? "" : document[start..document.IndexOf("\n## ", start + 1, StringComparison.Ordinal)];
        // Files are looked for by bare name, such as Map.csv, not by path.
        var unnamed = _changed
            .Select(Path.GetFileName)
            .Concat(BuilderEntries)
            .Where(name => !section.Contains($"{name}", StringComparison.Ordinal))
            .ToList();
        Assert.True(
            unnamed.Count == 0,
            $"The section \"A hero, a stage and a chapter\" of docs/your-own-game.md does not name {string.Join(", ", unnamed)}."
        );
    }

    string[] Lines(string file) => File.ReadAllLines(_copy.PathOf(file));

    /// <summary>
    /// A line break goes after each row and none before the first, so the file must already end
    /// with one, or that row would join its last line.
    /// </summary>
    void Append(string file, params string[] rows)
    {
        _changed.Add(file);
        File.AppendAllText(_copy.PathOf(file), string.Concat(rows.Select(row => row + "\n")));
    }

    /// <summary>
    /// Replaces the whole file, so the sample's own rows are gone from the copy.
    /// </summary>
    void Write(string file, string text)
    {
        _changed.Add(file);
        File.WriteAllText(_copy.PathOf(file), text);
    }

    /// <summary>
    /// Fails if the text is absent, since string.Replace would silently change nothing and the step
    /// would be lost. The match is exact, with spaces and line breaks, and each occurrence is
    /// replaced.
    /// </summary>
    void Replace(string file, string text, string replacement)
    {
        _changed.Add(file);
        var all = File.ReadAllText(_copy.PathOf(file));
        Assert.True(all.Contains(text), $"{file} has no \"{text.Trim()}\" to change.");
        File.WriteAllText(_copy.PathOf(file), all.Replace(text, replacement));
    }

    /// <summary>
    /// Folders are made from the paths of the files, so empty ones are not copied. File.Copy throws
    /// if the target exists, so the target must not hold these files yet.
    /// </summary>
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
