using System.Text.RegularExpressions;

namespace Vorlund.Client;

/// <summary>Reads the model and skin numbers from a model's name, such as "10245_Skin3".</summary>
internal static partial class ModelName
{
    [GeneratedRegex("[^0-9]")]
    private static partial Regex NotADigit { get; }

    [GeneratedRegex(@"Skin(\d+)")]
    private static partial Regex SkinNumber { get; }

    public static (int Model, int Skin) Parse(string name)
    {
        var model = name.LastIndexOf("Skin", StringComparison.Ordinal) is >= 0 and var skinAt ? name[..skinAt] : name;
        return (NumberIn.Int(NotADigit.Replace(model, "")), NumberIn.Int(SkinNumber.Match(name).Groups[1].Value));
    }
}
