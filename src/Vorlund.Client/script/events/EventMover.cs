using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A piece of an event popup that slides in a straight line. Outside the UI, where it has no rectangle, it stays put.</summary>
public abstract class EventMover : Component
{
    private protected RectTransform? Rect => Transform as RectTransform;

    /// <summary>Moves between two times, counted from the call, and ends exactly on the destination.</summary>
    private protected static IEnumerator Slide(
        RectTransform rect,
        Vector2 destination,
        float start,
        float end,
        Action? leaving = null
    )
    {
        var origin = rect.AnchoredPosition;
        var time = 0f;
        for (; time < start; time += Time.DeltaTime)
            yield return null;
        leaving?.Invoke();
        for (; time < end; time += Time.DeltaTime)
        {
            rect.AnchoredPosition = Vector2.Lerp(origin, destination, Maths.InverseLerp(start, end, time));
            yield return null;
        }
        rect.AnchoredPosition = destination;
    }
}
