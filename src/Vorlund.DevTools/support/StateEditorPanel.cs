using Vorlund.Engine.UI;

namespace Vorlund.DevTools;

/// <summary>Starts the game, and stays on top of it with the state editor's stage move.</summary>
public sealed class StateEditorPanel : Component
{
    public InputField Chapter = null!;
    public InputField Stage = null!;

    protected override void OnStart()
    {
        SceneObject.KeepAcrossScenes();
        Scenes.Load(GameCtrl.BootScene);
    }

    public void MoveStage()
    {
        if (int.TryParse(Chapter.Text, out var chapter) && int.TryParse(Stage.Text, out var stage))
            CSToolMgr.Instance.StageMove(chapter, stage, _ => { });
    }
}
