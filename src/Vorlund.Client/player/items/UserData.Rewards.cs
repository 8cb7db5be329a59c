namespace Vorlund.Client;

public sealed partial class UserData
{
    /// <summary>The kind of a queued reward id whose keys are an item's unique id and the amount.</summary>
    public const int ItemRewardId = 1;

    /// <summary>The kind of a queued reward id whose key is a hero's unique id.</summary>
    public const int HeroRewardId = 2;

    const int VipReward = (int)EChangeItemValueType.Vip;

    /// <summary>Grants of all kinds are being collected over several replies.</summary>
    public bool UsedKeepList;

    /// <summary>Grants of items alone are being collected.</summary>
    public bool UsedKeepItemList;

    /// <summary>Copies of the items that the last reply granted, each with the granted amount as its count.</summary>
    public List<InfoItem> ListLastAddItem { get; set; } = [];

    public List<InfoItem> ListLastSubItem { get; set; } = [];
    public List<InfoItem> ListLastDeleteItem { get; set; } = [];
    public List<InfoHero> ListLastAddHero { get; set; } = [];
    public List<InfoHero> ListLastDeleteHero { get; set; } = [];
    public List<InfoPet> ListLastAddPet { get; set; } = [];
    public List<InfoPet> ListLastDeletePet { get; set; } = [];
    public List<InfoItem> ListLastKeepItem { get; set; } = [];
    public List<InfoHero> ListLastKeppHero { get; set; } = [];
    public List<InfoPet> ListLastKeepPet { get; set; } = [];
    public bool IsPetGacha { get; set; }
    public List<long> ListRewardID { get; set; } = [];

    /// <summary>Reward ids that wait for the item or hero they belong to.</summary>
    public Dictionary<(int Type, long Key1, long Key2), Queue<long>> DictRewardIdData { get; set; } = [];

    /// <summary>Forgets what the last reply granted, spent and removed.</summary>
    public void ClearLastLists()
    {
        System.Collections.IList[] lists =
        [
            ListLastAddItem,
            ListLastSubItem,
            ListLastDeleteItem,
            ListLastAddHero,
            ListLastDeleteHero,
            ListLastAddPet,
            ListLastDeletePet,
        ];
        lists.ForEach(list => list.Clear());
    }

    /// <summary>Notes a grant. With <paramref name="overlap"/> it joins an earlier one of the same item and reward type.</summary>
    public InfoItem AddLastAddItemInfo(bool overlap, long unique, long count, int reward_type = 0, int reward_seq = 0)
    {
        if (
            overlap
            && ListLastAddItem.Find(item => item.Unique == unique && item.RewardType == reward_type) is { } earlier
        )
            return Raised(earlier, count);

        var grant = AddAmount(ListLastAddItem, unique, count);
        grant.RewardId = GetRewardIdData(ItemRewardId, unique, count);
        grant.RewardType = reward_type;
        grant.RewardSeq = reward_seq;
        grant.RewardView = grant.Category != (int)EItemType.HiddenType;
        return grant;
    }

    public InfoItem AddLastSubItemInfo(bool overlap, long unique, long count) =>
        overlap && ListLastSubItem.Find(item => item.Unique == unique) is { } earlier
            ? Raised(earlier, count)
            : AddAmount(ListLastSubItem, unique, count);

    /// <summary>The reward type whose popup comes next, or 0.</summary>
    public int GetLastAddItemRewardType() =>
        ListLastAddItem
            .Where(item => item.RewardView && item.RewardType != VipReward)
            .Select(item => item.RewardType)
            .DefaultIfEmpty()
            .Min();

    /// <summary>Takes the grants of one popup and marks them shown. VIP grants join any popup but the account level's.</summary>
    public List<InfoItem> GetLastAddItemList(int type = 0)
    {
        if (type == 0)
            type = GetLastAddItemRewardType();
        var takesVip = type != (int)EChangeItemValueType.AccountLevel;
        var shown = ListLastAddItem.FindAll(item =>
            item.RewardView && (item.RewardType == type || (takesVip && item.RewardType == VipReward))
        );
        shown.ForEach(item => item.RewardView = false);
        return shown;
    }

