/*
 * Runs the builder's checks of scripts, tables and the cut scene over a tiny content in a
 * temporary folder. The constructor writes files that agree with one another, and each refusal
 * test replaces one or more of them before it calls Check or CheckCutScene. Those two build a
 * fresh ContentBuilder, register the parts under test and run the checks, which throw a
 * ContentException on a fault. Two tests instead look at the sample's real tables and scripts, and
 * need nothing from the temporary folder.
 */
using Ostrel.BattleLogic;
using Vorlund.Client;

namespace Vorlund.Sample.Builder.Tests;

/// <summary>The build refuses content that names what is not there, and says what and where.</summary>
public sealed class ContentCheckTests : IDisposable
{
    const string Map = "key,,\nmst_map_id,enemy_level,enemy_mst_character_id_1\n1,2,201\n";

    const string SoundScript = """
        local Known = require("game/Known")
        Menu.popup("PopupKnown")
        view:at("Icon"):sprite("icon_known")
        view:at("Title"):say("hello")
        function LuaShow() end

        """;

    readonly TemporaryFolder _source = new();

    public ContentCheckTests()
    {
        _source.Write("csv/Language.csv", "key,,\nmst_lang_key,en,ko\nhello,Hello,안녕\n");
        _source.Write("csv/Character.csv", "key,\nmst_character_id,local_id_name\n201,slime\n");
        _source.Write("csv/Item.csv", "key,\nmst_item_id,local_id_name\n2001,gold\n");
        _source.Write("csv/RewardList.csv", "key,key,,\nmst_reward_id,seq,mst_item_id,amount\n1,1,2001,700\n");
        _source.Write("csv/Map.csv", Map);
        _source.Write("lua/game/Known.lua", "return {}\n");
        _source.Write("lua/PopupKnown.lua", "function LuaShow() end\n");
        // PopupLost has a script but gets no template in Check, so opening it fails on the
        // template alone, while PopupGone fails for want of a script.
        _source.Write("lua/PopupLost.lua", "function LuaShow() end\n");
        _source.Write("lua/Screen.lua", SoundScript);
    }

    [Fact]
    public void Content_that_names_only_what_is_there_passes() => Check();

    [Theory]
    [InlineData("lua/Screen.lua", SoundScript + "Text.toast(\"goodbye\")\n", "the key 'goodbye' of 'Screen.lua'")]
    [InlineData("lua/Screen.lua", SoundScript + "view:sprite(\"icon_lost\")\n", "no sprite 'icon_lost'")]
    [InlineData(
        "lua/Screen.lua",
        SoundScript + "Menu.popup(\"PopupLost\")\n",
        "opens 'PopupLost', which has no template"
    )]
    [InlineData(
        "lua/Screen.lua",
        SoundScript + "Menu.popup(\"PopupGone\")\n",
        "Screen.lua, line 6: it opens the screen 'PopupGone', but there is no script lua/PopupGone.lua."
    )]
    [InlineData(
        "lua/Screen.lua",
        SoundScript + "local Lost = require(\"game/Lost\")\n",
        "Screen.lua, line 6: it requires 'game/Lost', but there is no script lua/game/Lost.lua."
    )]
    public void Content_that_names_what_is_missing_is_refused(string file, string text, string complaint)
    {
        _source.Write(file, text);

        var refusal = Assert.Throws<ContentException>(Check);

        Assert.Contains(complaint, refusal.Message);
    }

    // The game and the battle runner stop at such a row, and leave the rest of its table unread.
    [Fact]
    public void Every_row_whose_cells_do_not_match_its_header_is_refused_by_its_file_line_and_cells()
    {
        _source.Write(
            "csv/Language.csv",
            "key,,\r\nmst_lang_key,en,ko\r\nhello,Hello, there,안녕\r\n\r\nbye,Bye\u200b\r\n"
        );
        _source.Write("csv/Item.csv", "key,\nmst_item_id,local_id_name\n2001,gold\n2002\n");

        var refusal = Assert.Throws<ContentException>(Check);

        // Comparing the whole split message proves that there is one fault to a line, ordered by
        // file and then by line, and nothing else. The advice about commas belongs only to the row
        // with too many cells, 4 under 3 columns, not to the rows with too few.
        Assert.Equal(
            [
                "Item.csv, line 4: 1 cell (\"2002\") under a header of 2 columns (mst_item_id, local_id_name).",
                "Language.csv, line 3: 4 cells (\"hello\", \"Hello\", \" there\", \"안녕\") under a header of 3 columns "
                    + "(mst_lang_key, en, ko). The tables have no quoting, so a comma always ends a cell: write a comma in a "
                    + "text as \"，\", the full-width one, which reads as a comma.",
                "Language.csv, line 5: 2 cells (\"bye\", \"Bye<U+200B>\") under a header of 3 columns (mst_lang_key, en, ko).",
            ],
            refusal.Message.Split('\n')
        );
    }

