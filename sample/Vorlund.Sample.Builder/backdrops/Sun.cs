using Vorlund.Client;
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The light of a place, with the haze and the sky colour that go with it.</summary>
internal static class Sun
{
    const float Distance = 12;

    public static void AddTo(SceneObject place, Season season)
    {
        var sun = new SceneObject("Sun", place.Transform).AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new(56, 55, 0);
        // The fitted shadow map reaches from the figures to the light, so the light stands in line with them.
        sun.Transform.LocalPosition = -sun.Transform.Forward * Distance;
        var globals = sun.AddComponent<ShaderManager>();
        globals.backgroundColor = season.Horizon.Color;
        (globals.linearFogColor, globals.linearFogStart, globals.linearFogEnd) = (
            season.Horizon.Color.WithAlpha(0.75f),
            8,
            46
        );
    }
}
