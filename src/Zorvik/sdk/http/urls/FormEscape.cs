using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net;
using System.Text;

namespace Zorvik.Tool;

/// <summary>The form escape that the services expect: a plus for a space, and lower-case hexadecimal digits.</summary>
internal static class FormEscape
{
    const string Reserved = "&;:<>=?'/!#%+$,{}|^[]@\"\\`";

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Escape(string? text)
    {
        if (text is null)
            return null;
        var escaped = new StringBuilder(text.Length);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            if (b == ' ')
                escaped.Append('+');
            else if (b < ' ' || b > '~' || Reserved.Contains((char)b))
                escaped.Append(CultureInfo.InvariantCulture, $"%{b:x2}");
            else
                escaped.Append((char)b);
        }
        return escaped.ToString();
    }

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Unescape(string? text) => WebUtility.UrlDecode(text);
}
