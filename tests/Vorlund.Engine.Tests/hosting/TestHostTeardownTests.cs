using Xunit.Sdk;

namespace Vorlund.Engine.Tests;

/// <summary>What the test host's teardown reports when its own folder cannot go.</summary>
public sealed class TestHostTeardownTests
{
    [Fact]
    public void A_folder_that_cannot_be_deleted_still_lets_the_logged_error_fail_the_test()
    {
        var host = new TestHost();
        var ownFolder = Path.GetDirectoryName(Folders.Data)!;
        Exception? failure;
        using (var held = ImmutableFile.Make(Path.Combine(Folders.Data, "held")))
        {
            Assert.SkipWhen(held is null, "No file can be made immutable here.");
            Log.Error("the test's own failure");
            failure = Record.Exception(host.Dispose);
        }
        Directory.Delete(ownFolder, recursive: true);

        Assert.Contains("the test's own failure", Assert.IsAssignableFrom<XunitException>(failure).Message);
    }
}
