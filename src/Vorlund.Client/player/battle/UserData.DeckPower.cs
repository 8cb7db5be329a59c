/*
 * Measures the power of the kept decks and tells the server what is new. PowerDeckRefresh drives
 * it: MeasureChanges works out the stats of copies flagged IsChanged, TakeNewPower sums the waves
 * and picks the news, and ReportPowers sends it. The selected battle type and the battle logic's
 * pet and heroes are shared state that these steps overwrite, so their order matters.
 */
using static Ostrel.BattleLogic.EBattleType;

namespace Vorlund.Client;

public sealed partial class UserData
{
    const int JsonContent = 1;

    /// <summary>The power of all owned heroes.</summary>
    public long PowerTotal { get; set; }

    /// <summary>
    /// This property and those below read and write the Power of a snapshot, so a value set here is
    /// also what TakeNewPower compares with next. Each needs its battle type to stay in snapshots,
    /// or the access fails on null.
    /// </summary>
    public long PowerArenaNormal
    {
        get => SnapshotOf(ArenaDefend).Power;
        set => SnapshotOf(ArenaDefend).Power = value;
    }
    public long PowerArenaAdvancedDefend
    {
        get => SnapshotOf(ArenaAdvancedDefend).Power;
        set => SnapshotOf(ArenaAdvancedDefend).Power = value;
    }
    public long PowerArenaAdvancedAttack
    {
        get => SnapshotOf(ArenaAdvancedAttack).Power;
        set => SnapshotOf(ArenaAdvancedAttack).Power = value;
    }
    public long PowerGuildWarDefend
    {
        get => SnapshotOf(GuildWarDefend).Power;
        set => SnapshotOf(GuildWarDefend).Power = value;
    }
    public long PowerGuildWarAttack
    {
        get => SnapshotOf(GuildWarAttack).Power;
        set => SnapshotOf(GuildWarAttack).Power = value;
    }
    public long PowerArenaChampionDefend
    {
        get => SnapshotOf(ArenaChampionDefend).Power;
        set => SnapshotOf(ArenaChampionDefend).Power = value;
    }
    public long PowerCasualFieldDefend1
    {
        get => SnapshotOf(CasualFieldDefend1).Power;
        set => SnapshotOf(CasualFieldDefend1).Power = value;
    }
    public long PowerCasualFieldDefend2
    {
        get => SnapshotOf(CasualFieldDefend2).Power;
        set => SnapshotOf(CasualFieldDefend2).Power = value;
    }
    public long PowerCasualFieldDefend3
    {
        get => SnapshotOf(CasualFieldDefend3).Power;
        set => SnapshotOf(CasualFieldDefend3).Power = value;
    }
    public long PowerArenaWorldDefend
    {
        get => SnapshotOf(ArenaWorldDefend).Power;
        set => SnapshotOf(ArenaWorldDefend).Power = value;
    }

    /// <summary>The power of a deck as it stands, with whichever pet the battle driver was given last.</summary>
    public long GetDeckPower(int type, int wave) => PowerOf(position => GetDeckInfoHero(type, wave, position));

    /// <summary>
    /// Expects heroes indexed by position from 1, with index 0 unused. The pet stays set in the
    /// battle logic afterwards, where a later GetDeckPower picks it up.
    /// </summary>
    public long GetDeckOriginPower(InfoHero?[] heroes, InfoPet? pet)
    {
        BattleLogCreator.Instance.battleLogic.SetPetRate(Side.Ally, pet);
        // A record with the id 0 stands for an empty position and is passed on as null.
        return PowerOf(position => heroes[position] is { Unique: not 0 } hero ? hero : null);
    }

    /// <summary>Measures what has changed, and saves the new powers on the server in one request.</summary>
    public void PowerDeckRefresh()
    {
        var (isTotalNew, measured) = MeasureChanges();
        // TakeNewPower also stores the power, so it must run only once for each deck here: a
        // second run would find no difference and report nothing.
        var changed = measured.FindAll(TakeNewPower);

        // The three casual-field decks are reported together, as far as they were measured.
        static bool IsCasual(DeckSnapshot deck) => GlobalFunction.IsBattleCasualFieldDefend(deck.Type);
        // If decks 1 and 2 were measured and only 1 has a new power, both are sent, 2 with its
        // stored power; an unmeasured deck 3 is left out.
        var reported = measured.FindAll(deck => IsCasual(deck) ? changed.Exists(IsCasual) : changed.Contains(deck));
        if (isTotalNew || reported.Count > 0)
            ReportPowers(isTotalNew, reported);
    }

    /// <summary>Works out the stats of a wave's changed copies, and tells whether there were any.</summary>
    public bool DeckRefreshCheck(int battle_type, int wave, int pet_slot, int level = 0, int equipment_level = 0)
    {
        // The list is fixed before the loop clears the flags, so its count still tells at the end
        // whether anything changed.
        var changed = (GetHeroDeck(battle_type, wave) ?? []).OfType<InfoHero>().Where(copy => copy.IsChanged).ToList();
        foreach (var copy in changed)
        {
            copy.IsChanged = false;
            // Imposed levels come before the stats, which are worked out from the copy as it then
            // stands.
            PowerDeckChangeValue(copy, level, equipment_level);
            // An emptied position has no stats to work out, but it still counts as a change, so
            // the deck is measured again without the hero.
            if (copy.Unique > 0)
                RefreshStats(copy);
        }

        // The flag is read before the next line clears it.
        var hasPetChanged = deck_pet[pet_slot] is { IsChanged: true };
        deck_pet[pet_slot]?.IsChanged = false;
        return changed.Count > 0 || hasPetChanged;
    }

