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

    public static Assembly Sdk => typeof(ZorvikSDKManager).Assembly;

    public static void StartAndLogIn()
    {
        ZorvikSDKManager.StartInit();
        ZorvikSDKManager.SetAppLanguage("zh_cn");
        ZorvikSDKManager.SetNetVersion("1");
        ZorvikAccount.Login((_, _) => { });
    }
}
