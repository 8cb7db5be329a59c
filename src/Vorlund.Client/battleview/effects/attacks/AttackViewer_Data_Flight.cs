namespace Vorlund.Client;

/// <summary>What projectiles and chains share: how the object faces, and how its path bends in the path's own frame.</summary>
public abstract class AttackViewer_Data_Flight : AttackViewer_Data
{
    public bool rotationFix;
    public Vector3 rotationToFix;
    public bool curveEnabled;

    public AnimationCurve? curveX;
    public float curveXMultiply;
    public bool curveXRandomEnable;
    public float curveXRandomMin;
    public float curveXRandomMax;

    public AnimationCurve? curveY;
    public float curveYMultiply;
    public bool curveYRandomEnable;
    public float curveYRandomMin;
    public float curveYRandomMax;

    public AnimationCurve? curveZ;
    public float curveZMultiply;
    public bool curveZRandomEnable;
    public float curveZRandomMin;
    public float curveZRandomMax;

    /// <summary>The scale of each curve for one flight, with its random factor drawn.</summary>
    internal Vector3 DrawBend() =>
        new(
            curveXMultiply * RandomFactor(curveEnabled && curveXRandomEnable, curveXRandomMin, curveXRandomMax),
            curveYMultiply * RandomFactor(curveEnabled && curveYRandomEnable, curveYRandomMin, curveYRandomMax),
            curveZMultiply * RandomFactor(curveEnabled && curveZRandomEnable, curveZRandomMin, curveZRandomMax)
        );

    private protected static float RandomFactor(bool drawn, float min, float max) => drawn ? Chance.Range(min, max) : 1;
}
