using Vorlund.Engine;

namespace Vorlund.Sample.Builder.Tests;

/// <summary>Whether the content is built again: when its sources change, and only then.</summary>
public sealed class BuildStampTests : IDisposable
{
    readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_content_is_current_by_what_its_sources_hold_and_not_by_when_they_were_written()
    {
        var table = _folder.Write("source/csv/Table.csv", "key,value\n1,2\n");
        _folder.Write($"content/{PackedFiles.ListFile}", "");
        Stamp(stamp => stamp.Renew());

        // A run under a clock an hour on reads every file's time an hour on.
        var written = File.GetLastWriteTimeUtc(table);
        File.SetLastWriteTimeUtc(table, written.AddHours(1));
        Assert.True(Stamp(stamp => stamp.IsCurrent), "The same sources under another clock are built again.");

        File.WriteAllText(table, "key,value\n1,3\n");
        File.SetLastWriteTimeUtc(table, written.AddHours(1));
        Assert.False(Stamp(stamp => stamp.IsCurrent), "A table changed in its length's bounds is not built again.");
    }

    T Stamp<T>(Func<BuildStamp, T> look)
    {
        using var stamp = new BuildStamp(_folder.PathOf("source"), _folder.PathOf("content"), TextWriter.Null);
        return look(stamp);
    }

    void Stamp(Action<BuildStamp> act) =>
        Stamp(stamp =>
        {
            act(stamp);
            return 0;
        });
}
