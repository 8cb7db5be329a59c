namespace Vorlund.Client;

public sealed partial class UserData
{
    const int ArmorCategory = (int)EItemType.EquipmentArmor;
    const int RuneCategory = (int)EItemType.EquipmentRune;
    const int ArtifactCategory = (int)EItemType.EquipmentArtifact;

    /// <summary>The owned items of each category in turn, filtered and in display order. A filter of 0 is off.</summary>
    /// <param name="e_mount">Include what heroes wear.</param>
    /// <param name="e_preset_mount">Include what is in a preset.</param>
    /// <param name="isMoreGrade">Take <paramref name="e_grade"/> as the lowest grade.</param>
    public List<InfoItem> GetItemList(
        int[] types,
        bool e_mount = true,
        int e_index = 0,
        int e_grade = 0,
        int e_part = 0,
        int e_attr = 0,
        int e_job = 0,
        bool e_same_transcend = false,
        int e_transcend = 0,
        bool e_preset_mount = true,
        bool isMoreGrade = false
    )
    {
        bool Wanted(InfoItem piece) =>
            (e_mount || piece.EquipmentHeroUnique == 0)
            && (e_preset_mount || !piece.IsEquipmentPresetSomewhere())
            && IsAnyOr(e_index, piece.Index)
            && (e_grade == 0 || (isMoreGrade ? piece.EquipmentGrade >= e_grade : piece.EquipmentGrade == e_grade));
        bool WantedStep(InfoItem piece) =>
            Wanted(piece) && (!e_same_transcend || piece.EquipmentTranscend == e_transcend);

        IEnumerable<InfoItem> Listed(int category)
        {
            var owned = DictItem.Values.Where(item => item.Category == category);
            return category switch
            {
                ArmorCategory => ItemOrder.OfArmor(
                    owned.Where(piece =>
                        WantedStep(piece)
                        && (e_part == 0 || piece.EquipmentPart == e_part)
                        && (e_attr == 0 || piece.EquipmentAttribute == e_attr)
                    )
                ),
                RuneCategory => ItemOrder.OfRunesAndArtifacts(owned.Where(Wanted)),
                ArtifactCategory => ItemOrder.OfRunesAndArtifacts(
                    owned.Where(piece =>
                        WantedStep(piece)
                        && (e_job == 0 || piece.EquipmentJob == e_job || IsIncludeJob(piece.EquipmentJob, e_job))
                    )
                ),
                _ => ItemOrder.OfGoods(owned.Where(item => item.Count > 0)),
            };
        }

        return [.. types.SelectMany(Listed)];
    }

    public List<InfoItem> GetItemList(
        int type,
        bool e_mount = true,
        int e_index = 0,
        int e_grade = 0,
        int e_part = 0,
        int e_attr = 0,
        int e_job = 0,
        bool e_same_transcend = false,
        int e_transcend = 0,
        bool e_preset_mount = true,
        bool isMoreGrade = false
    ) =>
        GetItemList(
            [type],
            e_mount,
            e_index,
            e_grade,
            e_part,
            e_attr,
            e_job,
            e_same_transcend,
            e_transcend,
            e_preset_mount,
            isMoreGrade
        );

    public InfoItem[] GetItemArray(
        int[] types,
        bool e_mount = true,
        int e_index = 0,
        int e_grade = 0,
        int e_part = 0,
        int e_attr = 0,
        int e_job = 0,
        bool e_same_transcend = false,
        int e_transcend = 0,
        bool e_preset_mount = true,
        bool isMoreGrade = false
    ) =>
        GetItemList(
                types,
                e_mount,
                e_index,
                e_grade,
                e_part,
                e_attr,
                e_job,
                e_same_transcend,
                e_transcend,
                e_preset_mount,
                isMoreGrade
            )
            .ToArray();

