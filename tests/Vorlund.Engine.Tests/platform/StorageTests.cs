/*
 * Checks what the engine keeps on disk: preferences, the device id and sealed keys, and which
 * names may be joined to a folder. A TestHost opened on the temporary folder stands for one run of
 * the program, so disposing it and opening another over the same folder shows what survives a
 * restart. Files are damaged between runs, or written before the first, to see what the next start
 * makes of them. The hosts end within the test, before Dispose removes the folder.
 */
using System.Security.Cryptography;

namespace Vorlund.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Preferences_the_device_id_and_keys_outlive_the_run()
    {
        string id;
        byte[] box;
        using (new TestHost(data.Path))
        {
            Preferences.SetString("day", "2020-01-02T03:04:05Z");
            Preferences.SetFloat("volume", 1);
            (id, box) = (Device.UniqueId, KeyStore.Seal("login", "token"u8));
        }

        // Save is not called above, so the setters or the end of the first run must have written
        // the values.
        using var second = new TestHost(data.Path);

        Assert.Equal(
            ("2020-01-02T03:04:05Z", 1f, id),
            (Preferences.GetString("day"), Preferences.GetFloat("volume"), Device.UniqueId)
        );
        Assert.Equal("token"u8, KeyStore.Unseal("login", box));
        // One flipped bit in the last byte must make Unseal throw instead of returning altered
        // bytes.
        box[^1] ^= 1;
        Assert.ThrowsAny<CryptographicException>(() => KeyStore.Unseal("login", box));
    }

    [Fact]
    public void Unreadable_files_count_as_empty()
    {
        data.Write("preferences.json", "{\"volume\": 0.");
        data.Write("device-id", "noise");

        using var host = new TestHost(data.Path);

        Assert.Equal(-1, Preferences.GetFloat("volume", -1));
        // The five letters of "noise" are no id, so a new one of 32 characters takes their place.
        Assert.Equal(32, Device.UniqueId.Length);
    }

    [Theory]
    [InlineData("zeros")]
    [InlineData("cut short")]
    [InlineData("a folder")]
    public void A_damaged_preferences_file_is_kept_aside_once_and_what_could_be_read_of_it_stays(string damage)
    {
        var path = data.PathOf(Preferences.FileName);
        var original = damage switch
        {
            "zeros" => new byte[64],
            "cut short" => "{\"deck\": \"101,102\",\n \"volume\": 0.5, \"lang\": 12"u8.ToArray(),
            _ => null,
        };
        // Writing a file beneath the preferences' name turns that name into a folder, which must
        // be put aside whole, with its content.
        if (original is null)
            data.Write($"{Preferences.FileName}/inside", "mine");
        else
            File.WriteAllBytes(path, original);

        using (var host = new TestHost(data.Path))
        {
            Assert.Equal(data.PathOf("preferences.damaged.json"), Preferences.KeptAside);
            var read = (
                Preferences.GetString("deck"),
                Preferences.GetFloat("volume", -1),
                Preferences.GetInt("lang", -1)
            );
            // The cut text ends in 12, which could be the start of a longer number, so "lang"
            // counts as missing and gives the default of -1, while "deck" and "volume" are
            // complete and stay.
            Assert.Equal(damage == "cut short" ? ("101,102", 0.5f, -1) : ("", -1f, -1), read);
            Preferences.SetInt("lang", 2);
        }

        if (original is null)
            Assert.Equal("mine", File.ReadAllText(data.PathOf("preferences.damaged.json/inside")));
        else
            Assert.Equal(original, File.ReadAllBytes(data.PathOf("preferences.damaged.json")));
        using var second = new TestHost(data.Path);
        // The first run left a readable file behind, so this start has nothing to put aside.
        Assert.Null(Preferences.KeptAside);
        Assert.Equal(2, Preferences.GetInt("lang"));
    }

    [Fact]
    public void A_change_that_could_not_be_written_stays_owed_until_it_is()
    {
        var path = data.PathOf(Preferences.FileName);
        using (var host = new TestHost(data.Path))
        {
            host.Log.Expect("The preferences could not be saved");
            Preferences.SetInt("lang", 2);
            Preferences.Save();
            // A folder in the file's place refuses every write, as a full disk does.
            File.Delete(path);
            // A folder cannot be made where a file has the name, hence the deletion before it.
            Directory.CreateDirectory(path);
            Preferences.SetInt("lang", 3);
            Preferences.Save();
            Preferences.Save();
            Assert.Single(
                host.Log.Errors,
                error => error.StartsWith("The preferences could not be saved", StringComparison.Ordinal)
            );
            Directory.Delete(path);
            // No value is set again here: the 3 must still be pending from the saves that failed.
            Preferences.Save();
        }

        using var second = new TestHost(data.Path);
        Assert.Equal(3, Preferences.GetInt("lang"));
    }

    [Fact]
    public void Drafts_that_a_killed_run_left_are_gone_at_the_next_start()
    {
        // ToList makes the query write the files now. Left lazy, it would write them only when the
        // assertion walks through it, after the start that should have removed them.
        var drafts = new[] { "preferences.json", "AddressableData/ui.bundle" }
            .Select(name => data.Write($"{name}.{Path.GetRandomFileName()}.draft", "half"))
            .ToList();
        // This name lacks the file name and random part that the drafts above carry, so the
        // clean-up must leave it alone.
        var notes = data.Write("notes.draft", "mine");

        using var host = new TestHost(data.Path);

        Assert.All(drafts, draft => Assert.False(File.Exists(draft)));
        Assert.True(File.Exists(notes));
    }

    [Theory]
    [InlineData("")]
    [InlineData("3f2a9c")]
    [InlineData("noise\u0000\u00ff")]
    public void A_damaged_device_id_and_a_damaged_copy_are_each_restored_from_the_other(string damage)
    {
        string id;
        using (new TestHost(data.Path))
            id = Device.UniqueId;

        data.Write("device-id", damage);
        using (new TestHost(data.Path))
            Assert.Equal(id, Device.UniqueId);
        Assert.Equal(id, File.ReadAllText(Path.Combine(data.Path, "device-id")));

        data.Write("preferences.json", $"{{\"guid\": \"{damage}\"}}");
        using (new TestHost(data.Path))
            Assert.Equal(id, Device.UniqueId);
        // The preferences were the damaged side a moment ago, so this passes only if the run
        // before wrote the id back into them.
        data.Write("device-id", damage);
        using (new TestHost(data.Path))
            Assert.Equal(id, Device.UniqueId);
    }

    /// <summary>
    /// Two dots within a name are allowed. As a whole segment they are refused with either kind of
    /// slash, and so are rooted names and names with a drive, whatever the platform.
    /// </summary>
    [Theory]
    [InlineData("ui/a..b.lua", true)]
    [InlineData("../outside", false)]
    [InlineData("ui\\..\\..\\outside", false)]
    [InlineData("/etc/outside", false)]
    [InlineData("C:outside", false)]
    public void A_name_must_stay_inside_its_folder(string name, bool inside) =>
        Assert.Equal(inside, SafePath.TryJoin(data.Path, name, out _));
}
