/*
 * Draws a sender's portrait through the scripts and shows the guild owner's or deputy's mark over
 * it. DrawPortraitBox keeps the message in data, and OnPortraitClick later reads the sender's id
 * from there to choose a popup.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A sender's portrait, marked with their office in the guild's channel.</summary>
public sealed class ChatPortraitBox : Component
{
    [AskedOfContent(ContentKind.Script)]
    const string OwnInfoPopup = "PopupUserInfo";

    [AskedOfContent(ContentKind.Script)]
    const string SenderInfoPopup = "PopupChatUserInfo";

    [Saved]
    internal ButtonBase Button_Protrait = null!;

    [Saved]
    internal Image Image_Master = null!;

    [Saved]
    internal Image Image_SubMaster = null!;

    ChatTextData? data;

    public void DrawPortraitBox(ChatTextData textData)
    {
        data = textData;
        LuaGlobal.DrawPortraitBox(
            SceneObject,
            NumberIn.Int(data.faceIcon),
            data.board,
            data.board_count,
            NumberIn.Long(data.userId)
        );
        Button_Protrait.SetCallback(OnPortraitClick);
        var guilds = GuildMgr.Instance;
        // Outside the guild channel, or for a sender who is not found among the members, rank is
        // null, so both marks are switched off. Both are set on each draw, so a redrawn box keeps
        // no earlier sender's mark.
        var rank = guilds.IsGuildChannelSelected ? guilds.GetMemberInfoByUid(data.userId)?.permissionLevel : null;
        Image_Master.SceneObject.SetActive(rank == GuildMgr.OwnerRank);
        Image_SubMaster.SceneObject.SetActive(rank == GuildMgr.DeputyRank);
    }

    public void OnPortraitClick()
    {
        // A click does nothing before the first draw, for a message without a user id, or while
        // there is no current scene.
        if (string.IsNullOrEmpty(data?.userId) || GameCtrl.CurrentScene is not { } scene)
            return;
        if (GuildMgr.Instance.IsSelf(data.userId))
            scene.GetLuaPopup(OwnInfoPopup)?.Show();
        else
            scene.GetLuaPopup(SenderInfoPopup)?.Show(NumberIn.Long(data.userId), UserData.Instance.Usid);
    }
}
