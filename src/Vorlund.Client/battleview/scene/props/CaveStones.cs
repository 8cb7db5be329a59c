namespace Vorlund.Client;

/// <summary>Lets everything below it float and turn, each at its own phase.</summary>
public sealed class CaveStones : Component
{
    public AnimationCurve curve = new();
    public float height;

    /// <summary>Cycles a second.</summary>
    public float spd;

    /// <summary>Degrees a second.</summary>
    public float rotSpd;

    Transform[] stones = [];
    Vector3[] stonesPos = [];
    float[] stonesTime = [];

    protected override void OnCreate()
    {
        stones = [.. GetComponentsInChildren<Transform>().Where(stone => stone != Transform)];
        stonesPos = [.. stones.Select(stone => stone.Position)];
        stonesTime = [.. stones.Select(_ => Chance.Value)];
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < stones.Length; i++)
        {
            stones[i].Position = stonesPos[i] + Vector3.Up * (curve.Evaluate(stonesTime[i]) * height);
            stonesTime[i] = stonesTime[i] < 1 ? stonesTime[i] + Time.DeltaTime * spd : 0;
            stones[i].Rotate(Vector3.Up * (Time.DeltaTime * rotSpd));
        }
    }
}
