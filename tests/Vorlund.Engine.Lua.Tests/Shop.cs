/*
 * Supplies the types that the binding tests expose to Lua, with bodies so small that a result
 * shows which overload, default or conversion was used. Shop carries the state and the calls,
 * Rarity stands for enums, and ShopExtensions adds a method that scripts call as if it were Shop's
 * own.
 */
namespace Vorlund.Engine.Lua.Tests;

public enum Rarity
{
    Common = 1,
    Rare = 5,
}

/// <summary>A bound type with one member of each shape.</summary>
public sealed class Shop
{
    public long Gold;
    public List<int> Prices = [10, 20, 30];
    public Dictionary<long, string> Names = new() { [7] = "sword" };
    /// <summary>
    /// FileInfo is not in the tests' list of bound types, so scripts can read this field but find
    /// no members on the value. Creating it does not touch the disk.
    /// </summary>
    public FileInfo Unlisted = new("ledger.txt");
    public string? Motto = "fair prices";

    /// <summary>
    /// Static, so a value written by one test would still be there for the next.
    /// </summary>
    public static string Currency { get; set; } = "gold";

    public List<int>? Discounts { get; set; } = [];

    public event Action? Opened;

    public string Secret { get; set; } = "hidden";

    public void Open() => Opened?.Invoke();

    /// <summary>
    /// The parameter types are what tells the overloads apart: a Lua integer picks long, 1.5 picks
    /// float, and a table picks an array by the type of its elements.
    /// </summary>
    public string Pick(long value) => "long";

    public string Pick(float value) => "float";

    public string Pick(string value) => "text";

    public string Pick(int[] values) => "numbers";

    public string Pick(string[] values) => "texts";

    public string Greet(string name = "guest", int times = 2) => name + times;

    public int Sum(params int[] values) => values.Sum();

    public bool TryFind(long id, out string? name) => Names.TryGetValue(id, out name);

    /// <summary>
    /// There is no argument to infer T from, so a script passes the type itself, as in
    /// shop:NameOf(Native.Vector3).
    /// </summary>
    public string NameOf<T>() => typeof(T).Name;

    public Rarity Better(Rarity rarity) => rarity == Rarity.Common ? Rarity.Rare : rarity;

    public long Total(long[][] rows, Dictionary<long, int> map, List<Dictionary<string, int>> maps) =>
        rows.Sum(row => row.Sum()) + map.Sum(pair => pair.Key * pair.Value) + maps.Sum(each => each["n"]);

    public int Apply(Func<int, int> function) => function(20);

    /// <summary>
    /// The tests list no callback of this signature, so a function passed here is refused before
    /// the body runs.
    /// </summary>
    public void Weigh(Action<decimal> unlistedSignature) => unlistedSignature(1);

    public void Fail() => throw new InvalidOperationException("closed");

    /// <summary>
    /// This and MeasureOrFail differ only in the nullable mark, which decides how a failure on nil
    /// is reported.
    /// </summary>
    public int Measure(string name) => name.Length;

    public int MeasureOrFail(string? name) => name!.Length;

    /// <summary>
    /// The count is tested first, so a negative one throws the range error even when name is null.
    /// </summary>
    public int Deliver(string name, int count) =>
        count >= 0 ? name.Length * count : throw new ArgumentOutOfRangeException(nameof(count), "none left");
}

public static class ShopExtensions
{
    public static long Doubled(this Shop shop) => shop.Gold * 2;
}
