using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>The sun: a directional light that shines along its transform's forward axis. The one enabled last counts.</summary>
public sealed class Light : Component
{
    static readonly List<Light> Active = [];

    public Color Color = Color.White;
    public float Intensity = 0.7f;

    /// <summary>What reaches every surface, also in shadow.</summary>
    public Color AmbientColor = new(0.45f, 0.47f, 0.55f, 1);
    public LightShadows Shadows = LightShadows.Hard;
    public float ShadowStrength = 0.85f;

    static Light() => StaticState.OnReset(Active.Clear);

    public static Light? Main => Active.Count > 0 ? Active[^1] : null;

    public bool UseShadowMatrixOverride { get; set; }

    /// <summary>From the world to the cube from -1 to 1 that the shadow map covers, z along the light.</summary>
    public Matrix4x4 ShadowMatrixOverride { get; set; }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
