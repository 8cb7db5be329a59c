namespace Ostrel.BattleLogic;

public static partial class TableColumns
{
    // The tables of the shop's pages and offers.
    static TableDeclaration[] OfShop() =>
        [
            Table("MallGemShop", Numbers("id", "gems", "cents"), Texts("sourceString", "panelId", "picture")),
            Table("MallIndependent", Numbers("id", "activityType"), Refers("RewardList", "mst_reward_id")),
            Table("MallList", Numbers("id", "type", "order"), Refers("MallSubList", "mallSubListId")),
            Table(
                "MallNovicePack",
                Numbers("id", "cents", "limit"),
                MayBeEmpty(Numbers("discount")),
                Texts("sourceString", "panelId", "picture"),
                Refers("RewardList", "mst_reward_id")
            ),
            Table(
                "MallPeriodicPack",
                Numbers("id", "cents", "limit"),
                MayBeEmpty(Numbers("discount")),
                Texts("sourceString", "panelId", "picture"),
                Refers("RewardList", "mst_reward_id")
            ),
            Table("MallSubList", Numbers("id", "subType", "order")),
        ];
}
