/*
 * Gives each UI test its own host, canvas and driver, built along with the test object and
 * released in Dispose, which xUnit calls after the test.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Engine.Tests;

/// <summary>A running host with an overlay canvas whose units are screen pixels.</summary>
public abstract class UITest : IDisposable
{
    protected UITest()
    {
        Canvas = RectTransform.Create("Canvas", null).AddComponent<Canvas>();
        Canvas.AddComponent<GraphicRaycaster>();
        Driver = new UIDriver(Host);
    }

    /// <summary>
    /// Initialised before the constructor's body runs, so the host exists when the canvas is
    /// created.
    /// </summary>
    protected TestHost Host { get; } = new();

    protected Canvas Canvas { get; }

    protected UIDriver Driver { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Adds an object by its lower left corner, counted from its parent's.</summary>
    protected T Add<T>(string name, float x, float y, float width, float height, Component? parent = null)
        where T : Component, new()
    {
        var node = RectTransform.Create(name, (parent ?? Canvas).Transform);
        // With anchors and pivot at zero, AnchoredPosition is the distance between the two lower
        // left corners and SizeDelta is the size itself.
        node.AnchorMin = node.AnchorMax = node.Pivot = Vector2.Zero;
        node.AnchoredPosition = new(x, y);
        node.SizeDelta = new(width, height);
        return node.AddComponent<T>();
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, but it is {actual}.");
}
