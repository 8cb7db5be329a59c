namespace Vorlund.Client.Tests;

/// <summary>
/// One row of a members table: a member that scripts use, with the kind of use that scripts make of it, and the
/// reason why the code differs from that kind, when it does on purpose.
/// </summary>
sealed record MemberRow(
    string Where,
    string Type,
    string Member,
    bool IsOperation,
    bool OnClass,
    bool Overridable,
    bool Read,
    bool Written,
    string? Reason
)
{
    /// <summary>The row's kind, in the table's own words.</summary>
    public string Kind =>
        string.Join(
            ' ',
            new[]
            {
                OnClass ? "class" : null,
                IsOperation ? "op" : "field",
                Overridable ? "virtual" : null,
                IsOperation ? null
                : Read && Written ? "rw"
                : Written ? "w"
                : "r",
            }.OfType<string>()
        );
}

/// <summary>
/// Reads a members table: <c>[Type]</c> opens the rows of a type; each row is a member's name and its kind
/// (<c>op</c> or <c>field</c>; <c>class</c>; <c>virtual</c>; <c>r</c>, <c>w</c> or <c>rw</c>), and may end in
/// <c>-- a reason</c>. Lines that start with <c>#</c>, and blank lines, are ignored.
/// </summary>
static class MemberTable
{
    public static (List<MemberRow> Rows, List<string> Faults) Read(string text, string file)
    {
        var (rows, faults) = (new List<MemberRow>(), new List<string>());
        string? type = null;
        var lines = text.Split('\n');
        for (var number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1].Trim();
            var where = $"{file}:{number}";
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            if (line.StartsWith('['))
            {
                type = line.EndsWith(']') && line[1..^1].Trim() is { Length: > 0 } name ? name : null;
                if (type == null)
                    faults.Add($"{where}: '{line}' names no type");
                continue;
            }
            if (type == null)
            {
                faults.Add($"{where}: '{line}' comes before any [Type]");
                continue;
            }
            if (ReadRow(line, where, type, out var fault) is { } row)
            {
                if (
                    rows.Any(other =>
                        other.Type == row.Type && other.Member == row.Member && other.OnClass == row.OnClass
                    )
                )
                    faults.Add($"{where}: {row.Type}.{row.Member} is listed twice");
                rows.Add(row);
            }
            else
                faults.Add($"{where}: {fault}");
        }
        return (rows, faults);
    }

    static MemberRow? ReadRow(string line, string where, string type, out string fault)
    {
        var mark = line.IndexOf("--", StringComparison.Ordinal);
        var reason = mark < 0 ? null : line[(mark + 2)..].Trim();
        var words = (mark < 0 ? line : line[..mark]).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        fault = "";
        if (reason is "")
            fault = $"'{line}' has '--' and no reason after it";
        else if (words.Length < 2)
            fault = $"'{line}' gives no kind";
        else if (words.Skip(1).FirstOrDefault(word => !Words.Contains(word)) is { } unknown)
            fault = $"'{line}': '{unknown}' is none of {string.Join(", ", Words)}";
        else if (words.Skip(1).GroupBy(word => word).FirstOrDefault(same => same.Count() > 1) is { } twice)
            fault = $"'{line}' gives '{twice.Key}' twice";
        if (fault != "")
            return null;

        var kinds = words[1..];
        var (isOperation, isField) = (kinds.Contains("op"), kinds.Contains("field"));
        var access = kinds.Where(word => word is "r" or "w" or "rw").ToList();
        fault =
            isOperation == isField ? $"'{line}' must be either an op or a field"
            : isOperation && access.Count > 0 ? $"'{line}': an op is not read or written"
            : isField && kinds.Contains("virtual") ? $"'{line}': only an op is virtual"
            : access.Count > 1 ? $"'{line}' gives more than one of r, w and rw"
            : "";
        if (fault != "")
            return null;
        return new(
            where,
            type,
            words[0],
            isOperation,
            OnClass: kinds.Contains("class"),
            Overridable: kinds.Contains("virtual"),
            Read: isField && access is [] or ["r"] or ["rw"],
            Written: access is ["w"] or ["rw"],
            reason
        );
    }

    static readonly string[] Words = ["op", "field", "class", "virtual", "r", "w", "rw"];
}
