/*
 * Builds a row of test buttons from a table and reacts to their clicks. InitDevelopmentButtons
 * creates them with their key as name and argument, and OnClick_Test receives that key and either
 * opens a popup or moves the replay. Show makes them visible only in the stepped mode.
 */
namespace Vorlund.Client;

// The buttons by which a developer steps through a replay.
public sealed partial class BattleViewerUI
{
    const string AutoKey = "Auto";
    const float DevelopmentButtonSize = 120;

    /// <summary>A negative x counts from the right edge.</summary>
    static readonly (string Key, string Label, float X, float Y)[] DevelopmentButtons =
    [
        ("New", "New", 80, 360),
        ("Prev", "<", 180, 360),
        ("Next", ">", 280, 360),
        (AutoKey, "", 380, 360),
        ("Skill", "Battle\nSetting", 80, 460),
        ("Stat", "Stat\nChange", 180, 460),
        ("Log", "Log\nDecrypt", 280, 460),
        ("Meter", "Meter", -80, 360),
    ];

    [AskedOfContent(ContentKind.Script)]
    const string NewBattlePopup = "DebugViewerNewBattle";

    [AskedOfContent(ContentKind.Script)]
    const string MeterPopup = "PopupViewerMeter";

    [AskedOfContent(ContentKind.Script)]
    const string SkillSettingPopup = "DebugViewerSetting";

    [AskedOfContent(ContentKind.Script)]
    const string StatChangePopup = "DebugViewerChangeStat";

    [AskedOfContent(ContentKind.Script)]
    const string LogDecryptPopup = "DebugViewerDecryptLog";

    static readonly Dictionary<string, string> DevelopmentPopups = new()
    {
        ["New"] = NewBattlePopup,
        ["Meter"] = MeterPopup,
        ["Skill"] = SkillSettingPopup,
        ["Stat"] = StatChangePopup,
        ["Log"] = LogDecryptPopup,
    };

    readonly List<ButtonBase> _developmentButtons = [];
    ButtonBase? _commonButtonEditorAuto;

    public void OnClick_Test(string? type)
    {
        // A single step is allowed only between actions and outside auto play, so two actions
        // cannot overlap. The popups are not bound by this.
        var mayStep = viewer is { IsAction: false, IsAuto: false, IsPlaying: true };
        // A null type is looked up as "", which matches no key and no branch below.
        if (DevelopmentPopups.TryGetValue(type ?? "", out var popup))
            ShowPopup(popup);
        else if (type == "Next" && mayStep)
            viewer.NextAction();
        else if (type == "Prev" && mayStep)
            viewer.PlayNextTurn(BattleViewer.Backward);
        else if (type == AutoKey && viewer.IsPlaying)
            SwitchAuto();
    }

    /// <summary>
    /// Does nothing until InitDevelopmentButtons has created the button.
    /// </summary>
    public void DrawButton_Auto() =>
        _commonButtonEditorAuto?.Button.SetAnimationSprite(viewer.IsAuto ? "btn_pause" : "popup_base_10", null, null);

    void SwitchAuto()
    {
        // Switching off does not break off the action under way.
        viewer.IsAuto = !viewer.IsAuto;
        // An action under way goes on by itself when it ends, so it is not started twice.
        if (viewer is { IsAuto: true, IsAction: false })
            viewer.NextAction();
        DrawButton_Auto();
    }

    void InitDevelopmentButtons()
    {
        foreach (var (key, label, x, y) in DevelopmentButtons)
        {
            // An x of 80 is measured from an anchor at the left edge, and an x of -80 from an
            // anchor at the right edge, so that button lies 80 inside the right side.
            var button = ResourceMgr.CreateTestButton(layer.Layer!, label, new(x < 0 ? 1 : 0, 0), new(0.5f), new(x, y));
            button.Name = key;
            button.rectTransform.SizeDelta = new(DevelopmentButtonSize);
            // Puts the button at the front of the layer's children, so the later siblings are
            // drawn over it.
            button.Transform.SetAsFirstSibling();
            button.SetCallback(OnClick_Test, key);
            // Kept so that Show can switch the buttons for each wave without creating them anew.
            _developmentButtons.Add(button);
            if (key == AutoKey)
                _commonButtonEditorAuto = button;
        }
    }
}
