using Vorlund.Engine.UI;
using static Ostrel.BattleLogic.GlobalFunction;

namespace Vorlund.Client;

// The boss's bar, the track of rewards that its broken layers earn, and this battle's damage beside the player's best.
public sealed partial class BattleViewerUI
{
    const int RewardsPerGroup = 5;
    const int BossPauseLevels = 6;
    const float BossPauseSeconds = 0.3f;
    const float RedrawSeconds = 1 / 60f;
    const int RedrawTimer = 1;
    const int EnemySlots = 8;
    const int SpecialBossRanking = 202;
    const string NoRecordKey = "abbys_ui_no_record";
    const string NewRecordKey = "abbys_ui_new_record";

    /// <summary>A chest that an earlier run won is drawn faded: the cave gives each once.</summary>
    static readonly Color WonBefore = new(1, 1, 1, 0.35f);

    [Saved]
    internal SceneObject _abyssCaveBG = null!;

    [Saved]
    internal BattleViewerHeroStatus _abyssCaveStatusBox = null!;

    [Saved]
    internal Text _abyssCaveStatusTitle = null!;

    [Saved]
    internal SceneObject _abyssCaveReward = null!;

    [Saved]
    internal Image[] _abyssCaveRewardGauge = [];

    [Saved]
    internal Image[] _abyssCaveRewardIcon = [];

    [Saved]
    internal Text[] _abyssCaveRewardText = [];

    [Saved]
    internal SceneObject[] _abyssCaveRewardRecv = [];

    [Saved]
    internal SceneObject _abyssCaveRecordObject = null!;

    [Saved]
    internal Text _abyssCaveRecordTitle = null!;

    [Saved]
    internal Text _abyssCaveRecordLevel = null!;

    [Saved]
    internal Text _abyssCaveRecordValue = null!;

    [Saved]
    internal GaugeBox _abyssCaveRecordGauge = null!;

    string _abyssCaveRewardTextFormat = "";
    string _abyssCaveRecordLevelFormat = "";
    string _abyssCaveRecordValueFormat = "";
    int _abyssCaveRewardView = -1;
    long _abyssCaveRecordView = -1;

    /// <summary>The player's best damage before this battle.</summary>
    public long RecordScore { get; private set; }

    public long CurrentScore { get; private set; }

    /// <summary>The boss level that the best damage reached.</summary>
    public long RecordLevel { get; private set; }

    public long CurrentLevel { get; private set; }

    public void DrawBossInfoState()
    {
        if (_abyssCaveBG.ActiveSelf)
            DrawRewardTrack(Math.Max(1, _abyssCaveStatusBox.Level));
        if (_abyssCaveRecordObject.ActiveSelf && DamageDealt() is var damage && damage != _abyssCaveRecordView)
            DrawRecord(_abyssCaveRecordView = damage);
    }

    static long DamageDealt()
    {
        var total = 0L;
        for (var position = 1; position <= EnemySlots; position++)
        {
            if (Game.GetViewerHero(Side.Enemy, position)?.CurrentData is { } unit)
                total += unit.MeterRecvDamage - (IsBattleSpecialBoss(BattleType) ? unit.MeterRecvHeal : 0);
        }
        return total;
    }

    static (long Damage, int Level) BestRecord()
    {
        if (IsBattleAbyssCave(BattleType))
        {
            var cave = GetDungeonTypeToNumber(BattleType);
            return With(
                Player.Record("UD_abyss_info").GetLongValue($"abyss_boss_top_record{cave}"),
                cave,
                DataMgr.GetAbyssBossLevel
            );
        }
        if (IsBattleGuildBoss(BattleType))
            return With(
                Player.GetDynamicLongValue("SelectGuildBossDamage"),
                Player.SelectBattleValue1,
                DataMgr.GetGuildBossLevel
            );
        var ranking = Player.GetDynamicInfoData("GDRanking_My", SpecialBossRanking, not_null: false);
        return With(ranking?.GetLongValue("value_01") ?? 0, Player.SelectBattleValue1, DataMgr.GetSpecialBossLevel);

        static (long, int) With(long best, long boss, Func<long, long, int> levelOf) => (best, levelOf(boss, best));
    }

