/*
 * Tracks tutorials by numeric id. Both Instance and CurrentCanvas can be null, so callers check
 * each before use.
 */
namespace Vorlund.Client;

public sealed class TutorialMgr : Component
{
    public static TutorialMgr? Instance => null;
    public Engine.UI.Canvas? CurrentCanvas => null;

    public void AddClearTutorial(int id) { }

    public bool IsClearTutorial(int id) => false;

    public void StartTutorial(int id) { }
}
