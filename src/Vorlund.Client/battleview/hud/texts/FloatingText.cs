using System.Collections;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A pooled text that rises over a unit. It is in use while its object is active, and hides itself after its clip.</summary>
public abstract class FloatingText : UIComponent
{
    static readonly Vector3 AboveStatus = new(0, 0.5f, 0);

    Vector3 _targetPos;
    float delay;

    /// <summary>The seconds by which it holds back the unit's next text.</summary>
    private protected abstract float Spacing { get; }

    /// <summary>Puts it over the unit, invisible until its turn comes.</summary>
    public virtual void ResetObject(BattleViewerHero hero)
    {
        delay = hero.TextShowDelay;
        hero.TextShowDelay += Spacing;
        _targetPos = hero.StatusWorldPosition + AboveStatus;
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        this.ScaleIn(false);
        Reposition();
    }

    public void Reposition()
    {
        if (Camera.Main != null)
            Transform.LocalPosition = VorUtil.WorldToCanvasPosition(_targetPos);
    }

    protected override void OnFrame()
    {
        if (GameCtrl.Instance.IsCameraDirty)
            Reposition();
    }

    private protected void Rise(string clip, float scale = 1) => StartRoutine(Rising(clip, scale));

    IEnumerator Rising(string clip, float scale)
    {
        yield return Wait.Seconds(delay);
        Transform.LocalScale = new(scale);
        var player = GetComponent<ClipPlayer>();
        player?.Play(clip);
        yield return Wait.Seconds(player?[clip]?.Length ?? 0);
        SceneObject.SetActive(false);
    }
}
