namespace Vorlund.Client;

/// <summary>What raising a hero's grade takes, and the heroes or jokers placed for it. Slots count from 0.</summary>
public struct StructHeroFusion
{
    internal const int SlotCount = 4;

    // The kinds of material that a slot takes.
    internal const int SameHero = 1;
    internal const int SameTribe = 2;
    internal const int AnyHero = 3;

    public long main_unique;
    public int main_index;
    public int main_base_grade;
    public int main_grade;
    public int main_tribe;

    /// <summary>The number of slots in use.</summary>
    public int totalCount;

    /// <summary>Each holds a hero's unique id, or the master index of a joker item.</summary>
    RecipeSlots<(long Held, int Grade, int Kind, bool IsJoker)> slots;

    // Scripts read and set each slot by these names. The slots stay one inline array, so that the per-slot
    // operations index them and every copy of the recipe has slots of its own.
    public long recipe1
    {
        readonly get => slots[0].Held;
        set => slots[0].Held = value;
    }
    public long recipe2
    {
        readonly get => slots[1].Held;
        set => slots[1].Held = value;
    }
    public long recipe3
    {
        readonly get => slots[2].Held;
        set => slots[2].Held = value;
    }
    public long recipe4
    {
        readonly get => slots[3].Held;
        set => slots[3].Held = value;
    }

    public int recipe_grade1
    {
        readonly get => slots[0].Grade;
        set => slots[0].Grade = value;
    }
    public int recipe_grade2
    {
        readonly get => slots[1].Grade;
        set => slots[1].Grade = value;
    }
    public int recipe_grade3
    {
        readonly get => slots[2].Grade;
        set => slots[2].Grade = value;
    }
    public int recipe_grade4
    {
        readonly get => slots[3].Grade;
        set => slots[3].Grade = value;
    }
    public int recipe_type1
    {
        readonly get => slots[0].Kind;
        set => slots[0].Kind = value;
    }
    public int recipe_type2
    {
        readonly get => slots[1].Kind;
        set => slots[1].Kind = value;
    }
    public int recipe_type3
    {
        readonly get => slots[2].Kind;
        set => slots[2].Kind = value;
    }
    public int recipe_type4
    {
        readonly get => slots[3].Kind;
        set => slots[3].Kind = value;
    }
    public bool recipe_joker1
    {
        readonly get => slots[0].IsJoker;
        set => slots[0].IsJoker = value;
    }
    public bool recipe_joker2
    {
        readonly get => slots[1].IsJoker;
        set => slots[1].IsJoker = value;
    }
    public bool recipe_joker3
    {
        readonly get => slots[2].IsJoker;
        set => slots[2].IsJoker = value;
    }
    public bool recipe_joker4
    {
        readonly get => slots[3].IsJoker;
        set => slots[3].IsJoker = value;
    }

    public void Init() => this = default;

    public void SetRecipe(int num, long unique)
    {
        if (IsSlot(num))
            slots[num].Held = unique;
    }

    public void SetRecipeJoker(int idx)
    {
        if (IsSlot(idx))
            slots[idx].IsJoker = true;
    }

    public readonly bool IsRecipe(int num) => IsSlot(num) && slots[num].Held > 0;

    public readonly bool IsRecipeJoker(int idx) => IsSlot(idx) && slots[idx].IsJoker;

    public readonly int GetRecipeGrade(int idx) => IsSlot(idx) ? slots[idx].Grade : 0;

    public readonly int GetRecipeType(int idx) => IsSlot(idx) ? slots[idx].Kind : 0;

    public readonly bool IsUsedIndex(long unique) => unique == main_unique || AlreadyIsRecipe(unique);

    public readonly bool AlreadyIsRecipe(long unique) =>
        unique == recipe1 || unique == recipe2 || unique == recipe3 || unique == recipe4;

    public readonly int GetRecipeCount() => slots.Take(SlotCount).Count(slot => slot is { Kind: not 0, Grade: not 0 });

    /// <summary>Whether there is a recipe and all its slots are filled.</summary>
    public readonly bool VerifyRecipe()
    {
        var recipe = this;
        return totalCount != 0 && CountedSlots().All(recipe.IsRecipe);
    }

    public readonly bool IsTypeSame(int type_num)
    {
        var recipe = this;
        return CountedSlots().All(slot => recipe.GetRecipeType(slot) == type_num);
    }

    // Scripts may set any count. A slot beyond the last reads as empty, so one of them answers for all the others.
    readonly IEnumerable<int> CountedSlots() => Enumerable.Range(0, Math.Clamp(totalCount, 0, SlotCount + 1));

    /// <summary>The two rare tribes have recipes and jokers of their own.</summary>
    internal static bool IsRareTribe(int tribe) => tribe <= (int)ETribe.Tribe5;

    /// <summary>The empty recipe of a hero's next grade.</summary>
    internal static StructHeroFusion For(InfoHero main)
    {
        var recipe = new StructHeroFusion
        {
            main_unique = main.Unique,
            main_index = main.Index,
            main_base_grade = main.BaseGrade,
            main_grade = main.Grade,
            main_tribe = main.Tribe,
        };
        var set = IsRareTribe(main.Tribe) ? 2 : 1;
        var row = DataMgr.Row(TableText.GradeTable, main.Grade);
        for (var slot = 0; slot < SlotCount; slot++)
            recipe.slots[slot] = (
                0,
                row.GetIntValue($"recipe_grade_{set}_{slot + 1}"),
                row.GetIntValue($"recipe_type_{set}_{slot + 1}"),
                false
            );
        recipe.totalCount = recipe.GetRecipeCount();
        return recipe;
    }

    /// <summary>Whether a hero suits any slot. He is put into the first of those that is empty.</summary>
    internal bool Offer(InfoHero hero)
    {
        var suits = false;
        for (var slot = 0; slot < totalCount && hero.Unique != main_unique; slot++)
        {
            if (!Suits(hero, slot))
                continue;
            suits = true;
            if (IsRecipe(slot))
                continue;
            SetRecipe(slot, hero.Unique);
            break;
        }
        return suits;
    }

    static bool IsSlot(int number) => number is >= 0 and < SlotCount;

    readonly bool Suits(InfoHero hero, int slot) =>
        GetRecipeGrade(slot) == hero.Grade
        && GetRecipeType(slot) switch
        {
            SameHero => hero.Index == main_index,
            SameTribe => hero.Tribe == main_tribe,
            AnyHero => true,
            _ => false,
        };
}
