/*
 * Draws a pet's card in one of two forms: a pet, or a ready slot that waits for one. Drawing from
 * a record passes its table row to the second DrawBox, which also serves pets without a record.
 * The base class keeps the ready request and calls back into the overrides here to forget the pet,
 * store its row key or redraw the slot.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A pet's card, drawn from the player's record or from a table row.</summary>
public sealed class PetBox : UnitBox
{
    [Saved]
    internal Image _petCoverGrade = null!;

    [Saved]
    internal Image? _lockCover;

    [Saved]
    internal Image _petBase = null!,
        _petIcon = null!;

    [Saved]
    internal Text _petLevel = null!;

    InfoPet? _petInfo;
    /// <summary>
    /// Set even when there is no record, so a pet drawn from a bare table row does not count as
    /// void.
    /// </summary>
    int _petIndex;

    public override Image UIBase => _petBase;

    public override Image UIIcon => _petIcon;

    public override Text UILevel => _petLevel;

    public InfoPet? InfoData => _petInfo;

    public override int IndexData => _petIndex;

    private protected override bool HasRecord => InfoData != null;

    public void SetCallbackBox(Action<PetBox>? cb) => ReplaceListeners(() => cb?.Invoke(this));

    /// <summary>A grade of 0 stands for the record's.</summary>
    public void DrawBox(InfoPet? info, int grade = 0)
    {
        // A record whose table row is missing is treated like no record: the card returns to its
        // ready slot or hides.
        if (info?.GetData() is not { } row)
        {
            SetVoid();
            return;
        }
        // Must be set before the second overload runs, which reads it to decide whether to print
        // the level.
        _petInfo = info;
        DrawBox(row, grade == 0 ? info.Grade : grade, info.Level);
    }

    /// <summary>A level of 0 draws a pet that the player does not own.</summary>
    public void DrawBox(DataDynamic? data, int grade, int level = 0)
    {
        if (data == null)
        {
            SetVoid();
            return;
        }
        // Any other level leaves the remembered record alone, so the one just set by the first
        // overload survives.
        if (level == 0)
            _petInfo = null;
        BeginDrawing(data);
        DrawBase(ResourceMgr.GetPetBoxBase());
        _petCoverGrade.SetSprite(ResourceMgr.GetPetBoxCoverGrade(grade), resize: true);
        UIIcon.SetSprite(ResourceMgr.GetPetIcon(data.GetIntValue("battle_pet_resource_id")));
        VFX.Show(true);
        // The record decides, not the level: level 10 without a record still shows "-".
        UILevel.Content = HasRecord ? $"{level}" : "-";
        // Other grades pass an empty name instead of skipping the call, so the routine can still
        // release the effect set through SetViewParticle.
        StartParticle(grade == EpicGrade ? "VFX_PetBox_EpicCard" : "");
    }

    public void DrawBoxReady(int index, int grade)
    {
        // A request for neither a pet nor a grade is no slot at all. Index 0 with grade 5 is one,
        // for any pet of that grade.
        if (index == 0 && grade == 0)
        {
            this.Show(false);
            return;
        }
        BeginReady(index, grade);
        DrawBase(ResourceMgr.GetPetBoxBase());
    }

    /// <summary>
    /// ShowStrip creates the strip when first shown and returns null when hiding, so the energy is
    /// then ignored.
    /// </summary>
    public void ShowHpBox(bool show, float energy = 0) => ShowStrip(show, HPBox.EnergyOnly)?.DrawEnergyBar(energy);

    public void ShowDisableCover(bool show) => _lockCover.Show(show);

    public bool IsLockCover() => _lockCover.IsShown();

    private protected override void Forget() => (_petInfo, _petIndex) = (null, 0);

    private protected override void SetIndex(int index) => _petIndex = index;

    /// <summary>
    /// SetVoid calls this after forgetting the pet, and the stored index and grade rebuild the same
    /// slot.
    /// </summary>
    private protected override void RedrawReady() => DrawBoxReady(ReadyIndex, ReadyGrade);
}
