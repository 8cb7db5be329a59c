/*
 * Sets up the debug panel and holds the models, button groups and sliders that its methods share.
 * OnStart switches the button groups off, looks for heroes, falls back to animated objects, and
 * then shows the buttons and sliders that suit what was found. Afterwards the public methods
 * change speed, background and frame rate, and the sliders pass their values on to the models.
 */
using Vorlund.Engine.UI;

namespace Vorlund.DevTools;

/// <summary>The panel of the debug scene: finds the models placed there, and plays their motions and effects.</summary>
public sealed partial class DebugCharacterPreview : Component
{
    const int FullFrameRate = 60;
    const int HalfFrameRate = 30;

    public SceneObject buttonGroupHero = null!;
    public SceneObject buttonGroupPet = null!;

    /// <summary>Groups with equally many entries, each of which holds one button.</summary>
    public SceneObject[] buttonGroupNpc = [];
    public SceneObject buttonGroupAdd = null!;
    public Slider slider_dissolve = null!;
    public Slider slider_owlWalk = null!;
    public Text targetFpsText = null!;
    public BattleViewerHero[] viewerHeros = [];
    public ObjectAnimator[] viewerNpcs = [];

    Canvas? canvas;

    public static DebugCharacterPreview? Instance
    {
        // Searches again once the remembered panel is gone. Inactive panels count too, because
        // DebugScene finds the panel this way in order to switch it on.
        get => field = field.OrNull() ?? Scenes.Find<DebugCharacterPreview>(includeInactive: true);
        set;
    }

    protected override void OnCreate() => canvas = GetComponent<Canvas>();

    protected override void OnStart()
    {
        PopupMgr.Instance?.EnterGame();
        PopupMgr.Instance?.FadeActive(false);
        foreach (var group in buttonGroupNpc.Append(buttonGroupHero).Append(buttonGroupPet))
            group.SetActive(false);
        // The order matters: FindNPC gives up when heroes exist, and ShowButton reads both lists.
        // The empty name gives the heroes their full scale of 1.
        FindHero("");
        FindNPC();
        ShowButton();

        var dissolves =
            viewerHeros.Any(hero => hero.IsDissolve()) || viewerNpcs.Any(npc => npc.meshController.IsDissolve());
        Offer(slider_dissolve, dissolves, ChangeDissolve);
        // Offered only when the last object in the list is named "Pet", though the slider then
        // drives all of viewerNpcs.
        Offer(slider_owlWalk, viewerNpcs is [.., { Name: "Pet" }], ChangeWalkRate);
        SetTargetFps(FullFrameRate);
    }

    /// <summary>
    /// The time scale is global and stays until it is set again, as DebugScene does with 1 when it
    /// is created.
    /// </summary>
    public void SetSpeed(float value) => Time.TimeScale = value;

    public void ChangeBackground(string map_name) => DebugScene.Instance?.SetBackgrounds(map_name);

    /// <summary>
    /// 60 becomes 30, and any other rate becomes 60.
    /// </summary>
    public void ChangeTargetFps() =>
        SetTargetFps(Time.TargetFrameRate == FullFrameRate ? HalfFrameRate : FullFrameRate);

    void SetTargetFps(int rate)
    {
        Time.TargetFrameRate = rate;
        targetFpsText.Content = rate.ToString();
    }

    void ShowButton()
    {
        if (viewerHeros.Length > 0)
        {
            // One hero with "Bp_" in its name is enough to swap the hero buttons for the pet
            // buttons.
            var hasPet = viewerHeros.Any(hero => hero.Name.Contains("Bp_"));
            buttonGroupHero.SetActive(!hasPet);
            buttonGroupPet.SetActive(hasPet);
        }
        else if (viewerNpcs is [.., { animator: { } animator }])
            ShowNpcButtons(animator);
    }

    static void Offer(Slider slider, bool useful, Action<float> changed)
    {
        // A slider that is not useful is hidden and gets no listener.
        slider.SceneObject.SetActive(useful);
        if (useful)
            slider.OnValueChanged.AddListener(changed);
    }

    void ChangeDissolve(float amount)
    {
        foreach (var npc in viewerNpcs)
            npc.ChangeDissolve(amount);
        foreach (var hero in viewerHeros)
            hero.ChangeDissolve(amount);
    }

    void ChangeWalkRate(float rate)
    {
        foreach (var npc in viewerNpcs)
            npc.SetOwlBlendWalkRate(rate);
    }
}
