namespace Zorvik.Business;

/// <summary>The offer client's notices on the SDK's event bus.</summary>
public static class ZorvikIAPNoticeType
{
    public const string zorvikiap_init = "zorvikiap_init";
}
