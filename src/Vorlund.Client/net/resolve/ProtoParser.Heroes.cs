/*
 * Applies the hero parts of a server reply to the player's heroes, and the hero albums, wishes,
 * talents and skins to named records. A hero list comes whole or as updates and deletions; both
 * end in WriteHero, and the mission counts follow once the heroes are stored. FindHero is the
 * shared lookup, because a selected set of clones can hide the heroes that are owned: what changes
 * a clone often has to be written to its original as well. The isChangeHero and isRefreshHero
 * flags are raised along the way as a sign that heroes were touched.
 */
using static Ostrel.BattleLogic.EMissionActionId;

namespace Vorlund.Client;

public sealed partial class ProtoParser
{
    /// <summary>
    /// Compared with a hero's BaseGrade and not with its current grade, so raising a hero to 5 does
    /// not make it count here.
    /// </summary>
    const int EpicGrade = 5;
    const int RareGrade = 4;
    const int LightTribe = 2;
    const int DarkTribe = 1;
    const int HeroSkinKind = 2;

    void Resolve_UD_reward_info()
    {
        if (userDataRes.RewardInfo.Count == 0)
            return;
        // The ids are dropped when new rewards arrive, not with each reply. StoreChangedHero reads
        // them back by the hero's unique id, so a reply's rewards need to be resolved before its
        // hero list.
        Player.ListRewardID.Clear();
        foreach (var reward in userDataRes.RewardInfo)
        {
            foreach (var item in reward.Items)
                Player.AddRewardIdData(UserData.ItemRewardId, item.UserItemId, item.ItemAmount, reward.MstRewardId);
            // A hero has no amount and is filed under 0, the same value that StoreChangedHero
            // passes when it looks the reward up.
            foreach (var hero in reward.Characters)
                Player.AddRewardIdData(UserData.HeroRewardId, hero.UserCharacterId, 0, reward.MstRewardId);
        }
        if (Path == "/Vorlund/event/gacha/item")
            Missions.Progress(userDataRes.RewardInfo.Count, ChestGacha);
    }

    void Resolve_UD_character_list()
    {
        // The default case means that the reply has no hero list. IsStale is told whether the list
        // is a whole one or a delta.
        if (userDataRes.HeroListCase == default || IsStale(userDataRes.HeroSelect is not null, "hero list"))
            return;
        // An empty delta stands in when a whole list was sent, so the loops and counts below work
        // for both forms without null checks.
        var delta = userDataRes.HeroUpdating ?? new();
        NoteChanged(delta.Update.Count + delta.Delete.Count > 0);
        var lastGradeChanged = false;
        List<InfoHero> obtained = [];
        // Each stored hero overwrites the flag, so it speaks for the last one: if the first of two
        // changes grade and the second does not, it ends false. Heroes that the tables lack are
        // skipped before anything is created for them.
        foreach (var listed in (userDataRes.HeroSelect?.Select ?? []).Where(hero => IsKnownHero(hero.HeroId)))
            lastGradeChanged = StoreListedHero(listed);
        foreach (var changed in delta.Update.Where(hero => IsKnownHero(hero.HeroId)))
            lastGradeChanged = StoreChangedHero(changed, obtained);
        // StoreChangedHero fills this list; heroes from a whole list are not put in it, so loading
        // them moves no mission for obtaining heroes.
        ProgressObtained(obtained);
        foreach (var deleted in delta.Delete)
            DeleteHero(deleted.HeroUuid);

        // The same delta means different things by request: updates count as summons on the gacha
        // path, deletions as heroes taken apart on the disassemble path.
        if (Path == "/town/gacha/character.php")
            Missions.ProgressIfAny(delta.Update.Count, HeroGacha, HeroGacha2);
        else if (Path == "/Vorlund/game/character/disassemble")
            Missions.ProgressIfAny(delta.Delete.Count, HeroDisassemble, HeroDisassemble2);
        else if (Path == "/character/level_up.php")
            Missions.Progress(0, HeroHighLevel);
        if (lastGradeChanged)
            Missions.Progress(0, HeroEpicUnlock, HeroGradeCount, HeroGradeIndex, HeroGradeIndex2);
    }

    // While a set of clones is selected, a hero that has no clone is still owned.
    static InfoHero? FindHero(long unique) => Player.GetHero(unique) ?? Player.GetOriginalHero(unique);

    static InfoHero AddHero(long unique, InfoHero hero) => Player.DictHero[unique] = hero;

    /// <summary>
    /// Marks the hero as changed on each write, even when the values are equal to the old ones.
    /// </summary>
    static void WriteHero(InfoHero hero, long unique, int index, int level, int grade, int engravingLevel)
    {
        (hero.Unique, hero.Index, hero.Level, hero.Grade) = (unique, index, level, grade);
        (hero.IsChanged, hero.EngravingLevel) = (true, engravingLevel);
    }

