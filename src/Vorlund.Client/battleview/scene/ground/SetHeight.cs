namespace Vorlund.Client;

/// <summary>Keeps its object as high above the ground as it first stood above height 0.</summary>
public sealed class SetHeight : Component
{
    float height;
    Vector3 pos;

    /// <summary>Where the object belongs; without ground below it, where it last belonged.</summary>
    public Vector3 GetPos()
    {
        if (SceneHeight.Probe(Transform.Position, out var raycastHit))
            pos = raycastHit.Point + Vector3.Up * height;
        return pos;
    }

    protected override void OnCreate()
    {
        // Without ground below it at the start, the object stays where it was put.
        (height, pos) = (Transform.Position.Y, Transform.Position);
        Transform.Position = GetPos();
    }

    protected override void OnFrame() =>
        Transform.Position = Vector3.Lerp(
            Transform.Position,
            GetPos(),
            Maths.Clamp01(SceneHeight.FollowRate * Time.DeltaTime)
        );
}
