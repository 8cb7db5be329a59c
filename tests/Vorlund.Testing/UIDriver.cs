using Vorlund.Engine.UI;
using Xunit;
using Xunit.Sdk;

namespace Vorlund.Testing;

/// <summary>
/// Plays the UI as a player would, on either host: it posts real pointer and key events and runs frames. Objects are
/// named by a path whose last part is their own name and whose earlier parts are any of their ancestors, in order, so
/// "Shop/Close" finds "Canvas/Shop/Frame/Close". Each action waits until its target is shown, still and uncovered.
/// </summary>
public sealed class UIDriver(Host host, LogWatch? log = null)
{
    const int DragFrames = 10;

    // The longest wait of a tour is the game's start behind the story that a new player skips: the content, the tables,
    // the login and the lobby's scenery, which on a slow machine under load take several times as long as alone.
    const float PatienceSeconds = 60;

    /// <summary>The words of every label that was drawn in the last frame, tags included.</summary>
    public IEnumerable<string> VisibleTexts => UIQuery.VisibleTexts;

    /// <summary>The active objects that a path names, in tree order.</summary>
    public IEnumerable<RectTransform> FindAll(string path) => UIQuery.FindAll(path);

    /// <summary>Waits for an active object of this path.</summary>
    public RectTransform Find(string path)
    {
        WaitUntil(() => FindAll(path).Any(), () => $"There is no active \"{path}\".");
        return FindAll(path).First();
    }

    /// <summary>The component on, or else below, the object of this path.</summary>
    public T Find<T>(string path)
        where T : Component =>
        Find(path).GetComponentInChildren<T>()
        ?? throw FailException.ForFailure($"\"{path}\" has no {typeof(T).Name}.");

    public string TextOf(string path) => Find<Text>(path).Content;

    /// <summary>Whether anything on or below an object of this path was drawn in the last frame.</summary>
    public bool IsShown(string path) => UIQuery.IsShown(path);

    public void WaitForShown(string path) => WaitUntil(() => IsShown(path), () => $"\"{path}\" is not shown.");

    public void WaitForHidden(string path) => WaitUntil(() => !IsShown(path), () => $"\"{path}\" is still shown.");

    /// <summary>Waits until some label on the screen contains these words.</summary>
    public void WaitForText(string words) =>
        WaitUntil(() => VisibleTexts.Any(text => text.Contains(words)), () => $"No label says \"{words}\".");

    /// <summary>Like the host's own wait, but a failure also says what the screen shows.</summary>
    public void WaitUntil(Func<bool> condition, Func<string>? complaint = null, float patienceSeconds = PatienceSeconds)
    {
        string? failure = null;
        try
        {
            host.Until(() => condition() || log?.UnexpectedErrors.Any() == true, patienceSeconds);
        }
        catch (FailException waitedInVain)
        {
            failure = complaint?.Invoke() ?? waitedInVain.Message;
        }
        if (log?.UnexpectedErrors.Any() == true)
            failure =
                $"{failure}{(failure is null ? "" : " ")}Errors were logged:\n{string.Join('\n', log.UnexpectedErrors.Distinct().Take(10))}\n";
        if (failure is not null)
            Assert.Fail($"{failure} On the screen: {string.Join(" | ", VisibleTexts)}");
    }

    public void Step(int frames = 1) => host.StepFrames(frames);

    /// <summary>Runs frames until the condition holds or that many seconds have passed on the host's clock.</summary>
    public bool Within(float seconds, Func<bool> condition)
    {
        var end = host.Elapsed + TimeSpan.FromSeconds(seconds);
        while (!condition())
        {
            if (host.Elapsed >= end)
                return false;
            host.Step();
        }
        return true;
    }

    /// <summary>Waits until a press would reach the object, and returns the pixel to press.</summary>
    public Vector2 Aim(string path)
    {
        Vector2? point = null;
        WaitUntil(
            () =>
            {
                // Aimed only once presses are taken: a screen coming into sight holds them for as long as its opening
                // clip runs on the clock, while frames can go by with the clock standing still for work on another
                // thread, and nothing moving, so that a control still coming into place would seem to rest.
                var before = Input.TakesPresses ? point : null;
                point = Input.TakesPresses ? UIQuery.ReachablePoint(path) : null;
                return point is { } now && before is { } earlier && Vector2.Distance(now, earlier) < 1;
            },
            () => WhyUnreachable(path)
        );
        return point!.Value;
    }

