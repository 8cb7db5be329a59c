namespace Vorlund.DevTools;

/// <summary>Shows that components start, by counting its own starts.</summary>
public sealed class Test : Component
{
    static int _count;

    static Test() => StaticState.OnReset(() => _count = 0);

    protected override void OnStart() => Log.Info("Test Start " + ++_count);
}
