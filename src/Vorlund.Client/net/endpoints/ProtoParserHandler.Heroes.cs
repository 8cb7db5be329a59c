/*
 * Sends the requests for growing, merging, resetting and dressing heroes, along with talents,
 * album rewards and the growth system. Besides the caller's callback, several successes trigger
 * local work: MarkAllHeroesChanged flags the heroes after a talent or gear upgrade, while
 * ReportPassCollection, ReportLevelUps and ResetReportOf serve the reporting. These steps are
 * joined to the callback by delegate addition or written out in Then. Their order matters: the
 * level report needs the hero as it is after the reply, the reset report as it was before.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    public void TalentUpgrade(int talentType, int toLevel, Action? callback = null) =>
        Request("/talent/upgradeTalent")
            .With(body => body.UpgradeTalentSystem = new() { TalentType = talentType, ToLevel = toLevel })
            .WantingChanges("UD_user_talent")
            .WantingRewards()
            .Then(_ =>
            {
                // All heroes are flagged, as the talent request names no single hero. This
                // precedes the callback, so that a refresh started there finds the flags set.
                MarkAllHeroesChanged();
                ReportPassCollection();
                callback?.Invoke();
            });

    /// <summary>
    /// A null heroIds is sent as an empty list, because adding a null sequence to a protobuf
    /// repeated field throws.
    /// </summary>
    public void AlbumCharacterReward(int[]? heroIds, Action? callback = null) =>
        Request("/character/album/batch_get_character_reward.php")
            .With(body => body.BatchGetCharacterReward = new() { HeroIds = { heroIds ?? [] } })
            .WantingRewards()
            .WantingChanges("UD_new_character_reward")
            .Send(ReportPassCollection + callback);

    public void HeroRestore(long user_character_id, Action? callback = null) =>
        Request("/Vorlund/game/character/rollback")
            .With(body => body.HeroRollbackReq = new() { UserCharacterId = user_character_id })
            .Wanting("UD_Hero_Restore", "UD_user_deck_info_list")
            .WantingRewards()
            .Send(callback);

    public void HeroLevelUp(int user_character_id, int level_up_times, Action<bool>? callback = null) =>
        Request("/character/level_up.php")
            .With(body =>
                body.HeroLevelUp = new() { UserCharacterId = user_character_id, LevelUpTimes = level_up_times }
            )
            .WantingChanges("UD_item_list", "UD_character_list")
            .Wanting("UD_soul_chain_slot_info", "UD_soul_chain_info")
            .OnFailure(() => callback?.Invoke(false))
            .Then(_ =>
            {
                // The callback goes first; ReportLevelUps then reads the hero's level, which must
                // already be the new one.
                callback?.Invoke(true);
                ReportLevelUps(user_character_id, level_up_times);
            });

    public void HeroEngravingLevelUp(int user_character_id, int level_up_times, Action<bool>? callback = null) =>
        Request("/character/engraving/levelUp")
            .With(body => body.EngLevelUp = new() { HeroUuid = user_character_id, LevelUpTimes = level_up_times })
            .WantingChanges("UD_item_list", "UD_character_list")
            .SendTelling(callback);

    /// <summary>
    /// Pairs the lists by index: the hero in list_1[0] is merged with the materials in list_2[0]. A
    /// null list_2 sends the heroes without materials; otherwise it needs at least as many rows as
    /// list_1, since a missing row throws. A null list_1 sends no fusions.
    /// </summary>
    public void TownHeroFusion(
        long[]? list_1,
        long[][]? list_2,
        Action? callback = null,
        Action<int>? fail_callback = null
    ) =>
        Request("/town/character/fusion.php")
            .With(body =>
                body.HeroFusion = new()
                {
                    Characters = { (list_1 ?? []).Select((hero, index) => Fusion(hero, list_2?[index])) },
                }
            )
            .Wanting("UD_soul_chain_info", "UD_soul_chain_slot_info", "UD_user_deck_info_list")
            .WantingRewards()
            .OnFailure(fail_callback)
            .Send(callback);

    /// <summary>
    /// ResetReportOf is called while the arguments of Send are prepared, so it captures the hero
    /// before the request goes out; the delegate it returns runs after callback. For an unknown
    /// hero it returns null, and adding null leaves callback as it is.
    /// </summary>
    public void HeroReset(long user_character_id, Action? callback = null, Action? callback2 = null) =>
        Request("/character/reset.php")
            .With(body =>
                body.HeroReset = new() { Characters = { new Proto.HeroInfo { UserCharacterId = user_character_id } } }
            )
            .Wanting("UD_soul_chain_info", "UD_soul_chain_slot_info", "UD_user_deck_info_list")
            .WantingRewards()
            .Send(callback + ResetReportOf(Player.GetHero(user_character_id)), callback2);

    public void HeroDisassemble(long[]? list, Action? callback = null, Action? callback2 = null) =>
        Request("/Vorlund/game/character/disassemble")
            .With(body =>
                body.HeroDisassembled = new()
                {
                    DisassembleCharacters = { Each(list, hero => new Proto.HeroInfo { UserCharacterId = hero }) },
                }
            )
            .Wanting("UD_user_deck_info_list")
            .WantingRewards()
            .Send(callback + TGAWrapper.HeroDisassemble, callback2);

    public void NewCharacterReward(int mst_character_id, Action? callback = null) =>
        Request("/character/album/get_new_character_reward.php")
            .With(body => body.GetHeroHandbookReward = new() { MstCharacterId = mst_character_id })
            .WantingRewards()
            .Send(callback);

    public void HeroSkinEquip(long user_character_id, long mst_item_id, Action? callback = null) =>
        Request("/Vorlund/game/character/skin/equip")
            .With(body =>
                body.HeroEquipSkinReq = new() { UserCharacterId = user_character_id, MstItemId = mst_item_id }
            )
            .Then(_ =>
            {
                callback?.Invoke();
                // A skin put on a clone has to appear on its original too: it is read from the
                // clone after the reply and copied over. If the player has no such original, the
                // ?. skips the assignment.
                if (Player.GetHero(user_character_id) is { IsClone: true } copy)
                    Player.GetOriginalHero(user_character_id)?.Skin = copy.Skin;
            });

    public void NpcSkinEquip(long npc_id, long mst_item_id, Action? callback = null) =>
        Request("/Vorlund/game/npc/skin/equip")
            .With(body => body.NpcSkinEquipReq = new() { MstNpcId = npc_id, MstItemId = mst_item_id })
            .Send(callback);

    public void NoaGrowthInfo(Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/growth_system/info")
            .With(body => body.GrowthSystemInfoReq = new())
            .Send(callback, fail_callback);

    public void NoaGrowthLevelUp(
        int gear_id,
        int level_up_times,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/game/growth_system/level_up")
            .With(body =>
                body.GrowthSystemLevelUpReq = new() { MstGrowthGearId = gear_id, LevelUpTimes = level_up_times }
            )
            .Send(MarkAllHeroesChanged + callback, fail_callback);

    static void MarkAllHeroesChanged()
    {
        foreach (var hero in Player.DictHero.Values)
            hero.IsChanged = true;
    }

    /// <summary>A material of 0 stands for a joker card.</summary>
    static Proto.HeroFusionInfo Fusion(long hero, long[]? materials) =>
        new()
        {
            MainUserCharacterId = hero,
            SelectCharacterList =
            {
                Each(
                    materials?.Numbered(),
                    material => new Proto.HeroFusionCostInfo
                    {
                        ConditionSeq = material.Number,
                        UserCharacterId = material.Item,
                        UseJokerCard = material.Item == 0,
                    }
                ),
            },
        };

    /// <summary>
    /// Splits one request for several levels into a report per level. It must run after the reply
    /// has raised hero.Level, as it counts back from there: Level 12 with levels 3 walks through 9,
    /// 10 and 11, reported as reaching 10, 11 and 12.
    /// </summary>
    static void ReportLevelUps(long unique, int levels)
    {
        if (Player.GetHero(unique) is not { } hero)
            return;
        for (var level = hero.Level - levels; level < hero.Level; level++)
        {
            // The cost comes from the row of the level being left, so the step from 9 to 10 uses
            // row 9. A level without a row is skipped and the rest are still reported.
            if (DataMgr.GetDynamicData("CharacterLevelUp", level) is not { } cost)
                continue;
            TGAWrapper.CharacterLevelUp(
                Succeeded,
                hero.Index,
                level + 1,
                LuaGlobal.GetUnlockSkillText(hero, level + 1),
                cost.GetLongValue("levelup_item_amount_1"),
                cost.GetLongValue("levelup_item_amount_2"),
                cost.GetLongValue("levelup_item_amount_3")
            );
        }
    }

    /// <summary>The report tells of the hero as it is now, before the reset.</summary>
    static Action? ResetReportOf(InfoHero? hero)
    {
        // The property pattern copies the values into locals at this point. The returned delegate
        // uses those copies, so later changes to the hero don't reach the report.
        if (hero is not { Index: var index, Level: var level, BaseGrade: var grade })
            return null;
        return () =>
        {
            TGAWrapper.HeroReset(index, level);
            if (grade == InfoHero.TopBaseGrade)
                MMPMgr.Instance.TrackEvent("gem_character_reset");
        };
    }
}
