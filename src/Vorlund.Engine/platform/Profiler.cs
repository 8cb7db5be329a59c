using System.Diagnostics;

namespace Vorlund.Engine;

/// <summary>Marks stretches of work by label for .NET's tracing tools. It costs nothing while none listens.</summary>
public static class Profiler
{
    static readonly ActivitySource Source = new("Vorlund");

    public static IDisposable? Sample(string label) => Source.StartActivity(label);
}
