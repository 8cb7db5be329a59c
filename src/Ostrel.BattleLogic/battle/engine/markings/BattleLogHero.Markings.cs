/*
 * Keeps counts of what this unit did to others and what was done to it, over six spans of time.
 * Hits, heals and won draws enter through MarkArrival, MarkSuccess or MarkResistance, which call
 * AddMarking once for each detail that fits. AddMarking writes the giver's sent ledger and this
 * unit's received and individual ledgers, so both units change together, while the Send and Recv
 * methods write one unit alone. Every write except ClearMarkingData raises HasActionLeftovers.
 */
using static Ostrel.BattleLogic.EBattleValueType;

namespace Ostrel.BattleLogic;

// Markings count who did what to whom, so that skills can ask about it later.
public sealed partial class BattleLogHero
{
    // Every marking is counted as sent and as received under one key, so all units number those keys once.
    internal MarkingLedger SentMarkings { get; } = new(creator.MarkingKeys);
    internal MarkingLedger ReceivedMarkings { get; } = new(creator.MarkingKeys);
    /// <summary>
    /// These keys include the giver, so this ledger has its own index, and its numbers must not be
    /// used on the other two.
    /// </summary>
    internal MarkingLedger IndividualMarkings { get; } = new(new MarkingKeyIndex());

    // For each number of the battle's marking keys, the giver that marked this unit under it last and the number of
    // that key with the giver in this unit's own index, plus 1. Mostly the same unit marks again.
    (int Giver, int Number)[] _lastGivers = [];

    /// <summary>Records a marking that <paramref name="provider"/> gives this unit.</summary>
    public void AddMarking(BattleLogHero provider, EBattleAction mark_type, long mark_detail, int count = 1)
    {
        // Both units take their index from the battle, so one number fits the giver's sent ledger
        // and this unit's received ledger. The provider must therefore belong to the same battle.
        var number = _creator.MarkingKeys.NumberOf(KeyOf(mark_type, mark_detail));
        provider.HasActionLeftovers = HasActionLeftovers = true;
        provider.SentMarkings.Add(number, count);
        ReceivedMarkings.Add(number, count);
        IndividualMarkings.Add(IndividualNumberOf(number, mark_type, mark_detail, provider.Key), count);
    }

    public void AddMarkingSend(EBattleAction mark_type, long mark_detail, int count)
    {
        HasActionLeftovers = true;
        SentMarkings.Add(KeyOf(mark_type, mark_detail), count);
    }

    /// <summary>
    /// Here heroCode stands where AddMarking puts the provider's key. The two ledgers number their
    /// keys separately, so each looks its key up.
    /// </summary>
    public void AddMarkingRecv(EBattleAction mark_type, long mark_detail, int heroCode, int count)
    {
        HasActionLeftovers = true;
        ReceivedMarkings.Add(KeyOf(mark_type, mark_detail), count);
        IndividualMarkings.Add(KeyOf(mark_type, mark_detail, heroCode), count);
    }

    /// <summary>
    /// Overwrites the running spans. Received counts do not tell givers apart: after one giver sets
    /// 3 and another sets 5, the received count is 5, while the individual counts are 3 and 5.
    /// </summary>
    public void SetMarking(BattleLogHero provider, EBattleAction mark_type, long mark_detail, int value)
    {
        var number = _creator.MarkingKeys.NumberOf(KeyOf(mark_type, mark_detail));
        provider.HasActionLeftovers = HasActionLeftovers = true;
        provider.SentMarkings.Set(number, value);
        ReceivedMarkings.Set(number, value);
        IndividualMarkings.Set(IndividualNumberOf(number, mark_type, mark_detail, provider.Key), value);
    }

    public void SetMarkingSend(EBattleAction mark_type, long mark_detail, int value)
    {
        HasActionLeftovers = true;
        SentMarkings.Set(KeyOf(mark_type, mark_detail), value);
    }

    public void SetMarkingRecv(EBattleAction mark_type, long mark_detail, int heroCode, int value)
    {
        HasActionLeftovers = true;
        ReceivedMarkings.Set(KeyOf(mark_type, mark_detail), value);
        IndividualMarkings.Set(KeyOf(mark_type, mark_detail, heroCode), value);
    }

    /// <summary>
    /// A timing that names no span has no table and reads as 0.
    /// </summary>
    public int GetMarkingSend(EBattleMarkingTiming mark_timing, EBattleAction mark_type, long mark_detail) =>
        SentMarkings[mark_timing]?[KeyOf(mark_type, mark_detail)] ?? 0;

    public int GetMarkingRecv(EBattleMarkingTiming mark_timing, EBattleAction mark_type, long mark_detail) =>
        ReceivedMarkings[mark_timing]?[KeyOf(mark_type, mark_detail)] ?? 0;

    public int GetMyMarkingRecv(
        int providerCode,
        EBattleMarkingTiming mark_timing,
        EBattleAction mark_type,
        long mark_detail
    ) => IndividualMarkings[mark_timing]?[KeyOf(mark_type, mark_detail, providerCode)] ?? 0;

    public void ClearMarkingSend(EBattleMarkingTiming mark_timing, EBattleAction mark_type, int mark_detail) =>
        Written(SentMarkings, mark_timing)?[KeyOf(mark_type, mark_detail)] = 0;

