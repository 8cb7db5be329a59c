using System.Collections;

namespace Vorlund.Client;

// The particle objects that effects put on the body.
public sealed partial class BattleViewerHero
{
    /// <summary>The seconds that each effect object plays, by its name; 0 for one that loops.</summary>
    static readonly Dictionary<string, float> VFXTimer = [];

    /// <summary>In the order of their coming, which decides between the looks that they ask for.</summary>
    readonly OrderedDictionary<long, BattleViewerParticle> _effectObject = [];

    /// <summary>Outlasts the objects, so that a looping effect can come back with its snapshot.</summary>
    readonly Dictionary<long, bool> _effectLoop = [];

    static BattleViewerHero() => StaticState.OnReset(VFXTimer.Clear);

    /// <summary>Shows the effect object of a key now, from its start.</summary>
    public void ActionEvent(long effect_key)
    {
        if (ShowEffectObject(effect_key))
            DrawHeroEffect();
    }

    public void HeroEffectActive(bool active)
    {
        foreach (var (_, held) in _effectObject)
            held.particle?.Transform.LocalScale = active ? Vector3.One : Vector3.Zero;
    }

    static float PlayTimeOf(ParticleSystem particle)
    {
        if (!VFXTimer.TryGetValue(particle.Name, out var seconds))
            VFXTimer[particle.Name] = seconds = VorUtil.GetParticleTime(particle.SceneObject, true);
        return seconds;
    }

    bool ShowEffectObject(long key)
    {
        if (GetEffectObject(key) is not { } held)
            return false;
        var seconds = held.particle == null ? 0 : PlayTimeOf(held.particle);
        (held.show, held.loop) = (true, seconds == 0);
        _effectLoop[key] = held.loop;
        if (held.particle is { } particle)
        {
            particle.SceneObject.SetActive(true);
            particle.Transform.Position = GetEffectPosition(held);
            particle.Stop(clear: true);
            particle.Play();
        }
        if (!held.loop && SceneObject.ActiveInHierarchy)
            StartRoutine(HideAfter(key, seconds));
        return true;
    }

    IEnumerator HideAfter(long key, float seconds)
    {
        yield return Wait.Seconds(seconds);
        HideEffectObject(key);
    }

    void HideEffectObject(long key)
    {
        if (!_effectObject.Remove(key, out var held))
            return;
        held.show = false;
        held.particle.OrNull()?.SceneObject.SetActive(false);
    }

    void AllHideEffectObject()
    {
        while (_effectObject.Count > 0)
            HideEffectObject(_effectObject.GetAt(_effectObject.Count - 1).Key);
    }

    /// <summary>Shows the looping objects of the effects that the unit carries, and no others.</summary>
    void MatchLoopsToEffects()
    {
        foreach (var effect in CurrentData.EffectList)
            if (_effectLoop.GetValueOrDefault(effect.EffectKey) && !_effectObject.ContainsKey(effect.EffectKey))
                ShowEffectObject(effect.EffectKey);
        for (var i = _effectObject.Count - 1; i >= 0; i--)
            if (_effectObject.GetAt(i) is { Value.loop: true, Key: var key } && !Carries(key))
                HideEffectObject(key);
    }

    BattleViewerParticle? GetEffectObject(long key)
    {
        if (_effectObject.TryGetValue(key, out var held))
            return held;
        var row = DataMgr.Row("CharacterSkillEffectData", key);
        // An object may be named by a number; the keys of a look are texts, and a number there names none.
        var name = row.GetStrValue("name");
        held = new()
        {
            material_key = row.GetStrValue("material_key", not_found_num: true),
            animation_key = row.GetStrValue("animation_key", not_found_num: true),
            model_key = row.GetStrValue("model_key", not_found_num: true),
            scale = row.GetFloatValue("scale"),
        };
        if (name.Length > 0 && !TryAttachParticle(held, name))
            return null;
        return _effectObject[key] = held;
    }

    bool TryAttachParticle(BattleViewerParticle held, string name)
    {
        if ((held.particle = GameCtrl.Instance.GetPoolBuffObject(name)) == null)
            return false;
        var common = held.data_vfx = ResourceMgr.GetVfxData()?.GetCommonData(name) ?? new();
        held.data_hero = common.GetDetailData(ViewerModel_Name);
        var size = Transform.LocalScale;
        held.particle.Transform.LocalScale =
            held.data_hero.scale
            * new Vector3(
                common.ignore_hero_scale_x ? 1 : size.X,
                common.ignore_hero_scale_y ? 1 : size.Y,
                common.ignore_hero_scale_z ? 1 : size.Z
            );
        return true;
    }

    Vector3 GetEffectPosition(BattleViewerParticle held)
    {
        var detail = held.data_hero!;
        var pivot = detail.pivot switch
        {
            VfxBattleDetailData.Pivot.Floor => ViewerHero_HitPosFloor,
            VfxBattleDetailData.Pivot.Foot => ViewerHero_HitPosFoot,
            VfxBattleDetailData.Pivot.Chest => ViewerHero_HitPosChest,
            VfxBattleDetailData.Pivot.Head => ViewerHero_HitPosHead,
            _ => Vector3.Zero,
        };
        var offset =
            IsAlly && held.data_vfx!.is_mirror
                ? detail.position * new Vector3(-1, 1, -1)
                : Vector3.Transform(detail.position, Transform.LocalRotation);
        return pivot + offset * Transform.LocalScale.X;
    }

    void RepositionEffect()
    {
        foreach (var (_, held) in _effectObject)
            held.particle.OrNull()?.Transform.Position = GetEffectPosition(held);
    }
}
