using Zorvik.SQL;
using Zorvik.SQL.Attribute;

namespace Zorvik.Tests;

public sealed class TableDictionaryTests : IDisposable
{
    readonly TestHost host = new();

    [Fact]
    public void A_table_survives_reopening_its_file()
    {
        var items = Open();
        Item sword = new() { name = "o'Sword" },
            shield = new() { name = "shield" },
            junk = new();
        items.Add(sword);
        items.AddOrUpdate(shield);
        items.Add(junk);
        sword.count = 9;
        items.UpdateRowValues(sword.id, ["count", "id", "unknown"]);
        shield.name = null;
        items.UpdateRowValue(shield.id, "name");
        items.RemoveList([junk.id, 99]);

        SQLDBManager.CloseAll();
        var reopened = Open();

        Assert.Equal(
            [(1, "o'Sword", 9), (2, null, 0)],
            reopened.GetRows().Select(item => (item.id, item.name, item.count)).Order()
        );
        Assert.Equal(2, reopened.GetMaxKey());
        Assert.Single(
            host.Log.Entries,
            entry =>
                entry.Message.EndsWith(
                    "CREATE TABLE Item (id integer PRIMARY KEY NOT NULL ,name text ,count integer NOT NULL DEFAULT 5)"
                )
        );
    }

    [Fact]
    public void A_broken_file_is_moved_aside_and_a_database_that_cannot_open_is_none()
    {
        host.Log.Expect("Open DB failed.");
        host.Log.Expect("Creat db failed.name = no/folder");
        var path = Path.Combine(Folders.Data, "ZorvikDB", "game");
        AtomicFile.WriteText(path, new string('x', 4096));

        Open().Add(new Item());

        Assert.Equal(1, Open().Count);
        Assert.Equal(4096, new FileInfo(path + ".brokenFile").Length);
        Assert.Null(SQLDBManager.GetDB("no/folder"));
    }

    public void Dispose() => host.Dispose();

    static DataDictionary<Item> Open() => new("Item", "game");

    public sealed class Item
    {
        [Primary, Automatic]
        public int id;
        public string? name;

        [DefaultValue(5)]
        public int count;
    }
}
