using System.Collections;

namespace Vorlund.Client;

/// <summary>Slides a card of the hero match. A new move, or a stop, drops the callback of the one before.</summary>
public sealed class PopupLayerEventHeroCardMatch_CardMove : EventMover
{
    public void Move(Vector2 destination, float time, Action? callback)
    {
        if (Rect is not { } rect || !SceneObject.ActiveInHierarchy)
            return;
        Stop();
        StartRoutine(SlideAndTell());

        IEnumerator SlideAndTell()
        {
            yield return Slide(rect, destination, 0, time);
            callback?.Invoke();
        }
    }

    public void Stop() => StopAllRoutines();
}
