namespace Vorlund.Client;

/// <summary>The popup that describes an item, which the main scene's script owns.</summary>
internal static class ItemPopup
{
    public static void Show(InfoItem item) => GameCtrl.CurrentScene.OrNull()?.CallFunction("ShowItemPopup", item);
}
