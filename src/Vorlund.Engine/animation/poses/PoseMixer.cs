/*
 * Poses a tree of objects in two steps: Add sums the sampled values of clips into channels, then
 * Apply lets each channel write its result and empties it. The first Add of a clip resolves its
 * track paths through Bind and keeps the pairs of keys and channel, so later calls only sample.
 * Clips that drive the same property of one object meet in a shared channel and so blend.
 */
namespace Vorlund.Engine;

/// <summary>Binds clips to the objects below a root and blends them onto those. Tracks whose object is missing are passed over.</summary>
internal sealed class PoseMixer(Transform root)
{
    readonly Dictionary<(EngineObject, string), PoseChannel> channelsByTarget = [];
    readonly List<PoseChannel> channels = [];
    readonly Dictionary<AnimationClip, Binding> bindings = [];

    /// <summary>Poses the objects by one clip alone.</summary>
    public void Show(AnimationClip clip, float time)
    {
        // Full weight leaves no share for the rest value. Channels that only an earlier clip drove
        // keep what was last written, as nothing sends them back.
        Add(clip, time, 1);
        Apply(returnsToRest: false);
    }

    public void Add(AnimationClip? clip, float time, float weight)
    {
        if (clip is null || weight <= 0)
            return;
        // The count includes tracks whose object was not found: three bones and one property make
        // 4 even if only two were bound. A missing object is thus looked for again only once the
        // number of tracks changes.
        if (
            !bindings.TryGetValue(clip, out var binding)
            || binding.TrackCount != clip.Bones.Count + clip.Properties.Count
        )
            bindings[clip] = binding = Bind(clip);
        time = clip.Wrap(time);
        foreach (var (keys, channel) in binding.Vectors)
            channel.Add(keys.VectorAt(time).AsVector4(), weight);
        foreach (var (keys, channel) in binding.Rotations)
            channel.Add(keys.RotationAt(time).AsVector4(), weight);
        foreach (var (curve, channel) in binding.Numbers)
            channel.Add(new Vector4(curve.Evaluate(time)), weight);
    }

    /// <summary>
    /// Clips added at 0.25 and 0.5 leave a channel at weight 0.75, and it fills the other 0.25 with
    /// its rest value.
    /// </summary>
    public void Apply(bool returnsToRest)
    {
        // Activating an object runs its callbacks, which may play a clip and so bind more channels.
        for (var i = 0; i < channels.Count; i++)
            channels[i].Apply(returnsToRest);
    }

    Binding Bind(AnimationClip clip)
    {
        var binding = new Binding(clip.Bones.Count + clip.Properties.Count, [], [], []);
        foreach (var track in clip.Bones)
        {
            if (Find(track.Path) is not { } bone)
                continue;
            if (track.Position is { Times.Length: > 0 })
                binding.Vectors.Add(
                    (track.Position, Shared(bone, nameof(track.Position), () => new PoseChannel.Position(bone)))
                );
            if (track.Rotation is { Times.Length: > 0 })
                binding.Rotations.Add(
                    (track.Rotation, Shared(bone, nameof(track.Rotation), () => new PoseChannel.Rotation(bone)))
                );
            if (track.Scale is { Times.Length: > 0 })
                binding.Vectors.Add(
                    (track.Scale, Shared(bone, nameof(track.Scale), () => new PoseChannel.Scale(bone)))
                );
        }
        foreach (var track in clip.Properties)
            if (BindProperty(track) is { } channel)
                binding.Numbers.Add((track.Curve, channel));
        return binding;
    }

    PoseChannel? BindProperty(PropertyTrack track)
    {
        if (Find(track.Path)?.SceneObject is not { } node)
            return null;
        // Without a component type the track drives the object's Active access, and the property
        // name serves only as part of the key.
        if (track.ComponentType.Length == 0)
            return Shared(node, track.Property, () => new PoseChannel.Member(node, MemberAccess.Active));
        if (node.GetComponent(track.ComponentType) is not { } component)
            return null;
        return Shared(
            component,
            track.Property,
            () => new PoseChannel.Member(component, MemberAccess.For(component.GetType(), track.Property))
        );
    }

    /// <summary>
    /// A channel takes its rest value from the object when it is constructed, so create runs only
    /// for a new pair. A second channel could record an animated value as rest, and would overwrite
    /// the first in Apply.
    /// </summary>
    PoseChannel Shared(EngineObject target, string property, Func<PoseChannel> create)
    {
        if (!channelsByTarget.TryGetValue((target, property), out var channel))
            channels.Add(channelsByTarget[(target, property)] = channel = create());
        return channel;
    }

    Transform? Find(string path) => path.Length == 0 ? root : root.Find(path);

    sealed record Binding(
        int TrackCount,
        List<(KeyedValues, PoseChannel)> Vectors,
        List<(KeyedValues, PoseChannel)> Rotations,
        List<(AnimationCurve, PoseChannel)> Numbers
    );
}
