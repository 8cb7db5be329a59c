using System.Collections;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>The card of an item of any kind. It can also stand empty, as a slot that asks for equipment as a material.</summary>
public sealed partial class ItemBox : ButtonBase
{
    [Saved]
    internal Image _equipmentGradeCover = null!,
        _pieceGaugeBG = null!;

    [Saved]
    internal SlicedFilledImage _pieceGaugeBar = null!;

    [Saved]
    internal Text _pieceGaugeText = null!;

    [Saved]
    internal Image? _select;

    [Saved]
    internal SceneObject? _lock;

    [Saved]
    internal Image _itemBase = null!;

    [Saved]
    internal Image _itemIcon = null!;

    [Saved]
    internal Text _itemCount = null!;

    [Saved]
    internal Image _itemCommonIcon = null!;

    [Saved]
    internal EquipmentGradeArea _equipmentGradeArea = null!;

    [Saved]
    internal Image _equipmentLevelGo = null!;

    [Saved]
    internal Text _equipmentLevelText = null!;

    [Saved]
    internal Image _equipmentPart = null!;

    [Saved]
    internal SceneObject _equipmentHeroBack = null!;

    [Saved]
    internal Image _equipmentHeroIcon = null!;

    [Saved]
    internal Image _equipmentMark = null!;

    [Saved]
    internal Text _boxTime = null!;

    [Saved]
    internal Text _boxText = null!;

    [Saved]
    internal SceneObject _vfx = null!;

    /// <summary>Draws runes without a background.</summary>
    [Saved]
    internal bool _runeBaseHide;

    readonly ParticleSlot _particle = new();
    InfoItem? _infoItem;

    /// <summary>The states of <see cref="UIStateChange"/>.</summary>
    enum Look
    {
        Item,
        SlotWithItem,
        SlotWithPart,
        SlotWithPosition,
        EmptySlot,
    }

    /// <summary>The states of <see cref="UIStateChange2"/>.</summary>
    enum Corner
    {
        Tribe,
        ClassOrPosition,
        RuneOption,
    }

    public Image UIBase => _itemBase;

    public Image UIIcon => _itemIcon;

    public Text UIText => _itemCount;

    public Image UICommonIcon => _itemCommonIcon;

    public EquipmentGradeArea UIEquipmentGradeArea => _equipmentGradeArea;

    public Image UIEquipmentLevelGo => _equipmentLevelGo;

    public Text UIEquipmentLevelText => _equipmentLevelText;

    public Image UIEquipmentPart => _equipmentPart;

    public SceneObject UIEquipmentHeroBack => _equipmentHeroBack;

    public Image UIEquipmentHeroIcon => _equipmentHeroIcon;

    public Image UIEquipmentMark => _equipmentMark;

    public Text UIBoxTime => _boxTime;

    public Text UIBoxText => _boxText;

    public SceneObject VFX => _vfx;

    /// <summary>A card that a screen shows in this one's place; drawing an item hides it.</summary>
    public HeroBox? UIHeroBox { get; set; }

    /// <inheritdoc cref="UIHeroBox"/>
    public PetBox? UIPetBox { get; set; }

    /// <summary>The look of the whole box: the second state group of its object.</summary>
    public StateChange? UIStateChange => field ??= GetComponents<StateChange>().ElementAtOrDefault(1);

    /// <summary>The frame of the corner icon: the first state group of the object.</summary>
    public StateChange? UIStateChange2 => field ??= GetComponent<StateChange>();

    [Saved]
    public bool IsShowParticle { get; set; } = true;

    public InfoItem? InfoData => _infoItem;

    static Material? Gray => ResourceMgr.GetMaterial("UIGrayScale");

    public void SetCallbackBox(Action<ItemBox>? cb) => ReplaceListeners(() => cb?.Invoke(this));

    public bool IsTribeHeroPieceRare(int index) =>
        (EItem)index is >= EItem.Tribe1HeroPieceRare and <= EItem.Tribe4HeroPieceRare;

