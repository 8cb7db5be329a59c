/*
 * Edits stored decks and compares the selected one with an earlier copy. CopyTempDeck fills the
 * working deck from a battle type, the swaps exchange ids in place, and SaveTempDeck writes the
 * working deck back. The two IsDeckChange methods compare _userDataCopyJson with _userDataJson, so
 * CopyPlayerPrefs has to come before the edit; they also refill the public lists as a side effect.
 */
using Newtonsoft.Json.Linq;

namespace Vorlund.Client;

public sealed partial class UserData
{
    const int WorkingDeck = (int)EBattleType.Temp;

    // The comparison of an edit fills and clears these in place, so that a screen holding one sees the current edit.
    public List<InfoHero> DeckCheckCharacter_Before { get; } = [];
    public List<InfoHero> DeckCheckCharacter_Current { get; } = [];
    public List<InfoHero> DeckCheckCharacter_Discard { get; } = [];
    public List<InfoHero> DeckCheckCharacter_Added { get; } = [];

    /// <summary>Copies of the heroes of the deck before the edit, each with its "Position".</summary>
    public List<InfoHero> DeckCheckPosition_Before { get; } = [];

    public List<InfoHero> DeckCheckPosition_Current { get; } = [];

    /// <summary>Copies of the heroes who moved, with their "Before_Position" and "Current_Position".</summary>
    public OrderedDictionary<long, InfoHero> DeckCheckPosition_Changed { get; } = [];

    /// <summary>
    /// Both positions are clamped to the hero range, so 0 acts as position 1.
    /// </summary>
    public void SwapDeckIndex(int type, int wave, int position1, int position2) =>
        SwapIds(type, wave, HeroPosition(position1), wave, HeroPosition(position2));

    /// <summary>
    /// Walks all positions, so the waves trade pets as well as heroes.
    /// </summary>
    public void SwapDeckWave(int type, int wave1, int wave2) =>
        AllPositions.ForEach(position => SwapIds(type, wave1, position, wave2, position));

    public void CopyTempDeck(int type) => CopyDecks(type, WorkingDeck);

    public void SaveTempDeck(int type) => CopyDecks(WorkingDeck, type);

    /// <summary>Whether the selected wave differs from its working copy.</summary>
    public bool IsTempDeckChanged(int type) =>
        AllPositions.Any(position =>
            StoredId(WorkingDeck, SelectBattleWave, position) != StoredId(type, SelectBattleWave, position)
        );

    /// <summary>Whether heroes have joined or left the selected deck since <see cref="CopyPlayerPrefs"/>.</summary>
    public bool IsDeckChangeCharacter()
    {
        // An id for which GetHero finds nobody is dropped, so a change made of such ids alone does
        // not count.
        IEnumerable<InfoHero> Heroes(IEnumerable<long> ids) => ids.Select(GetHero).OfType<InfoHero>();
        var (before, current) = (SelectedDeckIn(_userDataCopyJson), SelectedDeckIn(_userDataJson));
        // With 11 and 12 before and 11 and 13 now, 13 is added and 12 discarded; heroes who only
        // trade places appear in neither list.
        Refill(DeckCheckCharacter_Added, Heroes(current.Where(id => !before.Contains(id))));
        Refill(DeckCheckCharacter_Discard, Heroes(before.Where(id => !current.Contains(id))));

        var changed = DeckCheckCharacter_Added.Count + DeckCheckCharacter_Discard.Count > 0;
        Refill(DeckCheckCharacter_Before, changed ? Heroes(before) : []);
        Refill(DeckCheckCharacter_Current, changed ? Heroes(current) : []);
        return changed;
    }

    /// <summary>Whether any position of the selected deck has changed since <see cref="CopyPlayerPrefs"/>.</summary>
    public bool IsDeckChangePosition()
    {
        var (before, current) = (SelectedDeckIn(_userDataCopyJson), SelectedDeckIn(_userDataJson));
        DeckCheckPosition_Changed.Clear();
        foreach (var position in HeroPositions.Where(position => before[position - 1] != current[position - 1]))
        {
            // If 11 and 12 trade positions 1 and 2, the first pass gives 11 its old and 12 its new
            // position, and the second pass completes both. A hero who joined gets only
            // "Current_Position".
            MovedHero(before[position - 1])?.SetValue("Before_Position", position);
            MovedHero(current[position - 1])?.SetValue("Current_Position", position);
        }

        var changed = DeckCheckPosition_Changed.Count > 0;
        Refill(DeckCheckPosition_Before, changed ? PlacedCopies(before) : []);
        Refill(DeckCheckPosition_Current, changed ? PlacedCopies(current) : []);
        return changed;
    }

    /// <summary>
    /// Reads raw ids without the pet and without checking ownership; index 0 is position 1.
    /// </summary>
    long[] SelectedDeckIn(JObject json) =>
        [.. HeroPositions.Select(position => GetData_DeckValue(json, SelectBattleType, SelectBattleWave, position))];

    /// <summary>
    /// Clones a hero once and returns that same copy afterwards, so both positions meet in one
    /// record and the owned hero stays untouched. Empty positions and unknown ids give null.
    /// </summary>
    InfoHero? MovedHero(long id)
    {
        if (id > 0 && !DeckCheckPosition_Changed.ContainsKey(id) && GetHero(id) is { } hero)
            DeckCheckPosition_Changed[id] = hero.Clone();
        return DeckCheckPosition_Changed.GetValueOrDefault(id);
    }

    IEnumerable<InfoHero> PlacedCopies(long[] deck)
    {
        foreach (var position in HeroPositions)
        {
            if (GetHero(deck[position - 1])?.Clone() is not { } copy)
                continue;
            copy.SetValue("Position", position);
            yield return copy;
        }
    }

    /// <summary>
    /// The first id is read before it is overwritten; otherwise both places would end with the
    /// second.
    /// </summary>
    void SwapIds(int type, int wave1, int position1, int wave2, int position2)
    {
        var first = StoredId(type, wave1, position1);
        StoreId(type, wave1, position1, StoredId(type, wave2, position2));
        StoreId(type, wave2, position2, first);
    }

    /// <summary>
    /// Copies raw ids, so an empty position writes 0 and clears what the target held there. Each
    /// side builds its own key, since battle types differ in how they store wave 1.
    /// </summary>
    void CopyDecks(int from, int to)
    {
        foreach (var wave in DeckWaves())
            AllPositions.ForEach(position => StoreId(to, wave, position, StoredId(from, wave, position)));
    }
}
