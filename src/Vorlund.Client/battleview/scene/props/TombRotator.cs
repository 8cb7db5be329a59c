using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>A tomb that turns the side of one tribe to the player and glows in that tribe's colour.</summary>
public sealed class TombRotator : Component
{
    static readonly int[] index_order = [1, 2, 4, 3, 5];

    public SpriteRenderer lightRenderer = null!;
    public Vector3 rotHuman;
    public Color lightHuman;
    public Vector3 rotElf;
    public Color lightElf;
    public Vector3 rotBeast;
    public Color lightBeast;
    public Vector3 rotUndead;
    public Color lightUndead;
    public Vector3 rotLightDark;
    public Color lightLightDark;
    public AnimationCurve curve = new();

    bool onRotate;
    int indexLast;
    Quaternion rotLast;
    Quaternion rotCurrent;
    Color colorCurrent;
    float time;

    (Vector3 Angles, Color Light) Side =>
        index_order[indexLast] switch
        {
            1 => (rotHuman, lightHuman),
            2 => (rotBeast, lightBeast),
            3 => (rotElf, lightElf),
            4 => (rotUndead, lightUndead),
            _ => (rotLightDark, lightLightDark),
        };

    public Quaternion GetRotation() => Quaternion.Euler(Side.Angles);

    public Color GetColor() => Side.Light;

    /// <param name="order">The side, from 0 to 4.</param>
    public void Rotate(int order, bool immediately)
    {
        if (order == indexLast)
            return;
        // Kept, a side the tomb does not have would leave it unable to say which side it shows.
        ArgumentOutOfRangeException.ThrowIfNegative(order);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(order, index_order.Length);
        indexLast = order;
        rotCurrent = GetRotation();
        if (immediately)
        {
            Transform.Rotation = rotLast = rotCurrent;
            lightRenderer.Color = GetColor();
        }
        else
            (rotLast, colorCurrent, time, onRotate) = (Transform.Rotation, GetColor(), 0, true);
    }

    protected override void OnStart() => colorCurrent = lightRenderer.Color;

    protected override void OnFrame()
    {
        if (!onRotate)
            return;
        if (time < 1)
            time += Time.DeltaTime;
        Transform.Rotation = Quaternion.Slerp(rotLast, rotCurrent, Maths.Clamp01(curve.Evaluate(time)));
        lightRenderer.Color = Color.Lerp(lightRenderer.Color, colorCurrent, Time.DeltaTime);
        onRotate = time < 1;
    }
}