    /// <summary>Clicks the object if a press would reach it now, without waiting for it.</summary>
    public bool TryClick(string path)
    {
        if (UIQuery.ReachablePoint(path) is not { } point)
            return false;
        Click(point);
        return true;
    }

    public void Click(string path) => Click(Aim(path));

    /// <summary>A press and a release with no pause between them, as a quick finger gives them.</summary>
    public void Click(Vector2 pixel, PointerButton button = PointerButton.Left) =>
        Send(InputEvent.PointerMove(pixel), InputEvent.PointerDown(button), InputEvent.PointerUp(button));

    public void Press(string path) => Press(Aim(path));

    public void Press(Vector2 pixel, PointerButton button = PointerButton.Left) =>
        Send(InputEvent.PointerMove(pixel), InputEvent.PointerDown(button));

    public void Release(PointerButton button = PointerButton.Left) => Send(InputEvent.PointerUp(button));

    public void MoveTo(Vector2 pixel) => Send(InputEvent.PointerMove(pixel));

    /// <summary>Drags from an object by a way in canvas units, and lets go in motion.</summary>
    public void Drag(string path, Vector2 by)
    {
        var from = Aim(path);
        Drag(from, from + by * Find(path).GetComponentInParent<Canvas>()!.ScaleFactor);
    }

    public void Drag(string fromPath, string toPath) =>
        Drag(Aim(fromPath), RectTransformUtility.ScreenRect(Find(toPath)).Center);

    public void Drag(Vector2 fromPixel, Vector2 toPixel)
    {
        Press(fromPixel);
        for (var frame = 1; frame <= DragFrames; frame++)
            MoveTo(Vector2.Lerp(fromPixel, toPixel, (float)frame / DragFrames));
        Release();
    }

    /// <summary>Turns the wheel over an object; positive notches go down the list.</summary>
    public void Scroll(string path, float notches) =>
        Send(InputEvent.PointerMove(Aim(path)), InputEvent.Wheel(new Vector2(0, -notches)));

    /// <summary>Turns the wheel over a pixel; positive notches go down the list.</summary>
    public void Scroll(Vector2 pixel, float notches) =>
        Send(InputEvent.PointerMove(pixel), InputEvent.Wheel(new Vector2(0, -notches)));

    /// <summary>Presses and releases a key, with others such as Control held around it.</summary>
    public void Key(KeyCode key, params KeyCode[] held)
    {
        Send([.. held.Append(key).Select(InputEvent.KeyDown)]);
        Send([.. held.Prepend(key).Select(InputEvent.KeyUp)]);
    }

    public void Type(string text) => Send(InputEvent.Text(text));

    /// <summary>Clicks an input field and types over what it holds.</summary>
    public void Fill(string path, string text)
    {
        Click(path);
        Key(KeyCode.A, KeyCode.LeftControl);
        Key(KeyCode.Backspace);
        Type(text);
    }

    void Send(params ReadOnlySpan<InputEvent> reports)
    {
        var presses = false;
        foreach (var report in reports)
            presses |= report.Kind is InputEventKind.PointerDown or InputEventKind.KeyDown;
        // A player presses what has come into sight; a screen that has just come takes no press.
        if (presses)
            WaitUntil(() => Input.TakesPresses, () => "The screen never came into sight.");
        foreach (var report in reports)
            Input.Post(report);
        WaitUntil(() => !Input.HasPendingEvents);
    }

    string WhyUnreachable(string path)
    {
        if (FindAll(path).FirstOrDefault() is not { } target)
            return $"There is no active \"{path}\".";
        if (!Input.TakesPresses)
            return $"\"{path}\" waits for a screen that takes no presses yet.";
        var middle = RectTransformUtility.ScreenRect(target).Center;
        var hit = EventSystem.Raycast(middle).SceneObject;
        return $"\"{path}\" is moving or out of reach: a press at {middle} hits {hit?.Transform.Path ?? "nothing"}.";
    }
}
