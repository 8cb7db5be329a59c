namespace Vorlund.Client;

public sealed partial class UserData
{
    const int CommonJoker = 8001;
    const int RareJoker = 8002;

    /// <summary>The grade of the hero that a joker stands in for.</summary>
    const int JokerGrade = 5;

    /// <summary>Heroes of this grade take no part in fusions.</summary>
    const int LowestGrade = 3;

    /// <summary>The base grade of the heroes that are proposed for automatic fusion.</summary>
    const int FodderBaseGrade = 4;

    /// <summary>Proposals above this grade are not worth a red dot.</summary>
    const int NoticedProposalGrade = 5;

    /// <summary>The recipe that is being filled.</summary>
    StructHeroFusion _fusionCheckData;

    /// <summary>The grade cap of the heroes proposed for automatic fusion; 0 until the first search reads it.</summary>
    public int SET_hero_fusion_grade_max;

    /// <summary>What lifts a hero in the list of materials, the weightiest last.</summary>
    [Flags]
    enum MaterialRank
    {
        BelowCap = 2,
        Usable = 4,
        Fodder = 8,
        Selected = 16,
        SameHero = 32,
    }

    public List<InfoHero> ListHeroFusion { get; set; } = [];
    public List<InfoHero> ListHeroFusionFilter { get; set; } = [];

    /// <summary>Complete recipes, no two of which share a hero.</summary>
    public List<StructHeroFusion> ListHeroAutoFusion { get; set; } = [];

    public List<StructHeroFusion> ListHeroAutoFusionFilter { get; set; } = [];

    /// <summary>The common jokers still to be placed.</summary>
    public long HeroFusionItemCount1 { get; set; }

    /// <summary>The jokers of the rare tribes still to be placed.</summary>
    public long HeroFusionItemCount2 { get; set; }

    public bool IsHeroFusionRedDot { get; set; }

    /// <summary>Starts on a hero's recipe, and returns a copy of it.</summary>
    public StructHeroFusion SetFusionRecipeMain(InfoHero info) => _fusionCheckData = StructHeroFusion.For(info);

    /// <summary>Whether a hero suits the recipe at hand. He is placed if a slot for him is empty.</summary>
    public bool IsFusionRecipeEnable(InfoHero infoSub) => _fusionCheckData.Offer(infoSub);

    public bool IsFusionUsedHero(long subUnique) => _fusionCheckData.IsUsedIndex(subUnique);

    /// <summary>Fills what jokers can fill, and tells whether the recipe is complete then.</summary>
    public bool IsCheckJoker(InfoHero info)
    {
        ref var recipe = ref _fusionCheckData;
        var joker = JokerOf(recipe.main_tribe);
        for (var slot = 0; slot < recipe.totalCount && info.BaseGrade == InfoHero.TopBaseGrade; slot++)
        {
            if (
                recipe.IsRecipe(slot)
                || (recipe.GetRecipeType(slot), recipe.GetRecipeGrade(slot)) != (StructHeroFusion.SameHero, JokerGrade)
                || !TakeJoker(joker)
            )
                continue;
            recipe.SetRecipe(slot, joker);
            recipe.SetRecipeJoker(slot);
        }
        return recipe.VerifyRecipe();
    }

    /// <summary>Marks the heroes that can be raised, proposes fusions, and decides on the red dot.</summary>
    public void FindHeroFusionData()
    {
        IsHeroFusionRedDot = false;
        ListHeroFusion = [.. DictHero.Values.Where(hero => hero.Grade > LowestGrade)];
        ListHeroFusion.ForEach(MarkForFusion);
        ProposeFusions();
        if (!IsHeroFusionRedDot || ListHeroAutoFusion.Count == 0)
            return;

        var kept = Math.Max(0, Numeric.ToInt(DataMgr.GetSetting("HeroMaxSynthesis")));
        if (ListHeroAutoFusion.Count > kept)
            ListHeroAutoFusion = [.. ListHeroAutoFusion.Take(kept)];
        IsHeroFusionRedDot =
            ListHeroAutoFusion is [var first, ..]
            && (
                first.IsTypeSame(StructHeroFusion.SameHero)
                || ListHeroFusion.Exists(hero => hero.IsFusionMain && !first.IsUsedIndex(hero.Unique))
            )
            && ListHeroAutoFusion.Exists(proposal =>
                proposal is { main_base_grade: FodderBaseGrade, main_grade: <= NoticedProposalGrade }
            );
    }

