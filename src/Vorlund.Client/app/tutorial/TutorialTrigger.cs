/*
 * Decides whether a row of the tutorial table should start. IsDue takes two ways: without an event
 * it measures the player's progress through IsReached, and with one it asks for a row of that same
 * trigger whose stage and hero conditions hold. Stage conditions compare chapter and stage pairs
 * with the player's next battle.
 */
namespace Vorlund.Client;

/// <summary>When a row of the table "TutorialInfo" is due.</summary>
internal static class TutorialTrigger
{
    public const int MainQuest = 1;
    public const int Stage = 2;
    public const int ContentOpen = 3;
    public const int StageEvent = 4;
    public const int HeroLevel = 5;
    public const int SkillInBattle = 7;
    public const int HeroOnBench = 13;
    public const int LateStageEvent = 14;

    static UserData Player => UserData.Instance;

    /// <summary>
    /// Without battle data this is (0, 0), so no row with a positive chapter counts as passed.
    /// </summary>
    static (int Chapter, int Stage) NextStage =>
        Player.GetStageDataBattle() is { } map ? (map.GetIntValue("chapter_no"), map.GetIntValue("stage_no")) : default;

    public static int Of(DataDynamic row) => row.GetIntValue("start_trigger");

    /// <summary>Whether it is bound to a stage that the player has left behind.</summary>
    public static bool IsPassed(DataDynamic row) => IsStageBound(Of(row)) && StageOf(row).CompareTo(NextStage) < 0;

    /// <param name="eventKind">A trigger that has just happened, or 0 for a look at the player's progress.</param>
    public static bool IsDue(DataDynamic row, int eventKind)
    {
        if (eventKind < 1)
            return IsReached(row);
        // A Stage event is taken as it is, while the other stage-bound events must also match the
        // next stage.
        return Of(row) == eventKind
            && (eventKind == Stage || !IsStageBound(eventKind) || StageOf(row) == NextStage)
            && (eventKind != HeroOnBench || Player.IsHeroIndex(Value(row, 3)) && !ChapterDeck.Holds(Value(row, 3)));
    }

    /// <summary>
    /// A mission index of 5 reaches a value of 4, since one is taken off first. Triggers not listed
    /// here start only through their event.
    /// </summary>
    static bool IsReached(DataDynamic row) =>
        Of(row) switch
        {
            MainQuest => (Player.GetDynamicInfoData("UserMainQuest")?.GetIntValue("user_mission_index") ?? 0) - 1
                >= Value(row, 1),
            Stage => StageOf(row) == NextStage,
            ContentOpen => Player.IsContentOpen(Value(row, 1), Value(row, 2)),
            HeroLevel => Player.GetHighHeroLevel() >= Value(row, 1),
            _ => false,
        };

    static bool IsStageBound(int trigger) =>
        trigger is Stage or StageEvent or SkillInBattle or HeroOnBench or LateStageEvent;

    /// <summary>
    /// Tuples compare the chapter first, so (2, 9) comes before (3, 1).
    /// </summary>
    static (int Chapter, int Stage) StageOf(DataDynamic row) => (Value(row, 1), Value(row, 2));

    static int Value(DataDynamic row, int number) => row.GetIntValue($"start_trigger_value_{number}");
}
