namespace Vorlund.Client;

/// <summary>Endless ground: its tiles slide backward, and one that has passed jumps ahead of the next.</summary>
public sealed class SceneChapter : Component
{
    /// <summary>At least two, in order along the depth axis.</summary>
    public Transform[] terrains = [];
    public float spd;
    public float terrainDistance;

    protected override void OnCreate() => terrainDistance = terrains[1].LocalPosition.Z - terrains[0].LocalPosition.Z;

    protected override void OnFrame()
    {
        for (var i = 0; i < terrains.Length; i++)
        {
            var tile = terrains[i];
            if (tile.LocalPosition.Z < -terrainDistance / 2)
                tile.LocalPosition =
                    terrains[(i + 1) % terrains.Length].LocalPosition + Vector3.Forward * terrainDistance;
            tile.Position -= tile.Forward * (spd * Time.DeltaTime);
        }
    }
}
