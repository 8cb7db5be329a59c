using System.Collections;

namespace Vorlund.Client;

// What the effects make of the whole model: a held pose, a stand-in and a size.
public sealed partial class BattleViewerHero
{
    /// <summary>The crowd-control animation that wins over all others.</summary>
    const string StunAnimation = "AbnormalCondition";
    const float ResizeSeconds = 0.5f;
    const float SameSize = 1e-5f;
    const float StandInLingerSeconds = 1;

    /// <summary>The animator state that crowd control holds the unit in; empty when it is free.</summary>
    string _ccAnimation = "";
    Routine? scaleRoutine;

    // Only the unit's status effects take and dismiss it, together with hiding and showing its own skin.
    /// <summary>The model that stands in for the unit while an effect asks for one.</summary>
    public ObjectAnimator? effectModel { get; private set; }

    void DrawHeroEffect()
    {
        if (skinRenderer == null)
            return;
        MatchLoopsToEffects();
        Wear(GetEffectMaterial());
        DrawCrowdControl();
        if (GetEffectModel() is { Length: > 0 } standIn)
            ShowStandIn(standIn);
        else
            DismissStandIn();
        Resize(DefaultScale * GetEffectScale());
    }

    string GetEffectAnimation()
    {
        var first = "";
        foreach (var (_, held) in _effectObject)
            if (first.Length == 0 || held.animation_key == StunAnimation)
                first = held.animation_key;
        return first;
    }

    string GetEffectModel()
    {
        foreach (var (_, held) in _effectObject)
            if (held.model_key.Length > 0)
                return held.model_key;
        return "";
    }

    float GetEffectScale()
    {
        var factor = 1f;
        foreach (var (_, held) in _effectObject)
            if (held.scale > 0)
                factor *= held.scale;
        return factor;
    }

    void DrawCrowdControl()
    {
        var wasHeld = _ccAnimation.Length > 0;
        // A held pose would keep the death clip from playing, and the replay waits for that clip.
        _ccAnimation = IsLive() ? GetEffectAnimation() : "";
        if (_ccAnimation.Length == 0 && wasHeld)
            ChangeAnimation(AnimationState.Idle, compulsion: true);
        else if (HasTrigger(_ccAnimation))
        {
            ResetTriggers();
            animator?.Play(_ccAnimation);
            fxAnimator?.Play(_ccAnimation);
        }
    }

    void ShowStandIn(string name)
    {
        if (effectModel.OrNull()?.Name != name)
            GameCtrl.Instance.ShowObjectModel(name, 0, TakeStandIn, false, false);
        if (effectModel == null)
            return;
        var worn = skinRenderer!.SharedMaterial;
        effectModel.ChangeMaterial(worn != _materialDefault.FirstOrDefault() ? worn : null);
        if (_ccAnimation.Length > 0)
            effectModel.Play(_ccAnimation, false, null, 0);
    }

    void TakeStandIn(ObjectAnimator? model)
    {
        if (model == null)
            return;
        skinRenderer!.Enabled = false;
        effectModel.OrNull()?.SceneObject.SetActive(false);
        effectModel = model;
        model.ResetObjectModel();
        model.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        model.Play("Start", false, null, 0);
    }

    void DismissStandIn()
    {
        skinRenderer!.Enabled = Dissolve < 1;
        if (effectModel.OrNull() is { } leaving)
            leaving.Play("End", false, _ => leaving.SceneObject.SetActive(false), StandInLingerSeconds);
        effectModel = null;
    }

    void Resize(Vector3 size)
    {
        StopRoutine(scaleRoutine);
        if (Vector3.Distance(Transform.LocalScale, size) >= SameSize && SceneObject.ActiveInHierarchy)
            scaleRoutine = StartRoutine(GrowTo(size));
    }

    IEnumerator GrowTo(Vector3 size)
    {
        var first = Transform.LocalScale;
        for (var elapsed = Time.DeltaTime; elapsed < ResizeSeconds; elapsed += Time.DeltaTime)
        {
            Transform.LocalScale = Vector3.Lerp(first, size, elapsed / ResizeSeconds);
            yield return null;
        }
        Transform.LocalScale = size;
    }
}
