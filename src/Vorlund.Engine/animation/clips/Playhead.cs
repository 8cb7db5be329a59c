namespace Vorlund.Engine;

/// <summary>A clock that runs over a clip and reports every event it passes, however long the step.</summary>
internal struct Playhead(float time)
{
    bool hasMoved;

    /// <summary>Seconds of the clip, growing past its end.</summary>
    public float Time { get; private set; } = time;

    /// <summary>An event at the very time it started from counts for its first step. Running backwards reports none.</summary>
    public void Advance(AnimationClip? clip, float seconds, EventQueue events)
    {
        if (seconds == 0)
            return;
        var (from, isFirst) = (Time, !hasMoved);
        (Time, hasMoved) = (Time + seconds, true);
        if (clip is not { Events.Count: > 0 } || seconds < 0)
            return;
        if (!clip.Loop || clip.Length <= 0)
        {
            // A jump beyond the end still ends the clip properly.
            Collect(clip, 0, isFirst ? MathF.Min(from, clip.Length) : from, isFirst, events);
            return;
        }
        for (var lap = (int)MathF.Floor(from / clip.Length); lap * clip.Length <= Time; lap++)
            Collect(clip, lap * clip.Length, from, isFirst, events);
    }

    readonly void Collect(AnimationClip clip, float lapStart, float from, bool includeFrom, EventQueue events)
    {
        foreach (var each in clip.Events)
        {
            var due = lapStart + MathF.Min(each.Time, clip.Length);
            if ((due > from || (includeFrom && due == from)) && due <= Time)
                events.Add(each);
        }
    }
}
