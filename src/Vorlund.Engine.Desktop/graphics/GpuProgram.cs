/*
 * Compiles and links a vertex and a fragment shader, then lists the uniforms that the program
 * really uses. Attach and the constructor pass each result to Check, which throws with the
 * driver's log on failure. FindUniforms also gives each listed sampler its texture unit once, so
 * that drawing has just to bind textures to those units.
 */
using System.Text;

namespace Vorlund.Engine.Desktop;

/// <summary>One shader pass, compiled with one set of keywords.</summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    /// <summary>
    /// Room in bytes for a uniform name or a log, including the closing zero; longer text is cut
    /// short.
    /// </summary>
    const int TextRoom = 2048;

    /// <exception cref="InvalidDataException">It does not compile or link; the message is the driver's.</exception>
    public GpuProgram(string vertexSource, string fragmentSource)
    {
        try
        {
            Attach(GL.VertexStage, vertexSource);
            Attach(GL.FragmentStage, fragmentSource);
            GL.LinkProgram(Name);
            Check(Name, GL.GetProgramiv, GL.LinkStatus, GL.GetProgramInfoLog);
        }
        catch (InvalidDataException)
        {
            // The caller gets no object when a constructor throws, so the program has to be
            // deleted here. Name is set by its initializer and thus exists by now.
            Dispose();
            throw;
        }
        FindUniforms();
    }

    public uint Name { get; } = GL.CreateProgram();
    public List<Uniform> Uniforms { get; } = [];

    public void Dispose() => GL.DeleteProgram(Name);

    void Attach(int stage, string source)
    {
        var shader = GL.CreateShader(stage);
        fixed (byte* text = Encoding.UTF8.GetBytes(source + '\0'))
            GL.ShaderSource(shader, 1, &text, null);
        GL.CompileShader(shader);
        GL.AttachShader(Name, shader);
        // It lives on until the program goes.
        GL.DeleteShader(shader);
        // The attached shader still answers queries after DeleteShader. Checking last means that a
        // failed compile leaves no shader behind once the program is deleted.
        Check(shader, GL.GetShaderiv, GL.CompileStatus, GL.GetShaderInfoLog);
    }

    void FindUniforms()
    {
        // Uniform1i below acts on the program in use, so this one must be current.
        GL.UseProgram(Name);
        var text = stackalloc byte[TextRoom];
        int count,
            length,
            size,
            type,
            unit = 0;
        GL.GetProgramiv(Name, GL.ActiveUniforms, &count);
        for (var i = 0; i < count; i++)
        {
            GL.GetActiveUniform(Name, i, TextRoom, &length, &size, &type, text);
            var location = GL.GetUniformLocation(Name, text);
            // Members of uniform blocks are listed too but have no location, as they are fed
            // through a buffer.
            if (location < 0)
                continue;
            var name = Encoding.UTF8.GetString(text, length);
            Uniforms.Add(new Uniform(name, location, type, unit));
            // An array is listed once, as "name[0]".
            for (var element = 1; element < size; element++)
                AddElement($"{name[..name.IndexOf('[')]}[{element}]", type);
            // Units are handed out in listing order: the first sampler gets 0, the next 1. Other
            // types leave the counter as it is.
            if (type == GL.Sampler2D)
                GL.Uniform1i(location, unit++);
        }
    }

    /// <summary>
    /// Elements after the first are looked up by name, so an array listed as "x[0]" with size 3
    /// leads here for "x[1]" and "x[2]".
    /// </summary>
    void AddElement(string name, int type)
    {
        fixed (byte* text = Encoding.UTF8.GetBytes(name + '\0'))
            Uniforms.Add(new Uniform(name, GL.GetUniformLocation(Name, text), type, 0));
    }

    /// <summary>
    /// The query and the log reader must both fit the kind of object named, shader or program.
    /// </summary>
    static void Check(
        uint name,
        delegate* unmanaged<uint, int, int*, void> query,
        int status,
        delegate* unmanaged<uint, int, int*, byte*, void> readLog
    )
    {
        int succeeded,
            length;
        query(name, status, &succeeded);
        if (succeeded != 0)
            return;
        var text = stackalloc byte[TextRoom];
        readLog(name, TextRoom, &length, text);
        throw new InvalidDataException(Encoding.UTF8.GetString(text, length).Trim());
    }
}
