namespace Ostrel.BattleLogic;

/// <summary>
/// Every table that the game and the battle runner read, with the columns that they read from it: the one list that the
/// content build and the game's start hold the tables to (<see cref="TableCheck"/>). A reader that takes a new column
/// from a table adds it here, beside the others of its subject.
/// </summary>
public static partial class TableColumns
{
    /// <summary>
    /// A column for the words of whoever keeps a table, which any table may have, once or more: nothing reads it by
    /// its name, and it is never missed or warned of.
    /// </summary>
    public const string Note = "note";

    /// <summary>The beginning of the name of every language table.</summary>
    public const string LanguageTables = "Language";

    /// <summary>The column of English, which every text has and every other language falls back on.</summary>
    public const string English = "en";

    /// <summary>
    /// The columns of the languages that the game can show besides English, which any text lacks when it is empty: a
    /// language table needs only those of the languages that the game offers, and all of them the same. It comes
    /// before <see cref="All"/>, which is made of it.
    /// </summary>
    public static IReadOnlyList<string> Translations { get; } =
    ["zh", "zt", "fr", "de", "id", "it", "jp", "ko", "pt", "es", "vn"];

    /// <summary>
    /// The languages that the game's settings offer, in their order there, by their columns: the one list of them, which
    /// the settings show and every language table is held to. English comes first.
    /// </summary>
    public static IReadOnlyList<OfferedLanguage> Offered { get; } =
    [new(English), new("ko"), new("jp", InEnglish: true)];

    public static IReadOnlyList<TableDeclaration> All { get; } =
    [.. OfHeroes(), .. OfSkills(), .. OfItems(), .. OfBattles(), .. OfShop(), .. OfTexts()];

    /// <summary>The declaration of a file, or null when nothing reads it.</summary>
    public static TableDeclaration? Of(string fileName) => All.FirstOrDefault(table => table.Declares(fileName));

    // A column both read where the table has it and required of this one is required.
    static TableDeclaration Table(string name, params TableColumn[][] columns) =>
        new(
            name,
            [
                .. columns
                    .SelectMany(c => c)
                    .GroupBy(column => column.Name)
                    .Select(named => named.FirstOrDefault(column => !column.Optional) ?? named.First()),
            ]
        );

    /// <summary>
    /// The enemies of a first wave by their slot, which the battles read from every table of enemies: a table need
    /// hold only the slots that it fills.
    /// </summary>
    static TableColumn[] EnemySlots() =>
        [
            .. Enumerable
                .Range(1, 8)
                .Select(slot => new TableColumn(
                    $"enemy_mst_character_id_{slot}",
                    ColumnKind.Reference,
                    "Character",
                    Optional: true,
                    MayBeEmpty: true
                )),
        ];

    /// <summary>
    /// The enemy slots that a table must have, of those that <see cref="EnemySlots"/> reads; a row leaves empty the
    /// slots where it has no enemy.
    /// </summary>
    static TableColumn[] EnemiesAt(params int[] slots) =>
        MayBeEmpty(Refers("Character", [.. slots.Select(slot => $"enemy_mst_character_id_{slot}")]));

    /// <summary>A bot's five heroes: each one's id, grade, level and place, and the bot's name.</summary>
    static TableColumn[] BotLineUp() =>
        [
            .. Numbers([
                .. Enumerable
                    .Range(1, 5)
                    .SelectMany(hero => new[] { $"hero_grade_{hero}", $"hero_level_{hero}", $"hero_pos_{hero}" }),
            ]),
            .. TextKeys("name_key"),
            .. Refers("Character", [.. Enumerable.Range(1, 5).Select(hero => $"hero_id_{hero}")]),
        ];

    static TableColumn[] Numbers(params string[] names) =>
        [.. names.Select(name => new TableColumn(name, ColumnKind.Number))];

    static TableColumn[] Texts(params string[] names) =>
        [.. names.Select(name => new TableColumn(name, ColumnKind.Text))];

    static TableColumn[] TextKeys(params string[] names) =>
        [.. names.Select(name => new TableColumn(name, ColumnKind.TextKey))];

    static TableColumn[] Refers(string table, params string[] names) =>
        [.. names.Select(name => new TableColumn(name, ColumnKind.Reference, table))];

    /// <summary>What the address of a pet's model has before its figure's id; a hero's is its id alone.</summary>
    public const string PetFigurePrefix = "Bp_";

    static TableColumn[] Figures(params string[] names) =>
        [.. names.Select(name => new TableColumn(name, ColumnKind.Figure))];

    static TableColumn[] PetFigures(params string[] names) =>
        [.. names.Select(name => new TableColumn(name, ColumnKind.Figure, FigurePrefix: PetFigurePrefix))];

    static TableColumn[] Optional(params string[] names) =>
        [.. names.Select(name => new TableColumn(name, ColumnKind.Text, Optional: true, MayBeEmpty: true))];

    /// <summary>Columns whose empty cell its reader takes as a default of its own, as none or as nothing.</summary>
    static TableColumn[] MayBeEmpty(params TableColumn[][] columns) =>
        [.. columns.SelectMany(c => c).Select(column => column with { MayBeEmpty = true })];

    static TableColumn[] Word(string name, params string[] words) => [new(name, ColumnKind.Word, Words: words)];
}
