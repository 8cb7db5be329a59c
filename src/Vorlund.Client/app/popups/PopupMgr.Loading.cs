using Vorlund.Engine.UI;

namespace Vorlund.Client;

public sealed partial class PopupMgr
{
    const int LoadingKeyCount = 100;
    const int LongDelayType = 2;
    const float LoadingFadeSeconds = 0.25f;

    [Saved]
    internal SceneObject _loadingObject = null!;

    [Saved]
    internal Image _loadingImage = null!;

    [Saved]
    internal Text _loadingText = null!;

    // The plate under the spinner and its text, which keeps them readable over a busy screen.
    [Saved]
    internal Image _loadingPlate = null!;

    readonly bool[] _loading_flag = new bool[LoadingKeyCount];
    Color _loading_base_color1,
        _loading_base_color2,
        _loading_plate_color;
    Tween? _loadingShowAction;

    /// <summary>Blocks input until every key that was shown is hidden again.</summary>
    /// <param name="action">Keeps the indicator invisible at first, so that a short wait does not flicker.</param>
    /// <param name="action_type">2 waits two seconds instead of one.</param>
    public void ShowLoading(int loading_key = LoadingKey.General, bool action = false, int action_type = 1)
    {
        // A request is going out: presses given meanwhile would send it again, or act on what it is about to change.
        Input.DropPendingPresses();
        _loading_flag[loading_key] = true;
        if (IsLoading())
            return;
        _loadingObject.SetActive(true);
        _loadingText.Content = Lang.Trans("loading");

        var reveal = Tweens.Sequence();
        if (loading_key == LoadingKey.General || action)
        {
            _loadingImage.Color = _loadingImage.Color.WithAlpha(0);
            _loadingText.Color = _loadingText.Color.WithAlpha(0);
            _loadingPlate.Color = _loadingPlate.Color.WithAlpha(0);
            _loadingText.Enabled = false;
            reveal
                .AppendInterval(action_type == LongDelayType ? 2 : 1)
                .AppendCallback(() => _loadingText.Enabled = true);
        }
        else
        {
            _loadingText.Enabled = true;
        }
        _loadingShowAction = reveal
            .Append(_loadingImage.TweenColor(_loading_base_color1, LoadingFadeSeconds))
            .Join(_loadingText.TweenColor(_loading_base_color2, LoadingFadeSeconds))
            .Join(_loadingPlate.TweenColor(_loading_plate_color, LoadingFadeSeconds));
    }

    public void HideLoading(int loading_key = LoadingKey.General)
    {
        _loading_flag[loading_key] = false;
        if (_loading_flag.Contains(true))
            return;
        // What the answer changes is drawn only now, but the screen stays where it was: a screen or a popup that the
        // answer brings holds the presses for itself as it comes into sight.
        Input.HoldOutDoubleTap();
        _loadingShowAction?.Kill();
        _loadingObject.SetActive(false);
    }

    /// <summary>Forgets all keys and hides nothing.</summary>
    public void CleanFlag() => Array.Clear(_loading_flag);

    public bool IsLoading() => _loadingObject.ActiveSelf;

    /// <summary>Whether that key is among those that hold the indicator up.</summary>
    internal bool IsLoadingUnder(int loading_key) => _loading_flag[loading_key];

    /// <summary>Whether the indicator is past its delay.</summary>
    public bool IsLoadingShowClose() => IsLoading() && _loadingText.Enabled;
}
