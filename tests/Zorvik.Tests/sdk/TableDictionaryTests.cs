/*
 * Runs the SQL layer against real database files under Folders.Data. SQLDBObject turns a class's
 * marked fields into column definitions, SQLDBManager opens databases by name and closes them
 * together, and DataDictionary holds a table's records in memory and writes changes through. A
 * field changed on a record reaches the table only through an update call, so tests compare what
 * one dictionary was given with what a newly opened one loads. Many refusals come back as false or
 * null, and the log texts a test provokes are named to the host beforehand.
 */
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
        // Adding fills in the automatic key on the object itself: sword gets 1, shield 2 and junk
        // 3, which the calls below rely on.
        items.Add(sword);
        items.AddOrUpdate(shield);
        items.Add(junk);
        sword.count = 9;
        // Only count changes in the row. Naming the key leaves it at 1, and a name that is no
        // field is passed over.
        items.UpdateRowValues(sword.id, ["count", "id", "unknown"]);
        shield.name = null;
        items.UpdateRowValue(shield.id, "name");
        // 99 belongs to no row, and it does not keep junk from being removed.
        items.RemoveList([junk.id, 99]);

        // Closing the databases makes the second Open read the file again.
        SQLDBManager.CloseAll();
        var reopened = Open();

        // Shield's count is 0, not the column's default of 5, because Add writes the record's own
        // value.
        Assert.Equal(
            [(1, "o'Sword", 9), (2, null, 0)],
            reopened.GetRows().Select(item => (item.id, item.name, item.count)).Order()
        );
        Assert.Equal(2, reopened.GetMaxKey());
        // Exactly one such entry means that the second Open found the table and did not create it
        // again.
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
        // 4096 bytes of "x" are not an SQLite database, so opening the file fails.
        AtomicFile.WriteText(path, new string('x', 4096));

        Open().Add(new Item());

        // A second dictionary finds the item, so the row went into the new database that replaced
        // the broken file.
        Assert.Equal(1, Open().Count);
        Assert.Equal(4096, new FileInfo(path + ".brokenFile").Length);
        // The name points into a folder "no" that does not exist, so no file can be created there.
        Assert.Null(SQLDBManager.GetDB("no/folder"));
    }

    [Fact]
    public void A_broken_file_that_cannot_be_moved_aside_leaves_no_database()
    {
        host.Log.Expect("Open DB failed.");
        host.Log.Expect("IOException");
        host.Log.Expect("Creat db failed.name = game");
        var path = Path.Combine(Folders.Data, "ZorvikDB", "game");
        AtomicFile.WriteText(path, new string('x', 4096));
        // The name for the moved file is already taken, so the move fails. The broken file then
        // stays where it was, with its length unchanged.
        AtomicFile.WriteText(path + ".brokenFile", "earlier");

        Assert.Null(SQLDBManager.GetDB("game"));
        Assert.Equal(4096, new FileInfo(path).Length);
    }

    [Fact]
    public void Statements_refuse_what_they_cannot_do_and_bind_every_value()
    {
        host.Log.Expect("There are too many primary keys. type = TwoKeys");
        host.Log.Expect("no such column: missing");
        Assert.Null(SQLDBObject.GetTypeList(typeof(TwoKeys)));
        var db = SQLDBManager.GetDB("game")!;
        Assert.True(db.CreateTable("Item", SQLDBObject.GetTypeList(typeof(Item))));
        // typeAdd holds the constraints only; the default "x" of label is not part of it.
        Assert.Equal("UNIQUE NOT NULL ", SQLDBObject.GetTypeList(typeof(Labelled))!["label"].typeAdd);

        // A select that finds no rows gives false, even when its columns exist.
        Assert.False(db.SelectCol("Item", ["id", "name"]));
        Assert.False(db.SelectCol("Item", ["missing"]));
        Assert.True(db.InsertRow("Item", new() { ["name"] = "o'Brien", ["count"] = 1 }));
        Assert.True(db.SelectRow("Item", "name", "o'Brien"));
        // The row is there, since SQLite gives id 1 to the first row inserted without an integer
        // primary key. The call still ends false with null as its value.
        Assert.False(db.UpdateValue("Item", "id", 1, "name", null));
        Assert.True(db.DeleteList("Item", "id", []));
        Assert.False(db.RenameTable("Nothing", "Other"));
        Assert.False(db.ExistTable("It'em"));
        // The row is still found, so the DeleteList with an empty list succeeded without deleting
        // anything.
        Assert.True(db.SelectCol("Item", ["id", "name"]));
    }

    [Fact]
    public void A_missing_list_gives_false_and_runs_nothing()
    {
        var db = SQLDBManager.GetDB("game")!;
        Assert.True(db.CreateTable("Item", SQLDBObject.GetTypeList(typeof(Item))));
        // Creating the table may log its own SQL, so only entries after this point are examined.
        var earlier = host.Log.Entries.Count;

        Assert.False(db.DeleteList("Item", "id", null));
        Assert.False(db.UpdateValues("Item", "id", 1, null));
        Assert.False(db.SelectCol("Item", null));
        Assert.DoesNotContain(host.Log.Entries.Skip(earlier), entry => entry.Message.Contains("SQL:"));
    }

    [Fact]
    public void The_first_repeated_marker_in_field_order_is_the_one_named()
    {
        host.Log.Expect("There are too many mapkey keys. type = MapKeysFirst");
        Assert.Null(SQLDBObject.GetTypeList(typeof(MapKeysFirst)));
    }

    /// <summary>
    /// Both markers occur twice: MapKey repeats at b and Primary not until c. Going through the
    /// fields in order meets b first, so the message names the map key.
    /// </summary>
    public sealed class MapKeysFirst
    {
        [Primary, MapKey]
        public int a;

        [MapKey]
        public int b;

        [Primary]
        public int c;
    }

    [Fact]
    public void A_database_named_like_a_connection_option_is_still_a_file_of_that_name()
    {
        // Pasted unescaped into a connection string, the part after the semicolon would be read as
        // an option for a database in memory, and no file would appear.
        var db = SQLDBManager.GetDB("game;Mode=Memory")!;
        Assert.True(db.CreateTable("Item", SQLDBObject.GetTypeList(typeof(Item))));
        SQLDBManager.CloseAll();

        Assert.True(File.Exists(Path.Combine(Folders.Data, "ZorvikDB", "game;Mode=Memory")));
    }

    public sealed class TwoKeys
    {
        [Primary]
        public int a;

        [Primary]
        public int b;
    }

    [Fact]
    public void A_stored_key_is_not_added_twice_and_an_update_keeps_the_record_in_place()
    {
        var heroes = new DataDictionary<Named>("Named", "game");
        Named first = new() { key = "a", rank = 1 },
            second = new() { key = "b", rank = 2 };
        heroes.Add(first);
        heroes.Add(second);
        host.Log.Expect("UNIQUE");
        // The table's key constraint rejects this record, and rank 7 must not show up in memory
        // either.
        heroes.Add(new Named { key = "a", rank = 7 });
        heroes.AddOrUpdate(new Named { key = "a", rank = 3 });

        // The update replaces the record at its old position: "a" stays ahead of "b" with its new
        // rank.
        Assert.Equal([("a", 3), ("b", 2)], heroes.GetRows().Select(row => (row.key!, row.rank)));
        Assert.Equal(
            [3, 2],
            new DataDictionary<Named>("Named", "game").GetRows().OrderBy(row => row.key).Select(row => row.rank)
        );
    }

    public sealed class Named
    {
        [Primary]
        public string? key;
        public int rank;
    }

    public sealed class Labelled
    {
        [Primary]
        public int id;

        [Unique, DefaultValue("x")]
        public string? label;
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
