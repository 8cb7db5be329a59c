/*
 * Turns a render state into OpenGL calls, remembering the last state sent so that an equal one
 * costs nothing. The memory holds only while no other code touches the same settings. A clear does
 * touch the write masks, so PrepareClear has to run before it and wipes the memory, after which
 * the next Apply sends everything again.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.Desktop;

/// <summary>Sets blending, depth, culling and stencil, and only when they change.</summary>
internal sealed unsafe class FixedState
{
    // In the order of BlendFactor and of StencilOperation.
    static readonly int[] BlendFactors = [0, 1, 0x0306, 0x0300, 0x0307, 0x0302, 0x0301, 0x0304, 0x0305, 0x0308, 0x0303];
    static readonly int[] StencilOperations = [GL.Keep, 0, 0x1E01, 0x1E02, 0x1E03, 0x150A];

    (RenderState State, bool IsMirrored)? current;

    /// <summary>Opens every write mask, since they also hold back a clear.</summary>
    public void PrepareClear()
    {
        current = null;
        GL.ColorMask(1, 1, 1, 1);
        GL.DepthMask(1);
        GL.StencilMask(byte.MaxValue);
    }

    public void Apply(in RenderState state, bool isMirrored)
    {
        if (current == (state, isMirrored))
            return;
        current = (state, isMirrored);

        var (source, destination) = (BlendFactors[(int)state.SourceBlend], BlendFactors[(int)state.DestinationBlend]);
        GL.Switch(GL.Blending, state is not { SourceBlend: BlendFactor.One, DestinationBlend: BlendFactor.Zero });
        // Alpha takes a source factor of 1 whatever the colours use. Alpha 0.5 blended over an
        // opaque pixel, with one minus source alpha as destination factor, gives 0.5 + 0.5 = 1,
        // not 0.75.
        GL.BlendFuncSeparate(source, destination, 1, destination);
        var mask = (int)state.ColorMask;
        GL.ColorMask(
            mask & (int)ColorMask.Red,
            mask & (int)ColorMask.Green,
            mask & (int)ColorMask.Blue,
            mask & (int)ColorMask.Alpha
        );

        // OpenGL writes no depth while the test is off, so a state that writes depth keeps it on
        // even when it compares with Always.
        GL.Switch(GL.DepthTest, state.WritesDepth || Test(state.DepthTest) != GL.Always);
        GL.DepthFunc(Test(state.DepthTest));
        GL.DepthMask(state.WritesDepth ? 1 : 0);

        GL.Switch(GL.Culling, state.Cull != CullMode.Off);
        GL.CullFace(state.Cull == CullMode.Front ? GL.Front : GL.Back);
        // Mirroring reverses the winding of each triangle, so the front face is swapped to keep
        // culling the same side.
        GL.FrontFace(isMirrored ? GL.CounterClockwise : GL.Clockwise);

        var stencil = state.Stencil;
        GL.Switch(GL.StencilTest, Test(stencil.Test) != GL.Always || stencil.OnPass != StencilOperation.Keep);
        GL.StencilFunc(Test(stencil.Test), stencil.Reference, stencil.ReadMask);
        GL.StencilOp(GL.Keep, GL.Keep, StencilOperations[(int)stencil.OnPass]);
        GL.StencilMask(stencil.WriteMask);
    }

    /// <summary>
    /// Counts up from GL.Never, which needs the members from CompareFunction.Never on to follow
    /// OpenGL's order without gaps.
    /// </summary>
    static int Test(CompareFunction test) =>
        test == CompareFunction.Disabled ? GL.Always : GL.Never + (test - CompareFunction.Never);
}
