namespace Vorlund.Engine;

/// <summary>Moves one value to an end value, from whatever it is when the tween begins.</summary>
internal sealed class Tweener<T>(Func<T> read, Action<T> write, T end, float duration, Func<T, T, float, T> blend)
    : Tween
    where T : struct
{
    T? start;

    public override float Duration => duration;

    private protected override Ease DefaultEase => Ease.OutQuad;

    private protected override void Show(float share, int pass)
    {
        start ??= read();
        write(share == 1 ? end : blend(start.Value, end, share));
    }
}
