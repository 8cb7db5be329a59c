namespace Vorlund.Bench;

/// <summary>One measured number, such as <c>ui.idle_ms</c>, with the bound that it should keep.</summary>
internal sealed record Figure(string Name, double Value, double? AtMost = null, double? AtLeast = null)
{
    public bool MeetsTarget => !(Value > AtMost) && !(Value < AtLeast);

    public override string ToString()
    {
        var target =
            AtMost is { } most ? $"at most {most}"
            : AtLeast is { } least ? $"at least {least}"
            : "";
        return $"{Name, -28}{Value, 14:0.###}   {target}{(MeetsTarget ? "" : "   MISSED")}";
    }
}
