/*
 * Builds the main scene as a tree of cameras and canvases and stores the parts on one SceneMain
 * component, through which the running game reaches them. Three overlay cameras each see their own
 * canvases: one the base, layer and popup canvases, one the world canvas, and one the blur canvas.
 * The world and blur cameras start switched off and their canvases hidden, so both halves of a
 * pair must be turned on before anything shows. CanvasCamera and Under do the repeated work of
 * making cameras and parented objects.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The main scene: the camera rig, the field on which the scripts set their scenery, and the canvases of the screens.</summary>
internal sealed class MainScene : IContentSet
{
    /// <summary>
    /// Canvases under one camera are stacked by these numbers: the base canvas is given none,
    /// layers get 10 and popups 100. Keep the popup number the higher one.
    /// </summary>
    const int LayerOrder = 10;
    const int PopupOrder = 100;

    public void AddTo(ContentBuilder content) =>
        content.AddScene(
            GameCtrl.MainScene,
            scene =>
            {
                content.Place("CameraRig", scene.Transform);
                var root = Under(scene, GameCtrl.MainScene);
                var main = root.AddComponent<SceneMain>();
                main.Field = Under(root, "Field");
                (main.CameraCanvas, main.CameraWorld) = (
                    CanvasCamera(root, "CameraCanvas"),
                    CanvasCamera(root, "CameraWorld")
                );
                main.CameraWorld.SceneObject.SetActive(false);
                main.AreaBase = Widget
                    .Canvas(content, root, "CanvasBase")
                    .SeenBy(main.CameraCanvas)
                    .Child("AreaBase")
                    .Object;
                // The canvas group lets the whole layer be faded or blocked as one.
                main.AreaLayer = Widget
                    .Canvas(content, root, "CanvasLayer", LayerOrder)
                    .SeenBy(main.CameraCanvas)
                    .Child("AreaLayer")
                    .With<CanvasGroup>()
                    .Object;
                // Can share the layer's order because another camera draws it.
                main.AreaWorld = Widget
                    .Canvas(content, root, "CanvasWorld", LayerOrder)
                    .SeenBy(main.CameraWorld)
                    .Hidden()
                    .Child("AreaWorld")
                    .Object;

                var popups = Widget
                    .Canvas(content, root, "CanvasPopup", PopupOrder)
                    .SeenBy(main.CameraCanvas)
                    .Child("AreaPopup");
                main.AreaPopup = popups.Object;
                // A nested canvas with its own sorting isn't served by the raycaster of the canvas
                // above it, so it needs its own to receive touches.
                main.AreaTop = popups
                    .Child("AreaTop")
                    .With<Canvas>(canvas => (canvas.OverrideSorting, canvas.SortingOrder) = (true, PopupOrder))
                    .With<GraphicRaycaster>()
                    .With<CanvasGroup>()
                    .Object;
                (main.PreloadLayer, main.PreloadPopup) = (
                    popups.Child("PreloadLayer").Hidden().Rect,
                    popups.Child("PreloadPopup").Hidden().Rect
                );
                main.CameraBlur = CanvasCamera(root, "CameraBlur");
                // Beside the other one, so that neither draws the other's particles.
                main.CameraBlur.Transform.LocalPosition += Vector3.Right * 1000;
                // Goes from the 1 set by CanvasCamera to 2, so this camera draws after the other
                // two.
                main.CameraBlur.Depth++;
                main.CameraBlur.SceneObject.SetActive(false);
                main.AreaBlur = Widget
                    .Canvas(content, root, "CanvasBlur", PopupOrder)
                    .SeenBy(main.CameraBlur)
                    .Hidden()
                    .Child("AreaBlur")
                    .Object;
                // Placed under the root like the rest; the two volumes it brings are passed on to
                // SceneMain.
                var rendering = PipelineContent.Place(content, root);
                (main.VolumeChapter, main.VolumeBattle) = (rendering.volumeChapter, rendering.volumeBattle);
                Under(root, "EmptyHero").AddComponent<BattleViewerHero>();
            }
        );

    // It stands far below the field, so that it sees nothing but its canvases and their particles.
    static Camera CanvasCamera(SceneObject parent, string name)
    {
        // Clears only depth, which keeps the picture drawn so far and lays the canvases over it.
        // The position is local, so it counts from the parent that Under has already set.
        var camera = Under(parent, name).AddComponent<Camera>();
        camera.Transform.LocalPosition = new(0, -1000, 0);
        (camera.RenderType, camera.Clear, camera.Depth) = (CameraRenderType.Overlay, CameraClear.Depth, 1);
        (camera.Orthographic, camera.RenderShadows) = (true, false);
        return camera;
    }

    /// <summary>
    /// The object is made outside any scene and joins this one through its parent, so the parent
    /// must already belong to the scene being built.
    /// </summary>
    static SceneObject Under(SceneObject parent, string name)
    {
        var child = SceneObject.CreateDetached(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
