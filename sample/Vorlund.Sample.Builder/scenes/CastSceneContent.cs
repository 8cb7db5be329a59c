using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The scene "figures": the whole cast standing in the meadow, to be looked at.</summary>
internal sealed class CastSceneContent : IContentSet
{
    const int InRow = 3;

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
                    unit.GetComponentInChildren<Client.AttackViewer>(includeInactive: true)!.DestroyNow();
                }
                var camera = new SceneObject("Camera", holder.Transform).AddComponent<Camera>();
                (camera.IsMain, camera.FieldOfView) = (true, 24);
                camera.Transform.SetPositionAndRotation(new(0, 19, -30), Quaternion.Euler(33, 0, 0));
            }
        );
}
