using System.Collections;

namespace Vorlund.Client;

// Taking hits and dying.
public sealed partial class BattleViewerHero
{
    const string DeathEffect = "VFX_death";

    ParticleSystem? deathEffect;

    /// <summary>The unit stays lying where it fell.</summary>
    public bool IsNotDeadDissolve { get; set; }

    public void Hit()
    {
        ChangeAnimation(AnimationState.Hit);
        if (skinRenderer != null && SceneObject.ActiveInHierarchy)
            StartRoutine(Flash());
    }

    public void Dead()
    {
        var state = CurrentData;
        (state.Dead, state.Health, state.Energy, state.Anger) = (1, 0, 0, 0);
        state.EffectList.RemoveAll(effect => !effect.ViewerEffect_IsIgnoreDie);
        AllHideEffectObject();
        DrawStatus(false);
        DrawHero();
    }

    /// <summary>Makes the model show the current snapshot.</summary>
    public void DrawHero()
    {
        DrawHeroEffect();
        if (!IsLive())
        {
            ChangeAnimation(AnimationState.Die);
            return;
        }
        Dissolve_Show(false, 0, null);
        if (!IsMotion())
            ChangeAnimation(AnimationState.Idle);
    }

    /// <summary>The death clip asks for the model to dissolve.</summary>
    public void Event_Die(float seconds)
    {
        // The clip of a unit that has just been revived can still be fading out.
        if (IsNotDeadDissolve || (IsLive() && _state != AnimationState.Die))
            return;
        deathEffect ??= PlayDeathEffect();
        Dissolve_Hide(true, seconds, HideDeathEffect);
    }

    ParticleSystem? PlayDeathEffect()
    {
        if (GameCtrl.Instance.GetPoolBuffObject(DeathEffect) is not { } effect)
            return null;
        if (effect.Transform.ChildCount > 0)
            effect.Transform.GetChild(0).GetComponent<ParticleSystem>()?.ShapeRenderer = skinRenderer;
        effect.SceneObject.SetActive(true);
        effect.Transform.SetPositionAndRotation(Transform.Position, Quaternion.Identity);
        effect.Play();
        return effect;
    }

    void HideDeathEffect()
    {
        deathEffect.OrNull()?.SceneObject.SetActive(false);
        deathEffect = null;
    }

    IEnumerator Flash()
    {
        Wear(Uniform(_materialHit));
        yield return VorYields.WaitSeconds_0_1;
        Wear(GetEffectMaterial());
    }
}
