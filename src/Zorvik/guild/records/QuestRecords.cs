/*
 * Lists guild quests by id; a reply without questList leaves it empty.
 */
namespace Zorvik.Guild.Data;

public sealed class GuildQuestInfoData : BaseData
{
    public int questCount;
    public List<GuildQuestItemData> questList = [];
}

public sealed class GuildQuestItemData : BaseData
{
    public int questId;
}
