using Zorvik.Tool.Http.Tool;

namespace Zorvik.Business;

/// <summary>A URL of the offer service, as the settings name it now.</summary>
public sealed class RequestPathObject(string path)
    : RequestPathObjectBase(IAPManager.Instance.Setting?.serverUrl, path);
