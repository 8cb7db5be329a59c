namespace Vorlund.Client;

public sealed partial class UserData
{
    /// <summary>The owned heroes by unique id, in the order they came.</summary>
    public OrderedDictionary<long, InfoHero> DictHero { get; set; } = [];

    /// <summary>Copies of heroes for the screens that impose a level.</summary>
    public OrderedDictionary<long, InfoHero> DictCloneHero { get; set; } = [];

    /// <summary>Whether lists and decks show the owned heroes, rather than the copies.</summary>
    public bool HeroFilterOriginal { get; set; } = true;

    /// <summary>The selected tribe flag; 0 for all.</summary>
    public int HeroTribeFilterKey { get; set; }

    /// <summary>The mask of the tribes allowed. While it is 0, no hero passes the filter.</summary>
    public int HeroTribeFilterData { get; set; }

    public int HeroAttributeFilterKey { get; set; }

    /// <summary>The selected job as the table writes it: 1000 for the flag 8.</summary>
    public int HeroJobFilterKey { get; set; }

    /// <summary>The master indices left out.</summary>
    public int[]? HeroIndexFilterKey { get; set; }

    /// <summary>All owned heroes, the strongest first.</summary>
    public List<InfoHero> ListHeroOriginal { get; set; } = [];

    /// <summary>The current set, unsorted.</summary>
    public List<InfoHero> ListHeroAll { get; set; } = [];

    /// <summary>The current set, sorted and filtered.</summary>
    public List<InfoHero> ListHeroFilter { get; set; } = [];

    OrderedDictionary<long, InfoHero> CurrentHeroes => HeroFilterOriginal ? DictHero : DictCloneHero;

    public InfoHero? GetHero(long unique) => CurrentHeroes.GetValueOrDefault(unique);

    public bool IsHero(long unique) => CurrentHeroes.ContainsKey(unique);

    public InfoHero? GetOriginalHero(long unique) => DictHero.GetValueOrDefault(unique);

    public InfoHero? GetCloneHero(long unique) => DictCloneHero.GetValueOrDefault(unique);

    public void InitCloneHero() => DictCloneHero.Clear();

    /// <exception cref="ArgumentException">The hero has a copy already.</exception>
    public InfoHero AddCloneHero(InfoHero info, int hero_level = 0, int armor_level = 0)
    {
        var copy = info.Clone(hero_level, armor_level);
        DictCloneHero.Add(info.Unique, copy);
        return copy;
    }

    /// <summary>Sets the filter and builds the hero lists anew. The heroes of deck <paramref name="deck_no"/> lead.</summary>
    public void SetHeroFilterList(int tribe, int attribute = 0, int job = 0, int[]? ban_index = null, int deck_no = 0)
    {
        (HeroTribeFilterKey, HeroAttributeFilterKey, HeroJobFilterKey, HeroIndexFilterKey) = (
            tribe,
            attribute,
            job,
            ban_index
        );
        ListHeroOriginal = [.. DictHero.Values.OrderByDescending(RosterRank)];
        ListHeroAll = [.. CurrentHeroes.Values];
        ListHeroFilter =
        [
            .. ListHeroAll
                .Where(PassesHeroFilter)
                .OrderByDescending(hero =>
                    (DeckRank(hero.DeckNo, deck_no), hero.IsMercenary || hero.IsLink, RosterRank(hero))
                ),
        ];
        ListHeroFusionFilter = ListHeroFusion.FindAll(PassesHeroFilter);
        ListHeroAutoFusionFilter = ListHeroAutoFusion.FindAll(proposal => IsHeroTribeFilter(proposal.main_tribe));
    }

    public void SetHeroListSetting(bool original)
    {
        HeroFilterOriginal = original;
        SetHeroFilterList(HeroTribeFilterKey, HeroAttributeFilterKey, HeroJobFilterKey);
    }

    public void SetPersonnelListSetting(bool original)
    {
        SetHeroListSetting(original);
        SetPetListSetting(original);
    }

    /// <summary>Allows these tribes, selects the first of them and clears the rest of the filter.</summary>
    public void SetHeroTribeFilterData(params int[] args)
    {
        HeroTribeFilterData = args.Aggregate((mask, tribe) => mask | tribe);
        SetHeroFilterList(args[0]);
    }

    public bool IsHeroTribeFilter(int tribe) =>
        (tribe & HeroTribeFilterData) == (HeroTribeFilterKey != 0 ? HeroTribeFilterKey : tribe);

    public bool IsHeroAttribute(int attribute) => HeroAttributeFilterKey == 0 || HeroAttributeFilterKey == attribute;

    public bool IsHeroJobFilter(int job) => HeroJobFilterKey == 0 || HeroJobFilterKey == job;

    public bool IsHeroBanIndexFilter(int index) => HeroIndexFilterKey?.Contains(index) != true;

    public bool IsHeroIndex(int idx) => DictHero.Values.Any(hero => hero.Index == idx);

    public int GetHighHeroLevel() => DictHero.Values.Max(hero => (int?)hero.Level) ?? 0;

    public int GetHighHeroGrade() => DictHero.Values.Max(hero => (int?)hero.Grade) ?? 0;

    public int GetHeroIndexHighGrade(int idx) =>
        DictHero.Values.Where(hero => hero.Index == idx).Max(hero => (int?)hero.Grade) ?? 0;

    public bool IsSoulChainIndex(int index) => DictHero.Values.Any(hero => hero.SoulChainEquip && hero.Index == index);

    public long GetHeroPower(int tribe = 0) =>
        DictHero.Values.Where(hero => tribe == 0 || hero.Tribe == tribe).Sum(hero => hero.GetPower());

    public long GetSoulChainHeroPower() =>
        DictHero.Values.Where(hero => hero.SoulChainEquip).Sum(hero => hero.GetPower());

    /// <summary>Clears the marks that the screens' lists leave on the heroes.</summary>
    public void ResetHeroTempData()
    {
        foreach (var hero in DictHero.Values.Concat(DictCloneHero.Values))
        {
            hero.sort_value = 0;
            hero.IsSelected = hero.IsSelectedLock = hero.IsSelectedEnable = false;
        }
    }

    static (bool, bool, int, int, int) RosterRank(InfoHero hero) =>
        (hero.SoulChainTop5Order > 0, hero.SoulChainEquip, hero.Level, hero.Grade, hero.Index);

    /// <summary>Highest for the chosen deck, then falling with the deck number; the same for all when none is chosen.</summary>
    static int DeckRank(int deck, int chosen) =>
        chosen == 0 ? 0
        : deck == chosen ? int.MaxValue
        : -deck;

    bool PassesHeroFilter(InfoHero hero) =>
        IsHeroTribeFilter(hero.Tribe)
        && IsHeroAttribute(hero.Attribute)
        && IsHeroJobFilter(hero.JobOrigin)
        && IsHeroBanIndexFilter(hero.Index);
}
