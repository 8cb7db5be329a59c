using System.Collections;

namespace Vorlund.Client;

// Where the attack effects report their hits.
public sealed partial class SceneMain
{
    /// <summary>Finds what takes the hits and effects while no main scene is loaded.</summary>
    internal static Func<IHitStage?>? FindStandIn { get; set; }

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
        if (Instance is not { } scene)
        {
            FindStandIn?.Invoke()?.HitEvent(hero, target_data, data, last_object);
            return;
        }
        if (target_data?.target is not { } target)
            return;
        scene.ActionDataHitEvent?.Invoke(hero, target_data);
        if (data == null)
            return;
        PlayEffect(
            hero,
            data.template_Hit,
            HitPoints.On(target, data.hit_posType, data.hitAddPos),
            Quaternion.Identity,
            Vector3.One
        );
        PlayHitSound(data, last_object);
    }

    /// <summary>Shows a pooled copy of the template for two seconds.</summary>
    public static void PlayEffect(BattleViewerHero hero, SceneObject? obj, Vector3 pos, Quaternion rot, Vector3 scale)
    {
        if (Instance is not { } scene)
            FindStandIn?.Invoke()?.PlayEffect(hero, obj, pos, rot, scale);
        else if (obj != null)
            scene.StartRoutine(ShowEffect(hero, obj, pos, rot, scale));
    }

    internal static void PlayHitSound(AttackViewer_Data data, bool lastObject)
    {
        if (data.hit_soundData is { clip: { } clip } sound && (lastObject || !data.hit_soundOnce))
            SoundMgr.Instance?.PlayEFT(clip, sound.volume);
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
