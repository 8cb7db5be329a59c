namespace Ostrel.BattleLogic;

/// <summary>One kind of a unit's markings (sent, received, or received by giver) over the six spans of time.</summary>
internal sealed class MarkingLedger
{
    readonly MarkingKeyIndex _index;

    public MarkingLedger(MarkingKeyIndex index)
    {
        _index = index;
        Battle = new(_index);
        BeforeRound = new(_index);
        CurrentRound = new(_index);
        BeforeTurn = new(_index);
        CurrentTurn = new(_index);
        CurrentAction = new(_index);
    }

    /// <summary>Numbers the keys of this ledger's tables.</summary>
    public MarkingKeyIndex Index => _index;

    public MarkingTable Battle { get; }
    public MarkingTable BeforeRound { get; private set; }
    public MarkingTable CurrentRound { get; private set; }
    public MarkingTable BeforeTurn { get; private set; }
    public MarkingTable CurrentTurn { get; private set; }
    public MarkingTable CurrentAction { get; }

    /// <summary>The table of a span; none for a number that names no span.</summary>
    public MarkingTable? this[EBattleMarkingTiming span] =>
        span switch
        {
            EBattleMarkingTiming.Battle => Battle,
            EBattleMarkingTiming.BeforeRound => BeforeRound,
            EBattleMarkingTiming.CurrentRound => CurrentRound,
            EBattleMarkingTiming.BeforeTurn => BeforeTurn,
            EBattleMarkingTiming.CurrentTurn => CurrentTurn,
            EBattleMarkingTiming.CurrentAction => CurrentAction,
            _ => null,
        };

    /// <summary>Adds to the count in every span that is running.</summary>
    public void Add(BattleMarkingKey key, int count) => Add(_index.NumberOf(key), count);

    /// <summary>Adds to the count of the key that this ledger's index numbers so.</summary>
    public void Add(int number, int count)
    {
        Battle.Entry(number) += count;
        CurrentRound.Entry(number) += count;
        CurrentTurn.Entry(number) += count;
        CurrentAction.Entry(number) += count;
    }

    /// <summary>Overwrites the count in every span that is running.</summary>
    public void Set(BattleMarkingKey key, int value) => Set(_index.NumberOf(key), value);

    /// <summary>Overwrites the count of the key that this ledger's index numbers so.</summary>
    public void Set(int number, int value)
    {
        Battle.Entry(number) = value;
        CurrentRound.Entry(number) = value;
        CurrentTurn.Entry(number) = value;
        CurrentAction.Entry(number) = value;
    }

    public void StartNextRound()
    {
        (BeforeRound, CurrentRound) = (CurrentRound, BeforeRound);
        CurrentRound.Clear();
    }

    public void StartNextTurn()
    {
        (BeforeTurn, CurrentTurn) = (CurrentTurn, BeforeTurn);
        CurrentTurn.Clear();
    }
}
