/*
 * Draws a hero's card in one of three forms: a filled card, a joker, or a slot that asks for a
 * hero. DrawBox with a record sends jokers to DrawJoker and other heroes to the overload for table
 * rows, which does the painting; a missing record, or one without a row, ends in SetVoid. The
 * painting overload takes skin, level colour and marks from the remembered record, so that is
 * stored before the call. DrawBoxReady paints the slots, and RedrawReady repeats it from the Ready
 * values.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A hero's card, drawn from the player's record or from a table row.</summary>
public sealed class HeroBox : UnitBox
{
    const int HeroSlotState = 1;
    const int TribeSlotState = 2;
    const int EmptySlotState = 3;
    const int JokerState = 6;

    /// <summary>A ready slot's index of 1 asks for no hero in particular.</summary>
    const int FirstHeroIndex = 2;

    /// <summary>Large frames and portraits, and no link mark.</summary>
    public bool IsLargeBox;

    [Saved]
    internal Image _heroCoverGrade = null!,
        _heroTribe = null!,
        _heroAttribute = null!;

    [Saved]
    internal Image? _deathCover,
        _heroMercenary,
        _jokerIcon;

    [Saved]
    internal Image _heroBase = null!,
        _heroIcon = null!;

    [Saved]
    internal Text _heroLevel = null!;

    [Saved]
    internal HeroGradeArea _heroGrade = null!;

    [Saved]
    internal Image? _heroEngraving;

    /// <summary>The hero-link mark, which large cards do without.</summary>
    [Saved]
    internal SceneObject? _eventLink;

    /// <summary>
    /// Set when a record is drawn, a joker's included, and cleared by Forget. The overload for
    /// table rows reads it but does not set it.
    /// </summary>
    InfoHero? _heroInfo;
    int _heroIndex;

    public override Image UIBase => _heroBase;

    public override Image UIIcon => _heroIcon;

    public override Text UILevel => _heroLevel;

    public HeroGradeArea UIGrade => _heroGrade;

    public Image? UIHeroEngraving => _heroEngraving;

    public SceneObject? EventLink => IsLargeBox ? null : _eventLink;

    public InfoHero? InfoData => _heroInfo;

    public override int IndexData => _heroIndex;

    /// <inheritdoc cref="UnitBox.ReadyIndex"/>
    public int ReadyTribe { get; set; }

    private protected override bool HasRecord => InfoData != null;

    public void SetCallbackBox(Action<HeroBox>? cb) => ReplaceListeners(() => cb?.Invoke(this));

    /// <summary>A grade of 0 stands for the record's.</summary>
    public void DrawBox(InfoHero? info, int grade = 0)
    {
        if (info is { IsJoker: true })
            DrawJoker(info);
        else if (info?.GetData() is { } row)
        {
            _heroInfo = info;
            DrawBox(row, grade == 0 ? info.Grade : grade, info.Level, info.Tribe, info.BaseGrade);
        }
        else
            SetVoid();
    }

    /// <summary>Values of 0 are taken from the row.</summary>
    public void DrawBox(DataDynamic? data, int grade = 0, int level = 0, int tribe = 0, int base_grade = 0)
    {
        if (data == null)
        {
            SetVoid();
            return;
        }
        // Settled before anything is painted, because frame, cover and particle depend on it and a
        // grade of 0 falls back to it. A row with a base_grade of 3 and no other arguments gives
        // three stars at level 1.
        if (base_grade == 0)
            base_grade = data.GetIntValue("base_grade");
        if (tribe == 0)
            tribe = ResourceMgr.TribeFlagOf(data);
        // The remembered record may be another hero's, whose skin and marks do not belong on this card.
        var record = InfoData?.Index == data.Key1 ? InfoData : null;
        var attribute = data.GetIntValue("character_attr");

        BeginDrawing(data);
        DrawFrame(base_grade, tribe);
        DrawCover(base_grade);
        UIIcon.SetSprite(
            ResourceMgr.GetHeroIcon(data.GetIntValue("character_resource_id"), record?.Skin ?? 0, IsLargeBox)
        );
        _heroAttribute.Show(attribute > 0);
        DrawAttribute(attribute);
        UILevel.Content = $"{(level == 0 ? 1 : level)}";
        UILevel.SetColor(LevelColor(record));
        UIGrade.SetGrade(grade == 0 ? base_grade : grade);
        DrawMarks(record);
        // The base grade decides here, not the grade shown by the stars, so a hero raised to a
        // higher grade gains no effect by it. Other base grades pass an empty name.
        StartParticle(
            base_grade != EpicGrade ? ""
            : IsLargeBox ? "VFX_HeroBoxLarge_EpicCard"
            : "VFX_HeroBox_EpicCard"
        );
    }

    /// <summary>Makes the box a slot that asks for a hero; with nothing to ask for, it hides.</summary>
    public void DrawBoxReady(int index, int tribe, int grade)
    {
        if (index == 0 && tribe == 0 && grade == 0)
        {
            this.Show(false);
            return;
        }
        BeginReady(index, grade);
        ReadyTribe = tribe;
        DrawMarks(null);
        // Indices 0 and 1 both name no hero, so the tribe picks the state: index 1 with tribe 0
        // and grade 5 gives EmptySlotState, and with any other tribe TribeSlotState.
        if (index >= FirstHeroIndex)
            DrawAskedHero(index);
        else
            UIStateChange?.ChangeState(tribe == 0 ? EmptySlotState : TribeSlotState);
        // A grade of 0 lights no star, since (0 - 1) % 5 + 1 is 0.
        UIGrade.SetGrade(grade);
        // A slot has the frame of base grade 1 whatever grade it asks for; only the tribe's image
        // varies.
        DrawFrame(baseGrade: 1, tribe);
    }

    public void ShowHpBox(bool show, float hp = 0, float energy = 0)
    {
        // The bars are filled only when ShowStrip returns a strip, so hp and energy may be left
        // out when hiding.
        var strip = ShowStrip(show, HPBox.HealthAndEnergy);
        strip?.DrawHpBar(hp);
        strip?.DrawEnergyBar(energy);
    }

    public void ShowDisableCover(bool show) => _deathCover.Show(show);

    public bool IsDeathCover() => _deathCover.IsShown();

    /// <summary>
    /// A hero has to pass both the base class's test and the tribe's.
    /// </summary>
    private protected override bool Fits(InfoHero hero) => base.Fits(hero) && Wants(ReadyTribe, hero.Tribe);

    private protected override void Forget() => (_heroInfo, _heroIndex) = (null, 0);

    private protected override void SetIndex(int index) => _heroIndex = index;

    private protected override void RedrawReady() => DrawBoxReady(ReadyIndex, ReadyTribe, ReadyGrade);

    static string LevelColor(InfoHero? hero)
    {
        // A top-five place counts only while a soul chain, own or linked, is equipped. Equipped
        // with both orders at 0 gives FF902B; either order above 0 gives FFD467.
        if (hero == null || !(hero.SoulChainEquip || hero.LinkedSoulChainEquip))
            return "f2f2f2";
        return hero.SoulChainTop5Order > 0 || hero.LinkedSoulChainTop5Order > 0 ? "FFD467" : "FF902B";
    }

    /// <summary>
    /// Bypasses BeginDrawing, so it shows the box and changes the state itself. The joker is
    /// remembered as the record, yet the marks are drawn for no hero.
    /// </summary>
    void DrawJoker(InfoHero joker)
    {
        this.Show(true);
        UIStateChange?.ChangeState(JokerState);
        _jokerIcon?.SetSprite(ResourceMgr.GetItemIcon(joker.Index, small: false));
        UIGrade.SetGrade(joker.Grade);
        _heroCoverGrade.SetSprite("B_base_jokercard", resize: true);
        _heroInfo = joker;
        DrawMarks(null);
        VFX.Show(true);
        StartParticle(ItemParticles.OfJoker(joker.Index));
    }

    /// <summary>
    /// A slot has no record to draw on, so attribute and cover come from the hero's table row and
    /// the portrait uses skin 0.
    /// </summary>
    void DrawAskedHero(int index)
    {
        var row = DataMgr.Row("Character", index);
        UIStateChange?.ChangeState(HeroSlotState);
        UIIcon.SetSprite(ResourceMgr.GetHeroIcon(index, 0, false));
        DrawAttribute(row.GetIntValue("character_attr"));
        DrawCover(row.GetIntValue("base_grade"));
    }

    void DrawFrame(int baseGrade, int tribe)
    {
        DrawBase(ResourceMgr.GetHeroBoxBase(baseGrade, IsLargeBox));
        _heroTribe.SetSprite(ResourceMgr.GetHeroBoxTribe(tribe), resize: true);
    }

    void DrawCover(int baseGrade) =>
        _heroCoverGrade.SetSprite(ResourceMgr.GetHeroBoxCoverGrade(baseGrade, IsLargeBox), resize: true);

    void DrawAttribute(int attribute) => _heroAttribute.SetSprite($"icon_position_{attribute}", resize: true);

    // Without a hero every mark goes, the mercenary mark too, so that a joker or a slot keeps none of the last hero's.
    void DrawMarks(InfoHero? hero)
    {
        // The cast drops the fraction, so the sprite changes with every tenth level: level 9 gives
        // hero_engraving_0 and level 25 gives hero_engraving_2.
        const float MarksPerEngravingLevel = 0.1f;
        // The base grade has to be epic or above, and the current grade has to reach the setting.
        // A null hero fails the pattern, so hero.Grade is not read then.
        var engraved = hero is { BaseGrade: >= EpicGrade } && DataMgr.GetSetting("Engraving_Open_Grade") <= hero.Grade;
        UIHeroEngraving.Show(engraved);
        if (engraved)
            UIHeroEngraving?.SetSprite(
                $"hero_engraving_{(int)(hero!.EngravingLevel * MarksPerEngravingLevel)}",
                resize: true
            );
        _heroMercenary.Show(hero is { IsMercenary: true });
        EventLink.Show(hero is { IsLink: true });
    }
}
