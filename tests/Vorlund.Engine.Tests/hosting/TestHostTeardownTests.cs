using System.Diagnostics;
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
        var held = Path.Combine(Folders.Data, "held");
        File.WriteAllText(held, "");
        // An immutable file stands for whatever keeps a folder from going; only the system's owner may set one.
        Assert.SkipUnless(Chattr("+i", held), "No file can be made immutable here.");
        Log.Error("the test's own failure");

        Exception? failure;
        try
        {
            failure = Record.Exception(host.Dispose);
        }
        finally
        {
            Chattr("-i", held);
            Directory.Delete(ownFolder, recursive: true);
        }

        Assert.Contains("the test's own failure", Assert.IsAssignableFrom<XunitException>(failure).Message);
    }

    static bool Chattr(string change, string file)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo("chattr", [change, file]) { RedirectStandardError = true }
            )!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
