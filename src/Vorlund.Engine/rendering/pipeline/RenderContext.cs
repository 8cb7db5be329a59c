namespace Vorlund.Engine.Rendering;

/// <summary>One camera's frame as features and passes see it.</summary>
public sealed class RenderContext
{
    readonly CommandBuffer frame;
    readonly Material copyMaterial = new(BuiltinShaders.Copy);
    Texture? currentTarget;

    internal RenderContext(CommandBuffer frame) => this.frame = frame;

    public Camera Camera { get; internal set; } = null!;
    public bool IsOverlay => Camera.RenderType == CameraRenderType.Overlay;

    /// <summary>Starts as the camera's own setting; a feature may change it for this frame.</summary>
    public bool PostProcessing { get; set; }

    /// <summary>What the camera draws into now. After post-processing this is the screen.</summary>
    public RenderTexture ColorTarget { get; internal set; } = null!;

    /// <summary>The scaled size and the format of the camera's picture. Most temporary targets want its <c>ColorOnly()</c>.</summary>
    public TargetDescription TargetDescription { get; internal set; }

    /// <summary>Where a pass records. It is executed before renderers are drawn and after each step of the pass.</summary>
    public CommandBuffer Commands { get; } = new();

    internal List<RenderPass> Passes { get; } = [];
    internal VisibleSet Visible { get; } = new();
    internal TemporaryTargets Temporaries { get; } = new();

    /// <summary>Passes at the same point run in the order in which they were added.</summary>
    public void AddPass(RenderPass pass)
    {
        var index = Passes.Count;
        while (index > 0 && Passes[index - 1].Event > pass.Event)
            index--;
        Passes.Insert(index, pass);
    }

    /// <summary>Draws the shader passes with one of the tags, of the visible renderers that pass the filter.</summary>
    /// <param name="overrideMaterial">Drawn, with its first pass, in place of each renderer's own material.</param>
    public void DrawRenderers(
        ReadOnlySpan<string> tags,
        RendererFilter filter,
        SortMode sorting,
        Material? overrideMaterial = null
    )
    {
        Flush();
        Visible.Draw(frame, tags, filter, sorting, overrideMaterial, withCanvases: false);
    }

    /// <summary>Runs a buffer of the pass's own, after what was recorded so far, and empties it.</summary>
    public void Execute(CommandBuffer buffer)
    {
        if (buffer != Commands)
            Flush();
        if (buffer.Name.Length > 0)
            frame.Label(buffer.Name);
        foreach (ref readonly var command in buffer.Commands)
            Resolve(command);
        buffer.Clear();
    }

    internal void Flush() => Execute(Commands);

    internal void BeginFrame() => currentTarget = null;

    internal void DrawTransparent()
    {
        Flush();
        Visible.Draw(
            frame,
            PassTags.Standard,
            RendererFilter.Transparent.OfOwnLayers,
            SortMode.Transparent,
            null,
            withCanvases: true
        );
        frame.SetClip(null);
    }

    /// <summary>Puts a command into the frame with every target name replaced by its texture.</summary>
    void Resolve(RenderCommand command)
    {
        switch (command.Kind)
        {
            case CommandKind.GetTemporary:
                var temporary = Temporaries.Take(command.Name!, command.Description, command.Filter);
                Resolve(
                    new RenderCommand
                    {
                        Kind = CommandKind.SetGlobalTexture,
                        Name = command.Name,
                        Source = temporary,
                    }
                );
                return;
            case CommandKind.ReleaseTemporary:
                Temporaries.Release(command.Name!);
                return;
            case CommandKind.SetTarget:
                var target = Find(command.Target);
                if (target == currentTarget)
                    return;
                command.Target = currentTarget = target;
                break;
            case CommandKind.Blit:
                command.Source = Find(command.Source);
                command.Target = currentTarget = Find(command.Target);
                command.Material ??= copyMaterial;
                break;
            case CommandKind.SetGlobalTexture:
                command.Source = Find(command.Source);
                break;
        }
        // Globals outlive the frame, also on a host that never replays it.
        command.ApplyGlobal();
        frame.Add(command);
    }

    Texture Find(TargetId id) =>
        id.TemporaryName is { } name
            ? Temporaries.Find(name)
                ?? throw new InvalidOperationException($"The temporary target \"{name}\" has not been taken.")
            : id.Texture ?? ColorTarget;
}
