namespace Vorlund.Engine.UI;

/// <summary>The base of mesh modifiers: it has the graphic rebuilt when the effect is switched or animated.</summary>
public abstract class MeshEffect : UIComponent, IMeshModifier
{
    public Graphic? Graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(VertexHelper mesh);

    protected override void OnEnable() => Graphic?.SetVerticesDirty();

    protected override void OnDisable() => Graphic?.SetVerticesDirty();

    protected override void OnAnimated() => Graphic?.SetVerticesDirty();

    /// <summary>Stores a value that the mesh depends on.</summary>
    protected void SetMesh<T>(ref T field, T value)
    {
        if (Set(ref field, value))
            Graphic?.SetVerticesDirty();
    }
}
