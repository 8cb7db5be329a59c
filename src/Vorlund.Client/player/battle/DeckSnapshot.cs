namespace Vorlund.Client;

/// <summary>Copies of the heroes in one battle type's decks, and the power last measured from them.</summary>
sealed class DeckSnapshot(
    EBattleType type,
    int firstPetSlot,
    int waves,
    string? reportStep = null,
    string? reportName = null
)
{
    public int Type => (int)type;

    /// <summary>By wave, then by position from 1. An empty position holds a record with the id 0.</summary>
    public InfoHero?[][] Heroes { get; } =
    [.. Enumerable.Range(0, waves).Select(_ => new InfoHero?[GameConfig.UNIT_EQUIP_MAX + 1])];

    public long Power { get; set; }

    /// <summary>The server step that saves the power; null for a deck that nobody else fights.</summary>
    public string? ReportStep => reportStep;

    public string ReportName => reportName ?? $"{Type}";

    public IEnumerable<(int Wave, int PetSlot)> Waves =>
        Enumerable.Range(0, waves).Select(index => (index + 1, firstPetSlot + index));

    public (int Hero, int Armor) ImposedLevels =>
        type switch
        {
            EBattleType.ArenaAdvancedAttack or EBattleType.ArenaAdvancedDefend => SeasonLevels.Advanced,
            EBattleType.GuildWarAttack or EBattleType.GuildWarDefend => (SeasonLevels.GuildWar, 0),
            EBattleType.ArenaChampionDefend => (SeasonLevels.Champions, 0),
            EBattleType.ArenaWorldDefend => (SeasonLevels.World, 0),
            _ => (0, 0),
        };
}