    /// <summary>Brings a copy and its armour to imposed levels. The player's own items keep theirs.</summary>
    public void PowerDeckChangeValue(InfoHero hero, int level, int equipment_level)
    {
        if (hero.Unique < 1)
            return;
        if (level > 0)
            (hero.SoulChainEquip, hero.Level) = (false, level);
        // An equipment level of 0 skips the loop and leaves all items as they are.
        for (var index = 0; index < hero.ListEquipment.Count && equipment_level >= 1; index++)
        {
            // The clone takes the new level and replaces the list entry, so the item object that
            // was there is not altered.
            if (hero.ListEquipment[index].IsArmor)
                (hero.ListEquipment[index] = hero.ListEquipment[index].Clone()).SetEquipmentLevel(equipment_level);
        }
    }

    /// <summary>The stats include the preset of whichever battle type is selected.</summary>
    static void RefreshStats(InfoHero hero) => BattleLogCreator.Instance.RefreshInfoHeroData(Side.Ally, hero, true);

    /// <summary>
    /// Sets each position, the empty ones to null, so that no hero from an earlier measurement
    /// stays in the shared battle logic.
    /// </summary>
    static long PowerOf(Func<int, InfoHero?> heroAt)
    {
        var logic = BattleLogCreator.Instance.battleLogic;
        HeroPositions.ForEach(position => logic.SetDeckHero(position, heroAt(position)));
        return logic.GetDeckPower();
    }

    (bool IsTotalNew, List<DeckSnapshot> Measured) MeasureChanges()
    {
        var selected = SelectBattleType;
        var inPresets = DictHero.Values.Where(hero => hero.IsEquipmentBackUp).ToList();
        try
        {
            // RefreshStats uses the preset of the selected type, so type 0 is selected before the
            // total is taken; otherwise the total would depend on the current screen.
            SelectBattleType = 0;
            inPresets.ForEach(RefreshStats);
            var total = GetHeroPower();
            // A total of 0 is never taken as new, so it cannot overwrite the stored one.
            var isTotalNew = total > 0 && total != PowerTotal;
            if (isTotalNew)
                PowerTotal = total;
            // The spread runs Measure for all snapshots here, inside the try; a lazy query would
            // run after the selection has been restored.
            return (isTotalNew, [.. snapshots.Where(Measure)]);
        }
        finally
        {
            // The selection is restored before the refresh, also after an exception, so these
            // heroes get back the stats of the player's selected type.
            SelectBattleType = selected;
            inPresets.ForEach(RefreshStats);
        }
    }

    bool Measure(DeckSnapshot deck)
    {
        // Selected first because the stats depend on it; MeasureChanges puts the player's choice
        // back.
        SelectBattleType = deck.Type;
        var (level, armorLevel) = deck.ImposedLevels;
        // Count visits each wave, whereas Any would stop at the first changed one and leave the
        // stats of later waves out of date.
        return deck.Waves.Count(each => DeckRefreshCheck(deck.Type, each.Wave, each.PetSlot, level, armorLevel)) > 0;
    }

    /// <summary>Stores a deck's power, and tells whether the server must hear of it.</summary>
    bool TakeNewPower(DeckSnapshot deck)
    {
        // Waves count from 1 and the array from 0, so wave 2 of a deck whose first pet slot is 4
        // takes Heroes[1] and deck_pet[5].
        var power = deck.Waves.Sum(each => GetDeckOriginPower(deck.Heroes[each.Wave - 1], deck_pet[each.PetSlot]));
        // A reported deck that measures 0 keeps its earlier power, say 500, and is no news. A deck
        // without a report step stores any result, even 0, and is never news.
        var isNews = deck.ReportStep is not null && power >= 1 && power != deck.Power;
        if (isNews || deck.ReportStep is null)
            deck.Power = power;
        return isNews;
    }

    void ReportPowers(bool withTotal, List<DeckSnapshot> decks)
    {
        var network = NetworkMgr.Instance;
        network.IgnoreHandlerFailCallbak = true;
        network.IgnoreHandlerLoadingPopup = true;
        network.InitRequestData(JsonContent);
        if (withTotal)
        {
            network.AddRequestPreProcess("PREFN_save_total_power", "total_power", PowerTotal);
            // Updated without waiting for the reply, so the personal record shows the new total
            // even if the request fails.
            InfoPersonal.GetInfoPersonal().total_power = PowerTotal;
        }
        // The step is not null here: changed decks passed that test in TakeNewPower, and the
        // casual-field decks have one in snapshots.
        decks.ForEach(deck => network.AddRequestPreProcess(deck.ReportStep!, deck.ReportName, deck.Power));
        // Comes last, once all steps have been added, so that one request carries them together.
        network.CreateHandler("/user/get_data.php", null, null);
    }
}
