namespace Vorlund.Sample.Builder;

/// <summary>Gold is a screen's main action, green confirms or claims, blue is any other action and red closes or gives up.</summary>
internal enum ButtonColor
{
    Gold,
    Green,
    Blue,
    Red,
    Violet,
    Wood,
    Night,
}
