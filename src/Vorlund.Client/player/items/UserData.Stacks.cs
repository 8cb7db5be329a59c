/*
 * Builds the inventory lists of armour, runes and artifacts in which alike pieces can share one
 * counted entry. Each GetEquipmentMerge method reads its own masks from Preferences and hands
 * Stacks a category, a SavedFilter and a test for the masks peculiar to that category. Stacks
 * drops what the filter hides, groups the rest and returns clones in the order in which their
 * first pieces came. The rune path must refill MstFilterRuneIdList before it calls Stacks, because
 * its test reads that list.
 */
namespace Vorlund.Client;

public sealed partial class UserData
{
    const int OnlyFree = 1;
    const int OnlyInUse = 2;

    /// <summary>The kinds of rune that the last mask selected.</summary>
    public List<long> MstFilterRuneIdList = [];

    /// <summary>Selects rune kinds by the bits of a mask. From the 33rd kind on the bits repeat.</summary>
    public void SetFilterRuneIdList(int bit) =>
        Refill(
            MstFilterRuneIdList,
            DataMgr.Rows("ItemRune").Where((_, position) => IsBitOn(bit, position + 1)).Select(row => row.Key1)
        );

    /// <summary>Whether a kind of rune is filtered out.</summary>
    public bool IsFilterRune(int index) => !MstFilterRuneIdList.Contains(index);

    /// <summary>Copies of the armour, with free pieces that are alike stacked into one entry.</summary>
    /// <param name="filter">Apply the inventory's saved filter.</param>
    public List<InfoItem> GetEquipmentMergeArmor(bool mount = true, bool filter = false)
    {
        var parts = Preferences.GetInt("inventoryEquipFilter_part");
        var attributes = Preferences.GetInt("inventoryEquipFilter_attr");
        var saved = new SavedFilter(
            Preferences.GetInt("inventoryEquipFilter_equipState"),
            Preferences.GetInt("inventoryEquipFilter_grade"),
            parts | attributes
        );
        // The joined masks in saved only tell whether a part or attribute filter is set, while the
        // test uses the two masks apart. Parts 4 with attributes 0 gives Kinds 4, which is enough
        // to switch the filter on.
        return Stacks(
            ArmorCategory,
            mount,
            filter ? saved : default,
            piece => IsBitOn(parts, piece.EquipmentPart) && IsBitOn(attributes, piece.EquipmentAttribute)
        );
    }

    /// <inheritdoc cref="GetEquipmentMergeArmor"/>
    public List<InfoItem> GetEquipmentMergeRune(bool mount = true, bool filter = false)
    {
        var saved = new SavedFilter(
            Preferences.GetInt("inventoryRuneFilter_equipState"),
            Preferences.GetInt("inventoryRuneFilter_grade"),
            Preferences.GetInt("inventoryRuneFilter_rune")
        );
        // Runs whatever filter is, so IsFilterRune answers by the saved mask after either kind of
        // call.
        SetFilterRuneIdList(saved.Kinds);
        return Stacks(RuneCategory, mount, filter ? saved : default, rune => !IsFilterRune(rune.Index));
    }

    /// <inheritdoc cref="GetEquipmentMergeArmor"/>
    public List<InfoItem> GetEquipmentMergeArtifact(bool mount = true, bool filter = false)
    {
        var saved = new SavedFilter(
            Preferences.GetInt("inventoryArtifactFilter_equipState"),
            Preferences.GetInt("inventoryArtifactFilter_grade"),
            Preferences.GetInt("inventoryArtifactFilter_job")
        );
        return Stacks(
            ArtifactCategory,
            mount,
            filter ? saved : default,
            artifact => IsIncludeJob(saved.Kinds, artifact.EquipmentJob)
        );
    }

    /// <summary>
    /// A piece in a preset counts as in use even while no hero wears it.
    /// </summary>
    static bool IsFree(InfoItem piece) => piece.EquipmentHeroUnique == 0 && !piece.IsEquipmentPresetSomewhere();

    List<InfoItem> Stacks(int category, bool withWorn, SavedFilter filter, Func<InfoItem, bool> isKindShown)
    {
        // The state test names the one value that hides the piece: 2 alone hides a free piece, 1
        // alone hides one in use, and 0 or 3 hides neither.
        bool IsShown(InfoItem piece) =>
            (filter.State & (OnlyFree | OnlyInUse)) != (IsFree(piece) ? OnlyInUse : OnlyFree)
            && IsBitOn(filter.Grades, piece.EquipmentViewGrade)
            && isKindShown(piece);

        var entries = new List<InfoItem>();
        var stacks = new Dictionary<(int, int, int, int), List<InfoItem>>();
        foreach (var piece in GetItemList(category, withWorn).Where(piece => filter == default || IsShown(piece)))
        {
            // A rune's transcend step stays out of its key, so runes that differ only there can
            // still stack if their options match. Other pieces stack on the key alone.
            var alike = stacks.GetOrAdd(
                (piece.Index, piece.EquipmentGrade, piece.EquipmentLevel, piece.IsRune ? 0 : piece.EquipmentTranscend)
            );
            if (alike.Find(stack => !piece.IsRune || stack.IsEquipmentRuneSameOption(piece)) is { } same)
            {
                same.Count++;
                continue;
            }
            // The count is raised on the clone, not on the piece that the item list returned.
            var entry = piece.Clone();
            entry.IsClone = false;
            entries.Add(entry);
            // An entry in use stays out of the lookup, so no later piece is counted into it.
            if (IsFree(entry))
                alike.Add(entry);
        }
        return entries;
    }

    /// <summary>The masks of one inventory tab. While all are 0, nothing is filtered.</summary>
    readonly record struct SavedFilter(int State, int Grades, int Kinds);
}