    public List<InfoHero> GetLastAddHeroList() => [.. ListLastAddHero];

    /// <summary>Takes the granted pets, one entry for each copy, and marks them shown. A count below 1 gives no entry.</summary>
    public List<InfoPet> GetLastAddPetList()
    {
        var shown = ListLastAddPet.FindAll(pet => pet.RewardView);
        shown.ForEach(pet => pet.RewardView = false);
        return [.. shown.SelectMany(pet => Enumerable.Repeat(pet, Math.Max(0, pet.Count))).Select(pet => pet.Clone())];
    }

    public long GetLastAddItemCount(int index) =>
        ListLastAddItem.Where(item => item.Index == index).Sum(item => item.Count);

    public InfoItem? GetDeleteItem(long unique) => ListLastDeleteItem.Find(item => item.Unique == unique);

    public InfoHero? GetDeleteHero(long unique) => ListLastDeleteHero.Find(hero => hero.Unique == unique);

    public InfoPet? GetDeletePet(long unique) => ListLastDeletePet.Find(pet => pet.Unique == unique);

    public void RemoveLastAddItemInfoByIndex(int index)
    {
        if (ListLastAddItem.Find(item => item.Index == index) is { } grant)
            ListLastAddItem.Remove(grant);
    }

    public void RemoveLastAddItemInfoByIndex(int index, long count)
    {
        if (ListLastAddItem.Find(item => item.Index == index) is { } grant && Raised(grant, -count).Count <= 0)
            ListLastAddItem.Remove(grant);
    }

    public void AddRewardIdData(int type, long key1, long key2, long reward_id)
    {
        DictRewardIdData.GetOrAdd((type, key1, key2)).Enqueue(reward_id);
        if (!ListRewardID.Contains(reward_id))
            ListRewardID.Add(reward_id);
    }

    /// <summary>Takes the oldest reward id queued under a key, or 0.</summary>
    public long GetRewardIdData(int type, long key1, long key2) =>
        DictRewardIdData.TryGetValue((type, key1, key2), out var ids) && ids.TryDequeue(out var id) ? id : 0;

    /// <summary>Starts collecting the grants of several replies for one popup.</summary>
    public void InitKeepList()
    {
        UsedKeepList = true;
        System.Collections.IList[] lists =
        [
            ListLastAddItem,
            ListLastAddHero,
            ListLastAddPet,
            ListLastKeepItem,
            ListLastKeppHero,
            ListLastKeepPet,
        ];
        lists.ForEach(list => list.Clear());
    }

    public void InitKeepItemList()
    {
        UsedKeepItemList = true;
        ListLastAddItem.Clear();
        ListLastKeepItem.Clear();
    }

    /// <summary>Moves the last reply's grants to those being collected.</summary>
    public void AddKeepList()
    {
        if (UsedKeepList || UsedKeepItemList)
            Move(ListLastAddItem, ListLastKeepItem);
        if (!UsedKeepList)
            return;
        Move(ListLastAddHero, ListLastKeppHero);
        Move(ListLastAddPet, ListLastKeepPet);
    }

    /// <summary>Ends the collecting: the collected grants become those of the last reply.</summary>
    public void ApplyKeepList()
    {
        Refill(ListLastAddItem, ListLastKeepItem);
        Refill(ListLastAddHero, ListLastKeppHero);
        Refill(ListLastAddPet, ListLastKeepPet);
        UsedKeepList = false;
    }

    public void ApplyKeepItemList()
    {
        Refill(ListLastAddItem, ListLastKeepItem);
        UsedKeepItemList = false;
    }

    static void Move<T>(List<T> from, List<T> to)
    {
        to.AddRange(from);
        from.Clear();
    }

    static void Refill<T>(List<T> list, IEnumerable<T> content)
    {
        list.Clear();
        list.AddRange(content);
    }

    static InfoItem Raised(InfoItem entry, long count)
    {
        entry.Count += count;
        return entry;
    }

    InfoItem AddAmount(List<InfoItem> entries, long unique, long count)
    {
        var entry = DictItem.GetOrAdd(unique).Clone();
        entry.Count = count;
        entries.Add(entry);
        return entry;
    }
}
