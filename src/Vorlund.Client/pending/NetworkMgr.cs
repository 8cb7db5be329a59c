/*
 * Offers request set-up, handler creation and main-thread flags. CreateHandler returns without
 * invoking either callback, and the string queries yield an empty string, not null.
 */
namespace Vorlund.Client;

public sealed class NetworkMgr : Component
{
    public static NetworkMgr Instance => new();

    public void ChangeLanguage() { }

    /// <summary>
    /// This and the other flags live in the object, and Instance builds a new one per read: hold
    /// one reference to set a flag and read it back.
    /// </summary>
    public bool IgnoreHandlerFailCallbak;
    public bool IgnoreHandlerLoadingPopup;

    public void InitRequestData(int contentType) { }

    public void AddRequestPreProcess(string data, string key1, long value1) { }

    public void CreateHandler(string url, Action<object>? success_callback, Action<object>? fail_callback) { }

    public string SelectUrlCDNRes => "";
    public bool isMainThread_ChangeTopInfo;
    public bool isMainThread_FindHeroFusionData;
    public bool isMainThread_FindArtifactCraft;
    public bool isMainThread_ChangeHero;

    public void CheckLLCEnabled(long usid) { }

    public string GetHandlerPostDataValue(string post, string key) => "";
}
