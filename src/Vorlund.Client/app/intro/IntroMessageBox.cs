using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Shows the cut-scene's lines one after the other, each wiped in and out. A click skips to the next.</summary>
public sealed class IntroMessageBox : Component
{
    const float Hidden = 1;
    const float Shown = -1;

    [Saved]
    internal Image? _bg;

    /// <summary>As placed, its text is the format: {0} is the speaker and {1} the line.</summary>
    [Saved]
    internal Text _text = null!;

    /// <summary>The seconds of one wipe.</summary>
    [Saved]
    internal float _viewTimer = 1;

    readonly Queue<IntroDirectorTalkData> _messageQueue = [];
    VorGradient[] _gradient = [];
    string _textFormat = "";
    IntroDirectorTalkData line = new();
    float waited,
        shown,
        wipeLeft;
    bool _viewShow = true;
    bool hasWords;
    Action? onClose;

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>Sets what is called when the box runs out of lines.</summary>
    public void OnClose(Action? callback) => onClose = callback;

    public void SetMessageList(IntroDirectorTalkData[] lines)
    {
        _messageQueue.Clear();
        lines.ForEach(_messageQueue.Enqueue);
    }

    /// <summary>Shows the next line, or closes.</summary>
    public void StartMessage()
    {
        if (_messageQueue.TryDequeue(out var next))
        {
            SceneObject.SetActive(true);
            SetWipe(Hidden);
            (line, waited, shown, wipeLeft, _viewShow) = (next, 0, 0, _viewTimer, true);
            WriteLine();
        }
        else if (IsShown)
        {
            onClose?.Invoke();
            SceneObject.SetActive(false);
        }
    }

    protected override void OnCreate()
    {
        _gradient = GetComponentsInChildren<VorGradient>(includeInactive: true);
        GetComponent<VorButton>()?.onClick.AddListener(StartMessage);
        _textFormat = _text.Content;
    }

    protected override void OnFrame()
    {
        var step = Time.UnscaledDeltaTime;
        if ((waited += step) < line.talk_dealy)
            return;

        // The first line is taken before the language table has loaded.
        if (shown == 0 || !hasWords)
            WriteLine();
        if (wipeLeft > 0)
        {
            wipeLeft = MathF.Max(0, wipeLeft - step);
            var left = wipeLeft / _viewTimer;
            SetWipe(_viewShow ? Maths.Lerp(Shown, Hidden, left) : Maths.Lerp(Hidden, Shown, left));
        }
        if (_viewShow && shown + _viewTimer > line.talk_duration)
            (wipeLeft, _viewShow) = (_viewTimer, false);
        if ((shown += step) >= line.talk_duration)
            StartMessage();
    }

    // A key that the table lacks, such as the empty speaker of a narrated line, shows nothing, not its not-found text.
    void WriteLine()
    {
        var words = Lang.TransToVoid(line.talk_text_key);
        hasWords = words != "";
        _text.Content = VorUtil.Format(_textFormat, Lang.TransToVoid(line.talk_name_key), words);
    }

    void SetWipe(float offset)
    {
        foreach (var gradient in _gradient)
            gradient.Offset = offset;
    }
}
