namespace Vorlund.Client;

/// <summary>The settings of one opening animation of a list.</summary>
/// <param name="Enabled">Whether it plays at all.</param>
/// <param name="Duration">The seconds that each item takes.</param>
/// <param name="Interval">The seconds between the starts of consecutive items.</param>
/// <param name="Start">The value that an item starts from.</param>
/// <param name="Progress">How far the item has come.</param>
/// <param name="Factor">A factor on the value, for overshooting and the like.</param>
internal readonly record struct OpeningSettings(
    bool Enabled,
    float Duration,
    float Interval,
    Vector3 Start,
    AnimationCurve? Progress,
    AnimationCurve? Factor
);
