namespace Ostrel.BattleLogic;

/// <summary>
/// The names of a row's columns of one kind, in the order in which they were first set. A layout never changes:
/// setting a new name moves a row on to the layout with that name added. Rows that are filled alike, as the rows of
/// one table file are, move along the same layouts and share them, so that each row keeps only its values.
/// </summary>
public sealed class ColumnLayout
{
    public static readonly ColumnLayout Empty = new(null, "");

    readonly ColumnLayout? parent;
    readonly string name;

    // Most layouts lead on to one or two others, found at a glance; the empty layout leads on to the first column of
    // every table, found by hash. Both are copied on each addition, so that rows on other threads can follow them
    // without a lock.
    const int ScannedExtensions = 8;
    volatile Extension[] extensions = [];
    volatile Dictionary<string, ColumnLayout>? manyExtensions;
    readonly Lock extending = new();

    // Built when the layout is first searched; most layouts are only passed through while a row is filled.
    Dictionary<string, int>? positions;

    ColumnLayout(ColumnLayout? parent, string name)
    {
        this.parent = parent;
        this.name = name;
        Count = parent is null ? 0 : parent.Count + 1;
    }

    public int Count { get; }

    /// <summary>The position of a name from 0, or -1 when the layout lacks it.</summary>
    public int PositionOf(string name) => Positions().GetValueOrDefault(name, -1);

    /// <summary>This layout with the name added at the end, or this layout itself when it has the name already.</summary>
    public ColumnLayout With(string name) => KnownExtension(name) ?? Extend(name);

    ColumnLayout? KnownExtension(string name)
    {
        if (manyExtensions is { } many)
            return many.GetValueOrDefault(name);
        foreach (var extension in extensions)
        {
            if (string.Equals(extension.Name, name, StringComparison.Ordinal))
                return extension.Next;
        }
        return null;
    }

    ColumnLayout Extend(string name)
    {
        lock (extending)
        {
            if (KnownExtension(name) is { } known)
                return known;
            var next = Holds(name) ? this : new ColumnLayout(this, name);
            if (manyExtensions is null && extensions.Length < ScannedExtensions)
                extensions = [.. extensions, new(name, next)];
            else
                manyExtensions = WithExtension(name, next);
            return next;
        }
    }

    Dictionary<string, ColumnLayout> WithExtension(string name, ColumnLayout next)
    {
        var many = manyExtensions is { } before
            ? new Dictionary<string, ColumnLayout>(before, StringComparer.Ordinal)
            : extensions.ToDictionary(extension => extension.Name, extension => extension.Next, StringComparer.Ordinal);
        many[name] = next;
        return many;
    }

    // Walks the names rather than building the look-up of a layout that may only be passed through.
    bool Holds(string name)
    {
        for (var layout = this; layout.parent is not null; layout = layout.parent)
        {
            if (string.Equals(layout.name, name, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    Dictionary<string, int> Positions()
    {
        if (Volatile.Read(ref positions) is { } built)
            return built;
        var names = new Dictionary<string, int>(Count, StringComparer.Ordinal);
        for (var layout = this; layout.parent is not null; layout = layout.parent)
            names[layout.name] = layout.Count - 1;
        return Interlocked.CompareExchange(ref positions, names, null) ?? names;
    }

    readonly record struct Extension(string Name, ColumnLayout Next);
}
