/*
 * Carries one request's address, post data, reply and handling flags as open fields.
 */
namespace Vorlund.Client;

public sealed class NetworkHandler
{
    public string Url = "";
    public string Post = "";
    /// <summary>
    /// Null until assigned, like ProtoResponse, whereas Url and Post start as empty strings.
    /// </summary>
    public string? ResultData;
    public Proto.ResponseMessageBody? ProtoResponse;
    public bool IgnoreRewardClear;
    public bool IgnoreRewardAdded;
    public bool IgnoreDataProcess;
    public bool IsRewardInclude;
    public bool IsRewardOverlap;
    public bool IsLoginGetData;
}
