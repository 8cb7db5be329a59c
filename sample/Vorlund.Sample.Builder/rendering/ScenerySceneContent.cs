using Vorlund.Client;

namespace Vorlund.Sample.Builder;

/// <summary>The scene "scenery": the pipeline and one hero, with every place at hand to be switched on.</summary>
internal sealed class ScenerySceneContent : IContentSet
{
    static readonly string[] Places =
    [
        "LobbyTerrain1",
        "LobbyTerrain2",
        "HeroStage1",
        "Backdrop1",
        "RiftMap",
        CaveContent.Address,
    ];

    public void AddTo(ContentBuilder content) =>
        content.AddScene(
            "scenery",
            holder =>
            {
                BootContent.AddManagers(content, holder);
                content
                    .Place("CameraRig", holder.Transform)
                    .Transform.SetPositionAndRotation(new(0, 3.6f, -10.5f), Quaternion.Euler(12, 0, 0));
                PipelineContent.Place(content, holder);
                var places = new SceneObject("Places", holder.Transform);
                foreach (var place in Places)
                    content.Place(place, places.Transform).SetActive(place == Places[0]);
                var hero = content.Place(Cast.All[0].Address, holder.Transform);
                hero.Transform.LocalEulerAngles = new(0, 195, 0);
                // This scene has no catalog to load attack effects from.
                hero.GetComponentInChildren<AttackViewer>(includeInactive: true)!.DestroyNow();
                hero.AddComponent<ShaderBounds>();
            }
        );
}
