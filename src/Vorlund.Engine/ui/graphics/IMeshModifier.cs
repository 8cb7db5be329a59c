namespace Vorlund.Engine.UI;

/// <summary>A component that reworks the mesh of the graphic on its object. The enabled ones run in component order.</summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexHelper mesh);
}
