/*
 * Registers the cast auras and the effects and data of each figure's blows, and fits a unit's
 * model with the components that play them. AddTo stores everything under addresses, and Attach
 * asks for the same addresses while it fills the components. Both sides build a blow's address
 * from the figure's id and a motion index through EffectOf and DataOf. That index is the blow's
 * position in its repertoire and also a position in Motions, so the two orders must agree.
 */
using Vorlund.Client;

namespace Vorlund.Sample.Builder;

/// <summary>The effect templates of every blow, and the components through which a unit plays them.</summary>
internal sealed class UnitEffects : IContentSet
{
    const string SkillAura = "VFX_cast_skill";
    const string AngerAura = "VFX_cast_anger";
    const int HideBothTeams = 1;
    /// <summary>
    /// It is used twice: a swing sounds this long before its clip event, so an event at 0.5 gives a
    /// start of 0.4, and the charge sound starts this long after zero.
    /// </summary>
    const float SwingLead = 0.1f;

    /// <summary>
    /// The order is the blow index, so EffectOf(7, 1) gives VFX_7_Skill. AddSounds also compares
    /// these names with the functions that clip events call, so renaming one changes addresses and
    /// silences its swings.
    /// </summary>
    static readonly string[] Motions = ["Attack", "Skill", "Anger"];

    public static void Attach(ContentBuilder content, Figure figure, SceneObject model)
    {
        // The model needs a child named Point_Muzzle and a parent: the first is where blows start,
        // the second carries the holder made below as the model's sibling.
        var (blows, muzzle) = (Repertoire.Of(figure), VorUtil.GetChildByName(model, "Point_Muzzle")!.Transform);
        // The clip events reach every component beside the animator, and the unit relays the hits to this one:
        // beside the animator it would step twice for each hit.
        var holder = new SceneObject("Attacks", model.Transform.Parent!);
        var attacks = holder.AddComponent<AttackViewer>();
        attacks.events_Attack = Events(0, figure.AttackHits);
        attacks.events_Skill = Events(1, figure.SkillHits);
        // With three blows this is index 2, Anger. With two it is 1, so the anger hits share the
        // skill's data, just as AddSounds takes the last blow for the anger sound.
        attacks.events_Anger = Events(blows.Length - 1, figure.AngerHits);
        // Only a figure with a blow of its own for anger gets a close-up; for others the field is
        // left alone.
        if (blows.Length == Motions.Length)
            attacks.skill_Camera_Clip = content.Get<AnimationClip>(CameraRigContent.CloseUpFor(figure));

        var effects = model.AddComponent<FXAnimator>();
        AddFlash(effects);
        effects.fxDataList = [Aura("Skill", SkillAura), Aura("Anger", AngerAura)];
        AddSounds(content, model, blows);

        // One entry is made per hit, each with the same data and muzzle, so three hits give three
        // equal entries and none gives an empty list.
        List<AttackViewer_Event> Events(int motion, int hits) =>
            [
                .. Enumerable
                    .Range(0, hits)
                    .Select(_ => new AttackViewer_Event
                    {
                        data = content.Get<AttackViewer_Data>(DataOf(figure.Id, motion)),
                        startTransform = muzzle,
                    }),
            ];

        // The state is kept only as a hash, so a misspelt name raises no error here and simply
        // matches nothing.
        FXData Aura(string state, string effect) =>
            new()
            {
                stateHash = Animator.StringToHash(state),
                template = content.Get<SceneObject>(effect),
                smoothHideEnable = true,
            };
    }

    public void AddTo(ContentBuilder content)
    {
        content.AddEffect(
            SkillAura,
            [Spray.Wave(Theme.Blue.Lighter(0.5f), 3), Spray.Rise(Mote.Sparkle, Color.White, 10, 0.45f)]
        );
        content.AddEffect(
            AngerAura,
            [
                Spray.Wave(Theme.Gold, 4) with
                {
                    Life = 0.8f,
                },
                Spray.Rise(Mote.Sparkle, Theme.Gold.Lighter(0.5f), 26, 0.2f) with
                {
                    Shape = ParticleShape.Ring,
                    Radius = 1,
                    Speed = 0.3f,
                    Gravity = -7,
                    Life = 1.1f,
                    Facing = ParticleFacing.Stretched,
                },
                Spray.Fountain(Mote.Star, Theme.Gold, 12, 0.3f) with
                {
                    Delay = 0.3f,
                    Life = 0.9f,
                    Gravity = 14,
                    Speed = 8,
                },
            ]
        );
        // The position in the repertoire becomes the motion. A figure with two blows therefore
        // gets no Anger address, which is why Attach counts back from the end instead of asking
        // for index 2.
        foreach (var (id, blows) in Repertoire.ByFigure)
        foreach (var (motion, blow) in blows.Index())
            AddBlow(content, blow, id, motion);
    }

    /// <summary>A blink of ink and light in the close-up, just before an anger skill strikes.</summary>
    static void AddFlash(FXAnimator effects)
    {
        effects.lightContrastEnable = true;
        effects.lightContrastTimerData = [0.55f, 0.62f, 0.75f];
        effects.lightContrastValueData = [0.5f, 0.7f, 0.55f];
        effects.lightContrastGradientData = [0.6f, 0.15f, 0.7f];
    }

    static string EffectOf(int id, int motion) => $"VFX_{id}_{Motions[motion]}";

    static string DataOf(int id, int motion) => $"{EffectOf(id, motion)}_Data";

    static void AddBlow(ContentBuilder content, Blow blow, int id, int motion)
    {
        var (effect, impact) = (EffectOf(id, motion), $"{EffectOf(id, motion)}_Hit");
        // The blow's own effect is told not to start when it is enabled; the impact below keeps
        // the default.
        content.AddEffect(effect, blow.Layers, playsOnEnable: false);
        if (blow.Impact.Length > 0)
            content.AddEffect(impact, blow.Impact);
        content.AddAsset(
            DataOf(id, motion),
            () =>
            {
                var data = blow.Travel();
                data.template = content.Get<SceneObject>(effect);
                // This repeats the test made above when the impact was added: without impact
                // layers nothing is registered under that address, so it must not be asked for.
                data.template_Hit = blow.Impact.Length > 0 ? content.Get<SceneObject>(impact) : null;
                (data.hit_posType, data.cameraSkillHideHeroType) = (HitPoints.Outside, HideBothTeams);
                return data;
            }
        );
    }

    static void AddSounds(ContentBuilder content, SceneObject model, Blow[] blows)
    {
        var player = model.AddComponent<SoundPlayer>();
        (player.normal_hit_data, player.skill_hit_data, player.anger_hit_data) = (
            Sound(blows[0].Sound),
            Sound(blows[1].Sound),
            Sound(blows[^1].Sound)
        );
        // After the charge comes one swing for each clip event that calls a function named in
        // Motions; other events are passed over. The clip's name is hashed as the state's name, so
        // the two must be the same, and the model must already have its animator and controller.
        player.soundDataList =
        [
            Sound(Sounds.Charge, "Anger", SwingLead),
            .. from clip in model.GetComponent<Animator>()!.Controller!.Clips
            from strike in clip.Events
            where Motions.Contains(strike.FunctionName)
            select Sound(Sounds.Swing, clip.Name, strike.Time - SwingLead),
        ];

        // Without a state the hash and the start are both 0, which is the form the three hit
        // sounds use, as they belong to no animation state.
        SoundData Sound(string name, string? state = null, float time = 0) =>
            new()
            {
                clip = content.Get<AudioClip>(name),
                stateHash = state == null ? 0 : Animator.StringToHash(state),
                startTime = time,
            };
    }
}
