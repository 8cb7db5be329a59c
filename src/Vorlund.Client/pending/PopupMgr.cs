namespace Vorlund.Client;

public sealed class PopupMgr : Component
{
    public static PopupMgr? Instance => null;

    public void ShowLoading(int loading_key, bool action = false, int action_type = 1) { }

    public void HideLoading(int loading_key) { }

    public void ChangeLanguage() { }

    public void ShowToast(string txt, float posY) { }

    public Engine.UI.Canvas? CurrentCanvas => null;
}
