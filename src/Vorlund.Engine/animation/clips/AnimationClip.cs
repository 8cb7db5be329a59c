namespace Vorlund.Engine;

/// <summary>Curves and events over time, for an object and those below it.</summary>
public sealed class AnimationClip : EngineObject
{
    /// <summary>In seconds. Adding a track lengthens the clip to that track's last key.</summary>
    public float Length;
    public bool Loop;
    public List<PropertyTrack> Properties = [];
    public List<BoneTrack> Bones = [];

    /// <summary>By time; <see cref="AddEvent"/> keeps them so.</summary>
    public List<AnimationEvent> Events = [];

    public AnimationClip() { }

    public AnimationClip(string name, float length = 0, bool loop = false) =>
        (Name, Length, Loop) = (name, length, loop);

    /// <summary>Drives a member of a component: <c>Animate&lt;Image&gt;("Icon", "Color.A", curve)</c>.</summary>
    /// <exception cref="ArgumentException">The component has no such member.</exception>
    public AnimationClip Animate<T>(string path, string property, AnimationCurve curve)
        where T : Component
    {
        MemberAccess.For(typeof(T), property);
        return Add(
            new PropertyTrack
            {
                Path = path,
                ComponentType = typeof(T).Name,
                Property = property,
                Curve = curve,
            }
        );
    }

    /// <summary>Keeps an object active while the curve is above one half.</summary>
    public AnimationClip AnimateActive(string path, AnimationCurve curve) =>
        Add(
            new PropertyTrack
            {
                Path = path,
                Property = PropertyTrack.Active,
                Curve = curve,
            }
        );

    public AnimationClip Add(PropertyTrack track)
    {
        Properties.Add(track);
        Length = MathF.Max(Length, track.Curve.EndTime);
        return this;
    }

    public AnimationClip Add(BoneTrack track)
    {
        Bones.Add(track);
        Length = MathF.Max(Length, track.EndTime);
        return this;
    }

    /// <summary>Also works while the clip plays. The event comes after those that have the same time.</summary>
    public AnimationClip AddEvent(AnimationEvent added)
    {
        Events.Insert(Events.FindLastIndex(other => other.Time <= added.Time) + 1, added);
        return this;
    }

    /// <summary>Poses an object as the clip has it at that time, without any event.</summary>
    public void Sample(SceneObject target, float time) => new PoseMixer(target.Transform).Show(this, time);

    /// <summary>Where in the clip a playing time falls: wrapped in a loop, held at the ends otherwise.</summary>
    internal float Wrap(float time) =>
        Loop && Length > 0 ? time - MathF.Floor(time / Length) * Length : Math.Clamp(time, 0, Length);
}
