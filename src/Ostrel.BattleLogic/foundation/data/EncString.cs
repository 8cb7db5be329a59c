namespace Ostrel.BattleLogic;

/// <summary>The form of a stored text. It equals another one, or a plain text, of the same characters.</summary>
public struct EncString(string? value) : IComparable<EncString>
{
    string? value = value;

    public string? Value
    {
        readonly get => value;
        set => this.value = value;
    }

    public static implicit operator EncString(string? text) => new(text);

    public static implicit operator string?(EncString text) => text.value;

    public static bool operator ==(EncString a, EncString b) => a.value == b.value;

    public static bool operator !=(EncString a, EncString b) => a.value != b.value;

    public static bool operator ==(EncString a, string? b) => a.value == b;

    public static bool operator !=(EncString a, string? b) => a.value != b;

    // Equal hash codes are not enough: two different texts may share one.
    public override readonly bool Equals(object? obj) =>
        obj switch
        {
            EncString other => value == other.value,
            string text => value == text,
            _ => false,
        };

    public override readonly int GetHashCode() => value?.GetHashCode() ?? 0;

    public override readonly string ToString() => value ?? "";

    public readonly int CompareTo(EncString other) =>
        string.Compare(value, other.value, StringComparison.CurrentCulture);
}