    /// <summary>Ranks the fusion screen's heroes: for type 1 as main heroes, otherwise as materials, with jokers behind the first.</summary>
    /// <param name="param">The master index of the main hero.</param>
    public void SortMainFusionList(int type, int param = 0, int joker_count = 0)
    {
        if (type == 1)
        {
            ListHeroFusionFilter =
            [
                .. ListHeroFusionFilter
                    .Where(hero => !hero.IsJoker)
                    .OrderByDescending(hero =>
                        (!hero.IsFusionLock, hero.IsFusionMain, hero.Grade, hero.Level, hero.Index)
                    ),
            ];
            return;
        }

        ListHeroFusionFilter.ForEach(hero => hero.sort_value |= (int)RankAsMaterial(hero, param));
        Refill(
            ListHeroFusionFilter,
            ListHeroFusionFilter.OrderBy(hero => (-hero.sort_value, hero.Grade, hero.Level, -hero.Index)).ToList()
        );
        if (ListHeroFusionFilter is not [var main, ..])
            return;
        var joker = JokerOf(main.Tribe);
        ListHeroFusionFilter.InsertRange(
            1,
            UpTo((int)Math.Min(GetItemCountByIndex(joker), joker_count))
                .Select(_ => new InfoHero
                {
                    IsJoker = true,
                    Index = joker,
                    Grade = JokerGrade,
                    IsSelectedEnable = true,
                })
        );
    }

    static int JokerOf(int tribe) => StructHeroFusion.IsRareTribe(tribe) ? RareJoker : CommonJoker;

    static MaterialRank RankAsMaterial(InfoHero hero, int mainIndex)
    {
        var rank = hero.IsFusionLock ? 0 : MaterialRank.BelowCap;
        if (!hero.IsSelectedEnable)
            return rank;
        return rank
            | MaterialRank.Usable
            | (hero.BaseGrade == FodderBaseGrade ? MaterialRank.Fodder : 0)
            | (hero.IsSelected ? MaterialRank.Selected : 0)
            | (hero.Index == mainIndex ? MaterialRank.SameHero : 0);
    }

    bool TakeJoker(int joker) =>
        joker == RareJoker
            ? HeroFusionItemCount2 > 0 && --HeroFusionItemCount2 >= 0
            : HeroFusionItemCount1 > 0 && --HeroFusionItemCount1 >= 0;

    bool CanRaise(InfoHero main, List<InfoHero> materials)
    {
        SetFusionRecipeMain(main);
        return materials.Exists(hero =>
            !IsFusionUsedHero(hero.Unique) && IsFusionRecipeEnable(hero) && _fusionCheckData.VerifyRecipe()
        );
    }

    void MarkForFusion(InfoHero hero)
    {
        hero.IsFusionLock = hero.Grade >= DataMgr.GetHeroMaxGrade(hero.BaseGrade);
        hero.IsFusionMain = !hero.IsFusionLock && CanRaise(hero, ListHeroFusion);
        if (hero.IsFusionLock)
            return;
        IsHeroFusionRedDot |= hero.IsFusionMain;
        (HeroFusionItemCount1, HeroFusionItemCount2) = (
            GetItemCountByIndex(CommonJoker),
            GetItemCountByIndex(RareJoker)
        );
        hero.IsFusionMain = hero.IsFusionMain || IsCheckJoker(hero);
    }

    /// <summary>The best heroes are raised with the weakest. Recipes of copies alone cost nothing else, and go first.</summary>
    void ProposeFusions()
    {
        if (SET_hero_fusion_grade_max == 0)
            SET_hero_fusion_grade_max = DataMgr.GetHeroMaxGrade(FodderBaseGrade);
        ListHeroAutoFusion.Clear();

        var fodder = DictHero
            .Values.Where(hero => hero.BaseGrade == FodderBaseGrade && hero.Grade < SET_hero_fusion_grade_max)
            .ToList();
        var unused = fodder.OrderBy(hero => (hero.Grade, hero.Level)).ToList();
        foreach (var main in fodder.OrderByDescending(hero => (hero.Grade, hero.Level)))
        {
            if (!unused.Contains(main) || !CanRaise(main, unused))
                continue;
            ListHeroAutoFusion.Insert(
                _fusionCheckData.IsTypeSame(StructHeroFusion.SameHero) ? 0 : ListHeroAutoFusion.Count,
                _fusionCheckData
            );
            unused.RemoveAll(hero => IsFusionUsedHero(hero.Unique));
        }
    }
}
