using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Swaps a button's label for a busy indicator, and keeps taps from it meanwhile.</summary>
public sealed class ZVI_ContinueButton : Component
{
    public SceneObject descGo = null!;
    public SceneObject loadingGo = null!;

    public void ChangeState(bool isLoading)
    {
        loadingGo.SetActive(isLoading);
        descGo.SetActive(!isLoading);
        GetComponent<Button>()!.Enabled = !isLoading;
    }
}
