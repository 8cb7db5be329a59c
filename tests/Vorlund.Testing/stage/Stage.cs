/*
 * Assembles a scene that puts many parts of the renderer to work at once, and takes it down again.
 * The constructor sets the pipeline settings, then hangs light, ground, cameras, figures, sparks,
 * list and sound beneath one root object. The main camera leaves out the UI layer, and an overlay
 * camera draws that layer alone. The settings are static, so disposing one stage also resets them
 * for another that is still in use.
 */
using Vorlund.Engine;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Testing;

/// <summary>
/// The engine's 3D test scene: figures on a lit and shadowed ground, a fountain of sparks, a masked list with
/// sparks of its own, bloom, a custom pass and a tone.
/// </summary>
public sealed class Stage : IDisposable
{
    const int UILayer = 5;
    const int FiguresInRow = 3;

    readonly SceneObject root = new("Stage");
    readonly Model model = Model.FromGltf("Figure", BlockFigure.File);
    readonly Mesh ground = Primitives.Box(new(14, 0.2f, 30));
    readonly Material sparks = new(BuiltinShaders.Transparent) { MainTexture = SoftDot() };

    public Stage(int figures = 3, int worldParticles = 150)
    {
        RenderPipeline.Settings = new()
        {
            ShadowDistance = 16,
            MsaaSampleCount = 2,
            Renderer = { Features = [new VignetteFeature()] },
        };
        AddLightAndGround();
        Camera = AddCamera();
        var controller = BlockFigure.ControllerFor(model);
        Figures = [.. Enumerable.Range(0, figures).Select(index => AddFigure(index, controller))];
        Fountain = AddSparks(root.Transform, worldParticles, new Color(1, 0.55f, 0.15f));
        (Fountain.Transform.Position, Fountain.Space) = (new(0, 0, 3.5f), ParticleSpace.World);
        List = AddMaskedList();
        // The clip is 800 zero samples at 8000 a second, a silent loop of a tenth of a second, so
        // the source plays without being heard.
        var tone = Add<AudioSource>("Tone");
        (tone.Clip, tone.Loop) = (AudioClip.FromSamples("Tone", new float[800], 8000), true);
        tone.Play();
    }

    public Camera Camera { get; }
    public Animator[] Figures { get; }
    public ParticleSystem Fountain { get; }

    /// <summary>The mask of the list, whose green sparks would fly far beyond it.</summary>
    public RectTransform List { get; }

    public void Dispose()
    {
        // The root comes first, as the figures and renderers beneath it use the model, the mesh
        // and the texture that follow.
        foreach (var made in (EngineObject[])[root, model, ground, sparks.MainTexture!])
            made.DestroyNow();
        RenderPipeline.Settings = new();
    }

    T Add<T>(string name, Transform? parent = null)
        where T : Component, new() => new SceneObject(name, parent ?? root.Transform).AddComponent<T>();

    void AddLightAndGround()
    {
        Add<Light>("Sun").Transform.EulerAngles = new(50, 40, 0);
        // The box is 0.2 high and centred at y = -0.1, so its top lies at y = 0, where the figures
        // stand.
        var floor = Add<MeshRenderer>("Ground");
        (floor.Mesh, floor.CastsShadows, floor.Transform.Position) = (ground, false, new(0, -0.1f, 8));
        floor.SharedMaterial = new Material(BuiltinShaders.Lit) { Color = new(0.5f, 0.48f, 0.44f) };
    }

    Camera AddCamera()
    {
        var bloom = Add<Volume>("Volume").Profile.Add<Bloom>();
        bloom.Intensity.Override(3);
        bloom.Threshold.Override(1);

        var camera = Add<Camera>("Camera");
        (camera.IsMain, camera.RenderPostProcessing, camera.CullingMask) = (true, true, ~(1 << UILayer));
        camera.BackgroundColor = new(0.12f, 0.16f, 0.3f);
        camera.Transform.SetPositionAndRotation(new(0, 4, -6.5f), Quaternion.Euler(26, 0, 0));
        // The camera gets a stack of its own, filled here from the volumes as they are now, so the
        // bloom has to be set up before this.
        VolumeManager.Update(camera.VolumeStack = new(), camera.Transform, camera.VolumeLayerMask);
        return camera;
    }

