/*
 * Takes the heroes and extra data of a battle's sides, and answers with power and result values.
 * The setters keep none of their arguments and the numeric queries return 0, so the order of calls
 * does not change an answer.
 */
namespace Vorlund.Client;

public sealed class BattleLogCreator : Component
{
    /// <summary>
    /// Instance and powerCalculator build a new object on each read, so two reads do not share an
    /// object.
    /// </summary>
    public static BattleLogCreator Instance => new();
    public static BattleLogCreator powerCalculator => new();
    /// <summary>
    /// The null-forgiving mark quiets the compiler alone: the value is null at run time, as is
    /// battleLogic.
    /// </summary>
    public Lua2Native lua2Native => null!;
    public BattleLogic battleLogic => null!;

    public void RefreshInfoHeroData(int side, InfoHero? hero, bool powerCalculate) { }

    public void SettingDefender(
        IList<Proto.DefenderHero> heroes,
        Proto.GetChallengerChainInfo? chain,
        IList<Proto.SoulLinkSlotItem> slots,
        Proto.UserTalentSystem? talent,
        Proto.HeroSkinHandbook? skins,
        Proto.GrowthSystemInfoRes? growth,
        DeckPositionPetInfo? pet
    ) { }

    public void SettingArenaDefender(
        int wave,
        Proto.GetAdvancedArenBattleChallengerInfoResponse response,
        Proto.HeroSkinHandbook? skins,
        IList<Proto.DeckPositionPetInfo> pets
    ) { }

    public void SettingChallenger(int wave, Proto.ChallengerInfo challenger) { }

    public long PowerAlly => 0;
    public long PowerEnemy => 0;

    public void SetBattleDataResult(long id, int wave, int result) { }

    public int GetBattleDataResult(long id, int wave) => 0;

    public void SelectMultipleBattleLog(int wave) { }

    /// <summary>
    /// Returns without invoking the callback, so a caller must not wait for it.
    /// </summary>
    public void StartSimulator(Action<bool> callback, string path, int parameter) { }
}
