/*
 * Wraps the engine's button so that presses, releases and clicks of any button but the left are
 * dropped before the base class sees them. Accepted events go to two empty hooks, OnPointerPress
 * and OnBtnClick, which subclasses override. OnCreate gathers the images and texts below the
 * button, and SetGray works on those arrays, so it changes nothing before creation.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace ZorvikUtils.UI;

/// <summary>The engine's standard button, for the primary pointer only, with a grey look.</summary>
public class ButtonBase : Button
{
    public AudioClip? clickSound;

    [Saved]
    string btnAudioName = "Audio/UIAudio/Button_Click_Small";

    Image[] images = [];
    Text[] texts = [];
    Color[] textsColor = [];

    // One material for all buttons, loaded from the packaged resource on first use.
    public static Material? GrayMaterial =>
        field = field.OrNull() ?? Resources.Load<Material>("UIMaterial/GrayMaterial");

    /// <summary>
    /// Clearing the clip makes the next click load the new name, since a clip already held would
    /// win there.
    /// </summary>
    public void SetClickAudio(string name) => (btnAudioName, clickSound) = (name, null);

    public void SetClickAudio(AudioClip? clip) => clickSound = clip;

    public void SetGray(bool gray)
    {
        foreach (var image in images)
            image.Material = gray ? GrayMaterial : null;
        // The two arrays share their index, and the colour given back is the one that the text had
        // at creation.
        for (var i = 0; i < texts.Length; i++)
            texts[i].Color = gray ? Color.White : textsColor[i];
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
            return;
        base.OnPointerDown(eventData);
        OnPointerPress(true);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
            return;
        base.OnPointerUp(eventData);
        OnPointerPress(false);
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
            return;
        // Loaded at the first click and then kept.
        Guard.Run(() => clickSound ??= Resources.Load<AudioClip>(btnAudioName));
        Guard.Run(OnBtnClick);
        base.OnPointerClick(eventData);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        images = GetComponentsInChildren<Image>(includeInactive: true);
        texts = GetComponentsInChildren<Text>(includeInactive: true);
        textsColor = [.. texts.Select(text => text.Color)];
    }

    protected virtual void OnBtnClick() { }

    protected virtual void OnPointerPress(bool pressed) { }
}
