/*
 * Carries out one draw: it picks a program, fills its uniforms, applies the fixed state, binds the
 * mesh and issues the call. Uniform values come from the draw, the camera set by SetView, the
 * current target, or property blocks searched by name. A program that does not compile is replaced
 * by the error material's. Binding a texture may switch framebuffers, so BindTexture restores the
 * current target before the draw goes out.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.Desktop;

internal sealed unsafe partial class GraphicsDevice
{
    /// <summary>
    /// The bones of the skinned mesh being drawn; the constructor ties this buffer to uniform
    /// binding 0.
    /// </summary>
    readonly uint skeleton = GL.Create(GL.GenBuffers);
    readonly Material errorMaterial = new(BuiltinShaders.Error);
    Matrix4x4 view;
    Matrix4x4 viewProjection;
    Vector4 cameraPosition;

    void SetView(in Matrix4x4 worldToView, in Matrix4x4 projection)
    {
        (view, viewProjection) = (worldToView, worldToView * projection);
        // The last row of the inverse is where the camera stands: a view that moves the world by
        // (0, 0, -5) gives (0, 0, 5, 1). A view without an inverse counts as standing at the
        // origin.
        cameraPosition = Matrix4x4.Invert(view, out var toWorld) ? toWorld.W : Vector4.UnitW;
    }

    void Draw(in RenderCommand draw)
    {
        // A mesh may have shrunk since the draw was recorded.
        if (draw.Indices.Count == 0 || draw.Indices.First + draw.Indices.Count > draw.Mesh!.Indices.Length)
            return;
        // Matrices hold bones for a skinned draw and instances for any other, so a skinned mesh is
        // drawn once.
        var isInstanced = !draw.IsSkinned && !draw.Matrices.IsEmpty;
        // Material and pass may come back as those of the error material, so the code below uses
        // these and not the ones in the draw.
        var (material, pass, program) = ChooseProgram(
            draw,
            draw.IsSkinned ? "SKINNED"
                : isInstanced ? "INSTANCED"
                : "RIGID"
        );
        GL.UseProgram(program.Name);
        foreach (var uniform in program.Uniforms)
            SetUniform(uniform, draw, material);

        var state = material.Shader.Passes[pass].StateFor(material);
        // A blit has to cover the target whatever its material says, so depth, culling and stencil
        // are overridden; blending and the colour mask stay the material's.
        if (draw.Kind == CommandKind.Blit)
            state = state with
            {
                WritesDepth = false,
                DepthTest = CompareFunction.Always,
                Cull = CullMode.Off,
                Stencil = default,
            };
        // A negative determinant means that the matrix mirrors the mesh.
        fixedState.Apply(state, isMirrored: draw.Matrix.GetDeterminant() < 0);

        var mesh = meshes[draw.Mesh];
        // Has to come before SetInstances, which writes into the vertex array bound here.
        mesh.Bind(draw.Mesh);
        if (draw.IsSkinned)
            UploadSkeleton(draw.Matrices.Span);
        if (isInstanced)
            mesh.SetInstances(draw.Matrices.Span);
        // The start is a byte offset into the index buffer: a first index of 30 becomes 120.
        GL.DrawElementsInstanced(
            GL.Triangles,
            draw.Indices.Count,
            GL.UnsignedInt,
            draw.Indices.First * sizeof(int),
            isInstanced ? draw.Matrices.Length : 1
        );
        targets[target].MarkDrawn();
    }

    (Material, int Pass, GpuProgram) ChooseProgram(in RenderCommand draw, string geometry) =>
        shaders[draw.Material!.Shader].ProgramFor(draw.Material, draw.Pass, geometry) is { } program
            ? (draw.Material, draw.Pass, program)
            : (errorMaterial, 0, shaders[errorMaterial.Shader].ProgramFor(errorMaterial, 0, geometry)!);

    void UploadSkeleton(ReadOnlySpan<Matrix4x4> bones)
    {
        GL.BindBuffer(GL.UniformBuffer, skeleton);
        // Fresh storage each time, so that the driver need not wait for the draws that use the last pose.
        GL.BufferData(GL.UniformBuffer, Mesh.MaxBones * sizeof(Matrix4x4), null, GL.StreamDraw);
        // Bones beyond MaxBones are dropped. With fewer, the rest of the buffer stays undefined,
        // so vertices must not refer to it.
        fixed (Matrix4x4* first = bones)
            GL.BufferSubData(GL.UniformBuffer, 0, Math.Min(bones.Length, Mesh.MaxBones) * sizeof(Matrix4x4), first);
    }

    void SetUniform(Uniform uniform, in RenderCommand draw, Material material)
    {
        var name = uniform.Name;
        // Searched in this order, so a value on the draw beats the material's, which beats a
        // global one, and the shader's defaults come last. A missing block is skipped.
        ReadOnlySpan<PropertyBlock?> sources =
        [
            draw.Properties,
            material.Properties,
            Shader.Globals,
            material.Shader.Defaults,
        ];
        switch (uniform.Type)
        {
            case GL.Sampler2D:
                var own = name == Material.MainTextureName ? draw.Source.Texture : null;
                BindTexture(uniform.TextureUnit, own ?? FindTexture(name, sources));
                break;
            case GL.Mat4:
                // The built-in names win over properties of the same name. A blit uses the
                // identity in place of the camera, since its full-screen mesh must not move with
                // the view.
                uniform.Set(
                    name switch
                    {
                        "_Model" => draw.Matrix,
                        "_View" => view,
                        "_ViewProjection" => draw.Kind == CommandKind.Blit ? Matrix4x4.Identity : viewProjection,
                        _ => FindMatrix(name, sources),
                    }
                );
                break;
            default:
                // Any other type is passed on as four numbers. For a target of 800 by 400,
                // _TargetSize is (800, 400, 0.00125, 0.0025).
                uniform.Set(
                    name switch
                    {
                        "_CameraPosition" => cameraPosition,
                        "_TargetSize" => new Vector4(
                            target.Width,
                            target.Height,
                            1f / target.Width,
                            1f / target.Height
                        ),
                        _ => FindNumbers(name, sources),
                    }
                );
                break;
        }
    }

    void BindTexture(int unit, Texture texture)
    {
        // Selected before the caches are asked, because making a texture or target binds textures
        // to the active unit and would otherwise disturb another sampler.
        GL.ActiveTexture(GL.FirstTextureUnit + unit);
        if ((texture as RenderTexture ?? (texture as DepthView)?.Owner) is not { } drawn)
        {
            textures[texture].Bind(texture);
            return;
        }
        var source = targets[drawn];
        source.Resolve(wantsDepth: texture is DepthView);
        source.Attachment(wantsDepth: texture is DepthView).Bind(texture);
        // Making or resolving the source may have bound another framebuffer.
        BindTarget();
    }

    /// <summary>
    /// A destroyed texture counts as absent, so the search moves on to the next block and ends at
    /// white.
    /// </summary>
    static Texture FindTexture(string name, ReadOnlySpan<PropertyBlock?> sources)
    {
        foreach (var source in sources)
            if (source?.GetTexture(name) is { IsDestroyed: false } texture)
                return texture;
        return Texture.White;
    }

    static Matrix4x4 FindMatrix(string name, ReadOnlySpan<PropertyBlock?> sources)
    {
        foreach (var source in sources)
            if (source is not null && source.TryGetMatrix(name, out var matrix))
                return matrix;
        return Matrix4x4.Identity;
    }

    static Vector4 FindNumbers(string name, ReadOnlySpan<PropertyBlock?> sources)
    {
        foreach (var source in sources)
        {
            // Within one block a vector beats a float, but a float in an earlier block beats a
            // vector in a later one. A float of 0.5 fills all four components.
            if (source is null)
                continue;
            if (source.TryGetVector(name, out var vector))
                return vector;
            if (source.TryGetFloat(name, out var number))
                return new Vector4(number);
        }
        return Vector4.Zero;
    }
}
