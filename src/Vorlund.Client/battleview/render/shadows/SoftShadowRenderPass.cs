/*
 * Publishes a softened 256 by 256 shadow image to shaders through two global properties. Step
 * stores the settings, then Execute draws the first image into tempBlur0SoftShadowTexture, lets
 * Blur send it to and fro between the two temporary textures, and copies the result to
 * softShadowTexture. The materials and textures are made once with the pass and reused in each
 * run, so Step has to come before Execute if its values are to count.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Draws a small image of the shadows and blurs it between two textures that it keeps for good.</summary>
public sealed class SoftShadowRenderPass : RenderPass
{
    const int Size = 256;
    const string MapSize = "_MapSize";
    const string Source = "_SourceTex";

    [AskedOfContent(ContentKind.Shader)]
    const string BlitShader = "Custom/SoftShadow_Blit";

    [AskedOfContent(ContentKind.Shader)]
    const string BlurShader = "Custom/SoftShadow_Blur";

    static readonly TargetDescription descriptor = new(Size, Size);

    readonly RenderTexture softShadowTexture = Named(InitRenderTexture(), "softShadowTexture", TextureFilter.Bilinear);
    readonly RenderTexture tempBlur0SoftShadowTexture = Named(
        InitRenderTexture(),
        "tempBlurSoftShadowTexture_0",
        TextureFilter.Point
    );
    readonly RenderTexture tempBlur1SoftShadowTexture = Named(
        InitRenderTexture(),
        "tempBlurSoftShadowTexture_1",
        TextureFilter.Point
    );
    /// <summary>
    /// Two materials share the blur shader because each holds its own source texture; a single one
    /// would keep only the source that was set last.
    /// </summary>
    Material softShadowBlitMat = null!;
    Material softShadowBlur0Mat = null!;
    Material softShadowBlur1Mat = null!;
    int BlurIterationCount;
    float SoftShadowIntensity;

    public SoftShadowRenderPass() => InitSoftShadowMat();

    /// <summary>One texture of the size and format that all three share.</summary>
    public static RenderTexture InitRenderTexture() => new(descriptor);

    static RenderTexture Named(RenderTexture texture, string name, TextureFilter filter)
    {
        (texture.Name, texture.Filter) = (name, filter);
        return texture;
    }

    public void InitSoftShadowMat()
    {
        // A repeated call replaces only a material for which OrNull gives null, so the others keep
        // their properties.
        softShadowBlitMat = softShadowBlitMat.OrNull() ?? new Material(BlitShader);
        softShadowBlur0Mat = softShadowBlur0Mat.OrNull() ?? new Material(BlurShader);
        softShadowBlur1Mat = softShadowBlur1Mat.OrNull() ?? new Material(BlurShader);
    }

    /// <summary>
    /// Until this is called both values are zero, which means no blurring and an intensity of 0.
    /// </summary>
    public void Step(int iterations, float intensity) =>
        (BlurIterationCount, SoftShadowIntensity) = (iterations, intensity);

    /// <summary>Does nothing: the textures live as long as the pass.</summary>
    public void Release() { }

    public override void Execute(RenderContext context)
    {
        // Leaving here publishes nothing, so the two global properties keep their earlier values.
        if (!tempBlur0SoftShadowTexture.IsAlive)
            return;
        var commands = context.Commands;
        commands.Label("SoftShadow");
        commands.SetTarget(tempBlur0SoftShadowTexture);
        softShadowBlitMat.SetFloat(MapSize, tempBlur0SoftShadowTexture.Width);
        commands.DrawFullScreen(softShadowBlitMat);
        Blur(commands);
        commands.Blit(tempBlur0SoftShadowTexture, softShadowTexture);
        commands.SetGlobalTexture("_SoftShadowTexture", softShadowTexture);
        commands.SetGlobalFloat("_SoftShadowIntensity", SoftShadowIntensity);
    }

    void Blur(CommandBuffer commands)
    {
        softShadowBlur0Mat.SetFloat(MapSize, softShadowTexture.Width);
        softShadowBlur1Mat.SetFloat(MapSize, softShadowTexture.Width);
        softShadowBlur0Mat.SetTexture(Source, tempBlur0SoftShadowTexture);
        softShadowBlur1Mat.SetTexture(Source, tempBlur1SoftShadowTexture);
        // Each round makes two blits and ends in texture 0, which is the one Execute copies out.
        // With 2 rounds the image goes 0, 1, 0, 1, 0; with none, the unblurred image is copied.
        for (var i = 0; i < BlurIterationCount; i++)
        {
            commands.Blit(tempBlur0SoftShadowTexture, tempBlur1SoftShadowTexture, softShadowBlur0Mat, pass: 0);
            commands.Blit(tempBlur1SoftShadowTexture, tempBlur0SoftShadowTexture, softShadowBlur1Mat, pass: 1);
        }
    }
}
