using Ostrel.BattleLogic;

namespace Vorlund.Sample.Builder.Tests;

/// <summary>
/// The build holds every table to what the game reads from it: each change below, made to one copy of the sample's
/// tables at a time, would otherwise play as a 0 or as nothing (a hero with no health, a stage that pays nothing, a
/// banner with no words), and the build must refuse it, naming the table and the line.
/// </summary>
public sealed partial class TableSweepTests(ITestOutputHelper output) : IDisposable
{
    static readonly Dictionary<string, string> Sample = Directory
        .GetFiles(Repository.PathOf("sample/content/csv"), "*.csv")
        .ToDictionary(path => Path.GetFileNameWithoutExtension(path), File.ReadAllText);

    static readonly string[] Kinds =
    [
        "renamed column",
        "word in a number",
        "missing reference",
        "repeated key",
        "emptied cell",
    ];

    readonly TemporaryFolder source = new();

    public void Dispose() => source.Dispose();

    [Fact]
    public void The_sample_tables_hold_what_their_readers_take_and_nothing_that_nothing_reads() =>
        Assert.Empty(TableCheck.Of(Sample));

    // A reader that takes a new column by its name, with the column added to the sample's table but not to the
    // declaration, would leave that column unchecked: the build would warn that nothing reads it.
    [Fact]
    public void Every_column_that_the_code_reads_by_its_name_is_declared_for_each_table_that_holds_it()
    {
        var read = ColumnsReadByName();
        var undeclared =
            from file in Sample
            let declared = TableColumns.Of(file.Key)
            from column in file.Value.Replace("\r", "").Split('\n')[1].Split(',')
            where read.Contains(column)
            where declared?.Columns.Any(known => known.Name == column) != true
            select $"{file.Key}.{column}";

        Assert.Empty(undeclared);
    }

    // Twice, after the key and at the end: a number in one, words in the other.
    [Fact]
    public void A_note_column_is_read_by_nothing_and_never_refused_or_warned_of_wherever_it_stands_and_whatever_it_holds()
    {
        var lines = Sample["Character"].Replace("\r", "").TrimEnd('\n').Split('\n');
        string[] noted =
        [
            .. lines[..2].Select(line => line.Insert(line.IndexOf(','), ",")),
            .. lines[2..].Select(line => line.Insert(line.IndexOf(','), ",7") + ",our first hero"),
        ];
        noted[0] += ",";
        noted[1] = noted[1].Replace(",,", $",{TableColumns.Note},") + $",{TableColumns.Note}";
        var files = new Dictionary<string, string>(Sample) { ["Character"] = string.Join('\n', noted) + "\n" };

        Assert.Empty(TableCheck.Of(files));
        Assert.DoesNotContain(TableColumns.Note, ColumnsReadByName());
    }

    [Fact]
    public void Every_read_column_renamed_emptied_where_it_must_be_filled_given_a_wrong_cell_or_pointed_at_nothing_and_every_key_repeated_is_refused_by_its_table_and_line()
    {
        foreach (var (name, text) in Sample)
            source.Write($"csv/{name}.csv", text);
        var tried = new Dictionary<string, int>();
        var passed = new List<string>();
        foreach (var change in Changes())
        {
            tried[change.Kind] = tried.GetValueOrDefault(change.Kind) + 1;
            source.Write($"csv/{change.Table}.csv", change.Text);
            if (!RefusalsOfTables().Any(refusal => refusal.Contains($"{change.Table}.csv, line {change.Line}")))
                passed.Add($"{change.Kind}: {change.Table}.csv, line {change.Line}, {change.Column}");
            source.Write($"csv/{change.Table}.csv", Sample[change.Table]);
        }

        foreach (var (kind, count) in tried)
            output.WriteLine($"{kind}: {count} tried, {count - passed.Count(p => p.StartsWith(kind + ":"))} refused");
        Assert.Empty(passed);
        Assert.All(Kinds, kind => Assert.True(tried.GetValueOrDefault(kind) > 0, $"No {kind} was tried."));
    }

