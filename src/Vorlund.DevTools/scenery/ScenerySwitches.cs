using Vorlund.Engine.UI;

namespace Vorlund.DevTools;

/// <summary>
/// The switches of the scene "scenery": each shows one of the game's places, alone, from the view that the game's own
/// screen has on it, and the caption names the place that is shown.
/// </summary>
public sealed class ScenerySwitches : Component
{
    const float FieldOfView = 42;
    const float NearPlane = 0.3f;

    /// <summary>The parent of the places, each a child of its own name.</summary>
    public Transform places = null!;

    /// <summary>By place, in the order of the buttons: its name, and the camera's eye and pitch on it.</summary>
    public string[] placeNames = [];

    public Vector3[] eyes = [];
    public float[] pitches = [];

    public Text shownText = null!;

    protected override void OnStart()
    {
        if (placeNames.Length > 0)
            Show(placeNames[0]);
    }

    public void Show(string place)
    {
        var index = Array.IndexOf(placeNames, place);
        if (index < 0 || places.Find(place) is not { } shown)
        {
            Log.Warning($"The scenery has no place {place}.");
            return;
        }
        // The others go first: a place's grass is the one instance of its kind, which the place hidden last lets go.
        foreach (var other in places.Children)
            other.SceneObject.SetActive(false);
        shown.SceneObject.SetActive(true);
        if (CameraAnimate.Instance is { } camera)
        {
            camera.SetCameraDefault(eyes[index], new(pitches[index], 0, 0), FieldOfView, NearPlane);
            camera.LoadTransformData();
        }
        shownText.Content = $"Shown: {place}";
    }
}
