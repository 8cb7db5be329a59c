/*
 * Turns the box into a slot that asks for equipment and decides which items may fill it.
 * DrawMaterial stores the request and draws it through one helper per equipment category, and
 * IsEnableMaterial later checks an offered item against the stored values. Drawing an item leaves
 * the request untouched, so SetVoid can bring the same slot back once the item is removed.
 * InitMaterial ends the slot role.
 */
namespace Vorlund.Client;

public sealed partial class ItemBox
{
    /// <summary>
    /// The last request, with the values in the order that DrawMaterial received them. Their
    /// meaning depends on the category.
    /// </summary>
    int _readyCategory;
    int _readyValue1;
    int _readyValue2;
    int _readyValue3;
    int _readyValue4;

    /// <summary>Whether the box is a material slot. Scripts know it by this spelling.</summary>
    public bool IsReayState { get; set; }

    /// <summary>
    /// Resets state without redrawing. The category may stay, because IsEnableMaterial and SetVoid
    /// consult it only while IsReayState is true.
    /// </summary>
    public void InitMaterial() =>
        (_infoItem, IsReayState, _readyValue1, _readyValue2, _readyValue3, _readyValue4) = (null, false, 0, 0, 0, 0);

    /// <summary>
    /// Makes the box a slot that asks for equipment. A value of 0 is any. The first is the grade; then come item and
    /// transcend for an artifact, the item for a rune, and part, attribute and transcend for armour.
    /// </summary>
    public void DrawMaterial(int category, int value1 = 0, int value2 = 0, int value3 = 0, int value4 = 0)
    {
        // Has to come before the helpers, which show parts that this reset hides.
        SetDefaultItemBox();
        VFX.Show(false);
        (_infoItem, IsReayState) = (null, true);
        (_readyCategory, _readyValue1, _readyValue2, _readyValue3, _readyValue4) = (
            category,
            value1,
            value2,
            value3,
            value4
        );
        switch ((EItemType)category)
        {
            case EItemType.EquipmentArtifact:
                AskForArtifact(grade: value1, index: value2, transcend: value3);
                break;
            case EItemType.EquipmentRune:
                AskForRune(grade: value1, index: value2);
                break;
            case EItemType.EquipmentArmor:
                AskForArmor(
                    DataMgr.Row("ItemEquipmentGrade", value1),
                    part: value2,
                    attribute: value3,
                    transcend: value4
                );
                break;
        }
    }

    /// <summary>
    /// Accepts an item only while the slot is empty and waiting, and only if each requested value
    /// is 0 or equal to the item's.
    /// </summary>
    public bool IsEnableMaterial(InfoItem info)
    {
        if (!IsVoid() || !IsReayState)
            return false;
        // The order must match the value order of DrawMaterial, since the two lists are compared
        // by position.
        int[] offered = (EItemType)_readyCategory switch
        {
            EItemType.EquipmentArtifact => [info.EquipmentGrade, info.Index, info.EquipmentTranscend],
            EItemType.EquipmentRune => [info.EquipmentGrade, info.Index],
            EItemType.EquipmentArmor =>
            [
                info.EquipmentGrade,
                info.EquipmentPart,
                info.EquipmentAttribute,
                info.EquipmentTranscend,
            ],
            _ => [],
        };
        int[] asked = [_readyValue1, _readyValue2, _readyValue3, _readyValue4];
        // Zip stops at the shorter list, so a rune is judged by two values. A request of 5, 0
        // accepts a grade 5 rune of any index and refuses grade 4. A category without a list
        // compares nothing and passes.
        return asked.Zip(offered).All(pair => pair.First == 0 || pair.First == pair.Second);
    }

    /// <summary>
    /// A visible box still counts as void when it has no record, as a waiting slot does.
    /// </summary>
    public bool IsVoid() => !this.IsShown() || InfoData == null;

    /// <summary>
    /// Drops the item, then returns to the stored request, or hides the box if it is no slot.
    /// </summary>
    public void SetVoid()
    {
        _infoItem = null;
        if (IsReayState)
            DrawMaterial(_readyCategory, _readyValue1, _readyValue2, _readyValue3, _readyValue4);
        else
            this.Show(false);
    }

    void AskForArtifact(int grade, int index, int transcend)
    {
        if (index < 1)
            AskForPart("item_artifact_part_1");
        else
            AskForItem(ResourceMgr.GetItemIcon(index, small: false));
        // Stars appear only for a requested transcend; the grade alone shows through the
        // background.
        if (transcend > 0)
            ShowStars(EItemType.EquipmentArtifact, grade, 0, transcend);
        DrawBackground(grade);
    }

    void AskForRune(int grade, int index)
    {
        if (index < 1)
            ShowLook(Look.EmptySlot);
        else
            AskForItem(ResourceMgr.GetEquipmentRuneIcon(index, grade));
        DrawBackground(grade);
    }

    void AskForArmor(DataDynamic gradeRow, int part, int attribute, int transcend)
    {
        var (grade, stars) = (gradeRow.GetIntValue("view_grade"), gradeRow.GetIntValue("view_star"));
        // The look follows what is known: neither value gives an empty slot, attribute alone a
        // position, part alone its picture, and both the armour's own icon.
        if (part == 0)
            ShowLook(attribute == 0 ? Look.EmptySlot : Look.SlotWithPosition);
        else if (attribute == 0)
            AskForPart($"item_equipment_part_{part}");
        else
            AskForItem(ResourceMgr.GetEquipmentArmorIcon(grade, part, attribute));
        // Follows the look above because AskForItem hides the corner icon that this shows.
        if (attribute != 0)
            ShowPosition(attribute);

        // Transcend takes precedence, and the grade's stars are drawn only when none is requested.
        if (transcend > 0)
            ShowStars(EItemType.EquipmentArmor, grade, 0, transcend);
        else if (grade > 0 && stars > 0)
            ShowStars(EItemType.EquipmentArmor, grade, stars, 0);
        DrawBackground(grade);
    }

    void AskForItem(Engine.Rendering.Sprite? icon)
    {
        ShowLook(Look.SlotWithItem);
        ShowIcon(icon);
        UICommonIcon.Show(false);
    }

    void AskForPart(string picture)
    {
        ShowLook(Look.SlotWithPart);
        UIEquipmentPart.Show(true);
        UIEquipmentPart.SetSprite(picture);
    }
}
