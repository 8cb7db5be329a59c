namespace Vorlund.Client;

public sealed class TutorialMgr : Component
{
    public static TutorialMgr? Instance => null;
    public Engine.UI.Canvas? CurrentCanvas => null;
}
