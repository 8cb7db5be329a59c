using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Stretches a panel whose parent keeps to the safe area back over the bands above and below it.</summary>
public sealed class SafeAreaIgnore : Component
{
    protected override void OnCreate()
    {
        if (Transform is not RectTransform panel)
        {
            Log.Error("Cannot apply safe area - no RectTransform found on " + Name);
            SceneObject.Destroy();
            return;
        }
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot) = (Vector2.Zero, Vector2.One, new(0.5f));
        (panel.SizeDelta, panel.LocalPosition, panel.LocalScale) = (Vector2.Zero, Vector3.Zero, Vector3.One);

        var safe = Screen.SafeArea;
        var unitsPerPixel = VorUtil.CanvasHeight / Screen.Height;
        panel.SetOffsets(
            panel.OffsetMin with
            {
                Y = -safe.YMin * unitsPerPixel,
            },
            panel.OffsetMax with
            {
                Y = (Screen.Height - safe.YMax) * unitsPerPixel,
            }
        );
    }
}
