using System.Reflection;
using Zorvik.Account;

namespace Zorvik.Initializer;

/// <summary>What the two start-up samples share.</summary>
internal static class SampleStartup
{
    /// <summary>The meta-game module is not part of this SDK, which shows how a missing one is treated.</summary>
    public static readonly string[] Initializers =
    [
        "Zorvik.Account.ZorvikAccountInitializer",
        "Zorvik.Mail.ZorvikMailInitializer",
        "Zorvik.Guild.ZorvikGuildInitializer",
        "Zorvik.MetaGame.ZorvikMetaGameInitializer",
    ];

    /// <summary>Where the initializers are looked up: they live in the SDK's module, not in the samples'.</summary>
    public static Assembly Sdk => typeof(ZorvikSDKManager).Assembly;

    public static void StartAndLogIn()
    {
        ZorvikSDKManager.StartInit();
        ZorvikSDKManager.SetAppLanguage("zh_cn");
        ZorvikSDKManager.SetNetVersion("1");
        ZorvikAccount.Login(
            (code, _) =>
            {
                // The SDK logs a refused connection with its stack; what a developer needs is what to start.
                if (code != 0 && Uri.TryCreate(ZorvikAccount.Setting?.serverUrl, UriKind.Absolute, out var server))
                    Log.Warning(
                        $"The login at {server.Authority} failed with code {code}: start the local server there with ./run serve --port {server.Port}."
                    );
            }
        );
    }
}
