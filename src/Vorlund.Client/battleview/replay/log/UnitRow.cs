/*
 * Maps the positional fields of one hero record to two targets: ToRecord builds the hero's own
 * data, and WriteTo fills the snapshot that changes during the battle. Both read leniently, so a
 * short record does not throw.
 */
namespace Vorlund.Client;

/// <summary>A hero as a battle log describes it before the first round.</summary>
internal readonly struct UnitRow(LogRow row)
{
    /// <summary>
    /// The last field is optional: a record of 15 entries or fewer gets engraving level 1 instead
    /// of 0.
    /// </summary>
    const int EngravingField = 15;

    public int Team => row.IntOrZero(0);
    public int Pos => row.IntOrZero(1);
    public int Index => row.IntOrZero(3);
    public int Skin => row.IntOrZero(14);

    public InfoHero ToRecord() =>
        new()
        {
            Unique = row.LongOrZero(2),
            Index = Index,
            Grade = row.IntOrZero(4),
            Level = row.IntOrZero(5),
            IsNormalBoss = row.IntOrZero(13) == 1,
            EngravingLevel = row.Count > EngravingField ? row.IntOrZero(EngravingField) : 1,
        };

    public void WriteTo(BattleViewerInfoData snapshot)
    {
        snapshot.Pos = Pos;
        snapshot.StatRateIndex = row.IntOrZero(6);
        (snapshot.MaxHealth, snapshot.Health) = (row.LongOrZero(7), row.LongOrZero(8));
        (snapshot.MaxEnergy, snapshot.Energy) = (row.IntOrZero(9), row.IntOrZero(10));
        (snapshot.MaxAnger, snapshot.Anger) = (row.IntOrZero(11), row.IntOrZero(12));
        snapshot.State = BattleViewerInfoData.Standing;
    }
}
