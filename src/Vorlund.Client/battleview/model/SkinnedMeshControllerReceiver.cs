/*
 * Receives a clip's events beside the animator and passes them to `eventObject`, which
 * `SkinnedMeshController.InitObject` sets. Text that holds no number drops the event, whereas text
 * that holds no colour still starts the fade, with a clear colour.
 */
using System.Globalization;

namespace Vorlund.Client;

/// <summary>Turns clip events into material fades. An event's text is the goal, and its number the seconds to take.</summary>
public sealed class SkinnedMeshControllerReceiver : Component
{
    public SkinnedMeshController eventObject { get; set; } = null!;

    /// <summary>
    /// On means that the dissolve takes effect, so the model vanishes; Off brings it back.
    /// </summary>
    public void ControlEvent_DissolveOn(AnimationEvent e) =>
        eventObject.ControlEvent_Dissolve(show: false, ColorIn(e.StringParameter), e.FloatParameter);

    public void ControlEvent_DissolveOff(AnimationEvent e) =>
        eventObject.ControlEvent_Dissolve(show: true, ColorIn(e.StringParameter), e.FloatParameter);

    public void ControlEvent_DissolveOn2(AnimationEvent e) =>
        eventObject.ControlEvent_Dissolve2(show: false, ColorIn(e.StringParameter), e.FloatParameter);

    public void ControlEvent_DissolveOff2(AnimationEvent e) =>
        eventObject.ControlEvent_Dissolve2(show: true, ColorIn(e.StringParameter), e.FloatParameter);

    public void ControlEvent_Color(AnimationEvent e) =>
        eventObject.ControlEvent_Event1(ColorIn(e.StringParameter), e.FloatParameter);

    public void ControlEvent_T_Color_In(AnimationEvent e) => FadeToNumber(e, eventObject.ControlEvent_Event2);

    public void ControlEvent_Sub_Glow_In(AnimationEvent e) => FadeToNumber(e, eventObject.ControlEvent_Event3);

    public void ControlEvent_Tr_Alpha(AnimationEvent e) => FadeToNumber(e, eventObject.ControlEvent_Event5);

    public void ControlColor(AnimationEvent e)
    {
        // The text is a property name and a colour with a colon between them. Further parts are
        // ignored, and text without a colon does nothing.
        if (e.StringParameter.Split(':') is [var name, var color, ..])
            eventObject.ControlEvent_Color(name, ColorIn(color), e.FloatParameter);
    }

    public void ControlValue(AnimationEvent e)
    {
        // With the text "Name:0.5" and the number 2, the property called Name goes to 0.5 in two
        // seconds.
        if (e.StringParameter.Split(':') is [var name, var text, ..] && NumberIn(text) is { } value)
            eventObject.ControlEvent_Value(name, value, e.FloatParameter);
    }

    static void FadeToNumber(AnimationEvent e, Action<float, float> fade)
    {
        if (NumberIn(e.StringParameter) is { } value)
            fade(value, e.FloatParameter);
    }

    static Color ColorIn(string text) => Color.TryParse(text, out var color) ? color : Color.Clear;

    /// <summary>
    /// The invariant culture reads "0.5" alike on machines whose own decimal sign is a comma.
    /// </summary>
    static float? NumberIn(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
}
