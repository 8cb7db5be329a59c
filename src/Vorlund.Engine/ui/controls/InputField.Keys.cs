namespace Vorlund.Engine.UI;

public partial class InputField
{
    /// <summary>
    /// Takes this frame's key strokes from the given one on, and says where it stopped: at the end, or after the stroke
    /// that gave the keyboard away, such as a Tab to the next field, which then takes the strokes that follow. The
    /// event system calls it on the selected field, before the pointer can move the selection.
    /// </summary>
    internal int ReadKeys(int from)
    {
        var i = from;
        for (; i < Input.Strokes.Count && IsFocused; i++)
        {
            var stroke = Input.Strokes[i];
            if (stroke.Key == KeyCode.None)
                Type(stroke.Character.ToString());
            else if (stroke.Control)
                RunShortcut(stroke);
            else
                Press(stroke);

            // A surrogate pair arrives in two strokes, and listeners must not see half of it.
            if (char.IsHighSurrogate(stroke.Character))
                continue;
            if (ReadOnly)
                _editor.Text = _text;
            Text = _editor.Text;
        }
        return i;
    }

    // A listener that takes the field again while it handles the submit, as a chat does for its next line, keeps the
    // field: the letters typed after the Return in the same frame then go into the next line instead of being lost.
    void Submit()
    {
        (_submitting, _activatedInSubmit) = (true, false);
        try
        {
            OnSubmit.Invoke(_text);
        }
        finally
        {
            _submitting = false;
        }
        if (!_activatedInSubmit)
            DeactivateInputField();
    }

    void Press(KeyStroke stroke)
    {
        switch (stroke.Key)
        {
            case KeyCode.Backspace:
                _editor.DeleteBackward();
                break;
            case KeyCode.Delete:
                _editor.DeleteForward();
                break;
            case KeyCode.LeftArrow:
                _editor.MoveLeft(stroke.Shift);
                break;
            case KeyCode.RightArrow:
                _editor.MoveRight(stroke.Shift);
                break;
            case KeyCode.Home:
                _editor.MoveTo(0, stroke.Shift);
                break;
            case KeyCode.End:
                MoveTextEnd(stroke.Shift);
                break;
            case KeyCode.UpArrow or KeyCode.DownArrow when View is { } view:
                _editor.MoveTo(
                    view.IndexLinesAway(_editor.Caret, stroke.Key == KeyCode.UpArrow ? -1 : 1),
                    stroke.Shift
                );
                break;
            case KeyCode.Return when MultiLine && (stroke.Shift || !SubmitsOnReturn):
                Type("\n");
                break;
            case KeyCode.Return:
                Submit();
                break;
            case KeyCode.Tab when FocusOrder.After(this, back: stroke.Shift) is { } next && next != this:
                next.ActivateInputField();
                break;
            case KeyCode.Escape when !PassesEscape:
                // As on a phone, the back key that puts the keyboard away does nothing else.
                Input.Consume(KeyCode.Escape);
                DeactivateInputField();
                break;
        }
    }

    void RunShortcut(KeyStroke stroke)
    {
        var key = stroke.Key;
        // A hidden text shows no words, so by words a password field goes to its ends and clears to them.
        var byWords = ContentType != InputContentType.Password;
        switch (key)
        {
            case KeyCode.LeftArrow:
                _editor.MoveTo(byWords ? _editor.PreviousWordStart() : 0, stroke.Shift);
                break;
            case KeyCode.RightArrow:
                _editor.MoveTo(byWords ? _editor.NextWordEnd() : _text.Length, stroke.Shift);
                break;
            case KeyCode.Backspace:
                _editor.DeleteUpTo(byWords ? _editor.PreviousWordStart() : 0);
                break;
            case KeyCode.Delete:
                _editor.DeleteUpTo(byWords ? _editor.NextWordEnd() : _text.Length);
                break;
            case KeyCode.A:
                _editor.SelectAll();
                break;
            case KeyCode.V:
                Type(Clipboard.Text);
                break;
            case KeyCode.C or KeyCode.X when _editor.Selection.Length > 0 && ContentType != InputContentType.Password:
                Clipboard.Text = _editor.Selection;
                if (key == KeyCode.X)
                    _editor.Insert("");
                break;
        }
    }

    void Type(string characters)
    {
        var taken = string.Concat(characters.Where(Takes));
        if (taken.Length > 0)
            _editor.Insert(taken, CharacterLimit);
    }

    bool Takes(char character) =>
        ContentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(character) || IsSign(character),
            InputContentType.DecimalNumber => char.IsAsciiDigit(character)
                || IsSign(character)
                || (character == '.' && !_text.Contains('.')),
            InputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(character),
            InputContentType.EmailAddress => !char.IsWhiteSpace(character) && !char.IsControl(character),
            _ => !char.IsControl(character) || (MultiLine && character == '\n'),
        };

    bool IsSign(char character) =>
        character == '-' && _editor.SelectionStart == 0 && !_text.AsSpan(_editor.SelectionEnd).Contains('-');
}
