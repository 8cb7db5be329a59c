using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>Keeps the sample's tutorials out of a tour's way.</summary>
internal sealed class TutorialsOff : Component
{
    const int Count = 2;

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnFrame()
    {
        for (var id = 1; SceneMain.Instance != null && id <= Count; id++)
            TutorialMgr.Instance?.AddClearTutorial(id);
    }
}
