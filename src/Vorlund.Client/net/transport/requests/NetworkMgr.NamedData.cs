/*
 * Collects named values for the request being built in one shared dictionary, which can also hold
 * lists of values, lists of rows, and lists nested in a row. The temp fields are cursors to the
 * innermost containers opened last: a New... method attaches a fresh list to its parent, a
 * parameterless Add... method opens a row in it, and the keyed overloads write into that row.
 * Callers must therefore open containers from the outside in. Adding a key twice to the same
 * dictionary throws ArgumentException.
 */
using System.Globalization;
using RequestMap = System.Collections.Generic.Dictionary<string, object?>;

namespace Vorlund.Client;

// Named request data that scripts still fill in. It never reaches the wire, and CreateHandler empties it.
public sealed partial class NetworkMgr
{
    public readonly RequestMap dict = [];

    /// <summary>
    /// The cursors start on containers that hang on nothing, so a value added before its list is
    /// opened does not show up in dict.
    /// </summary>
    List<RequestMap> tempArray1 = [];
    RequestMap tempDict1 = [];
    List<RequestMap> tempArray2 = [];
    RequestMap tempDict2 = [];
    List<object?> tempValues1 = [];

    /// <summary>
    /// A missing key or a null gives "". The cast accepts text only: an int stored without
    /// forceString throws InvalidCastException.
    /// </summary>
    public string GetHandlerPostDataValue(string? post, string key) => (string?)dict.GetValueOrDefault(key) ?? "";

    public void AddRequestData(string item_key, bool value, bool forceString = false) =>
        dict.Add(item_key, Entry(value, forceString));

    public void AddRequestData(string item_key, int value, bool forceString = false) =>
        dict.Add(item_key, Entry(value, forceString));

    public void AddRequestData(string item_key, long value, bool forceString = false) =>
        dict.Add(item_key, Entry(value, forceString));

    public void AddRequestData(string item_key, float value, bool forceString = false) =>
        dict.Add(item_key, Entry(value, forceString));

    public void AddRequestData(string item_key, string? value) => dict.Add(item_key, value);

    /// <summary>
    /// Keeps the value as it is. A double also lands here, since it does not convert implicitly to
    /// float.
    /// </summary>
    public void AddRequestData(string item_key, object? value) => dict.Add(item_key, value);

    public void AddNewRequestData(string item_key, object? value) => dict.Add(item_key, value);

    /// <summary>
    /// Stores the caller's own list, so later changes to it show in the request data.
    /// </summary>
    public void AddRequestListValuesData(string list_key, List<string> values) => dict.Add(list_key, values);

    /// <summary>
    /// Opens no row: until AddRequestListData() runs, keyed values still go to the last row of the
    /// list before. Opening "a", then a row, then adding "id" 5 gives a = [{ id: 5 }].
    /// </summary>
    public void NewRequestListData(string list_key) => dict.Add(list_key, tempArray1 = []);

    public void AddRequestListData() => tempArray1.Add(tempDict1 = []);

    public void AddRequestListData(string item_key, double value, bool forceString = false) =>
        tempDict1.Add(item_key, Entry(value, forceString));

    public void AddRequestListData(string item_key, float value, bool forceString = false) =>
        tempDict1.Add(item_key, Entry(value, forceString));

    public void AddRequestListData(string item_key, long value, bool forceString = false) =>
        tempDict1.Add(item_key, Entry(value, forceString));

    public void AddRequestListData(string item_key, int value, bool forceString = false) =>
        tempDict1.Add(item_key, Entry(value, forceString));

    public void AddRequestListData(string item_key, string? value) => tempDict1.Add(item_key, value);

    public void NewRequestValueListData(string list_key) => dict.Add(list_key, tempValues1 = []);

    public void AddRequestValueListData(double value, bool forceString = false) =>
        tempValues1.Add(Entry(value, forceString));

    public void AddRequestValueListData(float value, bool forceString = false) =>
        tempValues1.Add(Entry(value, forceString));

    public void AddRequestValueListData(long value, bool forceString = false) =>
        tempValues1.Add(Entry(value, forceString));

    public void AddRequestValueListData(int value, bool forceString = false) =>
        tempValues1.Add(Entry(value, forceString));

    public void AddRequestValueListData(string? value) => tempValues1.Add(value);

    /// <summary>
    /// Hangs the new list in the current outer row, so AddRequestListData() has to come first.
    /// </summary>
    public void NewRequestListInListData(string list_key) => tempDict1.Add(list_key, tempArray2 = []);

    public void AddRequestListInListData() => tempArray2.Add(tempDict2 = []);

    public void AddRequestListInListData(string item_key, int value, bool forceString = false) =>
        tempDict2.Add(item_key, Entry(value, forceString));

    public void AddRequestListInListData(string item_key, long value, bool forceString = false) =>
        tempDict2.Add(item_key, Entry(value, forceString));

    public void AddRequestListInListData(string item_key, float value, bool forceString = false) =>
        tempDict2.Add(item_key, Entry(value, forceString));

    public void AddRequestListInListData(string item_key, string? value) => tempDict2.Add(item_key, value);

    public void AddRequestListInListData(string item_key, bool value) => tempDict2.Add(item_key, value);

    /// <summary>
    /// Text does not depend on the device's culture: 1.5f becomes "1.5" and true becomes "True".
    /// Otherwise the boxed value keeps its type.
    /// </summary>
    static object Entry(IConvertible value, bool asText) =>
        asText ? value.ToString(CultureInfo.InvariantCulture) : value;
}
