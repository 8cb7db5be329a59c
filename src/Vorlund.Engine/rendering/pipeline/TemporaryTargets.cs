/*
 * Lends render textures by name and keeps returned ones for reuse. Take moves a matching texture
 * from the idle list to the taken ones or creates one, and Release and ReleaseAll move it back,
 * stamped with the current frame count. EndFrame has to run once a frame, since it advances that
 * count and destroys what has been idle too long.
 */
namespace Vorlund.Engine.Rendering;

/// <summary>The pool behind <see cref="CommandBuffer.GetTemporary"/>.</summary>
internal sealed class TemporaryTargets
{
    const int IdleFramesKept = 30;

    readonly Dictionary<string, RenderTexture> taken = [];
    readonly List<(RenderTexture Texture, int Since)> idle = [];
    int frame;

    public int Count => taken.Count + idle.Count;

    /// <summary>The idle targets that the last frame did not ask for; each goes unless a frame asks for it soon.</summary>
    public int UnusedCount => idle.Count(entry => entry.Since < frame - 1);

    public RenderTexture? Find(string name) => taken.GetValueOrDefault(name);

    public RenderTexture Take(string name, TargetDescription description, TextureFilter filter)
    {
        // A name held already is given back first, or its texture would drop out of the pool
        // undestroyed. If size, format and filter still match, the same texture is handed out
        // again.
        Release(name);
        var texture = TakeIdle(description, filter) ?? new RenderTexture(description) { Filter = filter };
        texture.Name = name;
        return taken[name] = texture;
    }

    public void Release(string name)
    {
        if (taken.Remove(name, out var texture))
            idle.Add((texture, frame));
    }

    public void ReleaseAll()
    {
        foreach (var texture in taken.Values)
            idle.Add((texture, frame));
        taken.Clear();
    }

    /// <summary>Destroys the targets that no frame has asked for lately.</summary>
    public void EndFrame()
    {
        frame++;
        // Runs backwards so that removal does not shift entries still to be visited. A target
        // released at count 10 survives while the count is at most 40 and is destroyed when it
        // reaches 41.
        for (var i = idle.Count - 1; i >= 0; i--)
        {
            if (frame - idle[i].Since <= IdleFramesKept)
                continue;
            idle[i].Texture.DestroyNow();
            idle.RemoveAt(i);
        }
    }

    RenderTexture? TakeIdle(TargetDescription description, TextureFilter filter)
    {
        // The latest returned is tried first, so surplus targets of the same kind stay idle and
        // age out.
        for (var i = idle.Count - 1; i >= 0; i--)
        {
            var texture = idle[i].Texture;
            if (texture.Description != description || texture.Filter != filter)
                continue;
            idle.RemoveAt(i);
            return texture;
        }
        return null;
    }
}
