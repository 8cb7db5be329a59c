namespace Vorlund.Client;

/// <summary>A pet as a battle log describes it before the first round.</summary>
internal readonly struct PetRow(LogRow row)
{
    const int FirstAddedStat = 6;

    public int Team => row.IntOrZero(0);
    public int Pos => row.IntOrZero(1);
    public int Index => row.IntOrZero(2);

    public InfoPet ToRecord()
    {
        var pet = new InfoPet { Index = Index, Level = row.IntOrZero(3) };
        if (row.Count > FirstAddedStat)
            pet.SetAddStatsData([.. Enumerable.Range(FirstAddedStat, 3).Select(row.FloatOrZero)]);
        return pet;
    }

    /// <summary>The health stays at a new snapshot's 100, which is what makes a pet count as alive.</summary>
    public void WriteTo(BattleViewerInfoData snapshot)
    {
        snapshot.Pos = Pos;
        (snapshot.MaxEnergy, snapshot.Energy) = (row.IntOrZero(4), row.IntOrZero(5));
        snapshot.State = BattleViewerInfoData.Standing;
    }
}