    public void SetDefaultItemBox()
    {
        UIBase.SetSprite("item_base_all", resize: true);
        UIBase.Color = Color.White;
        UIIcon.SetAlpha(1);
        UIEquipmentLevelText.SetAlpha(1);
        ReadOnlySpan<SceneMember?> parts =
        [
            UIIcon,
            UIText,
            UICommonIcon,
            UIEquipmentLevelGo,
            UIEquipmentGradeArea,
            _equipmentGradeCover,
            UIEquipmentPart,
            UIEquipmentHeroBack,
            UIEquipmentMark,
            _pieceGaugeBG,
            UIBoxTime,
            UIBoxText,
            UIHeroBox,
            UIPetBox,
        ];
        foreach (var part in parts)
            part.Show(false);
        ShowAlarm(false);
        ShowSelect(false);
        ShowCountAlarm(false, 1);
        ShowVipTag(false);
    }

    public void ShowSelect(bool show) => _select.Show(show);

    public bool IsSelect() => _select.IsShown();

    /// <summary>Shows that the item is in use: by a plain mark, or else by its wearer's portrait.</summary>
    /// <param name="is_mark">Asks for the plain mark.</param>
    /// <param name="battle_type">When not 0, the wearer is the one of the selected battle's preset.</param>
    public void ShowEquipIcon(bool is_mark, int battle_type = 0)
    {
        if (InfoData is not { } item)
            return;
        if (is_mark)
        {
            if (item.EquipmentHeroUnique > 0 || item.IsEquipmentPresetSomewhere())
                UIEquipmentMark.Show(true);
            UIEquipmentHeroBack.Show(false);
            return;
        }

        var player = UserData.Instance;
        var wearer = player.GetHero(
            battle_type != 0 ? item.GetEquipmentPreset(player.SelectBattleType) : item.EquipmentHeroUnique
        );
        UIEquipmentMark.Show(false);
        UIEquipmentHeroBack.Show(wearer != null);
        if (wearer != null)
            UIEquipmentHeroIcon.SetSprite(ResourceMgr.GetHeroPortraitIcon(wearer.Index));
    }

    /// <summary>Covers the box and, with <paramref name="material"/>, greys it.</summary>
    public void ShowLock(bool show, bool material = false)
    {
        _lock.Show(show);
        if (UIEquipmentGradeArea.IsShown())
            UIEquipmentGradeArea.AdjustParticleAlpha(show ? 0 : 1);
        if (!material)
            return;
        foreach (var graphic in GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.Material = show ? Gray : null;
    }

    public IEnumerator DrawParticle(int category, int index, int equipment_grade)
    {
        VFX.Show(true);
        var kind = (EItemType)category;
        var name = ItemParticles.Of(kind, index, equipment_grade);
        var scale = kind == EItemType.EquipmentRune ? ItemParticles.RuneScale : 1;
        yield return _particle.Change((RectTransform)VFX.Transform, name, scale, hidden: UIBase.Material == Gray);
    }

    void ShowLook(Look look) => UIStateChange?.ChangeState((int)look);

    void ShowIcon(Sprite? sprite)
    {
        UIIcon.Show(true);
        UIIcon.SetSprite(sprite);
    }

    void ShowCorner(Corner frame, Sprite? sprite)
    {
        UIStateChange2?.ChangeState((int)frame);
        UICommonIcon.Show(true);
        UICommonIcon.SetSprite(sprite);
    }

    void ShowPosition(int attribute) =>
        ShowCorner(Corner.ClassOrPosition, ResourceMgr.GetSprite($"equip_position_{attribute}", ""));

    void ShowStars(EItemType category, int grade, int stars, int transcend)
    {
        UIEquipmentGradeArea.Show(true);
        UIEquipmentGradeArea.SetGrade((int)category, grade, stars, transcend);
    }

    // A grade has one background on every path. Below grade 10 this is also the "0" and grade of the recipe and
    // material slots. The box keeps the size that its plain background gave it.
    void DrawBackground(int grade, bool transcended = false) =>
        UIBase.SetSprite(transcended ? $"item_equipment_base_{grade:D2}_pow" : $"item_equipment_base_{grade:D2}");
}
