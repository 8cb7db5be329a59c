/*
 * Checks DataDynamic, a table row that finds its values by column name or by the order in which
 * numeric columns were first set. The tests fill rows one column at a time through Row, or from a
 * line of text through Fill, and read them back by name and through Order. Rows with like columns
 * may have a layout in common, so several tests change one row and verify that another has not
 * moved. The last test does this under load from many threads.
 */
namespace Ostrel.BattleLogic.Tests;

public sealed class RowTests
{
    /// <summary>
    /// A column can hold a number and a text side by side, so giving b a text leaves its 2 in
    /// place. Positions outside the row, 3 and -1, read as 0. Asking for c as text turns its number
    /// into "3", unless not_found_num limits the answer to real text.
    /// </summary>
    [Fact]
    public void Numeric_columns_keep_the_order_of_their_first_setting_and_a_replaced_value_keeps_its_place()
    {
        var row = Row(("a", 1), ("b", 2), ("c", 3));
        row.SetValue("a", 9);
        row.SetValue("b", "text beside the number");

        Assert.Equal([9, 2, 3, 0, 0], new[] { 0, 1, 2, 3, -1 }.Select(row.GetValueByOrder));
        Assert.Equal(("text beside the number", 2.0), (row.GetStrValue("b"), row.GetValue("b")));
        Assert.Equal(("3", ""), (row.GetStrValue("c"), row.GetStrValue("c", not_found_num: true)));
        Assert.Equal((0, "", false), (row.GetIntValue("d"), row.GetStrValue(null), row.IsValue("d")));
    }

    /// <summary>
    /// Both rows start with the same columns and then branch at the same position, one with "extra"
    /// and one with "other". Neither name may show up in the other row.
    /// </summary>
    [Fact]
    public void Rows_filled_alike_change_apart()
    {
        var (first, second) = (Row(("a", 1), ("b", 2)), Row(("a", 1), ("b", 2)));
        var reversed = Row(("b", 2), ("a", 1));

        first.SetValue("extra", 5);
        second.SetValue("a", 7);
        second.SetValue("other", 8);

        Assert.Equal([1, 2, 5], Order(first));
        Assert.Equal([7, 2, 8], Order(second));
        Assert.Equal([2, 1], Order(reversed));
        Assert.False(second.IsValue("extra"));
        Assert.False(first.IsValue("other"));
    }

    /// <summary>
    /// Changes are made on both sides after cloning, to catch sharing in either direction. The key
    /// is carried over, so the clone's Key1 is still 4.
    /// </summary>
    [Fact]
    public void A_clone_and_its_original_share_nothing()
    {
        var original = Row(("a", 1), ("b", 2));
        original.SetValue("name", "first");
        original.key = new DataKey(4, 0, 0, 0, 0);

        var clone = original.Clone();
        clone.SetValue("a", 10);
        clone.SetValue("name", "second");
        original.SetValue("c", 3);

        Assert.Equal([1, 2, 3], Order(original));
        Assert.Equal([10, 2], Order(clone));
        Assert.Equal(("first", "second", 4L), (original.GetStrValue("name"), clone.GetStrValue("name"), clone.Key1));
    }

    /// <summary>
    /// The row is reused: an empty cell must remove "name" instead of leaving "knight" behind. The
    /// note turns from text into a number, so its old text has to go as well.
    /// </summary>
    [Fact]
    public void A_row_filled_again_holds_only_the_columns_of_its_new_line()
    {
        string[] names = ["id", "name", "power", "note"];
        var row = new DataDynamic();
        var texts = new TableTexts();

        Fill(row, names, "1,knight,30,brave", texts);
        Fill(row, names, "1,,12.5,40", texts);

        Assert.False(row.IsValue("name"));
        Assert.Equal(
            ("", 40, "40"),
            (row.GetStrValue("note", not_found_num: true), row.GetIntValue("note"), row.GetStrValue("note"))
        );
        // 12.5 shows as 12 because the order is read as integers.
        Assert.Equal([1, 12, 40], Order(row));
    }

    /// <summary>
    /// A cell is empty when the index shifted right by its column divides by 3. Index 4 fills
    /// columns 0 to 2 with 40, 41 and 42, as 4, 2 and 1 do not divide, and leaves the rest empty.
    /// </summary>
    [Fact]
    public void Rows_filled_on_many_threads_at_once_each_keep_their_own_columns()
    {
        string[] names = [.. Enumerable.Range(0, 12).Select(column => $"c{column}")];
        const int rows = 20_000;
        var filled = new DataDynamic[rows];

        // Empty cells in different places give the threads many layouts to find and to make at once, and rows of a dozen
        // different first columns.
        Parallel.For(
            0,
            rows,
            index =>
            {
                var cells = names.Select((_, column) => (index >> column) % 3 == 0 ? "" : $"{index * 10 + column}");
                filled[index] = new DataDynamic();
                // Each iteration has its own row, its own texts and its own array element, so what
                // the threads can still collide on is the layouts inside DataDynamic.
                Fill(filled[index], names, string.Join(',', cells), new TableTexts());
            }
        );

        for (var index = 0; index < rows; index++)
        {
            for (var column = 0; column < names.Length; column++)
            {
                var present = (index >> column) % 3 != 0;
                Assert.Equal(present, filled[index].IsValue(names[column]));
                Assert.Equal(present ? index * 10 + column : 0, filled[index].GetIntValue(names[column]));
            }
        }
    }

    static DataDynamic Row(params (string Name, double Value)[] columns)
    {
        var row = new DataDynamic();
        foreach (var (name, value) in columns)
            row.SetValue(name, value);
        return row;
    }

    /// <summary>
    /// Reading stops at the first 0, which also marks the end of the row, so this works only for
    /// rows of non-zero values with at most ten numeric columns.
    /// </summary>
    static int[] Order(DataDynamic row) =>
        [.. Enumerable.Range(0, 10).Select(row.GetValueByOrder).TakeWhile(value => value != 0)];

    static void Fill(DataDynamic row, string[] names, string line, TableTexts texts) =>
        TableText.Fill(row, names, new TableLine(line, new Range[names.Length + 1]), TableText.FirstRowLine, 1, texts);
}
