using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Sits on the sun: publishes the scene's fog and tints to the shaders, and fits the shadow map around the figures in view.</summary>
public sealed class ShaderManager : Component
{
    const float TimeWrap = 3600;

    public Color verticalFogColor;
    public float verticalFogStart;
    public float verticalFogEnd;
    public Color fogOfWarColor;
    public Vector3 fogOfWarPivot;
    public float fogOfWarStart;
    public float fogOfWarEnd;
    public Color linearFogColor;
    public float linearFogStart;
    public float linearFogEnd;
    public Color cameraColor = Color.White;
    public Color backgroundColor = Color.White;
    public bool characterFog;
    public Color charAddColor;
    public Color charTerrainColor;

    readonly List<Bounds> _shadowBounds = [];
    Camera? cam;
    float time;
    bool _isNeedShadow;
    Bounds _bounds;
    Light? currentlight;

    static ShaderManager() => StaticState.OnReset(() => (Instance, EnableShadowMap) = (null, true));

    /// <summary>The manager of the shown scene; a hidden one would gather boxes that it never clears.</summary>
    public static ShaderManager? Instance
    {
        get => field is { IsActiveAndEnabled: true } ? field : null;
        private set;
    }

    public static bool EnableShadowMap { get; set; } = true;

    public void SetGlobalVariables()
    {
        if (Camera.Main is not { } camera)
            return;
        var globals = Shader.Globals;
        globals.SetColor("_VerticalFogColor", verticalFogColor);
        globals.SetFloat("_VerticalFogStart", verticalFogStart);
        globals.SetFloat("_VerticalFogEnd", verticalFogEnd);
        globals.SetColor("_FogOfWarColor", fogOfWarColor);
        globals.SetVector("_FogOfWarPivot", new Vector4(fogOfWarPivot, 0));
        globals.SetFloat("_FogOfWarStart", fogOfWarStart);
        globals.SetFloat("_FogOfWarEnd", fogOfWarEnd);
        globals.SetColor("_LinearFogColor", linearFogColor);
        globals.SetFloat("_LinearFogStart", linearFogStart);
        globals.SetFloat("_LinearFogEnd", linearFogEnd);
        globals.SetColor("_BackgroundColor", backgroundColor);
        camera.BackgroundColor = Color.Lerp(cameraColor, backgroundColor, backgroundColor.A);
        globals.SetInt("_CharacterFog", characterFog ? 1 : 0);
        globals.SetColor("_CharAddColor", charAddColor);
        globals.SetColor("_CharTerrainColor", charTerrainColor);
    }

    public void SetFogOfWarPivot(Vector3 pivot)
    {
        if (Nearly.Equal(pivot, fogOfWarPivot))
            return;
        fogOfWarPivot = pivot;
        SetGlobalVariables();
    }

    /// <summary>Does nothing: the shaders take the ground to lie at height 0.</summary>
    public void SetSceneGroundHeight(float height) { }

    /// <summary>Adds a world box to this frame's shadow fit, if the camera draws shadows and sees the box.</summary>
    public void AddShadowBound(Bounds box)
    {
        if (_isNeedShadow && cam.IsAlive && cam.Frustum.Intersects(box))
            _shadowBounds.Add(box);
    }

    /// <summary>The union of this frame's boxes, of which there must be one.</summary>
    public Bounds GetBounds()
    {
        var union = _shadowBounds[0];
        foreach (var box in _shadowBounds)
            union.Encapsulate(box);
        return union;
    }

    /// <summary>Maps the box around the casters and the light itself, in the light's space, to the cube from -1 to 1.</summary>
    public void GetShadowMatrix(out Matrix4x4 matrix)
    {
        var toLight = Transform.WorldToLocalMatrix;
        _bounds = GetBounds().Transformed(toLight);
        _bounds.Encapsulate(Vector3.Zero);
        matrix =
            toLight
            * Matrix4x4.CreateTranslation(-_bounds.Center)
            * Matrix4x4.CreateScale(Vector3.One / _bounds.Extents);
    }

    protected override void OnEnable()
    {
        cam = Camera.Main;
        SetGlobalVariables();
        time = 0;
        Instance = this;
        _shadowBounds.Clear();
    }

    protected override void OnFrame() => _isNeedShadow = cam is { RenderShadows: true };

    protected override void OnLateFrame()
    {
        AdvanceTime();
        KeepShadows();
        // Boxes count for one frame only, also in a frame that fits no shadow, so that they cannot pile up.
        _shadowBounds.Clear();
    }

    void AdvanceTime()
    {
        time += Time.DeltaTime;
        if (time > TimeWrap)
            time -= TimeWrap;
        Shader.Globals.SetFloat("_GlobalTime", time);
    }

    void KeepShadows()
    {
        if (!currentlight.IsAlive)
        {
            currentlight = GetComponent<Light>();
            return;
        }
        currentlight.Shadows = EnableShadowMap ? LightShadows.Hard : LightShadows.None;
        if (!EnableShadowMap)
            return;
        currentlight.UseShadowMatrixOverride = _isNeedShadow && _shadowBounds.Count > 0;
        if (!currentlight.UseShadowMatrixOverride)
            return;
        GetShadowMatrix(out var matrix);
        currentlight.ShadowMatrixOverride = matrix;
    }
}
