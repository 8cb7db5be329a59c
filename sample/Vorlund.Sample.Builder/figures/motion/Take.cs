/*
 * Collects timed poses and events for one clip, then bakes them into a track for each bone. To
 * moves the time on, Raise stamps an event at the latest time, and Finish, Loop or Cut ends the
 * chain. Cut adds its tracks to the clip held here, so end a take once.
 */
namespace Vorlund.Sample.Builder;

/// <summary>Records a clip pose by pose, easing from each into the next.</summary>
internal sealed class Take(string name, Figure figure, Pose first = default)
{
    const float KeysPerSecond = 24;
    const float FloatingHeight = 0.25f;

    // Seen from the battle's high camera, a level head shows only its hat.
    const float ChinUp = -15;

    /// <summary>
    /// Holds the first pose from the start, so Now has an entry to read.
    /// </summary>
    readonly List<(float Time, Pose Pose)> poses = [(0, first)];
    readonly AnimationClip clip = new(name);

    float Now => poses[^1].Time;

    public Take To(Pose pose, float seconds)
    {
        poses.Add((Now + seconds, pose));
        return this;
    }

    public Take Raise(string eventName, float value = 0, string text = "")
    {
        clip.AddEvent(new(Now, eventName) { FloatParameter = value, StringParameter = text });
        return this;
    }

    /// <summary>Comes to rest, and says so just before the controller leaves the state.</summary>
    public AnimationClip Finish(float seconds) => To(default, seconds).Raise("Finished").To(default, 0.05f).Cut();

    public AnimationClip Loop(float seconds)
    {
        clip.Loop = true;
        // Ends on the opening pose, so the repeat has no jump.
        return To(first, seconds).Cut();
    }

    public AnimationClip Cut()
    {
        var lift = Vector3.UnitY * (figure.Floats ? FloatingHeight : 0);
        foreach (var bone in Enum.GetValues<Bone>())
        {
            var rest = Vector3.UnitX * (bone == Bone.Head ? ChinUp : 0);
            // Eased as degrees and only then made quaternions, which keeps a Spin of 360 a full
            // turn.
            var turns = Eased(pose => pose.AnglesOf(bone) + rest)
                .Select(key => (key.Time, Quaternion.Euler(key.Value.X, key.Value.Y, key.Value.Z)));
            var track = new BoneTrack { Path = Skeleton.PathOf(bone), Rotation = new([.. turns]) };
            if (bone == Bone.Root)
                (track.Position, track.Scale) = (
                    new([.. Eased(pose => pose.Position + lift)]),
                    new([.. Eased(pose => pose.Scale)])
                );
            clip.Add(track);
        }
        return clip;
    }

    IEnumerable<(float Time, Vector3 Value)> Eased(Func<Pose, Vector3> channel)
    {
        yield return (0, channel(first));
        foreach (var (from, to) in poses.Zip(poses.Skip(1)))
        {
            var (start, end) = (channel(from.Pose), channel(to.Pose));
            // An unchanging channel needs one key. A changing one over 0.2 seconds gets 4.8
            // rounded up, 5.
            var steps = start == end ? 1 : (int)MathF.Ceiling((to.Time - from.Time) * KeysPerSecond);
            for (var step = 1; step <= steps; step++)
            {
                // Slow at both ends: a quarter of the time covers about 0.16 of the way.
                var share = (float)step / steps;
                yield return (
                    float.Lerp(from.Time, to.Time, share),
                    Vector3.Lerp(start, end, share * share * (3 - 2 * share))
                );
            }
        }
    }
}