    /// <summary>
    /// Zeroes the received count in one span; the counts by giver keep their values.
    /// </summary>
    public void ClearMarkingRecv(EBattleMarkingTiming mark_timing, EBattleAction mark_type, int mark_detail) =>
        Written(ReceivedMarkings, mark_timing)?[KeyOf(mark_type, mark_detail)] = 0;

    public void ActionMarkingSendAdd(
        EBattleMarkingTiming mark_timing,
        EBattleAction mark_type,
        int mark_detail,
        int count
    ) => Written(SentMarkings, mark_timing)?[KeyOf(mark_type, mark_detail)] += count;

    public void ActionMarkingRecvAdd(
        EBattleMarkingTiming mark_timing,
        EBattleAction mark_type,
        int mark_detail,
        int count
    ) => Written(ReceivedMarkings, mark_timing)?[KeyOf(mark_type, mark_detail)] += count;

    public void ActionMarkingSendSub(
        EBattleMarkingTiming mark_timing,
        EBattleAction mark_type,
        int mark_detail,
        int count
    ) => LowerIfPresent(Written(SentMarkings, mark_timing), KeyOf(mark_type, mark_detail), count);

    public void ActionMarkingRecvSub(
        EBattleMarkingTiming mark_timing,
        EBattleAction mark_type,
        int mark_detail,
        int count
    ) => LowerIfPresent(Written(ReceivedMarkings, mark_timing), KeyOf(mark_type, mark_detail), count);

    /// <summary>
    /// Empties one span in all three ledgers. The indexes keep their numbers, so those held in
    /// _lastGivers stay valid.
    /// </summary>
    public void ClearMarkingData(EBattleMarkingTiming timing)
    {
        ReceivedMarkings[timing]?.Clear();
        SentMarkings[timing]?.Clear();
        IndividualMarkings[timing]?.Clear();
    }

    // A table about to be written here, which may be the one that the end of the action resets.
    MarkingTable? Written(MarkingLedger ledger, EBattleMarkingTiming span)
    {
        HasActionLeftovers = true;
        return ledger[span];
    }

    /// <summary>
    /// Remembers the last giver under each shared number to save a look-up. If giver 7 has own
    /// number 12, the entry is (7, 13) and its next marking returns 12; another giver replaces the
    /// entry. A stored 0 means empty, which the check needs because a blank entry also has giver 0.
    /// </summary>
    int IndividualNumberOf(int shared, EBattleAction type, long detail, int giver)
    {
        if (shared < _lastGivers.Length && _lastGivers[shared] is var (last, number) && last == giver && number != 0)
            return number - 1;
        // The new length always exceeds shared: 0 gives 64 places, 64 gives 128.
        if (shared >= _lastGivers.Length)
            Array.Resize(ref _lastGivers, Math.Max(64, 2 * shared));
        var own = IndividualMarkings.Index.NumberOf(KeyOf(type, detail, giver));
        _lastGivers[shared] = (giver, own + 1);
        return own;
    }

    static BattleMarkingKey KeyOf(EBattleAction type, long detail, int giver = 0) => new((int)type, detail, giver);

    /// <summary>
    /// An absent key is left alone. There is no floor: 2 lowered by 5 gives -3.
    /// </summary>
    static void LowerIfPresent(MarkingTable? table, BattleMarkingKey key, int count)
    {
        if (table is not null && table.Contains(key))
            table[key] -= count;
    }

    void MarkSkillKind(BattleLogHero giver, EBattleAction type, EBattleValueType valueType, EBattleApplyTiming timing)
    {
        if (timing == EBattleApplyTiming.Anger)
            AddMarking(giver, type, MarkingDetail.ByAnger);
        if (valueType is Normal or Active or Passive)
            AddMarking(giver, type, MarkingDetail.BySkill);
    }

    void MarkValueType(BattleLogHero giver, EBattleAction type, EBattleValueType valueType)
    {
        if (valueType is Normal or Active)
            AddMarking(giver, type, MarkingDetail.Plain);
        AddMarking(giver, type, MarkingDetail.Any);
        AddMarking(giver, type, (long)valueType);
    }

    /// <summary>Marks that a hit or a heal arrived.</summary>
    void MarkArrival(BattleLogHero provider, EBattleAction type, EBattleValueType valueType, EBattleApplyTiming timing)
    {
        // A normal hit outside the Anger timing goes under BySkill, Plain and Any; a passive one
        // at that timing under ByAnger, BySkill and Any; a Dot under OverTime and Any.
        MarkSkillKind(provider, type, valueType, timing);
        if (valueType is Normal or Active)
            AddMarking(provider, type, MarkingDetail.Plain);
        else if (valueType == Dot)
            AddMarking(provider, type, MarkingDetail.OverTime);
        AddMarking(provider, type, MarkingDetail.Any);
    }

    /// <summary>Marks a draw that the provider won: a critical or a precise hit.</summary>
    void MarkSuccess(BattleLogHero provider, EBattleAction type, EBattleValueType valueType, EBattleApplyTiming timing)
    {
        MarkSkillKind(provider, type, valueType, timing);
        MarkValueType(provider, type, valueType);
    }

    /// <summary>Marks a draw that this unit won. Skill tables count part of it as given by the defender.</summary>
    void MarkResistance(
        BattleLogHero provider,
        EBattleAction type,
        EBattleValueType valueType,
        EBattleApplyTiming timing
    )
    {
        MarkSkillKind(provider, type, valueType, timing);
        // The roles swap here: the provider receives these entries and this unit is their giver,
        // so they land in this unit's sent ledger.
        provider.MarkValueType(this, type, valueType);
    }
}
