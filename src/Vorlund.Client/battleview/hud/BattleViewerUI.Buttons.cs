/*
 * Handles the replay's control buttons and decides which of them the player gets. InitButtons ties
 * each button to its handler, and Show calls LowerLockedSpeed and OfferSkip before a wave starts.
 * The chosen speed lives in Player.ViewerSpeedType as one of the four constants, from which
 * LuaGlobal.GetViewerSpeed supplies the time scale. Skipping ends in JumpToEnd, in a rift only
 * after the server has replied.
 */
using static Ostrel.BattleLogic.GlobalFunction;

namespace Vorlund.Client;

// Pause, skip, speed and meter.
public sealed partial class BattleViewerUI
{
    const int NormalSpeed = 1;
    const int DoubleSpeed = 2;
    /// <summary>
    /// These numbers are kept in Player.ViewerSpeedType and do not follow the order of the speeds:
    /// sevenfold is 3 and triple is 4. Compare them by name and not by size.
    /// </summary>
    const int SevenfoldSpeed = 3;
    const int TripleSpeed = 4;
    const float IdleAlpha = 0.6f;

    [Saved]
    internal ButtonBase _commonButtonPause = null!;

    [Saved]
    internal ButtonBase _commonButtonSkip = null!;

    [Saved]
    internal ButtonBase _commonButtonSkipLock = null!;

    [Saved]
    internal ButtonBase _commonButtonSpeed = null!;

    [Saved]
    internal ButtonTab _commonButtonMeter = null!;

    static bool HasTripleSpeed => Holds(EPrivilege.Unlocked_battle_speed_3x);

    static bool HasSevenfoldSpeed => Holds(EPrivilege.Unlocked_battle_speed_7x) || LuaGlobal.IsEtcUnlockBattleSpeed7x();

    /// <summary>
    /// True only once loading is over and the viewer plays, so a click during loading does nothing.
    /// </summary>
    bool IsReplaying => !Game.IsLoadingBattle && viewer.IsPlaying;

    public void OnClick_Pause() => viewer.ShowBattleViewerPause();

    /// <summary>In the rift the server first plays the remaining rounds; the battle closes whatever it answers.</summary>
    public void OnClick_Skip()
    {
        if (!IsReplaying)
            return;
        if (!IsBattleDimension(BattleType))
        {
            JumpToEnd();
            return;
        }
        CameraAnimate.Instance?.StopSkillCamera();
        viewer.IsCloseWait = true;
        // The reply is ignored, and the jump waits for it only so that the request is finished
        // first.
        AskServer("/Vorlund/game/battle/round_play_skip", 0, _ => JumpToEnd());
    }

    public void OnClick_SkipLock()
    {
        // The lock button skips nothing and only shows a message.
        if (IsReplaying && IsBattleTile(BattleType))
            Toast(Lang.Trans("secret_sanctum_74"));
    }

    /// <summary>While something else, such as the skill camera, holds the time scale, the new speed is only stored.</summary>
    public void OnClick_Speed()
    {
        // Must be read before the speed type changes, since it compares the running time scale
        // with the speed chosen so far.
        var isHeld = Hundredths(Time.TimeScale) != Hundredths(LuaGlobal.GetViewerSpeed());
        // With both unlocks the clicks go 1, 2, 4, 3 and back to 1, which is normal, double,
        // triple, sevenfold. With only sevenfold unlocked, double leads straight to 3, and with
        // neither it leads back to 1.
        Player.ViewerSpeedType = Player.ViewerSpeedType switch
        {
            NormalSpeed => DoubleSpeed,
            DoubleSpeed when HasTripleSpeed => TripleSpeed,
            DoubleSpeed when HasSevenfoldSpeed => SevenfoldSpeed,
            TripleSpeed when HasTripleSpeed && HasSevenfoldSpeed => SevenfoldSpeed,
            _ => NormalSpeed,
        };
        if (!isHeld)
            Time.TimeScale = LuaGlobal.GetViewerSpeed();
        DrawButton_Speed();
    }

    public void OnClick_Meter() => (inGameMeter.IsShow ? inGameMeter.Hide : (Action)inGameMeter.Show)();

