/*
 * Sorts battle types by yes-or-no tests and converts between a dungeon's type and its number
 * within a family. Each test has an overload for a plain number, which casts and calls the typed
 * one, so a rule lives in one place. Three ordered tables define the ancestor, abyss cave and
 * guild boss families, and serve both the membership tests and the two conversions. Nothing here
 * changes after start-up, so the calls need no order.
 */
using static Ostrel.BattleLogic.EBattleType;

namespace Ostrel.BattleLogic;

/// <summary>Groups the battle types into their families. Scripts pass a type as a plain number.</summary>
public class GlobalFunction
{
    /// <summary>
    /// Ancestors count from 2, so Dungeon_AncestorHuman is 2 and Dungeon_AncestorLightDark is 6.
    /// Both conversions use this offset and must agree on it.
    /// </summary>
    const int FirstAncestorNumber = 2;

    /// <summary>
    /// The order is the numbering: moving an entry renumbers the dungeons in both directions.
    /// </summary>
    static readonly EBattleType[] Ancestors =
    [
        Dungeon_AncestorHuman,
        Dungeon_AncestorBeast,
        Dungeon_AncestorElf,
        Dungeon_AncestorUndead,
        Dungeon_AncestorLightDark,
    ];
    /// <summary>
    /// Numbered from 1 by place, as are the guild bosses.
    /// </summary>
    static readonly EBattleType[] AbyssCaves = [Dungeon_AbyssCave1, Dungeon_AbyssCave2, Dungeon_AbyssCave3];
    static readonly EBattleType[] GuildBosses =
    [
        GuildBoss1,
        GuildBoss2,
        GuildBoss3,
        GuildBoss4,
        GuildBoss5,
        GuildBoss6,
    ];

    /// <summary>
    /// Lists attacking types only; the matching defend types, such as ArenaAdvancedDefend, give
    /// false.
    /// </summary>
    public static bool IsBattleOtherUser(EBattleType type) =>
        type
            is ArenaAttack
                or ArenaAdvancedAttack
                or GuildWarAttack
                or ArenaChampionAttack
                or Event_SelectBattle
                or CasualFieldAttack
                or ArenaWorldAttack;

    /// <summary>
    /// The cast does not check that the number is a defined type. An undefined one matches no named
    /// type, so it gives false here and in the other tests that look for a type.
    /// </summary>
    public static bool IsBattleOtherUser(int type) => IsBattleOtherUser((EBattleType)type);

    /// <summary>
    /// Being a plain negation, it is true for each type missing from the other list, which takes in
    /// None, the defend types and undefined numbers. A new type counts as a power increase until it
    /// is added there.
    /// </summary>
    public static bool IsBattlePowerIncrease(EBattleType type) => !IsBattleOtherUser(type);

    public static bool IsBattlePowerIncrease(int type) => IsBattlePowerIncrease((EBattleType)type);

    /// <summary>
    /// These three are also in IsBattleOtherUser, so a three-wave attack gets no power increase.
    /// </summary>
    public static bool IsBattleThreeWave(EBattleType type) =>
        type is ArenaAdvancedAttack or GuildWarAttack or ArenaChampionAttack;

    public static bool IsBattleThreeWave(int type) => IsBattleThreeWave((EBattleType)type);

    /// <summary>
    /// The defending halves of the three-wave types, which IsBattleThreeWave itself does not
    /// accept.
    /// </summary>
    public static bool IsBattleThreeWaveDefend(EBattleType type) =>
        type is ArenaAdvancedDefend or GuildWarDefend or ArenaChampionDefend;

    public static bool IsBattleThreeWaveDefend(int type) => IsBattleThreeWaveDefend((EBattleType)type);

    /// <summary>
    /// A battle with no type set counts as a chapter battle.
    /// </summary>
    public static bool IsBattleChapter(EBattleType type) => type is None or Chapter;

    public static bool IsBattleChapter(int type) => IsBattleChapter((EBattleType)type);

    public static bool IsBattleEndelss(EBattleType type) => type is Dungeon_Endless;

    public static bool IsBattleEndelss(int type) => IsBattleEndelss((EBattleType)type);

    /// <summary>
    /// Goes by the table, so a type added there passes this test and gets a number at once.
    /// </summary>
    public static bool IsBattleAncestor(EBattleType type) => Ancestors.Contains(type);

    public static bool IsBattleAncestor(int type) => IsBattleAncestor((EBattleType)type);

    public static bool IsBattleAbyssCave(EBattleType type) => AbyssCaves.Contains(type);

    public static bool IsBattleAbyssCave(int type) => IsBattleAbyssCave((EBattleType)type);

    public static bool IsBattleTile(EBattleType type) => type is Dungeon_Tile;

    public static bool IsBattleTile(int type) => IsBattleTile((EBattleType)type);

    /// <summary>
    /// Only the basic arena; the advanced, champion and world arenas have tests of their own.
    /// </summary>
    public static bool IsBattleArena(EBattleType type) => type is ArenaAttack;

