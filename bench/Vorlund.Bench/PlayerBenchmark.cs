/*
 * Measures the inventory queries on a player filled with random heroes and armour. Run loads the
 * content tables first, since Fill picks its keys from their rows, and then times the hero filter
 * and the item list separately. Both work on the shared UserData.Instance, which Fill changes
 * directly.
 */
using Ostrel.BattleLogic;
using Vorlund.Client;

namespace Vorlund.Bench;

/// <summary>Filtering and sorting 1,000 heroes, and 10,000 pieces of armour.</summary>
internal sealed class PlayerBenchmark : IBenchmark
{
    const int Heroes = 1000;
    const int Items = 10_000;
    const int Runs = 50;
    const int AllTribes = 63;

    public IEnumerable<Figure> Run()
    {
        using var host = new TestHost(contentFolder: SampleContent.Folder);
        GlobalInventory.DataManager = new DataManager();
        var player = UserData.Instance;
        host.Await(DataMgr.Instance.AddLoadDataAll);
        host.Await<bool>(done => DataMgr.Instance.LoadData(complete: done));
        Fill(player, new Random(1));

        var heroes = Measure.MedianMilliseconds(() => player.SetHeroTribeFilterData(0, AllTribes), Runs);
        var items = Measure.MedianMilliseconds(() => player.GetItemList((int)EItemType.EquipmentArmor), Runs);
        // One figure stands for both queries: the slower one counts, so meeting the bound means
        // that both do.
        yield return new("player.sort_ms", Math.Max(heroes, items), AtMost: 10);
    }

    static void Fill(UserData player, Random random)
    {
        // Picks a row by its position, from 0 to size - 1, because keys need not be consecutive.
        int AnyKeyOf(string table) =>
            (int)DataMgr.GetDynamicDataByOrder(table, random.Next(DataMgr.GetDynamicDataSize(table)))!.Key1;
        // The dictionary key and Unique have to be the same id. Grades come out as 3 to 6, since
        // the upper bound of Next is exclusive.
        for (var id = 1; id <= Heroes; id++)
            player.DictHero[id] = new()
            {
                Unique = id,
                Index = AnyKeyOf("Character"),
                Grade = random.Next(3, 7),
                Level = random.Next(1, 60),
            };
        for (var id = 1; id <= Items; id++)
            player.DictItem[id] = new(id, AnyKeyOf("ItemEquipment"), 1)
            {
                EquipmentGrade = random.Next(1, 4),
                EquipmentLevel = random.Next(10),
            };
    }
}
