namespace Vorlund.Engine;

/// <summary>The trees that a scene starts with.</summary>
public sealed class SceneAsset : EngineObject
{
    public const string AddressPrefix = "scenes/";

    /// <summary>One detached holder, so that the trees can refer to each other.</summary>
    public SceneObject Holder = null!;
}
