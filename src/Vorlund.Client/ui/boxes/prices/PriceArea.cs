using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A row of items with amounts: a list of rewards, or a price, which it compares with what the player holds.</summary>
public sealed class PriceArea : UIComponent
{
    const string White = "FFFFFF";

    [Saved]
    internal SceneObject? _deco1,
        _deco2,
        _deco3;

    [Saved]
    internal Text? _title;

    [Saved]
    internal ButtonBase[] _icon = [];

    [Saved]
    internal Text[] _text = [];

    [Saved]
    internal SceneObject[] _space = [];

    bool _firstIconIsPlain;

    static PriceArea() => StaticState.OnReset(() => ColorCode_Normal = ColorCode_Lack = White);

    public static string ColorCode_Normal { get; set; } = White;

    public static string ColorCode_Lack { get; set; } = White;

    InfoItem[] _infoArray = [];

    public InfoItem[] InfoArray => _infoArray;

    /// <summary>Whether the player holds all of the price, including the items that there is no icon for.</summary>
    public bool IsEnough { get; set; }

    public void SetTitle(string str)
    {
        ShowDecoType(1);
        _title?.Content = str;
    }

    public void ShowDecoType(int type) => Decoration(type).Show(true);

    /// <summary>A type other than 1 to 3 hides all three.</summary>
    public void HideDecoType(int type)
    {
        foreach (var hidden in type is >= 1 and <= 3 ? [type] : (int[])[1, 2, 3])
            Decoration(hidden).Show(false);
    }

    public void SetPrice(InfoItem[] itemList)
    {
        var player = UserData.Instance;
        // An item that no icon shows is still part of the price: judged by the icons alone, a price that the player
        // cannot pay would read as enough, and the server would refuse the purchase that the screen let through.
        IsEnough = itemList.All(item => item.Index == 0 || player.IsItemCountByIndex(item.Index, item.Count));
        Draw(itemList, (label, item) => ShowAgainst(label, player.GetItemCountByIndex(item.Index), item.Count));
    }

    public void SetPrice(List<InfoItem> list) => SetPrice(list.ToArray());

    public void SetPrice(int index, long count) => SetPrice(One(index, count));

    public void SetPrice(List<Dictionary<string, double>> array) =>
        SetPrice(
            array
                .Select(entry => (Index: entry.GetValueOrDefault("index"), Count: entry.GetValueOrDefault("count")))
                .Where(entry => entry is { Index: > 0, Count: > 0 })
                .Select(entry => new InfoItem((int)entry.Index, (long)entry.Count))
                .ToArray()
        );

    public void SetCount(InfoItem[] itemList) => Draw(itemList, (label, item) => label.Content = Short(item.Count));

    public void SetCount(List<InfoItem> list) => SetCount(list.ToArray());

    public void SetCount(int index, long count) => SetCount(One(index, count));

    public void SetCount(List<List<double>> array) =>
        // A number that an inner list lacks counts as 0, as an absent key does in a price.
        SetCount(
            array
                .Select(entry => new InfoItem((int)entry.ElementAtOrDefault(0), (long)entry.ElementAtOrDefault(1)))
                .ToArray()
        );

    public void SetMaxCount(int index, long count, long max) =>
        DrawOne(index, count, SmallIcon(index), label => label.Content = $"{Short(count)}/{Short(max)}");

    public void SetIconText(int index, string str) => DrawOne(index, 0, SmallIcon(index), label => label.Content = str);

    /// <summary>Shows progress towards an amount beside a picture that is no item's, and so opens no popup any more.</summary>
    public void SetIconSpCount(Sprite? sp, int index, long cur_count, long next_count)
    {
        IsEnough = cur_count >= next_count;
        _firstIconIsPlain = true;
        DrawOne(index, 0, sp, label => ShowAgainst(label, cur_count, next_count));
    }

    public void Refresh()
    {
        ShowFirst(_space, InfoArray.Length - 1);
        ShowFirst(_icon, InfoArray.Length);
        ShowFirst(_text, InfoArray.Length);
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < _icon.Length; i++)
            _icon[i].SetCallback(OnIconClicked, i);
    }

    static InfoItem[] One(int index, long count) => [new(index, count)];

    static string Short(long amount) => VorUtil.ConvertShortNumber(amount);

    static Sprite? SmallIcon(int index) => ResourceMgr.GetItemIcon(index, small: true);

    static void ShowFirst(SceneMember[] parts, int count)
    {
        for (var i = 0; i < parts.Length; i++)
            parts[i].Show(i < count);
    }

    static void ShowAgainst(Text label, long held, long needed)
    {
        label.SetColor(ColorCode_Normal);
        label.Content =
            $"<color=#{(held < needed ? ColorCode_Lack : ColorCode_Normal)}>{Short(held)}</color>/{Short(needed)}";
    }

    SceneObject? Decoration(int type) =>
        type switch
        {
            1 => _deco1,
            2 => _deco2,
            3 => _deco3,
            _ => null,
        };

    void Draw(InfoItem[] items, Action<Text, InfoItem> write)
    {
        _infoArray = items;
        Refresh();
        foreach (var (item, icon, label) in items.Zip(_icon, _text))
        {
            if (item.Index == 0)
                continue;
            icon.SetSprite(SmallIcon(item.Index));
            write(label, item);
        }
        Layout.RebuildImmediate(RectTransform);
    }

    void DrawOne(int index, long count, Sprite? icon, Action<Text> write)
    {
        _infoArray = One(index, count);
        Refresh();
        _icon[0].SetSprite(icon);
        write(_text[0]);
        Layout.RebuildImmediate(RectTransform);
    }

    void OnIconClicked(int i)
    {
        if (i < InfoArray.Length && !(i == 0 && _firstIconIsPlain))
            ItemPopup.Show(InfoArray[i]);
    }
}
