/*
 * Checks the test host's own teardown by making hosts inside the tests and ending them by hand.
 * One test makes the deletion of the host's folder fail while an error is logged; the other leaves
 * a host undisposed and lets the next one clear it away.
 */
using Xunit.Sdk;

namespace Vorlund.Engine.Tests;

/// <summary>What the test host's teardown reports, and to which test.</summary>
public sealed class TestHostTeardownTests
{
    [Fact]
    public void A_folder_that_cannot_be_deleted_fails_the_test_beside_the_logged_error_and_not_in_its_place()
    {
        var host = new TestHost();
        var ownFolder = Path.GetDirectoryName(Folders.Data)!;
        Exception? failure;
        // An immutable file in the data folder makes the recursive delete fail. It lasts only for
        // this block, so that the folder can be removed below.
        using (var held = ImmutableFile.Make(Path.Combine(Folders.Data, "held")))
        {
            Assert.SkipWhen(held is null, "No file can be made immutable here.");
            Log.Error("the test's own failure");
            // The exception is recorded and not asserted at once, so the folder is cleaned up
            // before any assertion can end the test.
            failure = Record.Exception(host.Dispose);
        }
        Directory.Delete(ownFolder, recursive: true);

        var failures = Assert.IsType<AggregateException>(failure).InnerExceptions;
        Assert.Contains(failures, shown => shown is XunitException && shown.Message.Contains("the test's own failure"));
        Assert.Contains(failures, shown => shown is UnauthorizedAccessException);
    }

    [Fact]
    public void A_host_that_an_earlier_test_left_with_logged_errors_is_ended_without_failing_the_next_test()
    {
        _ = new TestHost();
        // Read before the next host is made, because Folders.Data is static and not bound to one
        // host.
        var leftFolder = Path.GetDirectoryName(Folders.Data)!;
        Log.Error("an earlier test's failure");

        // Creating this host must end the one left behind. Its own Dispose at the end of the test
        // would fail if the earlier host's logged error were carried over to it.
        using var next = new TestHost();

        Assert.False(Directory.Exists(leftFolder), "The earlier host's folder is still there.");
    }
}
