namespace Ostrel.BattleLogic;

/// <summary>One item, owned or only shown: goods, a box, a piece, or equipment with its grade and options.</summary>
public sealed partial class InfoItem : InfoBase
{
    internal const string Table = "Item";
    internal const string CategoryColumn = "mst_item_category";
    const int Unread = -1;

    public bool IsClone;

    EncValue _unique;
    EncValue _index;
    EncValue _count;
    EncValue _category;
    EncValue _viewType = Unread;
    EncValue _order = Unread;

    public InfoItem() { }

    public InfoItem(int index, long count)
        : this(0, index, count) { }

    public InfoItem(long unique, int index, long count)
    {
        SetItemData(unique, index);
        Count = count;
    }

    public long Unique
    {
        get => _unique;
        set => _unique = value;
    }
    public int Index
    {
        get => _index;
        set => _index = value;
    }
    public long Count
    {
        get => _count;
        set => _count = value;
    }

    // What reward displays and item lists note on an item.
    public long RewardId { get; set; }
    public int RewardType { get; set; }
    public int RewardSeq { get; set; }
    public bool RewardView { get; set; }
    public bool IsReward { get; set; }
    public bool IsFusionMain { get; set; }
    public bool IsFusionLock { get; set; }
    public bool IsSelected { get; set; }
    public bool IsSelectedEnable { get; set; }
    public bool IsSelectedLock { get; set; }

    /// <summary>An <see cref="EItemType"/>.</summary>
    public int Category
    {
        get => Cached(ref _category, Table, Index, CategoryColumn);
        set => _category = value;
    }

    /// <summary>Reads true for the view type 0, so a value that is set reads back as its opposite.</summary>
    public bool ViewType
    {
        get => ReadOnce(ref _viewType, "view_type") == 0;
        set => _viewType = value;
    }

    public int Order
    {
        get => ReadOnce(ref _order, "order");
        set => _order = value;
    }

    public bool IsArmor => Category == (int)EItemType.EquipmentArmor;
    public bool IsRune => Category == (int)EItemType.EquipmentRune;
    public bool IsArtifact => Category == (int)EItemType.EquipmentArtifact;

    /// <summary>Whether the items of a category have a grade, a wearer, a level and a transcend step.</summary>
    internal static bool IsEquipmentCategory(int category) =>
        (EItemType)category is EItemType.EquipmentArtifact or EItemType.EquipmentRune or EItemType.EquipmentArmor;

    public void SetItemData(long unique, int index)
    {
        Unique = unique;
        Index = index;
    }

    public DataDynamic? GetItemData() => GetData(Table, Index);

    /// <summary>A copy with rune options of its own. The presets stay shared.</summary>
    public new InfoItem Clone()
    {
        var copy = (InfoItem)base.Clone();
        copy.IsClone = true;
        copy._equipment_rune_options = _equipment_rune_options is { } options ? [.. options] : null;
        return copy;
    }

    int ReadOnce(ref EncValue field, string column)
    {
        if (field == Unread)
            field = GetDataIntValue(Table, column, Index);
        return field;
    }
}
