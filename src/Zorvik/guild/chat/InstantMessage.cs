using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zorvik.Guild.Data;

/// <summary>A chat message as it travels over the long-lived connection. Nulls are written too.</summary>
// The message keeps the members it does not declare, as its elements and profile do, so that a relayed message loses
// nothing; one built here for sending has none, and is written as before.
public sealed class Message : ExtraData
{
    public List<Elem?>? message_elem_array;
    public string? message_conv_id;
    public IMConvType? message_conv_type;
    public string? message_sender;
    public ulong? message_server_time;
    public ulong message_seq;
    public UserProfile? message_sender_profile;
}

/// <summary>Carries the members that a record does not declare through a read and a write.</summary>
public class ExtraData
{
    [JsonExtensionData]
    readonly Dictionary<string, JToken> _additionalData = [];
}

/// <summary>The "face url" is no address but the JSON of an <see cref="IMUserProfile.ReqData"/>.</summary>
public sealed class UserProfile : ExtraData
{
    public string? user_profile_nick_name;
    public string? user_profile_face_url;
}

public sealed class Elem : ExtraData
{
    public IMElemType elem_type;
    public string? text_elem_content;
    public string? custom_elem_data;
    public IMGroupReportType group_report_elem_report_type;
    public string? group_report_elem_group_id;
    public string? group_report_elem_user_data;
}

public enum IMConvType
{
    kIMConv_Invalid = 0,
    kIMConv_C2C = 1,
    kIMConv_Group = 2,
    kIMConv_System = 3,
}

public enum IMElemType
{
    kIMElem_Invalid = -1,
    kIMElem_Text = 0,
    kIMElem_Image = 1,
    kIMElem_Sound = 2,
    kIMElem_Custom = 3,
    kIMElem_File = 4,
    kIMElem_GroupTips = 5,
    kIMElem_Face = 6,
    kIMElem_Location = 7,
    kIMElem_GroupReport = 8,
    kIMElem_Video = 9,
    kIMElem_FriendChange = 10,
    kIMElem_ProfileChange = 11,
    kIMElem_Merge = 12,
}

public enum IMGroupReportType
{
    kIMGroupReport_None = 0,
    kIMGroupReport_AddRequest = 1,
    kIMGroupReport_AddAccept = 2,
    kIMGroupReport_AddRefuse = 3,
    kIMGroupReport_BeKicked = 4,
    kIMGroupReport_Delete = 5,
    kIMGroupReport_Create = 6,
    kIMGroupReport_Invite = 7,
    kIMGroupReport_Quit = 8,
    kIMGroupReport_GrantAdmin = 9,
    kIMGroupReport_CancelAdmin = 10,
    kIMGroupReport_GroupRecycle = 11,
    kIMGroupReport_InviteReq = 12,
    kIMGroupReport_InviteAccept = 13,
    kIMGroupReport_InviteRefuse = 14,
    kIMGroupReport_ReadReport = 15,
    kIMGroupReport_UserDefine = 16,
}
