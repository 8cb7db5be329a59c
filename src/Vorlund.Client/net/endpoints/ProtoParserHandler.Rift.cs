/*
 * Sends the dimensional rift requests: reading its state, choosing a level, saving a deck, using a
 * feather, recovering heroes and skipping a battle. The methods name a path, fill at most one
 * field of the request body and hand the callback to Send. Cycle and level are not kept here but
 * read from the player's UD_dimensional_rift_info record, so that record must be loaded before a
 * request that carries them.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    /// <summary>
    /// Read from the record on each access, so a request carries the cycle that the player's state
    /// holds when its body is filled.
    /// </summary>
    static int RiftCycle => Player.Record("UD_dimensional_rift_info").GetIntValue("server_cycle_no");

    static int RiftLevel => Player.Record("UD_dimensional_rift_info").GetIntValue("select_map_difficulty");

    public void GetDimensionRift(Action? callback = null) =>
        Request("/Vorlund/game/dimensional_rift/get_info").Send(callback);

    public void DimensionRiftChoseMap(int difficulty, Action? callback = null) =>
        Request("/Vorlund/game/dimensional_rift/select_level")
            .With(body =>
                body.DimensionalRiftSelectLevelReq = new() { CycleNo = RiftCycle, MstDimensionLevel = difficulty }
            )
            .Send(callback);

    /// <summary>
    /// Saves for the level in the record, not for one that the caller names, so the level has to be
    /// chosen first. A null list becomes an empty one, because adding null to a protobuf repeated
    /// field throws.
    /// </summary>
    public void DimensionRiftDeckSave(long[]? hero_list, long[]? pet_list, Action? callback = null) =>
        Request("/Vorlund/game/dimensional_rift/save_deck")
            .With(body =>
                body.DimensionalRiftSaveDeckReq = new()
                {
                    CycleNo = RiftCycle,
                    MstDimensionLevel = RiftLevel,
                    CharacterList = { hero_list ?? [] },
                    PetList = { pet_list ?? [] },
                }
            )
            .Send(callback);

    public void DimensionRiftUseFeather(Action? callback = null) =>
        Request("/Vorlund/game/dimensional_rift/use_feather")
            .With(body =>
                body.DimensionalRiftUseFeatherReq = new() { CycleNo = RiftCycle, MstDimensionLevel = RiftLevel }
            )
            .Send(callback);

    public void DimensionRiftRecovery(
        int x_point,
        int y_point,
        int recovery_type,
        long[]? target_character_list,
        Action? callback = null
    ) =>
        Request("/Vorlund/game/dimensional_rift/recovery_fountain")
            .With(body =>
                body.DimensionalRiftRecoveryFountainReq = new()
                {
                    MstDimensionLevel = RiftLevel,
                    XPoint = x_point,
                    YPoint = y_point,
                    RecoveryType = recovery_type,
                    TargetCharacterList = { target_character_list ?? [] },
                }
            )
            .Send(callback);

    /// <summary>
    /// Shares its message type with the level choice, but takes the level from the caller, who may
    /// name one other than the selected level.
    /// </summary>
    public void DimensionRiftSkipBattle(
        int mst_dimension_level,
        Action? callback = null,
        Action<int>? fail_callback = null
    ) =>
        Request("/Vorlund/game/dimensional_rift/skip_battle")
            .With(body =>
                body.DimensionalRiftSelectLevelReq = new()
                {
                    CycleNo = RiftCycle,
                    MstDimensionLevel = mst_dimension_level,
                }
            )
            .OnFailure(fail_callback)
            .Send(callback);
}
