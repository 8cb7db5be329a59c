namespace Vorlund.Engine.Rendering;

/// <summary>How the depth and stencil tests compare a new value with the stored one.</summary>
public enum CompareFunction
{
    Disabled,
    Never,
    Less,
    Equal,
    LessEqual,
    Greater,
    NotEqual,
    GreaterEqual,
    Always,
}
