namespace Vorlund.Client;

public class VorScrollView : Component
{
    public bool m_softFirstEnable;
    public Engine.Rendering.Material? SoftMaskMaterial => null;
    public SceneObject? m_particleMaskGo;
    public bool m_particleMask;

    public void InitSetting() { }

    public string GetPathHeroBox(int index) => "";
}