    public void DrawButton_Speed()
    {
        var speed = Player.ViewerSpeedType;
        var sprite = speed switch
        {
            >= TripleSpeed => "battle_btn_speedup3",
            SevenfoldSpeed => "battle_btn_speedup7",
            DoubleSpeed => "battle_btn_speedup2",
            _ => "battle_btn_speedup1",
        };
        _commonButtonSpeed.Button.SetAnimationSprite(sprite, null, null);
        _commonButtonSpeed.Image.Color = _commonButtonSpeed.Image.Color.WithAlpha(speed > NormalSpeed ? 1 : IdleAlpha);
        _commonButtonSpeed.ButtonIcon.Show(speed > NormalSpeed);
    }

    public void DrawButton_Meter() => _commonButtonMeter.SetTabActive(inGameMeter.IsShow, true);

    /// <summary>
    /// Compares scales to two decimals, so that small float differences do not count: 1.204 and
    /// 1.209 both give 120.
    /// </summary>
    static int Hundredths(float scale) => Numeric.ToInt(MathF.Floor(scale * 100));

    static bool Holds(EPrivilege privilege) => LuaGlobal.IsPrivilege((int)privilege);

    /// <summary>
    /// A stored speed can outlast the right to it. Lowering it to double here keeps StartWave from
    /// applying a speed that the player no longer holds.
    /// </summary>
    static void LowerLockedSpeed()
    {
        var speed = Player.ViewerSpeedType;
        if (speed == SevenfoldSpeed && !HasSevenfoldSpeed || speed == TripleSpeed && !HasTripleSpeed)
            Player.ViewerSpeedType = DoubleSpeed;
    }

    /// <summary>
    /// One true line is enough. As &amp;&amp; binds tighter than ||, the privileges and the
    /// difficulty test limit only the battle kind on their own line.
    /// </summary>
    static bool MaySkip(int type)
    {
        var sanctuary = Player.GetDynamicInfoData("UD_SS_user_data", not_null: false);
        return Mode == ReplayMode.Skippable
            || IsBattleArenaAdvanced(type)
            || IsBattleCasualField(type)
            || IsBattleCasualFieldDefend(type)
            || IsBattleCasualFieldChapter(type)
            || IsBattleSpecialBoss(type)
            || IsBattleSelectBattle(type)
            || IsBattleWorldArena(type)
            || IsBattleAbyssCave(type) && Holds(EPrivilege.Unlocking_cave_boss_battle_skip)
            || IsBattleArena(type) && Holds(EPrivilege.Unlocking_arena_battle_skip)
            || IsBattleTile(type) && Sanctuary("highest_clear_difficulty") >= Sanctuary("select_map_difficulty");

        // Without user data both names read 0, so the two sides are equal and the skip is offered.
        int Sanctuary(string name) => sanctuary?.GetIntValue(name) ?? 0;
    }

    void InitButtons()
    {
        _commonButtonPause.SetCallback(OnClick_Pause);
        _commonButtonSkip.SetCallback(OnClick_Skip);
        _commonButtonSkipLock.SetCallback(OnClick_SkipLock);
        _commonButtonSpeed.SetCallback(OnClick_Speed);
        _commonButtonSpeed.SetButtonText("");
        _commonButtonMeter.SetCallback(OnClick_Meter);
    }

    void OfferSkip()
    {
        var maySkip = MaySkip(BattleType);
        // A development build shows the button even where the player may not skip, and marks it
        // with a text. In a tile battle the lock is then shown beside it.
        _commonButtonSkip.Show(maySkip || App.IsDevelopment);
        _commonButtonSkip.SetButtonText(!maySkip && App.IsDevelopment ? "Editor Skip" : "");
        _commonButtonSkipLock.Show(!maySkip && IsBattleTile(BattleType));
    }

    void JumpToEnd()
    {
        // The hit hooks are cleared before the jump, so they are gone when the viewer runs to the
        // end.
        ClearHitHooks();
        viewer.PlayNextTurn(BattleViewer.ToTheEnd);
    }
}