    public InfoItem[] GetItemArray(
        int type,
        bool e_mount = true,
        int e_index = 0,
        int e_grade = 0,
        int e_part = 0,
        int e_attr = 0,
        int e_job = 0,
        bool e_same_transcend = false,
        int e_transcend = 0,
        bool e_preset_mount = true,
        bool isMoreGrade = false
    ) =>
        GetItemArray(
            [type],
            e_mount,
            e_index,
            e_grade,
            e_part,
            e_attr,
            e_job,
            e_same_transcend,
            e_transcend,
            e_preset_mount,
            isMoreGrade
        );

    public int GetItemListIndexCount(List<InfoItem> list, int Index) => list.Count(item => item.Index == Index);

    public int GetItemListGradeCount(List<InfoItem> list, int grade) =>
        list.Count(item => item.EquipmentGrade == grade);

    public int GetItemListLevelCount(List<InfoItem> list, int level) =>
        list.Count(item => item.EquipmentLevel == level);

    /// <summary>Puts what is worth least first.</summary>
    public void SortDecomposeList(List<InfoItem> list) =>
        Refill(
            list,
            list.OrderBy(item => (item.EquipmentGrade, -item.Category, item.EquipmentLevel, -item.Index)).ToList()
        );

    public bool IsIncludeJob(int job_1, int job_2) => (job_1 & job_2) > 0;

    /// <summary>Bit <paramref name="i"/> of a mask, counted from 1.</summary>
    public bool IsBitOn(int bit, int i) => (bit >> (i - 1) & 1) != 0;

    /// <summary>Notes the best armour of each part and attribute that no hero wears, and the best that no preset of the selected battle holds.</summary>
    /// <param name="find_data">The parts to look at, by attribute; null for all.</param>
    public void FindHigherEquipment(Dictionary<int, Dictionary<int, bool>>? find_data = null)
    {
        // Every run looks at all grades, so losing the best piece leaves the next best and not an empty entry.
        var inPresets = IsDeckEquipmentPresetBattleTypeList() ? GetDeckEquipmentPresetEquipmentDict() : null;
        var free = new Dictionary<(int Part, int Attribute), InfoItem>();
        var outsidePresets = new Dictionary<(int Part, int Attribute), InfoItem>();
        foreach (var piece in DictItem.Values)
        {
            if (piece.Category != ArmorCategory)
                continue;
            var slot = (piece.EquipmentPart, piece.EquipmentAttribute);
            if (piece.EquipmentHeroUnique == 0)
                KeepBetter(free, slot, piece);
            if (inPresets is not null && !inPresets.ContainsKey(piece.Unique))
                KeepBetter(outsidePresets, slot, piece);
        }

        foreach (var attribute in UpTo((int)EEquipElement.Int))
        {
            foreach (
                var part in UpTo((int)EEquipPart.Main)
                    .Where(part =>
                        find_data is null || find_data.GetValueOrDefault(attribute)?.GetValueOrDefault(part) == true
                    )
            )
            {
                // The scripts expect an entry for every pair looked at, so one without a piece holds null. It goes
                // into the table itself, because the record setter refuses a missing record.
                var key = new DataKey(part, attribute, 0, 0, 0);
                GetDynamicInfoDict("HigherEquipment")[key] = free.GetValueOrDefault((part, attribute))!;
                if (inPresets is not null)
                    GetDynamicInfoDict("HigherEquipment_Preset")[key] = outsidePresets.GetValueOrDefault(
                        (part, attribute)
                    )!;
            }
        }

        // The best piece is the one that the armour list would show first among those of the highest grade,
        // step and level: the list's own order breaks the tie, and then the order of ownership.
        static void KeepBetter(Dictionary<(int, int), InfoItem> best, (int, int) slot, InfoItem piece)
        {
            if (!best.TryGetValue(slot, out var held) || Rank(piece).CompareTo(Rank(held)) > 0)
                best[slot] = piece;
        }

        static (int, int, int, (int, int, bool, long, int, int, int)) Rank(InfoItem piece) =>
            (piece.EquipmentGrade, piece.EquipmentTranscend, piece.EquipmentLevel, ItemOrder.ArmorRank(piece));
    }

    /// <summary>Whether a value meets a requirement, of which 0 means any.</summary>
    internal static bool IsAnyOr(int required, int value) => required == 0 || required == value;
}
