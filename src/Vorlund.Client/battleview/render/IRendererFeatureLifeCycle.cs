namespace Vorlund.Client;

/// <summary>A render feature that wants to know when a scene's <see cref="RenderPipelineMgr"/> comes and goes.</summary>
public interface IRendererFeatureLifeCycle
{
    void OnRenderPipelineMgrPreInitialize();

    void OnRenderPipelineMgrDestroy();
}