    /// <summary>True when its grade has changed.</summary>
    bool StoreListedHero(Proto.Hero listed)
    {
        isChangeHero = true;
        SetMainThreadFindHeroFusionData(true);
        var hero = FindHero(listed.HeroUuid) ?? AddHero(listed.HeroUuid, new());
        // Read before WriteHero overwrites it, or the comparison below would never find a change.
        var oldGrade = hero.Grade;
        WriteHero(hero, listed.HeroUuid, listed.HeroId, listed.Level, listed.Star, listed.EngravingLevel);
        return oldGrade != listed.Star;
    }

    /// <summary>True when its grade has changed.</summary>
    bool StoreChangedHero(Proto.ChangedHero changed, List<InfoHero> obtained)
    {
        isChangeHero = true;
        var unique = changed.HeroUuid;
        // IsNew is worked out before the hero enters DictHero, otherwise the hero itself could
        // answer the question whether its index is owned. A refresh marks none as new, and a
        // second copy of an owned hero is not new either.
        var hero =
            FindHero(unique)
            ?? AddHero(unique, new() { IsNew = Path != RefreshPath && !Player.IsHeroIndex(changed.HeroId) });
        var (oldGrade, oldLevel) = (hero.Grade, hero.Level);
        // A clone keeps its own level and takes the rest from the server. With a clone at 200 and
        // 120 sent, the clone stays at 200 and the original below gets 120.
        WriteHero(
            hero,
            unique,
            changed.HeroId,
            hero.IsClone ? oldLevel : changed.Level,
            changed.Star,
            changed.EngravingLevel
        );
        if (hero.IsClone && Player.GetOriginalHero(unique) is { } owned)
            WriteHero(owned, unique, changed.HeroId, changed.Level, changed.Star, changed.EngravingLevel);
        // The link state is the record's IsLinked and LinkActivityID, the names that the scripts know it by.
        if (hero.IsLinked && Player.GetCloneHero(-hero.LinkActivityID) is { } linked)
        {
            // In server level mode a hero with the soul chain equipped hands on its chain level.
            // Otherwise the linked clone takes the level that was sent, which is not hero.Level
            // when the hero is itself a clone.
            linked.Level =
                SoulChain.GetIntValue("soul_chain_mode") == ServerLevelMode && hero.SoulChainEquip
                    ? hero.SoulChainLevel
                    : changed.Level;
            (linked.Grade, linked.EngravingLevel) = (changed.Star, changed.EngravingLevel);
        }

        // True for a rise in grade, which a newly added hero also shows against its old grade; an
        // equal or lower grade adds nothing to the lists.
        if (oldGrade < changed.Star)
        {
            hero.RewardId = Player.GetRewardIdData(UserData.HeroRewardId, unique, 0);
            Player.ListLastAddHero.Add(hero);
            // Arriving exactly at the base grade is what counts as obtaining a hero. With a base
            // grade of 4, a new hero at 4 counts and a rise from 4 to 5 does not. A rollback can
            // also end at the base grade, so its path is excluded.
            if (hero.Grade == hero.BaseGrade && Path != "/Vorlund/game/character/rollback" && !Path.Contains("cs_tool"))
                obtained.Add(hero);
        }
        if (Path == "/town/character/fusion.php")
        {
            // WriteHero has already stored the new grade, so the grade before the fusion is one
            // less: a hero now at 6 reports 5 and 6.
            Missions.ProgressWith(HeroMerge, hero.Grade - 1, hero.Grade, 1);
            Missions.ProgressWith(HeroMerge2, hero.Grade - 1, hero.Grade, 1);
        }
        return oldGrade != changed.Star;
    }

    static void ProgressObtained(List<InfoHero> heroes)
    {
        Missions.ProgressIfAny(heroes.Count(hero => hero.BaseGrade == EpicGrade), HeroEpicGet1, HeroEpicGet2);
        Missions.ProgressIfAny(heroes.Count(hero => hero.BaseGrade == RareGrade), HeroRareGet2);
        Missions.ProgressIfAny(heroes.Count(hero => hero.Tribe == LightTribe), HeroLightDarkGet2);
        Missions.ProgressIfAny(heroes.Count(hero => hero.Tribe == DarkTribe), HeroLightDarkGet2);
    }

    void DeleteHero(long unique)
    {
        isChangeHero = true;
        // The flag above is raised even for a hero that is not held; the rest needs the record,
        // which is put on the list of deleted heroes before it leaves DictHero.
        if (FindHero(unique) is not { } hero)
            return;
        Player.ListLastDeleteHero.Add(hero);
        Player.DictHero.Remove(unique);
    }

