/*
 * Runs the builder's checks of heroes, pets, chapters and stage rewards in the test's own process,
 * over small tables in a temporary folder. The constructor writes a set of tables that passes; a
 * test then overwrites one of them and calls Check, which registers the checks on a fresh
 * ContentBuilder and runs them. A refusal arrives as a ContentException, whose message must hold
 * the complaint. xUnit makes a new instance for each case, so a table spoilt by one case does not
 * reach the next.
 */
namespace Vorlund.Sample.Builder.Tests;

/// <summary>
/// The build refuses a hero, a pet or a chapter of the tables that lacks what the builder makes for it or a text that
/// the screens ask for by its id, and says what to add where.
/// </summary>
public sealed class CastAndChapterTests : IDisposable
{
    const string Characters =
        "key,,,\nmst_character_id,local_id_name,character_resource_id,character_type\n101,hero_name_101,101,1\n";

    const string Pets = "key,,\nmst_battle_pet_id,local_id_name,battle_pet_resource_id\n501,hero_name_501,501\n";

    const string Map = "key,,\nmst_map_id,chapter_no,stage_no\n1,1,1\n";

    /// <summary>
    /// Stages 1 to 4 have a reward although Map holds only stage 1, so a case can append stages up
    /// to 4 and still meet only the fault it is about. Stage 5 is the first without a row.
    /// </summary>
    const string Rewards = "key,,\nmst_map_id,mst_reward_id,mst_battle_pet_id\n1,101,\n2,102,\n3,103,\n4,104,\n";

    /// <summary>
    /// Besides chapter_name_1 this makes 16 rows: 12 for the hero 101 (name, title, story,
    /// SkillName_101_0, and a name and a description for each of the kinds 1 to 4) and 4 for the
    /// pet 501. A text that the checks newly ask for must be added here, or the passing tests fail.
    /// Chapter 2 has no name, on which one refusal below rests.
    /// </summary>
    static readonly string Texts =
        "key,,\nmst_lang_key,en,ko\nchapter_name_1,Meadow,초원\n"
        + string.Concat(
            new[] { "hero_name", "hero_title", "hero_story", "SkillName" }
                .Select(text => $"{text}_101{(text == "SkillName" ? "_0" : "")}")
                .Concat(
                    Enumerable
                        .Range(1, 4)
                        .SelectMany(kind => new[] { $"skill_name_101_{kind}", $"skill_desc_101_{kind}" })
                )
                .Concat(["hero_name_501", "hero_story_501", "skill_name_501_2", "skill_desc_501_2"])
                .Select(key => $"{key},A,가\n")
        );

    readonly TemporaryFolder _source = new();

    public CastAndChapterTests()
    {
        _source.Write("csv/Character.csv", Characters);
        _source.Write("csv/BattlePetInfo.csv", Pets);
        _source.Write("csv/Map.csv", Map);
        _source.Write("csv/StageReward.csv", Rewards);
        _source.Write("csv/LanguageBattle.csv", Texts);
    }

    public void Dispose() => _source.Dispose();

    [Fact]
    public void A_hero_a_pet_and_a_chapter_with_all_they_need_pass() => Check();

    [Theory]
    [InlineData(
        "csv/Character.csv",
        Characters + "113,hero_name_113,113,4\n",
        "Character.csv, line 4: 113 looks like the figure 113, which Cast.All lacks: add one with the id 113, its form "
            + "and its manner of fighting to Cast.All in figures/cast/Cast.cs of the builder, and its blows to "
            + "Repertoire.ByFigure in battle/effects/Repertoire.cs."
    )]
    [InlineData(
        "csv/BattlePetInfo.csv",
        Pets + "503,hero_name_503,503\n",
        "BattlePetInfo.csv, line 4: 503 looks like the figure 503, which Cast.All lacks"
    )]
    [InlineData(
        "csv/Character.csv",
        Characters + "112,hero_name_112,112,1\n",
        "Character.csv, line 4: 112 has no text hero_name_112, hero_title_112, hero_story_112, SkillName_112_0, "
            + "skill_name_112_1, skill_desc_112_1, skill_name_112_2, skill_desc_112_2, skill_name_112_3, "
            + "skill_desc_112_3, skill_name_112_4, skill_desc_112_4: add them to a language table, such as "
            + "LanguageBattle.csv."
    )]
    [InlineData(
        "csv/Map.csv",
        Map + "2,1,2\n3,3,1\n4,3,2\n",
        "Map.csv, line 5: chapter 3 has no scenery LobbyTerrain3, Backdrop3, HeroStage3: add a season for it to "
            + "Season.OfChapters in backdrops/Season.cs of the builder"
    )]
    [InlineData(
        "csv/Map.csv",
        Map + "2,2,1\n",
        "Map.csv, line 4: chapter 2 has no name: add the text chapter_name_2 to a language table, such as "
            + "LanguageBattle.csv."
    )]
    [InlineData(
        "csv/Map.csv",
        Map + "2,1,2\n5,1,3\n",
        "Map.csv, line 5: the stage 5 has no row in StageReward.csv, from which the server pays its victory and "
            + "without which it refuses it: add a row 5,REWARD, there, naming a reward of RewardList.csv."
    )]
    public void What_a_new_hero_pet_or_chapter_lacks_is_refused_with_where_to_add_it(
        string file,
        string text,
        string complaint
    )
    {
        _source.Write(file, text);

        var refusal = Assert.Throws<ContentException>(Check);

        Assert.Contains(complaint, refusal.Message);
    }

    // A monster is shown by its figure alone: no page of a hero or a pet names it.
    [Fact]
    public void A_monster_needs_its_figure_and_no_texts()
    {
        // No text of 201 is in the tables, not even the hero_name_201 that its own row names, and
        // the check must still pass.
        _source.Write("csv/Character.csv", Characters + "201,hero_name_201,201,4\n");

        Check();
    }

    [Fact]
    public void A_figure_without_blows_is_refused_with_where_to_add_them()
    {
        // The figure is made by hand because a table row with 113 is already refused for its
        // absence from Cast.All, as a case above shows, and would not get as far as its blows.
        var refusal = Assert.Throws<ContentException>(() => Repertoire.Of(new Figure(113, _ => { }, Manner.Slash)));

        Assert.Equal(
            "The figure 113 of Cast.All has no blows: add its attack, skill and anger to Repertoire.ByFigure in "
                + "battle/effects/Repertoire.cs of the builder.",
            refusal.Message
        );
    }

    /// <summary>
    /// Passes by returning and fails by the exception of the first check that throws.
    /// </summary>
    void Check()
    {
        var content = new ContentBuilder(_source.Path);
        new CastCheck().AddTo(content);
        new Chapter().AddTo(content);
        new StageRewards().AddTo(content);
        foreach (var scenery in new[] { Chapter.Lobby(1), Chapter.Battlefield(1), Chapter.HeroStage(1) })
            content.AddTemplate(scenery, _ => { });
        // Chapter 2 gets its scenery too, so that a stage in it lacks only the chapter's name.
        // Chapter 3 gets none, which its case needs.
        foreach (var scenery in new[] { Chapter.Lobby(2), Chapter.Battlefield(2), Chapter.HeroStage(2) })
            content.AddTemplate(scenery, _ => { });
        // The checks run last, once the templates above are registered; run any earlier, they
        // would find chapter 1 without its scenery.
        content.SourceChecks.ForEach(check => check());
    }
}
