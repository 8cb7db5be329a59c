namespace Vorlund.Engine.Rendering;

/// <summary>One way in which a shader draws: its GLSL stages and its render settings.</summary>
public sealed class ShaderPass
{
    internal StateValue SourceBlend = new((int)BlendFactor.One);
    internal StateValue DestinationBlend = new((int)BlendFactor.Zero);
    internal StateValue WritesDepth = new(1);
    internal StateValue DepthTest = new((int)CompareFunction.LessEqual);
    internal StateValue Cull = new((int)CullMode.Back);
    internal StateValue Channels = new((int)ColorMask.All);
    internal StateValue StencilReference;
    internal StateValue StencilTest;
    internal StateValue StencilOnPass;
    internal StateValue StencilReadMask = new(byte.MaxValue);
    internal StateValue StencilWriteMask = new(byte.MaxValue);

    internal ShaderPass(Shader shader, string name)
    {
        Shader = shader;
        Name = name;
    }

    public Shader Shader { get; }

    /// <summary>The name, which is also the tag by which render passes select it.</summary>
    public string Name { get; }

    internal string SharedCode { get; set; } = "";
    internal string VertexCode { get; set; } = "";
    internal string FragmentCode { get; set; } = "";

    public RenderState StateFor(Material material) =>
        new(
            (BlendFactor)SourceBlend.For(material),
            (BlendFactor)DestinationBlend.For(material),
            WritesDepth.For(material) != 0,
            (CompareFunction)DepthTest.For(material),
            (CullMode)Cull.For(material),
            (ColorMask)Channels.For(material),
            new StencilState(
                StencilReference.For(material),
                (CompareFunction)StencilTest.For(material),
                (StencilOperation)StencilOnPass.For(material),
                StencilReadMask.For(material),
                StencilWriteMask.For(material)
            )
        );

    /// <summary>The complete GLSL of the vertex stage with the given keywords defined.</summary>
    public string VertexSource(IEnumerable<string> keywords) => Compose("VERTEX", keywords, VertexCode);

    /// <summary>The complete GLSL of the fragment stage with the given keywords defined.</summary>
    public string FragmentSource(IEnumerable<string> keywords) => Compose("FRAGMENT", keywords, FragmentCode);

    string Compose(string stage, IEnumerable<string> keywords, string code)
    {
        var defines = string.Concat(keywords.Prepend(stage).Select(keyword => $"#define {keyword} 1\n"));
        return $"#version 330 core\n{defines}{BuiltinShaders.Prelude}\n{Shader.SharedCode}\n{SharedCode}\n{code}";
    }
}