    [Theory]
    [InlineData(
        "Character",
        "stat_hp",
        "lots",
        "\"lots\" is not a number, and the game would read it as 0: write a number."
    )]
    [InlineData(
        "StageReward",
        "mst_reward_id",
        "999999",
        "\"999999\" names a row that RewardList.csv lacks: write the id of a row of RewardList.csv, or add a row 999999 to RewardList.csv."
    )]
    [InlineData("Character", "stat_hp", "", "the cell is empty, and the game would read it as 0: write a number.")]
    [InlineData(
        "Character",
        "local_id_name",
        "",
        "the cell is empty, and the game would read it as nothing: write the key of a text that a language table holds."
    )]
    [InlineData(
        "SummonPool",
        "mst_character_id",
        "0",
        "0 names none, and the row cannot do without one: write the id of a row of Character.csv."
    )]
    [InlineData(
        "Item",
        "local_id_name",
        "no_such_text",
        "\"no_such_text\" names a text that no language table holds: add a row no_such_text to a language table (LanguageScreens.csv, say), or write the key of a text that a language table holds."
    )]
    [InlineData(
        "CharacterSkill",
        "motion",
        "Dance",
        "\"Dance\" is not a word that the game knows here: write one of Attack, Skill, Anger, or leave it empty."
    )]
    public void A_wrong_cell_is_refused_naming_its_file_line_column_and_what_to_write(
        string table,
        string column,
        string cell,
        string complaint
    )
    {
        var files = new Dictionary<string, string>(Sample) { [table] = WithCell(Sample[table], column, cell) };

        var fault = Assert.Single(TableCheck.Of(files), finding => !finding.IsWarning);

        Assert.Equal($"{table}.csv, line 3, column {column}: {complaint}", fault.ToString());
    }

    [Fact]
    public void A_renamed_column_is_refused_with_the_name_to_write_and_its_new_name_warned_of_once()
    {
        var files = new Dictionary<string, string>(Sample)
        {
            ["Character"] = Sample["Character"].Replace(",stat_hp,", ",stat_hpp,"),
        };

        var findings = TableCheck.Of(files).Where(finding => finding.Table == "Character").ToList();

        Assert.Equal(
            [
                "Character.csv, line 2, column stat_hp: the header lacks this column, which the game reads as a number: "
                    + "write stat_hp in place of stat_hpp.",
                "Character.csv, line 2, column stat_hpp: nothing reads this column. If it is meant to be stat_hp, write that.",
            ],
            findings.Select(finding => finding.ToString())
        );
    }

    // Korean players would read every text in English, with nothing said: no table would be uneven with another.
    [Fact]
    public void A_language_that_the_game_offers_renamed_in_every_language_table_is_refused_in_each()
    {
        var files = Sample.ToDictionary(
            file => file.Key,
            file =>
                file.Key.StartsWith(TableColumns.LanguageTables) ? file.Value.Replace(",en,ko", ",en,kr") : file.Value
        );

        var faults = TableCheck.Of(files).Where(finding => !finding.IsWarning).Select(f => f.ToString()).ToList();

        Assert.Equal(
            [
                .. Sample
                    .Keys.Where(name => name.StartsWith(TableColumns.LanguageTables))
                    .Order(StringComparer.Ordinal)
                    .Select(name =>
                        $"{name}.csv, line 2, column ko: the header lacks this column, which the game reads as a text: "
                        + "write ko in place of kr."
                    ),
            ],
            faults
        );
        Assert.Contains(TableColumns.Offered, language => language.Column == "ko" && !language.InEnglish);
    }

    // NightmareTower.csv fills no second slot, and a maker who adds one must have it read and checked, not warned of.
    [Fact]
    public void An_enemy_slot_that_a_table_adds_is_checked_as_every_other()
    {
        var lines = Sample["NightmareTower"].Replace("\r", "").Split('\n');
        lines[0] += ",";
        lines[1] += ",enemy_mst_character_id_2";
        for (var line = 2; line < lines.Length; line++)
            if (lines[line].Length > 0)
                lines[line] += line == 2 ? ",999999" : ",";
        var files = new Dictionary<string, string>(Sample) { ["NightmareTower"] = string.Join('\n', lines) };

        var finding = Assert.Single(TableCheck.Of(files));

        Assert.Equal(
            "NightmareTower.csv, line 3, column enemy_mst_character_id_2: \"999999\" names a row that Character.csv "
                + "lacks: write the id of a row of Character.csv, or 0 for none, or add a row 999999 to Character.csv.",
            finding.ToString()
        );
    }

    [Fact]
    public void A_key_used_twice_is_refused_at_the_second_row_also_across_the_files_of_one_table()
    {
        var character = Sample["Character"];
        var firstRow = character.Split('\n')[2];
        // A skill of the other files' numbers, 101 and 1, which CharacterSkill.csv's first row holds.
        var skill = "101,1," + string.Join(',', Sample["EtcSkill"].Split('\n')[2].Split(',')[2..]);
        var files = new Dictionary<string, string>(Sample)
        {
            ["Character"] = character.TrimEnd('\n') + "\n" + firstRow.Replace(",86,", ",500,") + "\n",
            ["EtcSkill"] = Sample["EtcSkill"].TrimEnd('\n') + "\n" + skill + "\n",
        };

        var faults = TableCheck.Of(files).Where(finding => !finding.IsWarning).Select(f => f.ToString());

        var lines = character.TrimEnd('\n').Split('\n').Length + 1;
        Assert.Contains(
            $"Character.csv, line {lines}, column mst_character_id: the key 101 is used already, on line 3, and only one of "
                + "the two rows would be read: give this row a key of its own.",
            faults
        );
        Assert.Contains(faults, fault => fault.StartsWith("EtcSkill.csv") && fault.Contains("of CharacterSkill.csv"));
    }