    public static bool IsBattleArena(int type) => IsBattleArena((EBattleType)type);

    public static bool IsBattleDimension(EBattleType type) => type is Dungeon_Dimension;

    public static bool IsBattleDimension(int type) => IsBattleDimension((EBattleType)type);

    public static bool IsBattleArenaAdvanced(EBattleType type) => type is ArenaAdvancedAttack;

    public static bool IsBattleArenaAdvanced(int type) => IsBattleArenaAdvanced((EBattleType)type);

    public static bool IsBattleGuildBoss(EBattleType type) => GuildBosses.Contains(type);

    public static bool IsBattleGuildBoss(int type) => IsBattleGuildBoss((EBattleType)type);

    public static bool IsBattleGuildWar(EBattleType type) => type is GuildWarAttack;

    public static bool IsBattleGuildWar(int type) => IsBattleGuildWar((EBattleType)type);

    public static bool IsBattleArenaChampion(EBattleType type) => type is ArenaChampionAttack;

    public static bool IsBattleArenaChampion(int type) => IsBattleArenaChampion((EBattleType)type);

    public static bool IsBattleSpecialBoss(EBattleType type) => type is Event_SpecialBossAttack;

    public static bool IsBattleSpecialBoss(int type) => IsBattleSpecialBoss((EBattleType)type);

    public static bool IsBattleSelectBattle(EBattleType type) => type is Event_SelectBattle;

    public static bool IsBattleSelectBattle(int type) => IsBattleSelectBattle((EBattleType)type);

    public static bool IsBattleCasualField(EBattleType type) => type is CasualFieldAttack;

    public static bool IsBattleCasualField(int type) => IsBattleCasualField((EBattleType)type);

    /// <summary>
    /// Three defend types stand against the single CasualFieldAttack, which is not among them.
    /// </summary>
    public static bool IsBattleCasualFieldDefend(EBattleType type) =>
        type is CasualFieldDefend1 or CasualFieldDefend2 or CasualFieldDefend3;

    public static bool IsBattleCasualFieldDefend(int type) => IsBattleCasualFieldDefend((EBattleType)type);

    public static bool IsBattleCasualFieldChapter(EBattleType type) => type is CasualFieldChapterAttack;

    public static bool IsBattleCasualFieldChapter(int type) => IsBattleCasualFieldChapter((EBattleType)type);

    public static bool IsBattleNightmare(EBattleType type) => type is BattleTypeNightmareTower;

    public static bool IsBattleNightmare(int type) => IsBattleNightmare((EBattleType)type);

    /// <summary>
    /// The same test as IsBattleArenaWorld under another name; change the two together.
    /// </summary>
    public static bool IsBattleWorldArena(EBattleType type) => type is ArenaWorldAttack;

    public static bool IsBattleWorldArena(int type) => IsBattleWorldArena((EBattleType)type);

    public static bool IsBattleArenaWorld(EBattleType type) => type is ArenaWorldAttack;

    public static bool IsBattleArenaWorld(int type) => IsBattleArenaWorld((EBattleType)type);

    /// <summary>The number of a dungeon within its family; any other type is its own number.</summary>
    public static int GetDungeonTypeToNumber(EBattleType type)
    {
        // Dungeon_AncestorElf has index 2, and 2 + 2 gives 4. The membership test comes first
        // because IndexOf gives -1 for a missing type, which would pass for number 1.
        if (IsBattleAncestor(type))
            return Array.IndexOf(Ancestors, type) + FirstAncestorNumber;
        if (IsBattleAbyssCave(type))
            return Array.IndexOf(AbyssCaves, type) + 1;
        if (IsBattleGuildBoss(type))
            return Array.IndexOf(GuildBosses, type) + 1;
        // The result does not tell its family: 2 stands for Dungeon_AncestorHuman,
        // Dungeon_AbyssCave2 and GuildBoss2 alike, so a caller must keep the family name to
        // convert back.
        return (int)type;
    }

    public static int GetDungeonTypeToNumber(int type) => GetDungeonTypeToNumber((EBattleType)type);

    /// <summary>The battle type of a family's numbered dungeon; a number outside the family comes back unchanged.</summary>
    public static int GetDungeonNumberToType(string battle_name, int num)
    {
        (EBattleType[] family, var first) = battle_name switch
        {
            "Ancestor" => (Ancestors, FirstAncestorNumber),
            "AbyssCave" => (AbyssCaves, 1),
            "Guild" => (GuildBosses, 1),
            _ => ([], 0),
        };
        // For "Ancestor", 4 takes index 2 and gives Dungeon_AncestorElf, while 1 and 7 lie outside
        // 2 to 6 and come back as they are. An unknown name, or one in other capitals, has an
        // empty family, so the range test fails before anything is indexed.
        return num >= first && num < first + family.Length ? (int)family[num - first] : num;
    }
}