    void Resolve_UD_new_character_reward()
    {
        const int Claimable = 1,
            Claimed = 2,
            ClaimableSinceLogin = 3;
        // The server knows one claimable state. On a refresh it is stored as 3 instead of 1, which
        // records that the reward was already waiting then.
        var claimable = Path == RefreshPath ? ClaimableSinceLogin : Claimable;
        foreach (var reward in userDataRes.NewCharacterReward)
        {
            var record = Record("UD_new_character_reward", reward.HeroId)
                .Put("reward_talent_item_id", reward.TalentStoneRewardId)
                .Put("reward_talent_item_star", reward.TalentStoneCurrentStar);
            PutState(
                record,
                "reward_state",
                reward.NewHeroRewardStatus == Claimable ? claimable : reward.NewHeroRewardStatus
            );
            // A talent reward id of 0 means that there is nothing to claim, and is stored as
            // claimed.
            PutState(record, "reward_talent_state", reward.TalentStoneRewardId != 0 ? claimable : Claimed);
        }

        static void PutState(InfoBase record, string name, int state)
        {
            // State 3 holds until the reward is claimed: a later reply with 1 leaves it at 3, and
            // one with 2 overwrites it. Any other stored state is simply replaced.
            if (state == Claimed || record.GetIntValue(name) != ClaimableSinceLogin)
                record.Put(name, state);
        }
    }

    void Resolve_UD_character_wishlist()
    {
        // An empty list leaves the stored wishes alone; a filled one replaces them all, so slots
        // that are no longer sent disappear.
        if (userDataRes.CharacterWishList.Count > 0)
            Clear("UD_character_wishlist");
        foreach (var wish in userDataRes.CharacterWishList)
            Record("UD_character_wishlist", wish.TribeType, wish.SlotNo).Copy(wish, "mst_character_id");
    }

    void Resolve_UD_character_inventory_size()
    {
        // A size of 0 is read as not sent, and an equal size is not written again.
        if (
            userDataRes.CharacterInventorySize is not 0 and var size
            && size != Player.GetDynamicIntValue("HeroInventorySize")
        )
            Player.SetDynamicValue("HeroInventorySize", size);
    }

    void Resolve_UD_character_grade_reward()
    {
        // Creating the record is the whole effect: a hero is in the album when its record exists,
        // and no value is put in it. A whole list is preferred over an update.
        foreach (
            var reward in userDataRes.HeroStarRewardSelect?.Select ?? userDataRes.HeroStarRewardUpdating?.Update ?? []
        )
            Record("HeroAlbum", reward.HeroId);
    }

    void Resolve_UD_character_change_status()
    {
        if (userDataRes.CharacterChangeStatus is not { } change)
            return;
        Player.SetDynamicValue("TownChangeSource", change.Source);
        Player.SetDynamicValue("TownChangeTarget", change.Target);
    }

    void Resolve_UD_character_inventory_info()
    {
        if (userDataRes.HeroInventoryInfo is { } inventory)
            Record("UD_character_inventory_info").Copy(inventory, "normal_size", "vip_size");
    }

    void Resolve_UD_user_talent()
    {
        if (userDataRes.UserTalent is not { } talent || UserDataPassUrl())
            return;
        isRefreshHero = true;
        Record("UD_user_talent")
            .Copy(
                talent,
                "minor_talent_current_level",
                "major_light_talent_current_level",
                "major_dark_talent_current_level"
            );
    }

    void Resolve_HeroSkinHandbook()
    {
        if (userDataRes.HeroSkinHandbook is not { } handbook || UserDataPassUrl())
            return;
        Clear("UD_hero_skin_handbook");
        foreach (var skin in handbook.SkinInfo.Values)
        {
            Record("UD_hero_skin_handbook", skin.MstItemId).Put("user_character_id", skin.EquipCharacterId);
            // The record above is kept even when the hero is not found; just the hero's own Skin
            // needs one.
            if (FindHero(skin.EquipCharacterId) is not { } hero)
                continue;
            // The sample has no skins, and a missing table lists none.
            if (
                DataMgr
                    .GetDynamicList("Skin", HeroSkinKind, hero.Index)
                    ?.Find(row => row.GetLongValue("skin_mst_item_id") == skin.MstItemId) is
                { } row
            )
                hero.Skin = row.GetIntValue("skin_seq");
            // Keeps the owned hero in the same skin as its clone; if there is no original, nothing
            // is assigned.
            if (hero.IsClone)
                Player.GetOriginalHero(skin.EquipCharacterId)?.Skin = hero.Skin;
        }
    }

    void Resolve_NpcSkinHandbook()
    {
        if (userDataRes.NpcSkinHandbook is not { } handbook)
            return;
        Clear("UD_npc_skin_handbook");
        foreach (var skin in handbook.SkinInfo.Values)
            Record("UD_npc_skin_handbook", skin.EquipNpcId).Put("equip_item_id", skin.MstItemId);
        // This record has no key and lies beside those of the single characters. If key 1 is
        // missing from the map, the default value is stored and nothing is thrown.
        Record("UD_npc_skin_handbook").Put("npc_equip_item_id", handbook.EquipNpc.GetValueOrDefault(1));
    }
}