    /// <summary>
    /// Every name that the game, the battle runner, the local server and the scripts spell out whole: a reader may hold
    /// its columns' names in a list as well as in its calls, so any such text counts. The declaration of the columns
    /// names them all, and is no reader.
    /// </summary>
    static HashSet<string> ColumnsReadByName()
    {
        var declaration = Repository.PathOf("src/Ostrel.BattleLogic/foundation/data/tables/columns");
        var sources = new[] { "src", "sample/Vorlund.Sample.Server", "sample/content/lua" }
            .SelectMany(folder =>
                Directory.EnumerateFiles(Repository.PathOf(folder), "*.*", SearchOption.AllDirectories)
            )
            .Where(path => !path.StartsWith(declaration, StringComparison.Ordinal))
            .Where(path =>
                path.EndsWith(".cs", StringComparison.Ordinal) || path.EndsWith(".lua", StringComparison.Ordinal)
            );
        return
        [
            .. sources.SelectMany(path =>
                QuotedName().Matches(File.ReadAllText(path)).Select(found => found.Groups["name"].Value)
            ),
        ];
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"[""'](?<name>[A-Za-z_][A-Za-z0-9_]*)[""']")]
    private static partial System.Text.RegularExpressions.Regex QuotedName();

    /// <summary>
    /// What the build's checks of the tables refuse in the folder, each check on its own, so that one that refuses
    /// first hides nothing that another would say.
    /// </summary>
    List<string> RefusalsOfTables()
    {
        var refusals = new List<string>();
        foreach (var set in (IContentSet[])[new TableShapes(), new TableDeclarations(), new CastCheck()])
        {
            var content = new ContentBuilder(source.Path);
            set.AddTo(content);
            try
            {
                content.SourceChecks.ForEach(check => check());
            }
            catch (ContentException refusal)
            {
                refusals.AddRange(refusal.Message.Split('\n'));
            }
        }
        return refusals;
    }

    /// <summary>Each change by program: one for every column that is read, of every kind, and one for every keyed table.</summary>
    static IEnumerable<Change> Changes()
    {
        foreach (var (name, text) in Sample.OrderBy(file => file.Key, StringComparer.Ordinal))
        {
            if (TableColumns.Of(name) is not { } declared)
                continue;
            var lines = text.Replace("\r", "").TrimEnd('\n').Split('\n');
            var header = lines[1].Split(',');
            // A language that the sample lacks is not read from it; every column that it has is.
            foreach (var column in declared.Columns.Where(column => header.Contains(column.Name)))
            {
                yield return new("renamed column", name, 2, column.Name, RenamedIn(text, column.Name));
                if (!column.MayBeEmpty)
                    yield return new("emptied cell", name, 3, column.Name, WithCell(text, column.Name, ""));
                if (column.Kind is ColumnKind.Number or ColumnKind.Reference or ColumnKind.Figure)
                    yield return new("word in a number", name, 3, column.Name, WithCell(text, column.Name, "abc"));
                if (column.Kind is ColumnKind.Word)
                    yield return new("word in a number", name, 3, column.Name, WithCell(text, column.Name, "abc"));
                if (column.Kind is ColumnKind.Reference or ColumnKind.Figure)
                    yield return new("missing reference", name, 3, column.Name, WithCell(text, column.Name, "999999"));
                if (column.Kind is ColumnKind.TextKey)
                    yield return new(
                        "missing reference",
                        name,
                        3,
                        column.Name,
                        WithCell(text, column.Name, "no_such_text")
                    );
            }
            if (TableText.KeyColumns(name, lines[0]) is not null && lines.Length > TableText.FirstRowLine)
                yield return new(
                    "repeated key",
                    name,
                    lines.Length + 1,
                    header[0],
                    text.TrimEnd('\n') + "\n" + lines[2] + "\n"
                );
        }
    }

    static string RenamedIn(string text, string column) => Edited(text, 1, column, "renamed_" + column);

    static string WithCell(string text, string column, string cell) => Edited(text, 2, column, cell);

    static string Edited(string text, int line, string column, string cell)
    {
        var lines = text.Replace("\r", "").Split('\n');
        var position = Array.LastIndexOf(lines[1].Split(','), column);
        var cells = lines[line].Split(',');
        cells[position] = cell;
        lines[line] = string.Join(',', cells);
        return string.Join('\n', lines);
    }

    sealed record Change(string Kind, string Table, int Line, string Column, string Text);
}
