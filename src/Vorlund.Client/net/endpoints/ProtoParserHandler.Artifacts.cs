/*
 * Sends the artifact requests: equip, enhance, transcend, disassemble, craft and reset. Crafting
 * and transcending share Materials, which turns rows of numbers into the material messages of the
 * body.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    public void EquipmentArtifactEquip(long user_character_id, long user_item_id, Action? callback = null) =>
        Request("/Vorlund/game/artifact/equip")
            .With(body =>
                body.EquipArtifactReq = new() { UserCharacterId = user_character_id, UserArtifactId = user_item_id }
            )
            .Send(callback);

    /// <summary>
    /// One callback serves both outcomes: true with the Succeeded code, or false with the code of
    /// the failure.
    /// </summary>
    public void EquipmentArtifactEnhance(long user_item_id, int level_up_times, Action<bool, int>? callback = null) =>
        Request("/Vorlund/game/artifact/enhance")
            .With(body =>
                body.EnhanceArtifactReq = new() { UserArtifactId = user_item_id, EnhanceCount = level_up_times }
            )
            .OnFailure(code => callback?.Invoke(false, code))
            .Send(() => callback?.Invoke(true, Succeeded));

    /// <summary>
    /// The first argument is sent as UserArtifactId, the field that equipping and enhancing fill
    /// with the user's item id. Each material row needs at least two numbers: [9001, 2] becomes
    /// item 9001 for condition 2. A condition number beyond the range of int throws instead of
    /// wrapping round.
    /// </summary>
    public void ArtifactTranscend(
        int mst_item_artifact_id,
        long[][]? list,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/game/artifact/transcend")
            .With(body =>
                body.TranscendArtifactReq = new()
                {
                    UserArtifactId = mst_item_artifact_id,
                    MaterialItemInfo = { Materials(list) },
                }
            )
            .Send(callback, fail_callback);

    /// <summary>
    /// A null list is sent as an empty one.
    /// </summary>
    public void ArtifactDisassemble(long[]? list, Action? callback = null) =>
        Request("/Vorlund/game/artifact/disassemble")
            .With(body => body.DisassembleArtifactReq = new() { DisassembleArtifactIdList = { list ?? [] } })
            .Send(callback);

    public void ArtifactCraft(int craft_mst_item_artifact_id, long[][]? list, Action? callback = null) =>
        Request("/Vorlund/game/artifact/craft")
            .With(body =>
                body.CraftArtifactReq = new()
                {
                    CraftMstItemArtifactId = craft_mst_item_artifact_id,
                    MaterialItemInfo = { Materials(list) },
                }
            )
            .Send(callback);

    /// <summary>
    /// The id travels in a plain IntValue message, and changes to the item list are asked for with
    /// it.
    /// </summary>
    public void ArtifactTranscendReset(int artifact_unique_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/artifact/transcend/reset")
            .With(body => body.IntValue = new() { Value = artifact_unique_id })
            .WantingChanges("UD_item_list")
            .Send(callback, fail_callback);

    /// <summary>Each row is a material's id and the number of the condition that it fills.</summary>
    static IEnumerable<Proto.MaterialItem> Materials(long[][]? rows) =>
        Each(rows, row => new Proto.MaterialItem { UserItemId = row[0], ConditionSeq = checked((int)row[1]) });
}
