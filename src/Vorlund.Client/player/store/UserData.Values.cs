/*
 * Keeps loose player state that has no record type of its own: named values, named lists,
 * counters, flags and chat messages. Single values pass straight through to one InfoBase, while
 * the list methods all go through a look-up that creates a missing list and hands out the stored
 * one, so even a read can add an empty entry. InitUserData clears the lists, counters and flags in
 * place, but of the named values only the row cache is dropped.
 */
namespace Vorlund.Client;

public sealed partial class UserData
{
    /// <summary>Single facts of the player, by name.</summary>
    public InfoBase DynamicInfo { get; set; } = new();

    /// <summary>
    /// Clearing this store only detaches its lists: code that still holds one from before
    /// InitUserData changes a list that later look-ups no longer find.
    /// </summary>
    public Dictionary<string, List<EncValue>> DynamicListValue { get; set; } = [];

    public Dictionary<string, List<EncString>> DynamicListString { get; set; } = [];

    public Dictionary<int, int> DictCount { get; set; } = [];

    // Set through SetDirtyFlag and cleared in place with the other stores when the player's data is emptied.
    public Dictionary<int, bool> DictDirtyFlag { get; } = [];

    public List<InfoChat> ListChatServer { get; set; } = [];
    public List<InfoChat> ListChatLanguage { get; set; } = [];
    public List<InfoChat> ListChatGuild { get; set; } = [];

    public void SetDynamicValue(string key, bool value) => DynamicInfo.SetValue(key, value);

    public void SetDynamicValue(string key, double value) => DynamicInfo.SetValue(key, value);

    public void SetDynamicValue(string key, string? value) => DynamicInfo.SetValue(key, value);

    public string GetDynamicStrValue(string? key) => DynamicInfo.GetStrValue(key);

    public bool GetDynamicBoolValue(string? key, bool default_value = false) =>
        DynamicInfo.GetBoolValue(key, default_value);

    public int GetDynamicIntValue(string? key, int default_value = 0) => DynamicInfo.GetIntValue(key, default_value);

    public long GetDynamicLongValue(string? key, long default_value = 0) =>
        DynamicInfo.GetLongValue(key, default_value);

    public float GetDynamicFloatValue(string? key, float default_value = 0) =>
        DynamicInfo.GetFloatValue(key, default_value);

    public double GetDynamicValue(string? key, double default_value = 0) => DynamicInfo.GetValue(key, default_value);

    /// <summary>A list; it is created when there is none. No name gives a new empty list that is not kept.</summary>
    public List<EncString> GetDynamicStringList(string? key) => key is null ? [] : DynamicListString.GetOrAdd(key);

    /// <summary>
    /// An index outside the list, negative or too large, gives a default element, whose null text
    /// becomes an empty string.
    /// </summary>
    public string GetDynamicStringList(string? key, int index) =>
        GetDynamicStringList(key).ElementAtOrDefault(index).Value ?? "";

    /// <summary>
    /// Builds a new array on each call, so changes to it do not reach the stored list.
    /// </summary>
    public string[] GetDynamicStringArray(string? key) => [.. GetDynamicStringList(key).Select(text => text.Value!)];

    public bool IsDynamicStringList(string? key, string value) =>
        GetDynamicStringList(key).Exists(text => text == value);

    public void AddDynamicStringList(string key, string value) => GetDynamicStringList(key).Add(value);

    /// <summary>
    /// Removes the first match only, so duplicates go one per call: taking "a" from a, b, a leaves
    /// b, a. Without a match the list stays as it is.
    /// </summary>
    public void SubDynamicStringList(string key, string value)
    {
        var texts = GetDynamicStringList(key);
        if (texts.FindIndex(text => text == value) is >= 0 and var index)
            texts.RemoveAt(index);
    }

    /// <inheritdoc cref="GetDynamicStringList(string?)"/>
    public List<EncValue> GetDynamicList(string? key) => key is null ? [] : DynamicListValue.GetOrAdd(key);

    public bool IsDynamicListValue(string? key, double value) => GetDynamicList(key).Exists(number => number == value);

    public void AddDynamicListValue(string key, double value) => GetDynamicList(key).Add(value);

    /// <summary>
    /// The typed getters below all read through here, so an index outside the list gives each of
    /// them a default EncValue to convert instead of an exception.
    /// </summary>
    public EncValue GetDynamicListEncValue(string? key, int index) => GetDynamicList(key).ElementAtOrDefault(index);

    public double GetDynamicListValue(string? key, int index) => GetDynamicListEncValue(key, index).Value;

    public int GetDynamicListIntValue(string? key, int index) => GetDynamicListEncValue(key, index).IntValue;

    public long GetDynamicListLongValue(string? key, int index) => GetDynamicListEncValue(key, index).LongValue;

    public float GetDynamicListFloatValue(string? key, int index) => GetDynamicListEncValue(key, index).FloatValue;

    public bool GetDynamicListBoolValue(string? key, int index) => GetDynamicListEncValue(key, index).BoolValue;

    public int GetCount(int n) => DictCount.GetValueOrDefault(n);

    public void SetCount(int n, int count) => DictCount[n] = count;

    /// <summary>
    /// Returns the new total; an absent counter starts from 0.
    /// </summary>
    public int AddCount(int n, int count) => DictCount[n] = GetCount(n) + count;

    /// <summary>
    /// Unlike SubTimer this has no floor: 2 less 5 stores and returns -3, for which IsCount is
    /// false.
    /// </summary>
    public int SubCount(int n, int count) => AddCount(n, -count);

    public bool IsCount(int n) => GetCount(n) > 0;

    public void SetDirtyFlag(EDirtyFlag key, bool value) => SetDirtyFlag((int)key, value);

    public void SetDirtyFlag(int key, bool value) => DictDirtyFlag[key] = value;

    public bool IsDirtyFlag(EDirtyFlag key) => IsDirtyFlag((int)key);

    /// <summary>
    /// A flag that was never set reads as false, and reading it adds no entry.
    /// </summary>
    public bool IsDirtyFlag(int key) => DictDirtyFlag.GetValueOrDefault(key);
}
