using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;

namespace Vorlund;

/// <summary>Reads an option's whole number, and names the numbers it takes when it is none of them.</summary>
internal static class WholeNumbers
{
    public static Func<ArgumentResult, T?> Parser<T>(string option)
        where T : struct, IBinaryInteger<T>, IMinMaxValue<T> =>
        given =>
        {
            if (
                T.TryParse(
                    given.Tokens[0].Value,
                    NumberStyles.AllowLeadingSign,
                    CultureInfo.InvariantCulture,
                    out var number
                )
            )
                return number;
            given.AddError($"{option} takes a whole number from {T.MinValue} to {T.MaxValue}.");
            return null;
        };
}
