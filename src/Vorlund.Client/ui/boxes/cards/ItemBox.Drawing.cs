/*
 * Draws a filled card: background, icon, count, corner icon, piece gauge and particle effect for
 * one item. The DrawBox overloads lead to the last one, which takes index, count and category from
 * its arguments but the table row, equipment values and VIP tag from the record in _infoItem, so
 * that record has to be set first. It resets the box and then runs the helpers from general to
 * particular, where a later one may overwrite the sprite or text of an earlier one.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

public sealed partial class ItemBox
{
    const int VipReward = 5;
    const int LowestFramedRarity = 2;
    const int PreviewArtifact = 701001;
    const int PreviewRune = 80001;
    const int PreviewPieces = 100;
    static readonly Color PortraitShade = new(0.6f, 0.6f, 0.6f);

    /// <summary>
    /// Wraps the item in a reward record, so that the helpers find its data through InfoData. The
    /// category drawn is the one that this record reports.
    /// </summary>
    public void DrawBox(int index, long count, bool bInven = false) =>
        DrawBox(new InfoItem(index, count) { IsReward = true }, bInven);

    /// <summary>
    /// Remembers the record before drawing, because the helpers read it back. A null record leaves
    /// the box hidden, reset and void.
    /// </summary>
    public void DrawBox(InfoItem? info, bool bInven = false)
    {
        _infoItem = info;
        if (info != null)
        {
            DrawBox(info.Index, info.Count, info.Category, bInven);
            return;
        }
        SetDefaultItemBox();
        this.Show(false);
        // The effect anchor is not among the parts that SetDefaultItemBox hides, so it is hidden
        // separately.
        VFX.Show(false);
    }

    /// <summary>Draws an item with what the remembered record adds. In the inventory, pieces show how many are collected.</summary>
    public void DrawBox(int index, long count, int category, bool bInven)
    {
        var kind = (EItemType)category;
        // The row follows the remembered record's index, not the index argument. Without a record
        // the lookup uses 0.
        var row = App.IsPlaying ? DataMgr.Row("Item", InfoData?.Index ?? 0) : new();
        // A record whose item has no row, as when tables are not loaded, shows the default equipment.
        var equipment =
            InfoData == null || InfoData.GetItemData() == null ? new Equipment(InfoData?.Index ?? 0) : new(InfoData);

        this.Show(true);
        ShowLook(Look.Item);
        // Clears what the previous item turned on and restores the plain white base. The helpers
        // below show just what they need, so a later reset would erase their work.
        SetDefaultItemBox();
        DrawRarity(row);
        // DrawKind replaces this icon for artifacts, runes and armour, so it has to run
        // afterwards.
        ShowIcon(ResourceMgr.GetItemIcon(index, small: false));
        DrawCount(count, kind);
        ShowVipTag(InfoData?.RewardType == VipReward);
        DrawKind(kind, row, equipment);
        // Runs after DrawCount because the gauge blanks the number written there. Outside the
        // inventory the need is 0, which draws no gauge.
        DrawPieces(count, bInven ? UseAmount(kind, index, row) : 0);
        // The offset from the first tribe piece is made to start at 1: Tribe1HeroPieceRare itself
        // gives 0 + 1 = 1.
        if (IsTribeHeroPieceRare(index))
            ShowCorner(
                Corner.Tribe,
                ResourceMgr.GetReadyStatusTribeIcon(
                    GameConfig.ConvertIndexToTribe(index - (int)EItem.Tribe1HeroPieceRare + 1)
                )
            );
        if (IsShowParticle && ParticleSlot.CanPlay(this))
            StartRoutine(DrawParticle(category, index, equipment.Grade));
        // A box that shows no effect now gives back the one of the item it showed before.
        else
            _particle.Release();
    }

    /// <summary>
    /// Gives how many pieces one use takes. A box finds its use row through mst_item_use_id, while
    /// other kinds use the item index itself as the key.
    /// </summary>
    static long UseAmount(EItemType kind, int index, DataDynamic row)
    {
        if (!App.IsPlaying)
            return kind is EItemType.PieceHero or EItemType.PiecePet ? PreviewPieces : 1;
        // The sample has no boxes or pieces, and a missing row needs none.
        return DataMgr
            .Row("ItemUse", kind == EItemType.Box ? row.GetIntValue("mst_item_use_id") : index)
            .GetLongValue("use_amount");
    }

    /// <summary>The seconds of idle income that a box holds, or 0 when it holds something else.</summary>
    static double DurationOf(DataDynamic box)
    {
        // Follows two links: the box names an ItemUse row, and that row's value_01, with 1 as
        // second key, names a Reward row. Its value_02 is a duration just for reward types 103 and
        // 104.
        var use = DataMgr.Row("ItemUse", box.GetIntValue("mst_item_use_id"));
        var reward = DataMgr.Row("Reward", use.GetLongValue("value_01"), 1);
        return reward.GetIntValue("reward_type") is 103 or 104 ? reward.GetValue("value_02") : 0;
    }

    /// <summary>
    /// Null hides the label and also clears its old text, while an empty string would leave it
    /// shown.
    /// </summary>
    static void ShowText(Text label, string? text)
    {
        label.Show(text != null);
        label.Content = text ?? "";
    }

    void DrawRarity(DataDynamic row)
    {
        UIBase.Show(true);
        var isRandom = (EItem?)InfoData?.Index is EItem.RandomEquipmentRune or EItem.EquipRandom or EItem.SoulRandom;
        // A rarity below 2, or one of these random items, keeps the plain base from the reset.
        // Equipment and recipes overwrite this background later in DrawKind.
        if (!isRandom && row.GetIntValue("rarity_bg") is >= LowestFramedRarity and var rarity)
            DrawBackground(rarity);
    }

    void DrawCount(long count, EItemType kind)
    {
        // A single piece of equipment shows no number, but a single item of another kind does: the
        // count must exceed 1 for the former and 0 for the latter.
        var isEquipment = kind is EItemType.EquipmentArtifact or EItemType.EquipmentRune or EItemType.EquipmentArmor;
        UIText.Content = VorUtil.ConvertShortNumber(count);
        UIText.Show(count > (isEquipment ? 1 : 0));
    }

    /// <summary>
    /// Adds what is special to a kind. Kinds without a case keep the icon, count and rarity
    /// background already drawn.
    /// </summary>
    void DrawKind(EItemType kind, DataDynamic row, Equipment equipment)
    {
        switch (kind)
        {
            case EItemType.Box:
                DrawBoxItem(row);
                break;
            case EItemType.Receipe:
                DrawBackground(equipment.Grade);
                break;
            case EItemType.EquipmentArtifact:
                DrawArtifact(equipment);
                break;
            case EItemType.EquipmentRune:
                DrawRune(equipment);
                break;
            case EItemType.EquipmentArmor:
                DrawGraded(kind, equipment);
                ShowIcon(ResourceMgr.GetEquipmentArmorIcon(equipment.Index, equipment.Grade));
                ShowPosition(equipment.Attribute);
                break;
            case EItemType.Portrait:
                // The tint lasts until SetDefaultItemBox sets the base back to white.
                UIBase.Color = PortraitShade;
                break;
        }
    }

    void DrawBoxItem(DataDynamic row)
    {
        // The reset has already hidden the time label, so a box without a duration needs no branch
        // of its own.
        if (!App.IsPlaying)
            ShowText(UIBoxTime, "1h");
        else if (DurationOf(row) is > 0 and var seconds)
            ShowText(UIBoxTime, VorUtil.ConvertTimeToShort(seconds));
        var caption = row.GetStrValue("icon_text_key");
        ShowText(UIBoxText, caption == "" ? null : Lang.Trans(caption));
    }

    void DrawArtifact(Equipment artifact)
    {
        const int HighestJob = 14;
        DrawGraded(EItemType.EquipmentArtifact, artifact);
        // Without a record there is no index to draw, so the preview artifact supplies the icon.
        ShowIcon(ResourceMgr.GetItemIcon(InfoData?.Index ?? PreviewArtifact, small: false));
        // A job outside 1 to 14, or a missing record, gets no corner icon.
        if (InfoData?.EquipmentJob is >= 1 and <= HighestJob)
            ShowCorner(Corner.ClassOrPosition, ResourceMgr.GetHeroJobIcon(InfoData.EquipmentJob, small: true));
    }

    /// <summary>
    /// Does not go through DrawGraded, so a rune gets neither the grade cover nor stars, only a
    /// background and level.
    /// </summary>
    void DrawRune(Equipment rune)
    {
        UIBase.SetAlpha(_runeBaseHide ? 0 : 1);
        DrawBackground(rune.Grade);
        ShowIcon(ResourceMgr.GetEquipmentRuneIcon(InfoData?.Index ?? PreviewRune, rune.Grade));
        DrawLevel(rune.Level);
        // The pattern rejects both null and 0, so a rune without a passive option shows no corner
        // icon.
        if (InfoData?.GetEquipmentRuneOptionPassiveId() is int passive and > 0)
            ShowCorner(Corner.RuneOption, ResourceMgr.GetRuneMythOptionIcon(passive));
    }

    /// <summary>
    /// Shared by artifacts and armour. Any transcend other than 0 selects the "_pow" background:
    /// grade 5 with transcend 1 gives item_equipment_base_05_pow.
    /// </summary>
    void DrawGraded(EItemType kind, Equipment equipment)
    {
        DrawBackground(equipment.Grade, transcended: equipment.Transcend != 0);
        _equipmentGradeCover.Show(true);
        ShowStars(kind, equipment.Grade, equipment.Stars, equipment.Transcend);
        DrawLevel(equipment.Level);
    }

    /// <summary>
    /// Level 0 hides the badge, though its text is still set to "+0".
    /// </summary>
    void DrawLevel(int level)
    {
        UIEquipmentLevelGo.Show(level > 0);
        UIEquipmentLevelText.Content = $"+{level}";
    }

    void DrawPieces(long count, long needed)
    {
        // A need of 0 or 1 means there is nothing to collect towards, so the plain count from
        // DrawCount stays.
        if (needed <= 1)
            return;
        _pieceGaugeBG.Show(true);
        // The cast avoids whole-number division: 30 of 100 fills 0.3 instead of 0. A surplus
        // passes a value above 1, such as 1.2 for 120 of 100.
        _pieceGaugeBar.FillAmount = (float)count / needed;
        // With 30 of 100 the count is coloured ff4444; from exactly 100 on it is ffc444.
        _pieceGaugeText.Content = $"<color=#{(count < needed ? "ff4444" : "ffc444")}>{count}</color>/{needed}";
        UIText.Content = "";
    }

    /// <summary>
    /// The equipment values that the helpers draw. The defaults serve a box without a usable
    /// record, which therefore appears as level 1, grade 2, with no stars.
    /// </summary>
    readonly record struct Equipment(
        int Index,
        int Level = 1,
        int Transcend = 0,
        int Attribute = 1,
        int Grade = 2,
        int Stars = 0
    )
    {
        /// <summary>
        /// Takes the view grade and view star, which are for display. IsEnableMaterial compares
        /// EquipmentGrade instead.
        /// </summary>
        public Equipment(InfoItem item)
            : this(
                item.Index,
                item.EquipmentLevel,
                item.EquipmentTranscend,
                item.EquipmentAttribute,
                item.EquipmentViewGrade,
                item.EquipmentViewStar
            ) { }
    }
}
