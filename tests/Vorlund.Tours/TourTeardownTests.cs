/*
 * Disposes a tour while a file in its data folder is immutable, with an error already logged, and
 * checks that the teardown reports both failures together in one AggregateException.
 */
using Xunit.Sdk;

namespace Vorlund.Tours;

/// <summary>What a tour's teardown reports when its own folder cannot go.</summary>
public sealed class TourTeardownTests
{
    [Fact]
    public void A_folder_that_cannot_be_deleted_fails_the_tour_beside_the_logged_error_and_not_in_its_place()
    {
        var tour = new Tour(inWindow: false);
        var ownFolder = Path.GetDirectoryName(Folders.Data)!;
        Exception? failure;
        using (var held = ImmutableFile.Make(Path.Combine(Folders.Data, "held")))
        {
            Assert.SkipWhen(held is null, "No file can be made immutable here.");
            Log.Error("the tour's own failure");
            failure = Record.Exception(tour.Dispose);
        }
        // The tour's own disposal could not remove this folder, so the test deletes it, which
        // works only once the using block has let go of the held file.
        Directory.Delete(ownFolder, recursive: true);

        var failures = Assert.IsType<AggregateException>(failure).InnerExceptions;
        Assert.Contains(failures, shown => shown is XunitException && shown.Message.Contains("the tour's own failure"));
        Assert.Contains(failures, shown => shown is UnauthorizedAccessException);
    }
}
