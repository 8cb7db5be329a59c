using System.Globalization;

namespace Vorlund.Client;

/// <summary>Finds the game's language for the one that the device is set to.</summary>
public static class DeviceLanguage
{
    /// <summary>The ISO 639-1 code of each <see cref="SystemLanguage"/>, in the order of their numbers.</summary>
    static readonly string[] Codes =
        "af ar eu be bg ca zh cs da nl en et fo fi fr de el he hu is id it ja ko lv lt no pl pt ro ru sr sk sl es sv th tr uk vi".Split(
            ' '
        );

    static readonly string[] TraditionalMarks = ["Hant", "TW", "HK", "MO"];

    public static SystemLanguage Current => Of(Device.Language);

    /// <summary>English stands in for a language that the game does not know.</summary>
    public static SystemLanguage Of(CultureInfo culture) =>
        culture.TwoLetterISOLanguageName switch
        {
            "zh" when culture.Name.Split('-').Any(TraditionalMarks.Contains) => SystemLanguage.ChineseTraditional,
            "zh" => SystemLanguage.ChineseSimplified,
            "nb" or "nn" => SystemLanguage.Norwegian,
            "hr" or "bs" => SystemLanguage.SerboCroatian,
            var code => Array.IndexOf(Codes, code) is >= 0 and var number
                ? (SystemLanguage)number
                : SystemLanguage.English,
        };
}
