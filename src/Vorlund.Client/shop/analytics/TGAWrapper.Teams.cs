/*
 * Describes the teams of a battle from the replay's current view, from the battle log's result, or
 * from hero records. The private helpers at the end combine these into groups of properties that
 * an event can include whole: powers, decks, line-up, casualties and pet meters. Whatever comes
 * from GameCtrl reflects the moment of the call, so the time of calling matters, while the pet
 * meters and the log teams come from the log's result.
 */
namespace Vorlund.Client;

// How the two teams of a battle are described.
public sealed partial class TGAWrapper
{
    /// <summary>
    /// The order is the rule here: position 1 is the first name, 4 is "second - left" and 8 is the
    /// last.
    /// </summary>
    static readonly string[] PositionNames =
    [
        "first - left",
        "first - mid",
        "first - right",
        "second - left",
        "second - right",
        "third - left",
        "third - mid",
        "third - right",
    ];

    // Places in the battle log's result arrays.
    const int ResultHeroIndex = 3;
    const int ResultHeroGrade = 4;
    const int ResultHeroLevel = 5;
    const int ResultHeroStartHealth = 8;
    /// <summary>
    /// Has the same number as ResultHeroGrade but belongs to another array: this one and the two
    /// below are read with GetLogResultValueData, those above with GetLogResultHeroData.
    /// </summary>
    const int ResultEndHealth = 4;
    const int ResultDamageDealt = 9;
    const int ResultHealingDealt = 11;

    /// <summary>A team as the replay shows it now.</summary>
    public static List<PropertyMap> GetSimulatorTeamData(int team) =>
        GameCtrl
            .Instance.GetViewerHeroList(team)
            .ConvertAll(view => new PropertyMap
            {
                HeroEntry(view.ViewerHero_Info ?? new InfoHero { Index = view.ViewerHero_Index }),
                { "location", view.ViewerHero_Pos },
                { "max_health", view.CurrentData.MaxHealth },
                { "current_health", view.CurrentData.Health },
                { "status", view.CurrentData.GetStatusText() },
                // The analytics service knows it by this spelling.
                { "damage_delt", view.CurrentData.MeterSendDamage },
                { "damage_taken", view.CurrentData.MeterRecvDamage },
                { "heal_amt", view.CurrentData.MeterRecvHeal },
                { "is_alive", Vitality(view.CurrentData.Health) },
            });

    /// <summary>A team as the battle log's result has it.</summary>
    public static List<PropertyMap> GetLogTeamData(int team, bool at_start) =>
        [
            .. from position in Enumerable.Range(1, BattleViewer.Slots)
            let index = (int)Battle.GetLogResultHeroData(team, position, ResultHeroIndex)
            where index != 0
            let health = at_start
                ? Battle.GetLogResultHeroData(team, position, ResultHeroStartHealth)
                : Battle.GetLogResultValueData(team, position, ResultEndHealth)
            select new PropertyMap
            {
                { "characterid", index },
                { "name", GetHeroName(index) },
                { "grade", (int)Battle.GetLogResultHeroData(team, position, ResultHeroGrade) },
                { "level", (int)Battle.GetLogResultHeroData(team, position, ResultHeroLevel) },
                { "location", position },
                { "current_health", health },
                { "is_alive", Vitality(health) },
            },
        ];

    /// <summary>
    /// Gives one entry at most. A missing unit or a unit without a pet gives an empty list, which
    /// PetMeters relies on to tell whether a team has a pet.
    /// </summary>
    public static List<PropertyMap> GetPetList(BattleLogHero? unit)
    {
        if (unit?.InfoPet is not { } pet)
            return [];
        var entry = PetIdentity(pet.Index, pet.Level);
        // The bonus stats go in only when there are at least three. With two none is added, and a
        // fourth is ignored.
        if (pet.AddStats is [var first, var second, var third, ..])
            entry.Add(
                new PropertyMap
                {
                    { "pet_addStat1", first },
                    { "pet_addStat2", second },
                    { "pet_addStat3", third },
                }
            );
        // Added last, so that it follows the stats in the map's order.
        entry.Add("count", 1);
        return [entry];
    }

