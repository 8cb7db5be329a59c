/*
 * Owns the textures and framebuffers behind a render texture. Without anti-aliasing, drawing goes
 * straight into the textures of the resolved framebuffer. With it, drawing goes into multisampled
 * renderbuffers, MarkDrawn notes that the textures are out of date, and Resolve copies one
 * attachment across when it is about to be sampled. The owner therefore has to call MarkDrawn
 * after each draw or clear, and Resolve before using an Attachment.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.Desktop;

/// <summary>The framebuffer of a render texture. An anti-aliased one draws into samples, which are resolved when it is read.</summary>
internal sealed unsafe class GpuTarget : IDisposable
{
    readonly int width;
    readonly int height;
    readonly GpuTexture? color;
    readonly GpuTexture? depth;
    readonly uint resolved;
    /// <summary>
    /// Zero when the target has no samples, which the other methods use as the test for that.
    /// </summary>
    readonly uint multisampled;
    readonly List<uint> sampleBuffers = [];
    /// <summary>
    /// The attachments, as clear bits, whose samples are newer than their textures.
    /// </summary>
    int unresolvedBits;

    public GpuTarget(RenderTexture texture, int maxSamples)
    {
        (width, height) = (texture.Width, texture.Height);
        var hasColor = texture.Format != TextureFormat.Depth;
        color = hasColor ? new GpuTexture(width, height, texture.Format) : null;
        // A target without colour gets depth even if its description asks for none, so at least
        // one of the two textures exists and Attachment can fall back from one to the other.
        depth = texture.Description.HasDepth || !hasColor ? new GpuTexture(width, height, TextureFormat.Depth) : null;

        // NewFramebuffer looks at the colour texture to choose its buffers, so the textures are
        // made first. It also leaves the new framebuffer bound for the attaching calls that
        // follow.
        resolved = NewFramebuffer();
        GL.FramebufferTexture2D(GL.Framebuffer, GL.ColorAttachment, GL.Texture2D, color?.Name ?? 0, 0);
        GL.FramebufferTexture2D(GL.Framebuffer, GL.DepthStencilAttachment, GL.Texture2D, depth?.Name ?? 0, 0);

        // Limited to what the device offers: 8 wanted with a maximum of 4 gives 4. A depth-only
        // target gets no samples at all.
        var samples = Math.Min(texture.Description.Samples, maxSamples);
        if (samples <= 1 || !hasColor)
            return;
        multisampled = NewFramebuffer();
        AttachSamples(GL.ColorAttachment, texture.Format, samples);
        if (depth is not null)
            AttachSamples(GL.DepthStencilAttachment, TextureFormat.Depth, samples);
    }

    public void BindForDrawing()
    {
        GL.BindFramebuffer(GL.Framebuffer, multisampled == 0 ? resolved : multisampled);
        GL.Viewport(0, 0, width, height);
        // A shadow caster in front of the light's box must still cast.
        GL.Switch(GL.DepthClamp, color is null);
    }

    public void MarkDrawn() => unresolvedBits = multisampled == 0 ? 0 : GL.ColorBit | GL.DepthBit;

    public void BindForReading() => GL.BindFramebuffer(GL.ReadFramebuffer, resolved);

    public GpuTexture Attachment(bool wantsDepth) => (wantsDepth ? depth ?? color : color ?? depth)!;

    /// <summary>Brings an attachment up to date with the samples. True when that has changed the bound framebuffer.</summary>
    public bool Resolve(bool wantsDepth)
    {
        var bit = wantsDepth ? GL.DepthBit : GL.ColorBit;
        if ((unresolvedBits & bit) == 0)
            return false;
        unresolvedBits &= ~bit;
        // The scissor would cut the copy too. It stays off, and both framebuffer bindings are
        // changed, so on true the caller has to bind its target again.
        GL.Disable(GL.ScissorTest);
        GL.BindFramebuffer(GL.ReadFramebuffer, multisampled);
        GL.BindFramebuffer(GL.DrawFramebuffer, resolved);
        // Resolving samples needs rectangles of equal size, and copying depth needs Nearest.
        GL.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, bit, GL.Nearest);
        return true;
    }

    public void Dispose()
    {
        color?.Dispose();
        depth?.Dispose();
        GL.Delete(GL.DeleteFramebuffers, resolved);
        GL.Delete(GL.DeleteFramebuffers, multisampled);
        foreach (var buffer in sampleBuffers)
            GL.Delete(GL.DeleteRenderbuffers, buffer);
    }

    uint NewFramebuffer()
    {
        var framebuffer = GL.Create(GL.GenFramebuffers);
        GL.BindFramebuffer(GL.Framebuffer, framebuffer);
        // Zero means no colour buffer, for a target that has just depth.
        GL.DrawBuffer(color is null ? 0 : GL.ColorAttachment);
        GL.ReadBuffer(color is null ? 0 : GL.ColorAttachment);
        return framebuffer;
    }

    void AttachSamples(int attachment, TextureFormat format, int samples)
    {
        sampleBuffers.Add(GL.Create(GL.GenRenderbuffers));
        GL.BindRenderbuffer(GL.Renderbuffer, sampleBuffers[^1]);
        // Uses the same storage format as the texture, which the copy in Resolve depends on.
        GL.RenderbufferStorageMultisample(GL.Renderbuffer, samples, GpuTexture.Describe(format).Storage, width, height);
        GL.FramebufferRenderbuffer(GL.Framebuffer, attachment, GL.Renderbuffer, sampleBuffers[^1]);
    }
}
