namespace Vorlund.Client;

/// <summary>Where grass grows on a terrain tile, and the scale of each tuft.</summary>
public sealed class GrassBornOS : EngineObject
{
    public Vector3[] AchePoints = [];
    public Vector3[] AcheScale = [];
}
