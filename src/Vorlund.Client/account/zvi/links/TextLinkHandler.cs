using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Opens the address of a label's link tag when it is clicked, or gives it to the player where nothing opens it.</summary>
public sealed class TextLinkHandler : Component, IPointerClickHandler
{
    Text? richTextComponent;

    public void OnPointerClick(PointerEventData eventData)
    {
        // A label added to the object after this handler is not there yet when the handler is created.
        richTextComponent ??= GetComponent<Text>();
        if (richTextComponent?.FindLinkAt(Input.PointerPosition) is not { } link)
            return;
        if (GetComponentInParent<ZVIUIManager>() is { } screens)
            screens.OpenAddress(link.Id);
        else
            PopupMgr.OpenAddress(link.Id);
    }

    protected override void OnCreate() => richTextComponent = GetComponent<Text>();
}
