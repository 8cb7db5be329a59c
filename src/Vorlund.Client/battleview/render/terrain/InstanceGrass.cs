/*
 * Adds an instanced grass draw before the opaque objects for cameras that are not overlays, taking
 * mesh, material and matrices from the active GrassControl.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Draws all the grass of the <see cref="GrassControl"/> in one call.</summary>
public sealed class InstanceGrass : RenderFeature
{
    readonly CustomRenderPass m_ScriptablePass = new() { Event = RenderPassEvent.BeforeOpaque };

    public override void AddPasses(RenderContext context)
    {
        if (!context.IsOverlay)
            context.AddPass(m_ScriptablePass);
    }

    protected override void OnCreate() => m_ScriptablePass.InitGrassData();

    /// <summary>The instanced draw.</summary>
    public sealed class CustomRenderPass : RenderPass
    {
        Mesh? cachedGrassMesh;
        Material? instanceMaterial;
        ReadOnlyMemory<Matrix4x4> matrixarry;

        public void InitGrassData()
        {
            // With no active control the fields keep their old values, which is why Execute also
            // checks the instance before it draws.
            if (GrassControl.instance is { } grass)
                (instanceMaterial, cachedGrassMesh, matrixarry) = (grass.GrassMat, grass.GrassMesh, grass.matrixarry);
        }

        public override void Execute(RenderContext context)
        {
            // Fetched again in each run, because the control replaces its matrices as tiles and
            // camera move and may itself have changed.
            InitGrassData();
            if (GrassControl.instance is null || !instanceMaterial.IsAlive || !cachedGrassMesh.IsAlive)
                return;
            context.Commands.Label("DrawGrassInstancePass");
            context.Commands.DrawMeshInstanced(cachedGrassMesh, part: 0, instanceMaterial, pass: 0, matrixarry);
        }
    }
}
