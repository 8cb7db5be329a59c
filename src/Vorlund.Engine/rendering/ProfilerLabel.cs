namespace Vorlund.Engine.Rendering;

/// <summary>Names a stretch of work. The engine has no profiler of its own, so the name is only kept.</summary>
public sealed record ProfilerLabel(string Name);
