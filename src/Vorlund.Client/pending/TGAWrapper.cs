/*
 * Gives game code one method for each kind of analytics event, such as battles, tutorials, shops
 * and level-ups, with the details passed as plain arguments. Callers reach the methods through
 * Instance, while Init and the directSendGetAndCost switch are static and belong to no single
 * wrapper.
 */
namespace Vorlund.Client;

public sealed class TGAWrapper
{
    /// <summary>
    /// Each read builds a new wrapper, so two reads never give the same object and a value that
    /// must last between calls has to be static.
    /// </summary>
    public static TGAWrapper Instance => new();

    public void ReportLog(string eventName, Dictionary<string, string> pairs) { }

    public void AccountLevelUp() { }

    public void VipPoint(string source, int amount) { }

    public void AbyssExploreSend(int id) { }

    public void AbyssExploreRecv(int id, InfoItem[] items) { }

    public const string LoginGetData = "loginGetData";
    public const string DownResource = "downResource";
    public const string ReportLogStep = "step";
    public const string ReportLogResult = "result";
    /// <summary>
    /// Shared by all wrappers because it is static; it is false until a caller sets it.
    /// </summary>
    public static bool directSendGetAndCost;

    public void Get(string source) { }

    public void Cost(string source) { }

    public static void Init() { }

    public string GetDeviceId() => "";

    public string GetDistinctId() => "";

    public void TutorialGuide(int guide_id, int guide_num, string step) { }

    public void DungeonArenaClaim() { }

    public void AbyssExploreSkip(int id) { }

    public void HeroDisassemble() { }

    public void HeroSoulChain(bool linked) { }

    public void JourneyReward(int seconds) { }

    public void AutoReward(string duration, bool gems, int remaining) { }

    public void PetLevelUp(long pet, int levels) { }

    public void TownShopBuy(int shop) { }

    public void TilePass(int step) { }

    public void DungeonTile(string step, int type) { }

    public void HeroReset(int index, int level) { }

    public void DimensionalRift(string step) { }

    public void CharacterLevelUp(int code, int index, int level, string skill, long gold, long elixir, long stone) { }

    /// <summary>
    /// The rewards, cost and buffs may each be null, and their type object lets a caller pass any
    /// shape of data.
    /// </summary>
    public void SpecialBossTGA(int index, string step, object? rewards, object? cost, int a, int b, object? buffs) { }

    public void CasualField(string step, long value1, long value2, object? loot) { }

    public void BattleStart() { }

    public void BattleRound(int round, bool auto) { }

    public void BattleEnd(bool wave, bool skip, bool quit) { }
}