    /// <summary>
    /// Places a clone of the model in rows of three, 1.5 apart: index 4 is in column 1 of row 1, at
    /// x = 0 and z = 1.5. The division by the row length is a whole-number one. The half turn makes
    /// the figure, which faces +z, look back at the camera at z = -6.5. One controller serves all
    /// the figures.
    /// </summary>
    Animator AddFigure(int index, AnimatorController controller)
    {
        var figure = model.Root.Clone(root.Transform);
        figure.Transform.SetPositionAndRotation(
            new((index % FiguresInRow - 1) * 1.5f, 0, index / FiguresInRow * 1.5f),
            Quaternion.Euler(0, 180, 0)
        );
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    ParticleSystem AddSparks(Transform parent, int count, Color color)
    {
        var system = Add<ParticleSystem>("Sparks", parent);
        (system.EmissionRate, system.MaxParticles, system.StartColor) = (count, count * 2, color);
        (system.StartSpeed, system.StartSize, system.Gravity) = (new(4, 7), new(0.2f, 0.4f), 6);
        system.ColorOverLife = new Gradient(Color.White, new Color(1, 1, 1, 0.2f));
        system.SizeOverLife = AnimationCurve.Linear(0, 1, 1, 0.4f);
        // With a destination factor of one, a spark adds to what is behind it rather than covering
        // it. The fountain and the list share this material, so a change here shows in both.
        sparks.SetInt("_DstBlend", (int)BlendFactor.One);
        system.Renderer!.SharedMaterial = sparks;
        return system;
    }

    RectTransform AddMaskedList()
    {
        var camera = Add<Camera>("UI Camera");
        (camera.RenderType, camera.Depth, camera.Orthographic, camera.CullingMask) = (
            CameraRenderType.Overlay,
            1,
            true,
            1 << UILayer
        );
        var canvas = Add<Canvas>("Canvas");
        canvas.AddComponent<CanvasScaler>();
        (canvas.SceneObject.Layer, canvas.RenderMode, canvas.WorldCamera) = (
            UILayer,
            RenderMode.ScreenSpaceCamera,
            camera
        );

        var panel = Add<Image>("List", canvas.Transform);
        panel.AddComponent<Mask>();
        panel.Color = new(0.1f, 0.1f, 0.16f);
        var list = panel.RectTransform;
        (list.SizeDelta, list.AnchoredPosition) = (new(800, 260), new(0, -680));

        // The scale of 120 brings the sparks up to the size of the canvas, where the panel is 800
        // by 260. Sorting order 1 puts them over the panel, and the mask interaction hides those
        // that leave it.
        var system = AddSparks(list, 120, new Color(0, 1, 0));
        (system.SceneObject.Layer, system.Shape, system.Transform.LocalScale) = (
            UILayer,
            ParticleShape.Sphere,
            new(120)
        );
        (system.Renderer!.SortingOrder, system.Renderer.MaskInteraction) = (1, MaskInteraction.VisibleInsideMask);
        return list;
    }

    /// <summary>
    /// A round dot that fades from its middle to its rim. Each pixel's centre is mapped to the
    /// range -1 to 1, and its distance from the middle lowers the alpha: pixel (16, 16) lies about
    /// 0.044 away and gets 243, while the corners lie beyond 1 and are clamped to 0.
    /// </summary>
    static Texture SoftDot()
    {
        const int Size = 32;
        var texture = new Texture(Size, Size, TextureFormat.Alpha8);
        var distances = Enumerable
            .Range(0, Size * Size)
            .Select(i => (new Vector2(i % Size + 0.5f, i / Size + 0.5f) * 2 / Size - Vector2.One).Length());
        texture.SetPixels(
            0,
            0,
            Size,
            Size,
            [.. distances.Select(distance => (byte)(255 * Math.Clamp(1 - distance, 0, 1)))]
        );
        return texture;
    }
}
