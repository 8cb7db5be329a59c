namespace Vorlund.Client;

/// <summary>The devices whose safe areas a panel can be tried against.</summary>
public enum SafeAreaDevice
{
    None,
    iPhoneX,
    iPhoneXsMax,
    Pixel3XL_LSL,
    Pixel3XL_LSR,
}