    public static List<PropertyMap>? GetDeckCheckHeroList(IEnumerable<InfoHero> heroes) =>
        ListOrNull(heroes.Select(hero => new PropertyMap { HeroEntry(hero), DeckPlace(hero) }));

    /// <summary>
    /// Positions count from 1, so anything outside 1 to 8 gives an empty text instead of an
    /// exception.
    /// </summary>
    public static string GetDeckPositionText(int position) => PositionNames.ElementAtOrDefault(position - 1) ?? "";

    static PropertyMap DeckPlace(InfoHero hero)
    {
        var (before, now) = (hero.GetIntValue("Before_Position"), hero.GetIntValue("Current_Position"));
        // Without a former or a current position there is no change to describe, so only the plain
        // position is given.
        if (before <= 0 && now <= 0)
            return new() { { "position", GetDeckPositionText(hero.GetIntValue("Position")) } };
        // Before 0 and now 3 is New, before 2 and now 5 is Remain, before 2 and now 0 is Discard.
        // New needs no check of the current position, because the return above has already taken
        // the case where both are 0.
        return new()
        {
            { "position_before", GetDeckPositionText(before) },
            { "position_after", GetDeckPositionText(now) },
            {
                "type",
                before == 0 ? "New"
                : before >= 1 && now > 0 ? "Remain"
                : "Discard"
            },
        };
    }

    /// <summary>
    /// Health of exactly 0 counts as dead, both in the replay and in the log.
    /// </summary>
    static string Vitality(long health) => health > 0 ? "alive" : "dead";

    static long PowerOf(int team) => Battle.GetPower(team, power_increase: false);

    static List<PropertyMap> PetsOf(int team) => GetPetList(Battle.GetBattlePet(team));

    /// <summary>
    /// total_power is the allied team's power alone, not the sum of both.
    /// </summary>
    static PropertyMap Powers() =>
        new() { { "total_power", PowerOf(Side.Ally) }, { "enemy_power", PowerOf(Side.Enemy) } };

    static PropertyMap Decks() =>
        new()
        {
            { "player_deck", GetSimulatorTeamData(Side.Ally) },
            { "enemy_deck", GetSimulatorTeamData(Side.Enemy) },
        };

    static PropertyMap LineUp()
    {
        // With no heroes this is null, so character_object is left out while character_num is
        // still sent as 0.
        var heroes = GetHeroList(Allies);
        return new()
        {
            { "character_object", heroes },
            { "character_num", heroes?.Count ?? 0 },
            { "equipment_object", GetEquipmentList(Allies) },
        };
    }

    static PropertyMap Casualties()
    {
        // Read once, so that killed and left add up to the team's size: of 5 enemies with 2 alive,
        // 3 are killed and 2 left.
        var left = GameCtrl.Instance.GetViewerHeroLiveCount(Side.Enemy);
        return new()
        {
            { "monster_killed", GameCtrl.Instance.GetViewerHeroList(Side.Enemy).Count - left },
            { "monster_left", left },
        };
    }

    /// <summary>
    /// The prefix keeps the keys of two teams apart when both go into one event; with the same
    /// prefix the second would replace the first.
    /// </summary>
    static PropertyMap PetMeters(int team, string prefix)
    {
        return new()
        {
            { prefix + "pet_damage_dealt", Meter(ResultDamageDealt) },
            { prefix + "pet_healing_dealt", Meter(ResultHealingDealt) },
        };

        // The pet's place in the log is read only if the team has a pet; otherwise the meter is 0
        // and its key is still sent.
        long Meter(int place) =>
            PetsOf(team).Count > 0 ? Battle.GetLogResultValueData(team, BattleConfig.PET_POS, place) : 0;
    }
}
