/*
 * Connects a replay's display to its director. Init stores the scripted layer and the viewer and
 * prepares buttons, cards and the boss panel, so it has to run before the methods that use them.
 * Draw refreshes what the battle type calls for, then the round and the buttons. Hide goes through
 * DefaultSceneSetting, which stops running work, and then puts the normal cameras and canvas back.
 * The battle type and mode are read from the player's data at each access, so they follow the
 * current selection.
 */
using Vorlund.Engine.UI;
using static Ostrel.BattleLogic.GlobalFunction;

namespace Vorlund.Client;

/// <summary>The heads-up display of a replay. It prepares the screen for each wave and turns taps into calls of the director.</summary>
public sealed partial class BattleViewerUI : UIComponent
{
    [AskedOfContent(ContentKind.Script)]
    const string SkillLayer = "LayerBattleViewerSkill";

    [Saved]
    internal Text _commonRoundTitle = null!;

    [Saved]
    internal Text _commonRoundCur = null!;

    [Saved]
    internal Text _commonRoundMax = null!;

    [Saved]
    internal InGameMeterPopup inGameMeter = null!;

    LuaLayerBase layer = null!;
    BattleViewer viewer = null!;

    static UserData Player => UserData.Instance;

    static GameCtrl Game => GameCtrl.Instance;

    /// <summary>
    /// Looked up anew at each access, so a method that touches the scene throws when none is
    /// loaded.
    /// </summary>
    static SceneMain Main => SceneMain.Instance ?? throw new InvalidOperationException("The main scene is not loaded.");

    static int BattleType => Player.SelectBattleType;

    /// <summary>
    /// The cast is unchecked: a stored number that the enum does not define passes through as it
    /// is.
    /// </summary>
    static ReplayMode Mode => (ReplayMode)Player.SelectBattleMode;

    /// <summary>The bosses that are fought for damage.</summary>
    static bool IsBossBattle =>
        IsBattleAbyssCave(BattleType) || IsBattleGuildBoss(BattleType) || IsBattleSpecialBoss(BattleType);

    /// <summary>The scripts call it once, when they set up the battle layer.</summary>
    public void Init(LuaLayerBase _layer, BattleViewer _viewer)
    {
        (layer, viewer) = (_layer, _viewer);
        // Takes the label's content as the format, so this has to come before anything writes to
        // the label.
        _typeStageTextFormat = _typeStageText.Content;
        InitButtons();
        InitRiftCards();
        InitBuffCards();
        InitBossPanel();
        // The meter can also be closed by its own buttons, so its callback keeps the button here
        // in step.
        inGameMeter.ActiveCallback(DrawButton_Meter);
        if (App.IsDevelopment)
            InitDevelopmentButtons();
    }

    public void Hide()
    {
        DefaultSceneSetting();
        ShowCanvas(true);
        ShowSkillDirectionLayer(false, null, 0);
        ShowBuffCardInfo(false, 0);
        InfoBattleMatch.ClearInfoArenaMatch();
        InfoBattleMatch.ClearInfoArenaAdvancedMatch();
        InfoBattleMatch.ClearInfoGlobalArenaMatch();
    }

    /// <summary>Stops whatever the last replay left running.</summary>
    public void DefaultSceneSetting()
    {
        CameraAnimate.Instance?.StopSkillCamera();
        viewer.LeaveSkillScene();
        ClearHitHooks();
        Main.HideDamageBox();
        Main.HideEffectBox();
        StopAllRoutines();
        viewer.PauseBattle(false);
        viewer.StopAllRoutines();
        // The time scale is global, so a speed chosen for the replay would outlast it without this
        // reset.
        Time.TimeScale = 1;
    }

    /// <summary>
    /// The checks are independent: a special boss passes both the second and the third, and gets
    /// its event cards as well as its name.
    /// </summary>
    public void Draw()
    {
        if (IsBattleTile(BattleType))
            DrawTileBuffCards();
        if (IsBattleSpecialBoss(BattleType))
            DrawEventBuffCards();
        if (IsBossBattle)
            _abyssCaveStatusTitle.Content = LuaGlobal.GetBossName(
                (int)Player.SelectBattleValue2,
                (int)Player.SelectBattleValue3
            );
        DrawRound();
        DrawButton_Auto();
        DrawButton_Meter();
        DrawButton_Speed();
    }

    public void DrawRound()
    {
        _commonRoundTitle.Content = Lang.Trans("ui_battle_round");
        _commonRoundCur.Content = Shown.Format("{0}", viewer.Round);
        // A developer stepping through the log also sees the turn.
        _commonRoundMax.Content = App.IsDevelopment ? Shown.Format("/ 15 ({0})", viewer.Turn) : "/ 15";
    }

    public void RefreshInGameMeter() => inGameMeter.Refresh();

    /// <summary>Hides the whole display without disabling it.</summary>
    public void ShowCanvas(bool active)
    {
        Main.AreaBase?.Transform.ScaleIn(active);
        Main.AreaLayer.Transform.ScaleIn(active);
    }

    /// <summary>While a skill camera plays, a scripted layer on the world canvas stands in for the display.</summary>
    public void ShowSkillDirectionLayer(bool skillStart, BattleViewerHero? hero, int skillNumber)
    {
        var direction = Main.GetLuaLayer(SkillLayer)!;
        // Moves the layer once per world canvas; later skills find it already under that parent
        // and skip the block.
        if (skillStart && Main.AreaWorld is { } world && direction.Transform.Parent != world.Transform)
        {
            direction.Transform.SetParent(world.Transform, keepWorldPlacement: false);
            direction.ScaleIn(true);
            direction.Stretch(0);
        }
        // The canvas camera is the opposite of the world camera and world canvas, so the three
        // switch together: a skill's start turns the first off and the others on, and its end
        // reverses that.
        Main.CameraCanvas.Show(!skillStart);
        Main.CameraWorld.Show(skillStart);
        Main.CanvasWorld.Show(skillStart);
        if (skillStart)
            direction.Show(hero, skillNumber);
        else
            direction.Hide();
    }

    static void ClearHitHooks() => (Main.ActionDataHitReady, Main.ActionDataHitEvent) = (null, null);

    static void ShowPopup(string name, object? argument = null) => Main.GetLuaPopup(name)!.Show(argument);

    /// <summary>
    /// Without a popup manager the message is dropped silently.
    /// </summary>
    static void Toast(string text) => PopupMgr.Instance?.ShowToast(text);

    void PlayClip(string key) => layer.PlayAnimation(key, common: false);

    void StopClip(string key) => layer.StopAnimation(key, common: false);

    bool IsClipPlaying(string key) => layer.IsAnimatePlayingByKey(key, common: false);
}
