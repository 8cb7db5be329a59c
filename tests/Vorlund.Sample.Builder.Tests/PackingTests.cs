/*
 * Packs a tiny content set, made of a two-row table, one sound and one texture, into a temporary
 * folder and tests what comes out. The constructor does the packing, and xUnit makes a new
 * instance for each test, so one test may spoil its output without harming the other. Progress
 * text gathers in _said and the packed files in _output, and the tests read only those two.
 */
namespace Vorlund.Sample.Builder.Tests;

/// <summary>The packed content lists its files, which the game's start checks, and the build says how far it is.</summary>
public sealed class PackingTests : IDisposable
{
    /// <summary>
    /// Plain ASCII, so its Length in characters is also its size in bytes, which the expected
    /// damage message relies on.
    /// </summary>
    const string Table = "key,\nmst_item_id,local_id_name\n2001,gold\n2002,gem\n";

    readonly TemporaryFolder _source = new();
    readonly TemporaryFolder _output = new();
    readonly StringWriter _said = new();

    public PackingTests()
    {
        _source.Write("csv/Item.csv", Table);
        var content = new ContentBuilder(_source.Path);
        new SourceFiles().AddTo(content);
        content.AddSound("sounds/Beep", rate => new float[rate / 10]);
        content.AddTexture("pictures/Dot", 2, 2, canvas => canvas.Clear(SkiaSharp.SKColors.Red));
        new ContentPacker(content, new BuildProgress(_said, inPlace: false)).WriteTo(_output.Path);
    }

    [Fact]
    public void The_build_says_each_of_its_stages_with_what_it_counts()
    {
        var stages = _said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(
            [
                "Building the sample's content, 1 of 4: making 2 pictures, models, sounds and shaders...",
                "Building the sample's content, 2 of 4: packing 2 assets into 2 bundles...",
                "Building the sample's content, 3 of 4: checking what scripts, tables and templates name...",
                "Building the sample's content, 4 of 4: writing 6 files...",
            ],
            stages
        );
    }

    [Fact]
    public void Packed_content_passes_the_check_until_a_file_is_cut_short()
    {
        Assert.Null(PackedFiles.Damage(_output.Path));
        // The third space-separated field of a line is the file's relative path. The list leaves
        // itself out and must stand in ordinal order.
        var listed = File.ReadAllLines(_output.PathOf(PackedFiles.ListFile)).Select(line => line.Split(' ')[2]);
        var written = Directory
            .GetFiles(_output.Path, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(_output.Path, path))
            .Where(path => path != PackedFiles.ListFile);
        Assert.Equal(written.Order(StringComparer.Ordinal), listed);

        // Cuts off the last row, "2002,gem" and its line break, which is 9 bytes: hence Length - 9
        // below.
        File.WriteAllText(_output.PathOf("csv/Item.csv"), Table[..Table.IndexOf("2002", StringComparison.Ordinal)]);

        Assert.Equal(
            $"The content file csv/Item.csv is damaged: it has {Table.Length - 9} bytes, and was packed with {Table.Length}; build or install the content again.",
            PackedFiles.Damage(_output.Path)
        );
    }

    public void Dispose()
    {
        _source.Dispose();
        _output.Dispose();
    }
}
