namespace Vorlund.Client;

/// <summary>A scene that shows the hits and effects of attacks while the main scene is not loaded.</summary>
public interface IHitStage
{
    void HitEvent(BattleViewerHero hero, AttackViewer_Targets? target_data, AttackViewer_Data? data, bool last_object);

    void PlayEffect(BattleViewerHero hero, SceneObject? obj, Vector3 pos, Quaternion rot, Vector3 scale);
}
