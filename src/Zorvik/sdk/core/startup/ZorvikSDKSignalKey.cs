namespace Zorvik;

/// <summary>The signals that SDK modules wait on.</summary>
public static class ZorvikSDKSignalKey
{
    public const string zorvikSignal_MetaGameActionClear = "zorvikSignal_MetaGameActionClear";
}
