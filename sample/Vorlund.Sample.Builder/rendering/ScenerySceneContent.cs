using Vorlund.Client;
using Vorlund.DevTools;
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The scene "scenery": the pipeline and one hero, with a switch for each place.</summary>
internal sealed class ScenerySceneContent : IContentSet
{
    // Each place, its switch, and the view that the game's screen has on it: the lobby's, the hero stage's, a
    // battle's, the Rift's and the cave's.
    static readonly (string Place, string Label, Vector3 Eye, float Pitch)[] Places =
    [
        ("LobbyTerrain1", "Lobby", new(0, 3.6f, -10.5f), 12),
        ("LobbyTerrain2", "Lobby at night", new(0, 3.6f, -10.5f), 12),
        ("HeroStage1", "Hero stage", new(0, 1.7f, -7.6f), 14.5f),
        ("Backdrop1", "Battle", new(0, 6, -8), 38),
        ("RiftMap", "Rift", new(0, 6, -6), 36),
        (CaveContent.Address, "Cave", new(0, 6, -8), 38),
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
                foreach (var (place, _, _, _) in Places)
                    content.Place(place, places.Transform).SetActive(place == Places[0].Place);
                var hero = content.Place(Cast.All[0].Address, holder.Transform);
                hero.Transform.LocalEulerAngles = new(0, 195, 0);
                // This scene has no catalog to load attack effects from.
                hero.GetComponentInChildren<AttackViewer>(includeInactive: true)!.DestroyNow();
                hero.AddComponent<ShaderBounds>();
                BuildSwitches(Widget.Canvas(content, holder, "Switches"), places.Transform);
            }
        );

    // Above the ground that the pictures of the places are compared by, and below the top of the sky.
    static void BuildSwitches(Widget canvas, Transform places)
    {
        var page = canvas.Column("Page");
        var panel = page.Child("Panel").TopBand(ToolWidgets.RowHeight * 3 + 2 * Theme.Gap, inset: 200).AsColumn();
        var switches = panel.With<ScenerySwitches>().Get<ScenerySwitches>();
        (switches.places, switches.placeNames) = (places, [.. Places.Select(place => place.Place)]);
        (switches.eyes, switches.pitches) = (
            [.. Places.Select(place => place.Eye)],
            [.. Places.Select(place => place.Pitch)]
        );
        switches.shownText = panel
            .Caption("Shown", "", TextStyle.Body.Light)
            .Size(ToolWidgets.InnerWidth, ToolWidgets.RowHeight)
            .Text;
        var buttons = panel.ButtonGrid("Places", Places.Length);
        foreach (var (place, label, _, _) in Places)
            buttons.PlainButton(place, label).OnClick.Bind(switches.Show, place);
    }
}