    void InitBossPanel()
    {
        _abyssCaveRewardTextFormat = _abyssCaveRewardText[0].Content;
        _abyssCaveRecordLevelFormat = _abyssCaveRecordLevel.Content;
        _abyssCaveRecordValueFormat = _abyssCaveRecordValue.Content;
    }

    void StartBossPanel()
    {
        (_abyssCaveStatusBox.UpDelayLevel, _abyssCaveStatusBox.UpDelayTime) = (BossPauseLevels, BossPauseSeconds);
        (_abyssCaveRewardView, _abyssCaveRecordView) = (-1, -1);
        _abyssCaveRecordObject.Show(true);
        _abyssCaveRecordTitle.Content = Lang.Trans("abbys_ui_11");
        _abyssCaveRecordGauge.fillAmount = 0;
        layer.TimeIntervalStart(RedrawSeconds, DrawBossInfoState, RedrawTimer);
    }

    void DrawRewardTrack(int level)
    {
        var (group, place) = Math.DivRem(level - 1, RewardsPerGroup);
        var health = _abyssCaveStatusBox._barChangeHealth?.FillAmount ?? 0;
        for (var cell = 0; cell < _abyssCaveRewardGauge.Length; cell++)
        {
            _abyssCaveRewardGauge[cell].FillAmount =
                cell < place ? 1
                : cell == place ? 1 - health
                : 0;
            _abyssCaveRewardRecv[cell].Show(cell < place || cell == place && health == 0);
        }
        if (group == _abyssCaveRewardView)
            return;

        _abyssCaveRewardView = group;
        // The sample has no table of boss rewards, so each reward shows the first box.
        var reward = IsBattleSpecialBoss(BattleType)
            ? DataMgr.Row("ActivitySpecialBossReward", Player.SelectBattleValue1, level)
            : DataMgr.Row("AbyssCaveEnemyReward", GetDungeonTypeToNumber(BattleType), level);
        var box = ResourceMgr.GetSprite($"cave_box{Math.Max(1, reward.GetIntValue("resource_id"))}");
        // The best run so far ended inside the level that it reached, having broken those before it.
        var wonBefore = IsBattleAbyssCave(BattleType) && BestRecord() is { Damage: > 0 } best ? best.Level - 1 : 0;
        for (var cell = 0; cell < _abyssCaveRewardText.Length; cell++)
        {
            var layer = group * RewardsPerGroup + cell + 1;
            _abyssCaveRewardText[cell].Content = Shown.Format(_abyssCaveRewardTextFormat, layer);
            _abyssCaveRewardIcon[cell].Sprite = box;
            _abyssCaveRewardIcon[cell].Color = layer <= wonBefore ? WonBefore : Color.White;
        }
    }

    void DrawRecord(long damage)
    {
        (RecordScore, RecordLevel) = IsBossBattle ? BestRecord() : (0, 0);
        (CurrentScore, CurrentLevel) = (IsBossBattle ? damage : 0, _abyssCaveStatusBox.Level);
        // Before the first record there is no record's level to show, and "/ 0" would say nothing; past the record,
        // "9,410 / 9,360" would read as more than the whole. In both the damage stands alone, and the words say why.
        var isNewBest = RecordScore > 0 && CurrentScore > RecordScore;
        _abyssCaveRecordLevel.Content =
            RecordScore == 0
                ? ""
                : Shown.Format(
                    _abyssCaveRecordLevelFormat,
                    Lang.Trans("ui_level_2"),
                    isNewBest ? CurrentLevel : RecordLevel
                );
        _abyssCaveRecordValue.Content =
            RecordScore == 0 ? Lang.Trans(NoRecordKey, Shown.Amount(CurrentScore))
            : isNewBest ? Lang.Trans(NewRecordKey, Shown.Amount(CurrentScore))
            : Shown.Format(_abyssCaveRecordValueFormat, Shown.Amount(CurrentScore), Shown.Amount(RecordScore));
        // No damage against no record is an empty gauge rather than one of no number; a new best fills it.
        var share = CurrentScore == 0 ? 0 : Math.Clamp((float)CurrentScore / RecordScore, 0, 1);
        _abyssCaveRecordGauge.SetFillAmount(0, share, animate: true);
    }
}
