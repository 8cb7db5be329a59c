using System.Globalization;

namespace Vorlund.Client;

/// <summary>Small things that all parts of the battle display do.</summary>
internal static class Shown
{
    public static string Format(string format, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>A whole number with thousands separators.</summary>
    public static string Amount(double value) => value.ToString("#,###0", CultureInfo.InvariantCulture);

    /// <summary>A 64-bit total keeps every digit, which a double would round after the fifteenth.</summary>
    public static string Amount(long value) => value.ToString("#,###0", CultureInfo.InvariantCulture);

    /// <summary>Hides a part by its scale, which leaves its routines running.</summary>
    public static void ScaleIn(this Component? part, bool show) =>
        part?.Transform.LocalScale = show ? Vector3.One : Vector3.Zero;

    public static T CloneBeside<T>(this T template)
        where T : Component => template.SceneObject.Clone(template.Transform.Parent).GetComponent<T>()!;
}
