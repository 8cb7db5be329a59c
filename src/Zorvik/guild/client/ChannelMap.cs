using Zorvik.Guild.Data;

namespace Zorvik.Guild.Tool;

public sealed class ChannelObject
{
    public string? groupId;
    public string? channelType;

    /// <summary>For a language channel, the English name of its language.</summary>
    public string? subType;
    public string? channelCode;
    public bool isJoined;
}

public static class ChannelType
{
    public const string c2c = "c2c";
    public const string guild = "guild";
    public const string world = "world";
}

public sealed class ChannelTypeList(string type) : List<ChannelObject>
{
    public string channelType = type;
}

/// <summary>The chat channels of a login, by group id and by type.</summary>
public sealed class ChannelMap : BaseData
{
    public readonly Dictionary<string, ChannelObject> mainMap = [];
    public readonly OrderedDictionary<string, ChannelTypeList> typeList = [];

    public int Count => mainMap.Count;

    public ChannelObject? this[string? groupId] => mainMap.GetValueOrDefault(groupId ?? "");

    /// <summary>A type without channels gets an empty list of its own, so that what a caller adds shows nowhere else.</summary>
    public ChannelTypeList GetChannelList(string? type) => typeList.GetValueOrDefault(type ?? "") ?? new("EmptyList");

    /// <summary>In the order of their first appearance. A type stays listed when its list has become empty.</summary>
    public string[] GetChannelTypes() => [.. typeList.Keys];

    public void AddOrUpdate(ChannelObject? channel)
    {
        if (channel is not { groupId.Length: > 0 } || this[channel.groupId] == channel)
            return;
        Remove(channel.groupId);
        mainMap[channel.groupId] = channel;
        if (channel.channelType is not { Length: > 0 } type)
            return;
        typeList.TryAdd(type, new(type));
        typeList[type].Add(channel);
    }

    public void AddList(List<ChannelObject>? channels) => channels?.ForEach(AddOrUpdate);

    public void Remove(string? groupId)
    {
        if (mainMap.Remove(groupId ?? "", out var stored))
            typeList.GetValueOrDefault(stored.channelType ?? "")?.Remove(stored);
    }

    // The stored channel leaves its list, not the given copy, so that no list keeps a channel the map has dropped.
    public void Remove(ChannelObject? channel) => Remove(channel?.groupId);

    public void Clear()
    {
        mainMap.Clear();
        typeList.Clear();
    }

    /// <summary>A group that is in both lists ends up as a service channel.</summary>
    internal void Replace(ChannelGroup? channels)
    {
        Clear();
        AddList(channels?.languageChannels);
        AddList(channels?.serviceChannels);
    }
}
