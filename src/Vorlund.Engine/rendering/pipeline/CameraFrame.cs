/*
 * Draws one camera's picture in a fixed order and lets render passes from the features cut in at
 * set points. Begin picks the colour target, collects what is visible and gathers the passes;
 * Record then alternates between built-in stages and RunPassesBefore, which moves a shared cursor
 * through the pass list. Cleanup and the release of temporary targets come last. Passes run
 * through Run, so an exception in one is logged and the rest of the frame goes on.
 */
namespace Vorlund.Engine.Rendering;

/// <summary>Records the frame of one camera: shadows, opaque, transparent and post-processing, with the features' passes between.</summary>
internal sealed class CameraFrame(RenderContext context)
{
    const string ColorTargetName = "_CameraColor";

    /// <summary>
    /// Index of the first pass that has not run yet. It only moves forward within a frame, so the
    /// passes have to be in ascending order of Event: one with a later event holds up those behind
    /// it.
    /// </summary>
    int nextPass;

    Camera Camera => context.Camera;
    CommandBuffer Commands => context.Commands;

    public void Record(Camera camera, RenderTexture output)
    {
        Begin(camera, output);
        RunPassesBefore(RenderPassEvent.AfterShadows);
        ShadowMap.Record(context);
        RunPassesBefore(RenderPassEvent.BeforeOpaque);
        ClearPicture(output);
        RunPassesBefore(RenderPassEvent.AfterOpaque);
        UseCamera();
        context.DrawRenderers(PassTags.Standard, RendererFilter.Opaque.OfOwnLayers, SortMode.Opaque);
        RunPassesBefore(RenderPassEvent.AfterTransparent);
        UseCamera();
        context.DrawTransparent();
        RunPassesBefore(RenderPassEvent.AfterPostProcessing);
        PostProcessor.Finish(context, output);
        // The highest possible event lets through the passes that are still left.
        RunPassesBefore((RenderPassEvent)int.MaxValue);
        RunForAllPasses(static (pass, context) => pass.FrameCleanup(context));
        context.Temporaries.ReleaseAll();
    }

    void Begin(Camera camera, RenderTexture output)
    {
        (context.Camera, context.PostProcessing, context.ColorTarget) = (camera, camera.RenderPostProcessing, output);
        VolumeManager.CurrentStack = camera.VolumeStack;
        Commands.Label(camera.Name);
        ChooseColorTarget(output);
        context.Visible.Collect(camera);
        context.Passes.Clear();
        nextPass = 0;
        foreach (var feature in RenderPipeline.Settings.Renderer.Features)
            if (feature is { Active: true })
                feature.AddPasses(context);
        RunForAllPasses(static (pass, context) => pass.OnCameraSetup(context));
    }

    void ChooseColorTarget(RenderTexture output)
    {
        // An overlay takes the output's description as it is, so it draws straight onto the
        // picture already there. A base camera gets a temporary target if its size or format
        // differs, if it keeps its colour target, or if post-processing has work.
        var description = context.TargetDescription = context.IsOverlay
            ? output.Description
            : DescribeBasePicture(output);
        if (
            description != output.Description
            || (!context.IsOverlay && (Camera.KeepColorTarget || PostProcessor.HasWork(context)))
        )
            context.ColorTarget = context.Temporaries.Take(ColorTargetName, description, TextureFilter.Bilinear);
    }

    TargetDescription DescribeBasePicture(RenderTexture output)
    {
        var settings = RenderPipeline.Settings;
        // Only a game camera without a target texture is scaled. At a scale of 0.5, an output of
        // 1920 by 1080 is drawn at 960 by 540.
        var scale = Camera.Kind == CameraKind.Game && Camera.TargetTexture is null ? settings.RenderScale : 1;
        var isHdr =
            Camera.AllowHdr
            && settings.ColorGradingMode == ColorGradingMode.HighDynamicRange
            && PostProcessor.HasWork(context);
        return new TargetDescription(
            (int)(output.Width * scale),
            (int)(output.Height * scale),
            isHdr ? TextureFormat.RgbaHalf : TextureFormat.Rgba8,
            HasDepth: true,
            Math.Max(1, settings.MsaaSampleCount)
        );
    }

    void ClearPicture(RenderTexture output)
    {
        var clear = context.IsOverlay ? CameraClear.Depth : Camera.Clear;
        var isFresh = context.ColorTarget != output;
        // A temporary target does not hold the output's picture, so it is copied in unless a full
        // clear would wipe it anyway.
        if (isFresh && clear != CameraClear.Color)
            Commands.Blit(output, context.ColorTarget);
        Commands.SetTarget(context.ColorTarget);
        // A fresh target gets its depth cleared even for CameraClear.Nothing; only an output drawn
        // to directly is left untouched.
        if (isFresh || clear != CameraClear.Nothing)
            Commands.ClearTarget(
                clear == CameraClear.Color ? ClearFlags.All : ClearFlags.Depth,
                Camera.BackgroundColor
            );
    }

    void UseCamera()
    {
        Commands.SetTarget(context.ColorTarget);
        Commands.SetView(Camera.ViewMatrix, Camera.ProjectionMatrix);
    }

    void RunPassesBefore(RenderPassEvent point)
    {
        for (; nextPass < context.Passes.Count && context.Passes[nextPass].Event < point; nextPass++)
        {
            // An earlier pass may have changed the target or the view, so both are set again for
            // the next one.
            UseCamera();
            Run(
                context.Passes[nextPass],
                static (pass, context) =>
                {
                    pass.Configure(context);
                    context.Flush();
                    pass.Execute(context);
                }
            );
        }
    }

    void RunForAllPasses(Action<RenderPass, RenderContext> step)
    {
        // Hands over pending commands first, so that a failing step cannot take them along when
        // Run clears the buffer.
        context.Flush();
        foreach (var pass in context.Passes)
            Run(pass, step);
    }

    void Run(RenderPass pass, Action<RenderPass, RenderContext> step)
    {
        try
        {
            step(pass, context);
            context.Flush();
        }
        catch (Exception error)
        {
            // Throws away what the failed step had recorded but not yet flushed, so a
            // half-finished pass does not leak into the next.
            Commands.Clear();
            Log.Exception(error);
        }
    }
}
