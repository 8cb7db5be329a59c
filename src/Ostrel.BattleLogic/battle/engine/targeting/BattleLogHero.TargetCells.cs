namespace Ostrel.BattleLogic;

// The board cells that a skill covers, occupied or not, which the replay lights up.
public sealed partial class BattleLogHero
{
    // Bit n stands for slot n.
    int _targetValueAlly;
    int _targetValueEnemy;

    /// <summary>For each slot of a side, whether the last skill with a motion covers it.</summary>
    public bool[] GetTargetList(int team)
    {
        var mask = team == Side.Ally ? _targetValueAlly : _targetValueEnemy;
        var cells = new bool[BoardSlots.Count];
        for (var slot = 1; slot <= cells.Length; slot++)
            cells[slot - 1] = (mask & (1 << slot)) != 0;
        return cells;
    }

    public void ResetTargetFlag() => _targetValueAlly = _targetValueEnemy = 0;

    public void SstTargetFlag(List<BattleLogHero> list)
    {
        foreach (var unit in list)
            AddTargetFlag(unit.Team, unit.Position);
    }

    public void AddTargetFlag(int team, int num)
    {
        if (!BoardSlots.IsOnBoard(num))
            return;
        if (team == Side.Ally)
            _targetValueAlly |= 1 << num;
        else
            _targetValueEnemy |= 1 << num;
    }

    void CoverOnly(List<BattleLogHero> list)
    {
        ResetTargetFlag();
        SstTargetFlag(list);
    }

    void CoverSide(BattleLogTeam side)
    {
        for (var slot = 1; slot <= _creator.UnitEquipMax; slot++)
            AddTargetFlag(side.Team, slot);
    }

    void CoverAround(BattleLogHero unit, SlotRelation relation)
    {
        for (var slot = 1; slot <= _creator.UnitEquipMax; slot++)
        {
            if (unit.Relates(relation, slot))
                AddTargetFlag(unit.Team, slot);
        }
    }
}
