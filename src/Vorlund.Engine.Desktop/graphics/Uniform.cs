/*
 * Picks the GL call that fits the uniform's type and skips it when the value is unchanged. The
 * program must be in use when a value is set, since GL writes to the current one.
 */
namespace Vorlund.Engine.Desktop;

/// <summary>One uniform of a linked program. It remembers its value, to spare the driver what has not changed.</summary>
internal sealed unsafe class Uniform(string name, int location, int type, int textureUnit)
{
    /// <summary>
    /// Starts at zero, as GL's uniforms do after linking, so a first zero needs no call.
    /// </summary>
    Matrix4x4 sent;

    public string Name => name;
    public int Type => type;
    public int TextureUnit => textureUnit;

    public void Set(Vector4 value) => Set(new Matrix4x4 { X = value });

    public void Set(Matrix4x4 value)
    {
        if (value == sent)
            return;
        sent = value;
        // The floats run from M11 along the row, so a Vec3 set from (1, 2, 3, 4) uploads 1, 2, 3.
        var floats = (float*)&value;
        switch (type)
        {
            case GL.Float:
                GL.Uniform1f(location, value.M11);
                break;
            case GL.Int or GL.Bool:
                GL.Uniform1i(location, (int)value.M11);
                break;
            case GL.Vec2:
                GL.Uniform2fv(location, 1, floats);
                break;
            case GL.Vec3:
                GL.Uniform3fv(location, 1, floats);
                break;
            case GL.Vec4:
                GL.Uniform4fv(location, 1, floats);
                break;
            case GL.Mat4:
                GL.UniformMatrix4fv(location, 1, 0, floats);
                break;
        }
    }
}
