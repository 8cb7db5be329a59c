/*
 * Blends between the two keys around a time, which Evaluate finds by a search that needs Keys in
 * time order, as the constructor leaves them.
 */
namespace Vorlund.Engine;

/// <summary>Colours that blend into each other over the span from 0 to 1. Without keys it is white.</summary>
public sealed class Gradient
{
    public Key[] Keys = [];

    public Gradient() { }

    public Gradient(params Key[] keys) => Keys = [.. keys.OrderBy(key => key.Time)];

    public Gradient(Color from, Color to)
        : this(new Key(0, from), new Key(1, to)) { }

    public Color Evaluate(float time)
    {
        for (var next = 0; next < Keys.Length; next++)
        {
            if (Keys[next].Time < time)
                continue;
            // Before the first key both are that key, and InverseLerp gives 0 for the empty span.
            // Where two keys share a time, the earlier colour holds at that time and the later one
            // just after it.
            var (from, to) = (Keys[Math.Max(0, next - 1)], Keys[next]);
            return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
        }
        return Keys is [.., var last] ? last.Color : Color.White;
    }

    public record struct Key(float Time, Color Color)
    {
        public float Time = Time;
        public Color Color = Color;
    }
}
