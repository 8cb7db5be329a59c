using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.Desktop;

/// <summary>The programs of one shader, each compiled when it is first drawn with.</summary>
internal sealed class GpuShader : IDisposable
{
    readonly Dictionary<(int Pass, string Variant, string Geometry), GpuProgram?> programs = [];

    public int ProgramCount => programs.Values.Count(program => program is not null);

    /// <summary>Null when it does not compile, which is logged once.</summary>
    /// <param name="geometry">The keyword that tells the prelude how vertices reach the world.</param>
    public GpuProgram? ProgramFor(Material material, int pass, string geometry)
    {
        var key = (pass, material.Variant, geometry);
        if (!programs.TryGetValue(key, out var program))
            programs[key] = program = Compile(material.Shader.Passes[pass], [geometry, .. material.Keywords]);
        return program;
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program?.Dispose();
    }

    static GpuProgram? Compile(ShaderPass pass, string[] keywords)
    {
        try
        {
            return new GpuProgram(pass.VertexSource(keywords), pass.FragmentSource(keywords));
        }
        catch (InvalidDataException failure)
        {
            Log.Error($"The shader \"{pass.Shader.Name}\" does not compile in pass {pass.Name}: {failure.Message}");
            return null;
        }
    }
}
