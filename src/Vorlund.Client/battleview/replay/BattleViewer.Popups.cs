/*
 * Opens popups over a running replay and holds the replay still while they are up. The pause and
 * boss buff popups share ShowPaused, which pauses on opening and resumes through the popup's hide
 * callback. InspectUnit is reached from the touch handlers that PrepareBoard sets, and opens its
 * popup without pausing.
 */
namespace Vorlund.Client;

// Pausing, and the popups that open over a replay.
public sealed partial class BattleViewer
{
    /// <summary>The main scene's layer number while it shows a replay.</summary>
    internal const int BattleLayer = 8;

    [AskedOfContent(ContentKind.Script)]
    const string PausePopup = "PopupViewerPause";

    [AskedOfContent(ContentKind.Script)]
    const string ResultPopup = "PopupViewerResult";

    [AskedOfContent(ContentKind.Script)]
    const string HeroPopup = "DebugViewerHero";

    // Only the special boss's event opens it, and the sample has no such event.
    [AskedOfContent(ContentKind.Script, Optional = true)]
    const string BossBuffPopup = "PopupLayerEventSpecialBossBuffCard";

    /// <summary>
    /// The pause popup is listed itself, so asking for a pause twice does not open it again.
    /// </summary>
    static readonly string[] PopupsThatForbidPausing =
    [
        PausePopup,
        ResultPopup,
        "PopupLayerGuildWarResult",
        "PopupLayerGuildBossResult",
        "PopupLayerMainCasualfieldResult",
    ];

    /// <summary>
    /// Units, skill camera and layer animation have to stop and resume together, or one would run
    /// ahead of the others.
    /// </summary>
    public void PauseBattle(bool pause)
    {
        GameCtrl.Instance.SetViewerHeroPause(pause);
        CameraAnimate.Instance!.PauseSkillCamera = pause;
        layer.PauseAnim = pause;
    }

    public void ShowBattleViewerPause() => ShowPaused(PausePopup, null);

    public void ShowSpecialBossBuff() => ShowPaused(BossBuffPopup, Player.SelectBattleValue1);

    void ShowPaused(string popupName, object? argument)
    {
        if (GameCtrl.CurrentScene is not { CurrentLayer: BattleLayer } scene)
            return;
        if (IsCloseWait || PopupsThatForbidPausing.Any(name => scene.IsLuaPopup(name)))
            return;
        if (scene.GetLuaPopup(popupName, autoCreate: true) is not { } popup)
            return;
        // Pausing waits until the popup is known to exist. Otherwise the replay would stand still
        // with nothing to hide that could resume it.
        PauseBattle(true);
        popup.Show(argument);
        popup.HideCallback = () => PauseBattle(false);
    }

    void InspectUnit(int team, int pos)
    {
        if (!App.IsDevelopment || GameCtrl.CurrentScene is not { } scene)
            return;
        if (scene.CanvasWorld.IsAlive && scene.CanvasWorld.SceneObject.ActiveSelf)
            return;
        // A unit of team 0 belongs to no board and is not shown. Pets arrive here under PET_POS.
        if (GetViewerHero(team, pos) is { ViewerHero_Team: not 0 } unit)
            scene.GetLuaPopup(HeroPopup, autoCreate: true)?.Show(unit);
    }
}
