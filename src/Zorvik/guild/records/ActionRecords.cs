/*
 * Carries the requests and replies for posting, listing, liking and rewarding guild actions. An
 * outgoing custom action is built through the two factories of ActionDataRequest, while replies
 * are filled from JSON through BaseData. Lists without a starting value are null when the reply
 * lacks them, so check before enumerating.
 */
namespace Zorvik.Guild.Data;

public sealed class ActionList : BaseData
{
    public List<ActionData>? items;
    public string? actionId;
}

/// <summary>A custom action to post.</summary>
public sealed class ActionDataRequest : BaseData
{
    public int actionType;
    public string? actionData = "";

    /// <summary>
    /// Takes the text as it stands, without parsing it. A null text is left out of the body when
    /// the request is serialised.
    /// </summary>
    public static ActionDataRequest GetRequestByJson(int actionType, string? jsonData) =>
        new() { actionType = actionType, actionData = jsonData };

    /// <summary>
    /// Serialises the object and hands the text on, so an object with a = 1 becomes {"a":1}. Text
    /// that is already JSON belongs in GetRequestByJson, because here it would be encoded a second
    /// time as a quoted string.
    /// </summary>
    public static ActionDataRequest GetRequestByObject(int actionType, object? data) =>
        GetRequestByJson(actionType, ToJson(data));
}

public sealed class SendItemHelpRequestData : BaseData
{
    public string? id;
}

public sealed class HelpYourselfList : BaseData
{
    public List<HelperItem>? helpers;

    public sealed class HelperItem
    {
        public string? userId;
        public string? actionId;
        public string? actionData;
        public int praise;
        public long time;
    }
}

public sealed class SendCustomActionDataResponse : BaseData;

public sealed class GiveLikeToPlayer : BaseData;

public sealed class SignInDataResponse : BaseData
{
    public string? rewards;
}

public sealed class ActionGiftBoxReward : BaseData
{
    public string? rewards;
}

public sealed class ActionGiftBoxList : BaseData
{
    public List<GiftItem>? items;

    public sealed class GiftItem
    {
        public string? actionId;
        public string? userId;
        public string? actionData;
        public long createTime;
        public int praiseNum;
        public int havePraise;
        public int haveGet;
    }
}

public sealed class GiveLikeToAction : BaseData
{
    public ActionData? item;
}

public sealed class ActionDonateToGuild : BaseData
{
    public int guildExp;
    public int guildLevel;

    public sealed class DonateRequest
    {
        public int caseId;
    }
}

public sealed class ActionAssistanceHelp : BaseData
{
    public ulong id;
    public int eggId;
}

/// <summary>
/// One request names several actions and the reply sorts ids into two lists, so a call can succeed
/// in part and both lists need reading.
/// </summary>
public sealed class HelpAssistanceActionListData : BaseData
{
    public List<string>? success;
    public List<string>? failure;

    public sealed class Request
    {
        public List<ReqItem>? items;

        public sealed class ReqItem
        {
            public string? actionId;
            public long transId;
        }
    }
}
