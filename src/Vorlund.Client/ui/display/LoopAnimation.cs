using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Turns, pulses and sways its object for as long as it is shown, and resumes where it stopped.</summary>
public sealed class LoopAnimation : UIComponent
{
    const float FullTurn = 360;

    [Saved]
    internal bool rotateEnable,
        rotateRight,
        scaleEnable,
        positionEnable;

    [Saved]
    internal float rotateDuration,
        scaleDuration,
        positionDuration;

    [Saved]
    internal Vector3 scaleValue;

    [Saved]
    internal Vector2 positionValue;

    [Saved]
    internal Graphic? graphics;

    [Saved]
    internal RectTransform? rectTransform;

    // Scene data may start a motion part of the way through, or on its way back.
    [Saved]
    internal float rotateTimer,
        scaleTimer,
        positionTimer;

    [Saved]
    internal bool scalePingPong,
        positionPingPong;

    // The motion is about wherever the object stands when it is made, so a copy placed elsewhere sways there.
    Vector3 scaleOrigin;
    Vector2 positionOrigin;

    RectTransform Moved => rectTransform ??= RectTransform;

    protected override void OnCreate()
    {
        graphics ??= GetComponent<Graphic>();
        scaleOrigin = Moved.LocalScale;
        positionOrigin = Moved.AnchoredPosition;
    }

    protected override void OnFrame()
    {
        if (rotateEnable && rotateDuration > 0)
            Turn();
        if (scaleEnable && scaleDuration > 0)
            Moved.LocalScale = Vector3.Lerp(
                scaleOrigin,
                scaleValue,
                Swing(ref scaleTimer, ref scalePingPong, scaleDuration)
            );
        if (positionEnable && positionDuration > 0)
            Moved.AnchoredPosition = Vector2.Lerp(
                positionOrigin,
                positionValue,
                Swing(ref positionTimer, ref positionPingPong, positionDuration)
            );
    }

    /// <summary>Runs a timer to and fro, and gives its share of the duration.</summary>
    static float Swing(ref float timer, ref bool returning, float duration)
    {
        timer += returning ? -Time.DeltaTime : Time.DeltaTime;
        if (timer > duration || timer < 0)
            returning = timer > duration;
        timer = Maths.Clamp(timer, 0, duration);
        return timer / duration;
    }

    void Turn()
    {
        rotateTimer += Time.DeltaTime;
        if (rotateTimer > rotateDuration)
            rotateTimer -= rotateDuration;
        var angle = FullTurn * Maths.Clamp01(rotateTimer / rotateDuration);
        Moved.EulerAngles = Moved.EulerAngles with { Z = rotateRight ? -angle : angle };
    }
}
