namespace Vorlund.Tours;

/// <summary>The small disk of the tests that run out of room, and what its end leaves behind.</summary>
public sealed class SmallDiskTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    // A server that a failed test left running still has its files open on the disk when the test ends.
    [Fact]
    public void A_disk_that_a_file_is_still_open_on_is_let_go_of_all_the_same()
    {
        var place = folder.PathOf("data");
        var disk = SmallDisk.Mount(place);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        using var held = File.Create(Path.Combine(place, "held"));

        disk!.Dispose();

        Assert.DoesNotContain($" {place} ", File.ReadAllText("/proc/mounts"));
    }
}
