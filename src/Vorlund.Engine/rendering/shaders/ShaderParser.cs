using System.Globalization;
using System.Numerics;
using System.Text;

namespace Vorlund.Engine.Rendering;

/// <summary>
/// Reads a shader file: GLSL 3.30, divided by directives that each stand on a line of their own.
/// <code>
/// #shader "Name"
/// #queue 3000
/// #property _Amount float 0.5          also: color r g b a, vector x y z w, texture white|black
/// #include "Other"                     the code that shader has before its first pass
/// #pass Forward                        the name is the tag that render passes select
/// #blend SrcAlpha OneMinusSrcAlpha     any setting may be [_Property], read from the material
/// #zwrite Off    #ztest LessEqual    #cull Back    #colormask All
/// #stencil reference test operation readMask writeMask
/// #vertex        #fragment             the code of one stage; without #vertex, DefaultVertex() is used
/// </code>
/// Code before the first pass belongs to every pass, and a pass's code before its stages to both of them.
/// A property is declared as a uniform by its directive. Everything in <c>Prelude.glsl</c> is at hand, and each
/// keyword of the material is a defined macro.
/// </summary>
internal sealed class ShaderParser
{
    const string DefaultVertexCode = "void main() { DefaultVertex(); }";

    readonly Shader shader = new();
    readonly StringBuilder code = new();
    Action<string> storeCode;

    public ShaderParser() => storeCode = text => shader.SharedCode = text;

    ShaderPass Pass =>
        shader.Passes.Count > 0 ? shader.Passes[^1] : throw new FormatException("it stands before the first #pass");

    public Shader Parse(string text)
    {
        shader.Name = "";
        var number = 0;
        foreach (var line in text.Split('\n'))
        {
            number++;
            try
            {
                if (!ReadDirective(line.Trim()))
                    code.AppendLine(line);
            }
            catch (Exception error) when (error is FormatException or ArgumentException or IndexOutOfRangeException)
            {
                throw new FormatException($"Shader \"{shader.Name}\", line {number} ({line.Trim()}): {error.Message}");
            }
        }
        storeCode(code.ToString());
        return shader.Name.Length > 0 ? shader : throw new FormatException("The shader has no #shader line.");
    }

    bool ReadDirective(string line)
    {
        if (!line.StartsWith('#'))
            return false;
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words[0])
        {
            case "#shader":
                shader.Name = Quoted(line);
                return true;
            case "#queue":
                shader.RenderQueue = (int)Number(words[1]);
                return true;
            case "#property":
                ReadProperty(words[1], words[2], words[3..]);
                return true;
            case "#include":
                Include(Quoted(line));
                return true;
            case "#pass":
                var pass = new ShaderPass(shader, words[1]) { VertexCode = DefaultVertexCode };
                shader.Passes.Add(pass);
                BeginSection(text => pass.SharedCode = text);
                return true;
            case "#vertex":
                var vertexOwner = Pass;
                BeginSection(text => vertexOwner.VertexCode = text);
                return true;
            case "#fragment":
                var fragmentOwner = Pass;
                BeginSection(text => fragmentOwner.FragmentCode = text);
                return true;
            default:
                return ReadSetting(words);
        }
    }

    bool ReadSetting(string[] words)
    {
        switch (words[0])
        {
            case "#blend":
                Pass.SourceBlend = Setting<BlendFactor>(words[1]);
                Pass.DestinationBlend = Setting<BlendFactor>(words[2]);
                return true;
            case "#zwrite":
                Pass.WritesDepth = Setting<Switch>(words[1]);
                return true;
            case "#ztest":
                Pass.DepthTest = Setting<CompareFunction>(words[1]);
                return true;
            case "#cull":
                Pass.Cull = Setting<CullMode>(words[1]);
                return true;
            case "#colormask":
                Pass.Channels = Setting<ColorMask>(words[1]);
                return true;
            case "#stencil":
                Pass.StencilReference = Setting<Switch>(words[1]);
                Pass.StencilTest = Setting<CompareFunction>(words[2]);
                Pass.StencilOnPass = Setting<StencilOperation>(words[3]);
                Pass.StencilReadMask = Setting<Switch>(words[4]);
                Pass.StencilWriteMask = Setting<Switch>(words[5]);
                return true;
            default:
                return false;
        }
    }

    void ReadProperty(string name, string kind, string[] values)
    {
        switch (kind)
        {
            case "float":
                shader.Defaults.SetFloat(name, Number(values[0]));
                code.AppendLine($"uniform float {name};");
                break;
            case "color" or "vector":
                shader.Defaults.SetVector(
                    name,
                    new Vector4(Number(values[0]), Number(values[1]), Number(values[2]), Number(values[3]))
                );
                code.AppendLine($"uniform vec4 {name};");
                break;
            case "texture":
                shader.Defaults.SetTexture(name, values is ["black"] ? Texture.Black : Texture.White);
                code.AppendLine($"uniform sampler2D {name};");
                break;
            default:
                throw new FormatException($"\"{kind}\" is no kind of property");
        }
    }

    void Include(string name)
    {
        var other = Shader.Find(name) ?? throw new FormatException("there is no such shader");
        shader.Defaults.Add(other.Defaults);
        code.AppendLine(other.SharedCode);
    }

    void BeginSection(Action<string> store)
    {
        storeCode(code.ToString());
        code.Clear();
        storeCode = store;
    }

    static StateValue Setting<T>(string word)
        where T : struct, Enum =>
        word.StartsWith('[') ? new(0, word.Trim('[', ']')) : new((int)(object)Enum.Parse<T>(word, ignoreCase: true));

    static string Quoted(string line) => line.Split('"')[1];

    static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    enum Switch
    {
        Off,
        On,
    }
}
