/*
 * Sends the main light's direction and colours to the shaders as globals, then draws shadow
 * casters into a depth map. Record does the first part for each camera it is given and calls
 * DrawCasters only if both light and camera want shadows. DrawCasters takes its matrix from the
 * light's override or from FitToView, and opens the map through BeginMap at the first caster it
 * finds.
 */
using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>Publishes the main light to the shaders and draws its shadow map.</summary>
internal static class ShadowMap
{
    const string TextureName = "_ShadowMap";
    const string StrengthName = "_ShadowStrength";

    static readonly string[] CasterTags = [PassTags.ShadowCaster];

    public static void Record(RenderContext context)
    {
        var (light, commands) = (Light.Main, context.Commands);
        commands.SetGlobalVector("_LightDirection", new Vector4(-light?.Transform.Forward ?? Vector3.UnitY, 0));
        commands.SetGlobalColor("_LightColor", light is null ? default : light.Color * light.Intensity);
        commands.SetGlobalColor("_AmbientColor", light?.AmbientColor ?? Color.White);
        // Raised again only after a caster has been drawn, so the strength is 0 for an overlay
        // camera, a light without shadows or a view without casters.
        commands.SetGlobalFloat(StrengthName, 0);
        if (light is { Shadows: not LightShadows.None } && context.Camera.RenderShadows && !context.IsOverlay)
            DrawCasters(context, light);
    }

    static void DrawCasters(RenderContext context, Light light)
    {
        var (camera, commands) = (context.Camera, context.Commands);
        var matrix = light.UseShadowMatrixOverride ? light.ShadowMatrixOverride : FitToView(camera, light);
        // Whatever stands between the light and the box casts into it, so the box is tested as a long column.
        var reach = new Frustum(matrix * Matrix4x4.CreateScale(1, 1, 0));
        var hasCasters = false;
        foreach (var renderer in RenderPipeline.Renderers)
        {
            if (
                !renderer.CastsShadows
                || !renderer.HasGeometry
                || !camera.SeesLayer(renderer.SceneObject.Layer)
                || !reach.Intersects(renderer.Bounds)
            )
                continue;
            if (!hasCasters)
                BeginMap(commands, matrix);
            hasCasters = true;
            for (var i = 0; i < renderer.SharedMaterials.Length; i++)
                renderer.DrawTagged(commands, camera, i, CasterTags, null);
        }
        if (hasCasters)
            commands.SetGlobalFloat(StrengthName, light.ShadowStrength);
    }

    /// <summary>
    /// Leaves the map as the target and the light's view in place; whatever draws the camera's
    /// picture next has to set its own.
    /// </summary>
    static void BeginMap(CommandBuffer commands, in Matrix4x4 matrix)
    {
        var size = RenderPipeline.Settings.ShadowMapSize;
        commands.GetTemporary(TextureName, new TargetDescription(size, size, TextureFormat.Depth), TextureFilter.Point);
        commands.SetTarget(TextureName);
        commands.ClearTarget(ClearFlags.Depth, default);
        // The matrix takes world positions straight to the map, so it goes in whole as the
        // projection and the view stays the identity.
        commands.SetView(Matrix4x4.Identity, matrix);
        commands.SetGlobalMatrix("_ShadowMatrix", matrix);
    }

    /// <summary>A cube around the near part of the view, moved in whole texels so that shadow edges do not crawl.</summary>
    static Matrix4x4 FitToView(Camera camera, Light light)
    {
        var settings = RenderPipeline.Settings;
        var distance = MathF.Min(settings.ShadowDistance, camera.FarClipPlane);
        // Reaches from the middle of the covered depth to its far corners: a half size of 10 by 10
        // at distance 10 gives the length of (10, 10, 5), which is 15. Turning the camera does not
        // change it, so the texel size holds too.
        var radius = new Vector3(camera.HalfSizeAt(distance), distance / 2).Length();
        var toLight = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(light.Transform.Rotation));
        var center = Vector3.Transform(camera.Transform.Position + camera.Transform.Forward * (distance / 2), toLight);
        var texel = 2 * radius / settings.ShadowMapSize;
        // Rounding is done in the light's axes, along which the texels lie. With radius 16 and a
        // map of 1024 a texel is 0.03125, and a coordinate of 0.07 moves to 0.0625.
        center = Vector3.Round(center / texel) * texel;
        return toLight * Projection.Orthographic(center - new Vector3(radius), center + new Vector3(radius));
    }
}
