namespace Vorlund.Engine.Rendering;

/// <summary>
/// A GLSL program with named passes and the default values of its properties.
/// <see cref="ShaderParser"/> describes the file format.
/// </summary>
public sealed class Shader : EngineObject
{
    static readonly Dictionary<string, Shader> Known = [];

    static Shader() => StaticState.OnReset(Reset);

    internal Shader() { }

    /// <summary>Values that every shader reads unless the material or the draw has its own.</summary>
    public static PropertyBlock Globals { get; } = new();

    /// <summary>What a material without a working shader is drawn with: plain magenta.</summary>
    public static Shader Error => Find(BuiltinShaders.Error)!;

    public PropertyBlock Defaults { get; } = new();
    public int RenderQueue { get; internal set; } = RenderQueues.Opaque;
    public List<ShaderPass> Passes { get; } = [];

    internal string SharedCode { get; set; } = "";

    /// <summary>Reads a shader file and makes it known under the name it declares.</summary>
    /// <exception cref="FormatException">A directive is malformed.</exception>
    public static Shader Parse(string text)
    {
        var shader = new ShaderParser().Parse(text);
        return Known[shader.Name] = shader;
    }

    public static Shader? Find(string name)
    {
        if (Known.TryGetValue(name, out var shader))
            return shader;
        return BuiltinShaders.TryRead(name, out var text)
            ? Parse(text)
            : Resources.Find<Shader>(Resources.ShaderPrefix + name);
    }

    static void Reset()
    {
        Known.Clear();
        Globals.Clear();
    }
}
