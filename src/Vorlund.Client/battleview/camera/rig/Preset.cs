namespace Vorlund.Client;

/// <summary>One way for a <see cref="CamRig"/> to sway.</summary>
/// <param name="baseAnimationName">The animator's trigger.</param>
public sealed record Preset(
    string name,
    int index,
    float speed,
    float intensity,
    float animateLocalPositionIntensity,
    string baseAnimationName
);
