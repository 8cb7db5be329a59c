/*
 * Manages the block list, the automatic disassembly settings and the parts of a player's profile,
 * such as nickname, introduction, title and portrait. Edits go to their own paths with a small
 * body, and the settings and profile edits also ask for the stored partition they affect,
 * UD_user_personal_setting or UD_user_base_info. Reads of the block list and of a user's base info
 * go through RefreshPath instead. UserBaseInfo alone manages a loading popup around its request.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    /// <summary>
    /// AddBlockList, RemoveBlockList and DeleteBlockList do not ask for UD_block_list, so this is
    /// the call to use when the list itself is wanted.
    /// </summary>
    public void GetBlockList(Action? callback = null) =>
        Request(RefreshPath).Wanting("UD_block_list").WithoutIndicator().Send(callback);

    public void AddBlockList(ulong blockUserId, Action? callback = null) =>
        Request("/user/add_block_list.php")
            .With(body => body.BlockList = new() { BlockUserId = blockUserId })
            .Send(callback);

    public void RemoveBlockList(ulong blockUserId, Action? callback = null) =>
        Request("/user/remove_block_list.php")
            .With(body => body.BlockList = new() { BlockUserId = blockUserId })
            .Send(callback);

    /// <summary>
    /// Sends no user id, so unlike RemoveBlockList it cannot single out one entry.
    /// </summary>
    public void DeleteBlockList(Action? callback = null) =>
        Request("/user/delete_block_list.php").WithoutIndicator().Send(callback);

    /// <summary>
    /// The five disassembly setters share this shape, but each has its own path, body message and
    /// field. A new one must change all three together, while the wanted partition stays the same.
    /// </summary>
    public void UserSetting_HeroDisassemble(int value, Action? callback = null) =>
        Request("/user/set_auto_disassemble.php")
            .With(body => body.SetHeroAutoDisassemble = new() { CharacterAutoDisassemble3S = value })
            .Wanting("UD_user_personal_setting")
            .Send(callback);

    public void UserSetting_EquipmentRuneDisassembleSetting(int value, Action? callback = null) =>
        Request("/user/save_user_rune_disassemble_setting.php")
            .With(body => body.SetRuneDisassemble = new() { RuneDisassembleSetting = value })
            .Wanting("UD_user_personal_setting")
            .Send(callback);

    public void UserSetting_EquipmentDisassembleSetting(int value, Action? callback = null) =>
        Request("/user/save_user_equipment_disassemble_setting.php")
            .With(body => body.SetEquipmentDisassemble = new() { EquipmentDisassembleSetting = value })
            .Wanting("UD_user_personal_setting")
            .Send(callback);

    public void UserSetting_AbyssCaveEquipmentDisassembleSetting(int value, Action? callback = null) =>
        Request("/user/save_user_abysscave_equipment_disassemble_setting.php")
            .With(body => body.SetAutoEquipDisassemble = new() { AbysscaveEquipmentDisassembleSetting = value })
            .Wanting("UD_user_personal_setting")
            .Send(callback);

    public void UserSetting_EquipmentArtifactDisassembleSetting(int value, Action? callback = null) =>
        Request("/user/save_user_artifact_disassemble_setting.php")
            .With(body => body.SetArtifactDisassemble = new() { ArtifactDisassembleSetting = value })
            .Wanting("UD_user_personal_setting")
            .Send(callback);

    public void UserBaseInfo(long usid, Action? callback = null)
    {
        const int LoadingKey = 1;
        // An id of 0 or below ends here, before the popup is shown, and the callback does not run.
        if (usid < 1)
            return;
        // Shown and hidden under the same key; a different key in either place would leave this
        // popup without its matching hide.
        PopupMgr.Instance?.ShowLoading(LoadingKey, true, 1);
        // Used for both outcomes. On success it runs ahead of the callback, so the popup is hidden
        // before the caller continues; on failure it runs alone and the callback is not called. A
        // null callback leaves just the hiding.
        Action hide = () => PopupMgr.Instance?.HideLoading(LoadingKey);
        Request(RefreshPath)
            .WantingWith("UD_user_base_info", "1", Text(usid))
            .WithoutIndicator()
            .Send(hide + callback, hide);
    }

    /// <summary>
    /// Also asks for changes to UD_item_list, which the other profile edits do not, and leaves out
    /// their WithoutIndicator and Quietly.
    /// </summary>
    public void UserNickname(string nickname, Action? callback = null) =>
        Request("/user/save_nickname.php")
            .With(body => body.SaveNickname = new() { UserNickname = nickname })
            .WantingChanges("UD_item_list")
            .Wanting("UD_user_base_info")
            .Send(callback);

    /// <summary>
    /// The callback takes a bool, so the chain ends in SendTelling where the other profile edits
    /// use Send.
    /// </summary>
    public void UserIntroduce(string user_introduce, Action<bool>? callback = null) =>
        Request("/user/save_user_introduce.php")
            .With(body => body.SaveUserIntroduce = new() { UserIntroduce = user_introduce })
            .Wanting("UD_user_base_info")
            .WithoutIndicator()
            .Quietly()
            .SendTelling(callback);

    public void UserTitle(int mst_account_title_id, Action? callback = null) =>
        Request("/user/save_account_title.php")
            .With(body => body.SaveAccountTitle = new() { MstAccountTitleId = mst_account_title_id })
            .Wanting("UD_user_base_info")
            .WithoutIndicator()
            .Quietly()
            .Send(callback);

    /// <summary>
    /// Icon and edge travel in one body, so a caller changing one must still supply the other.
    /// </summary>
    public void UserPortrait(int portrait_icon, int portrait_edge, Action? callback = null) =>
        Request("/user/save_portrait.php")
            .With(body =>
                body.SavePortrait = new() { MstAccountPortraitId = portrait_icon, MstAccountBoardId = portrait_edge }
            )
            .Wanting("UD_user_base_info")
            .WithoutIndicator()
            .Quietly()
            .Send(callback);
}
