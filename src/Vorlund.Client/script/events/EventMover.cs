using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A piece of an event popup that slides in a straight line.</summary>
public abstract class EventMover : UIComponent
{
    /// <summary>Moves between two times, counted from the call, and ends exactly on the destination.</summary>
    private protected IEnumerator Slide(Vector2 destination, float start, float end, Action? leaving = null)
    {
        var origin = RectTransform.AnchoredPosition;
        var time = 0f;
        for (; time < start; time += Time.DeltaTime)
            yield return null;
        leaving?.Invoke();
        for (; time < end; time += Time.DeltaTime)
        {
            RectTransform.AnchoredPosition = Vector2.Lerp(origin, destination, Maths.InverseLerp(start, end, time));
            yield return null;
        }
        RectTransform.AnchoredPosition = destination;
    }
}
