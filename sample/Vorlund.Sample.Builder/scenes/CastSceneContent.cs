using Vorlund.Client;
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The scene "figures": the whole cast standing in the meadow, to be looked at.</summary>
internal sealed class CastSceneContent : IContentSet
{
    const int InRow = 3;
    const float FieldOfView = 24;

    // A narrower screen sees more, so that the outer rows of the cast stay in the picture.
    const float NarrowFieldOfView = 29;

    static readonly Vector2 Spacing = new(2.1f, 3.1f);

    public void AddTo(ContentBuilder content) =>
        content.AddScene(
            "figures",
            holder =>
            {
                BootContent.AddManagers(content, holder);
                content.Place("Backdrop1", holder.Transform);
                foreach (var (index, figure) in Cast.All.Index())
                {
                    var place = new Vector3((index % InRow - 1) * Spacing.X, 0, index / InRow * Spacing.Y - 10);
                    var unit = content.Place(figure.Address, holder.Transform);
                    unit.Transform.SetPositionAndRotation(place, Quaternion.Euler(0, 190, 0));
                    // The cast only poses here, and this scene has no catalog to load attack effects from.
                    unit.GetComponentInChildren<AttackViewer>(includeInactive: true)!.DestroyNow();
                    // Side by side, figures that breathed in step would look wound up.
                    unit.Transform.Find("Model")!.AddComponent<PlayStateRandomTime>().stateName = "Idle";
                }
                var camera = new SceneObject("Camera", holder.Transform).AddComponent<Camera>();
                (camera.IsMain, camera.FieldOfView) = (true, FieldOfView);
                camera.Transform.SetPositionAndRotation(new(0, 19, -30), Quaternion.Euler(33, 0, 0));
                var fitting = camera.AddComponent<CameraScaler>();
                (fitting.minimum, fitting.standard, fitting.maximum) = (FieldOfView, FieldOfView, NarrowFieldOfView);
                AddFadeIn(content, camera);
            }
        );

    /// <summary>The meadow comes up out of black as the scene opens.</summary>
    static void AddFadeIn(ContentBuilder content, Camera camera)
    {
        const float Distance = 1;
        // Far more than the view's diagonal at that distance, on any screen.
        const float Width = 8;

        var cover = new SceneObject("Fade", camera.Transform).AddComponent<SpriteRenderer>();
        (cover.Sprite, cover.Color) = (content.Sprite(Surfaces.Circle), Theme.Night);
        cover.Transform.LocalPosition = Vector3.UnitZ * Distance;
        cover.Transform.LocalScale = new(Width / cover.Sprite.Bounds.Size.X);
        var fade = cover.AddComponent<CameraFade>();
        (fade.color, fade.curve) = (Theme.Night, AnimationCurve.EaseInOut(0, 1, 1, 0));
    }
}
