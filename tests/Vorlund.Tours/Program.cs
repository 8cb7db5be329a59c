using Xunit.MicrosoftTestingPlatform;
using Xunit.Runner.InProc.SystemConsole;

namespace Vorlund.Tours;

/// <summary>Runs the tours, or else, when asked, a second game for a tour that needs two.</summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        if (args is [OtherGame.Argument, var gatewayFile, .. var dataFolder] && dataFolder.Length <= 1)
            return OtherGame.Serve(gatewayFile, dataFolder.FirstOrDefault());
        if (args.Any(arg => arg is "--server" or "--internal-msbuild-node"))
            return TestPlatformTestFramework
                .RunAsync(args, SelfRegisteredExtensions.AddSelfRegisteredExtensions)
                .GetAwaiter()
                .GetResult();
        return ConsoleRunner.Run(args).GetAwaiter().GetResult();
    }
}
