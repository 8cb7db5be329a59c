namespace Vorlund.Client;

/// <summary>Keeps the after-transparent pass on while its object is active.</summary>
public sealed class UsingAfterTransparent : Component
{
    public void Add() => RenderPipelineMgr.AddGOUsingAT(SceneObject);

    public void Remove() => RenderPipelineMgr.RemoveGOUsingAT(SceneObject);

    protected override void OnEnable() => Add();

    protected override void OnDisable() => Remove();
}
