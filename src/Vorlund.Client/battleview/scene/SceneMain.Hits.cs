using System.Collections;

namespace Vorlund.Client;

// Where the attack effects report their hits.
public sealed partial class SceneMain
{
    /// <summary>The director's hook for the moment before a hit. It gets the attacker.</summary>
    public Action<BattleViewerHero>? ActionDataHitReady { get; set; }

    /// <summary>The director's hook for a hit. It gets the attacker and the target's entry.</summary>
    public Action<BattleViewerHero, AttackViewer_Targets>? ActionDataHitEvent { get; set; }

    public static void HitReadyEvent(BattleViewerHero hero) => Instance?.ActionDataHitReady?.Invoke(hero);

    public static void HitEvent(
        BattleViewerHero hero,
        List<AttackViewer_Targets> targets,
        AttackViewer_Data? data,
        bool last_object
    )
    {
        // A hit may end the motion, which empties the list.
        foreach (var entry in targets.OfType<AttackViewer_Targets>().ToList())
            HitEvent(hero, entry, data, last_object);
    }

    /// <summary>One target is hit. The flag is set for the last object of the attack.</summary>
    public static void HitEvent(
        BattleViewerHero hero,
        AttackViewer_Targets? target_data,
        AttackViewer_Data? data,
        bool last_object
    )
    {
        // TODO(devtools): without a main scene, forward the hit to DebugScene.
        if (Instance is not { } scene || target_data?.target is not { } target)
            return;
        scene.ActionDataHitEvent?.Invoke(hero, target_data);
        if (data == null)
            return;

        if (data.template_Hit != null)
            PlayEffect(
                hero,
                data.template_Hit,
                HitPoints.On(target, data.hit_posType, data.hitAddPos),
                Quaternion.Identity,
                Vector3.One
            );
        if (data.hit_soundData is { clip: { } clip } sound && (last_object || !data.hit_soundOnce))
            SoundMgr.Instance?.PlayEFT(clip, sound.volume);
    }

    /// <summary>Shows a pooled copy of the template for two seconds.</summary>
    public static void PlayEffect(BattleViewerHero hero, SceneObject? obj, Vector3 pos, Quaternion rot, Vector3 scale)
    {
        // TODO(devtools): without a main scene, forward the effect to DebugScene.
        if (obj != null)
            Instance?.StartRoutine(ShowEffect(hero, obj, pos, rot, scale));
    }

    static IEnumerator ShowEffect(
        BattleViewerHero hero,
        SceneObject template,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale
    )
    {
        var effect = GameCtrl.Instance.GetPoolHeroEffect(hero, template, position, rotation);
        effect?.Transform.LocalScale = scale;
        yield return VorYields.WaitSeconds_2;
        effect.OrNull()?.SetActive(false);
    }
}
