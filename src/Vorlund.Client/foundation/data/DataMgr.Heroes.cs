using System.Collections;

namespace Vorlund.Client;

public sealed partial class DataMgr
{
    const int PreparedBots = 100;

    public static int GetHeroMaxLevel() => (int)(GetDynamicLastData("CharacterLevelUp")?.Key1 ?? 0);

    public static int GetHeroMaxChainLevel() => (int)(GetDynamicLastData("SoulChainLevelUp")?.Key1 ?? 0);

    public static int GetHeroMaxLevel(int grade) => Row(TableText.GradeTable, grade).GetIntValue("max_level");

    public static int GetHeroMaxGrade(int base_grade) =>
        Numeric.ToInt(GetSetting(TableText.GradeCapSetting(base_grade)));

    public static int GetHeroOriginMaxLevel(int base_grade) => GetHeroMaxLevel(GetHeroMaxGrade(base_grade));

    /// <summary>The cached list itself, the same one on every call until the skill tables load again.</summary>
    /// <remarks>Every hero and battle reads it, so a caller copies its entries and leaves the list as it is.</remarks>
    public static List<DataNewSkill> GetSkillList(int skill_id, long skill_key) =>
        Instance.skills.GetSkillList(skill_id, skill_key);

    public static DataNewSkill GetSkillNormalData() => Instance.skills.GetSkillNormalData();

    public static void ResetSkillData() => Instance.skills.Clear();

    public static void SetSkillData(List<DataNewSkill> list) => BattleLogicUtil.SetSkillData(list);

    public static void ChangeRoundData(List<DataNewSkill> list, DataBattleRound round) =>
        BattleLogicUtil.ChangeRoundData(list, round);

    public static void ChangeTargetData(List<DataNewSkill> list, DataBattleTarget target) =>
        BattleLogicUtil.ChangeTargetData(list, target);

    public static void ChangeActionData(List<DataNewSkill> list, DataBattleAction action) =>
        BattleLogicUtil.ChangeActionData(list, action);

    /// <summary>Works out the power of the first advanced-arena bots ahead of need, one a frame.</summary>
    /// <remarks>Not on a worker: the opponent that <see cref="InfoBattlePlayer.BotSetting"/> fills is the main thread's.</remarks>
    public static void AdancedArenaBotPowerSetting() => Instance.StartRoutine(PrepareBots());

    static IEnumerator PrepareBots()
    {
        for (var index = 1; index <= PreparedBots && GetDynamicData("AdvancedBot", index) is { } bot; index++)
        {
            InfoBattlePlayer.KeepingLineUp(() =>
                InfoBattlePlayer.BotSetting((int)EBattleType.ArenaAdvancedAttack, bot.Key1, 0)
            );
            yield return null;
        }
    }
}
