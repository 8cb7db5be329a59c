namespace Vorlund.Engine;

/// <summary>How a tween goes on after each pass.</summary>
public enum LoopType
{
    Restart,

    /// <summary>Every other pass runs backwards.</summary>
    Yoyo,
}