    [Theory]
    [InlineData("", "Language.csv has no second line, which names the columns.")]
    [InlineData(
        ",,\nmst_lang_key,en,ko\nhello,Hello,안녕\n",
        "Language.csv, line 1: the first column is not marked as a key."
    )]
    public void A_table_without_its_two_lines_of_marks_and_names_is_refused(string text, string complaint)
    {
        _source.Write("csv/Language.csv", text);

        Assert.Equal(complaint, Assert.Throws<ContentException>(Check).Message);
    }

    [Fact]
    public void The_sample_tables_all_read_whole() =>
        Assert.Empty(TableFaults.OfFolder(Repository.PathOf("sample/content/csv")));

    [Fact]
    public void Scripts_that_do_not_compile_are_refused_each_with_the_compilers_message()
    {
        _source.Write("lua/game/Known.lua", "local Known = {}\nfunction Known.open()\n  if then\nend\nreturn Known\n");
        _source.Write("lua/PopupLost.lua", "local Popup = {\n  title = 'lost'\nreturn Popup\n");
        // This compiles but would raise its error if it were run, so the absence of its text from
        // the message shows that the check only compiles the scripts.
        _source.Write("lua/PopupKnown.lua", "error('only the game runs this')\n");

        var refusal = Assert.Throws<ContentException>(Check);

        Assert.Contains("lua/game/Known.lua:3: unexpected symbol near 'then'", refusal.Message);
        Assert.Contains("lua/PopupLost.lua:3: '}' expected (to close '{' at line 1) near 'return'", refusal.Message);
        // Screen.lua requires the broken game/Known, yet is sound itself and must not be blamed
        // for it.
        Assert.DoesNotContain("Screen.lua", refusal.Message);
        Assert.DoesNotContain("only the game", refusal.Message);
    }

    [Fact]
    public void The_sample_scripts_all_compile() => Scripts.RequireCompiled(Repository.PathOf("sample/content"));

    [Fact]
    public void An_intro_line_that_no_language_table_has_is_refused()
    {
        var lines = "key,,\nmst_lang_key,en,ko\nintro_speaker,A,A\nintro_line_1,B,B\nintro_line_2,C,C\n";
        // The complete table must pass first; only then does the refusal below prove that the
        // renamed third line caused it, and not some other key that the cut scene asks for.
        _source.Write("csv/LanguageBoot.csv", lines + "intro_line_3,D,D\n");
        CheckCutScene();

        _source.Write("csv/LanguageBoot.csv", lines + "intro_line_three,D,D\n");
        var refusal = Assert.Throws<ContentException>(CheckCutScene);

        Assert.Contains("the key 'intro_line_3' of 'intro'", refusal.Message);
    }

    public void Dispose() => _source.Dispose();

    /// <summary>
    /// Registers the cut scene alone and runs only Checks, so neither the scripts nor the shapes of
    /// the tables can cause the refusal.
    /// </summary>
    void CheckCutScene()
    {
        var content = new ContentBuilder(_source.Path);
        CutScene.AddTo(content);
        content.Checks.ForEach(check => check());
    }

    void Check()
    {
        var content = new ContentBuilder(_source.Path);
        new Scripts().AddTo(content);
        new TableShapes().AddTo(content);
        // The sprite and the template are registered with empty callbacks, as the checks here look
        // for their names. Both have to be there before the checks run below.
        content.AddSprite("atlas_test", "icon_known", 4, 4, _ => { });
        content.AddTemplate("PopupKnown", _ => { });
        // The checks of the sources go first, and an exception from one of them ends the run, so
        // the checks in Checks are reached only when the sources have passed.
        content.SourceChecks.ForEach(check => check());
        content.Checks.ForEach(check => check());
    }
}
