namespace Ostrel.BattleLogic;

public sealed partial class InfoHero
{
    /// <summary>The items worn, at most one for each part.</summary>
    public List<InfoItem> ListEquipment { get; set; } = [];

    /// <summary>The hero's own items, while a battle type's preset replaces them.</summary>
    public List<InfoItem> ListEquipmentBackUp { get; set; } = [];
    public bool IsEquipmentBackUp { get; set; }

    /// <summary>Wears an item in place of any other of its part.</summary>
    public void AddEquipmentInfo(InfoItem info)
    {
        while (GetEquipmentParts(info.EquipmentPart) is { } worn)
            DeleteEquipmentInfo(worn);
        ListEquipment.Add(AsWorn(info));
    }

    /// <summary>Takes off this item, or else the one that has its unique id.</summary>
    public void DeleteEquipmentInfo(InfoItem info)
    {
        if (ListEquipment.Remove(info))
            return;
        for (var i = 0; i < ListEquipment.Count; i++)
            if (ListEquipment[i].Unique == info.Unique)
            {
                ListEquipment.RemoveAt(i);
                return;
            }
    }

    // Worn items change for every piece of a large account at login, so these searches take no delegate.
    public InfoItem? GetEquipmentParts(int parts)
    {
        foreach (var item in ListEquipment)
            if (item.EquipmentPart == parts)
                return item;
        return null;
    }

    public void ForEachEquipment(Action<InfoItem>? action)
    {
        if (action is not null)
            ListEquipment.ForEach(action);
    }

    public void SetEquipmentBackUp()
    {
        ListEquipmentBackUp.Clear();
        ListEquipmentBackUp.AddRange(ListEquipment);
    }

    InfoItem AsWorn(InfoItem item)
    {
        if (!IsClone || CloneArmorLevel <= 0 || !item.IsArmor)
            return item;

        var copy = item.Clone();
        copy.SetEquipmentLevel(CloneArmorLevel);
        return copy;
    }

    void DetachEquipment()
    {
        var worn = ListEquipment;
        ListEquipment = [];
        worn.ForEach(AddEquipmentInfo);
        ListEquipmentBackUp = ListEquipmentBackUp.ConvertAll(AsWorn);
    }
}
