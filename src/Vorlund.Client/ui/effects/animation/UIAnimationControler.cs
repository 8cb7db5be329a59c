using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Plays baked clips on images. They share one material, whose shader evaluates the clip itself.</summary>
public sealed class UIAnimationControler : BaseUIAnimationcontroller
{
    const float Tolerance = 0.0001f;
    static readonly Vector2 UnscaledScreen = new(1080, 1920);

    public Material? material;

    Material? _ownMaterial;
    Vector2? _seenPosition;
    float _seenDepthScale;

    IEnumerable<UIAnimationComponent> ActiveParts =>
        UIAnimationComponents.OfType<UIAnimationComponent>().Where(part => part.SceneObject.ActiveInHierarchy);

    protected override void Init()
    {
        base.Init();
        if (material != null)
            material = _ownMaterial = new Material(material);
        UIAnimationComponents.ForEach(part => part.Material = material);
    }

    protected override void OnPlay(UIAnimationData clip)
    {
        foreach (var part in ActiveParts)
        {
            part.InitLocalZ(Transform.LocalScale.Z);
            part.Material?.SetFloat("_TimeScale", clip.timeScale);
            part.Material?.SetInt("_SinglePlayWidth", clip.singlePlayWidth);
        }
    }

    protected override void OnUpdate()
    {
        var (position, scale) = (Transform.Position.AsVector2(), Transform.LocalScale);
        // The first frame always tells the shader its place, even at the world's origin.
        if (
            _seenPosition is not { } seen
            || Math.Abs(position.X - seen.X) > Tolerance
            || Math.Abs(position.Y - seen.Y) > Tolerance
        )
            material?.SetVector("_CenterPosXY_ScaleXY", new Vector4(PlaceOnCanvas(), scale.X, scale.Y));
        if (Math.Abs(scale.Z - _seenDepthScale) > Tolerance)
            ActiveParts.ForEach(part => part.InitLocalZ(scale.Z));
        (_seenPosition, _seenDepthScale) = (position, scale.Z);
    }

    protected override void OnDestroy() => _ownMaterial?.Destroy();

    // The offset to the screen's centre and the canvas's scale are taken at each move, not once at set-up, since the
    // window may be resized and the canvas scaled again in between.
    Vector2 PlaceOnCanvas()
    {
        var canvas = GetComponentInParent<Canvas>()?.RootCanvas;
        // The camera that draws this canvas, which for an overlay canvas is none; the scene's UI camera otherwise.
        var camera = canvas is null ? GameCtrl.CurrentScene?.CameraCanvas : canvas.EventCamera;
        var pixel = RectTransformUtility.WorldToScreenPoint(camera, Transform.Position);
        return canvas != null && GetComponentInParent<CanvasScaler>() != null
            ? (pixel - new Vector2(Screen.Width, Screen.Height) / 2) / canvas.ScaleFactor
            : pixel - UnscaledScreen / 2;
    }
}
