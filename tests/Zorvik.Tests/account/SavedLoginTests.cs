/*
 * Saves a login record through SaveLoadManager, loads it back, and then damages the file to see
 * that a load gives null instead of half a record.
 */
using Zorvik.Account;
using Zorvik.Account.Data;

namespace Zorvik.Tests;

public sealed class SavedLoginTests
{
    [Fact]
    public void A_record_comes_back_exactly_and_any_damage_makes_it_none()
    {
        using var host = new TestHost();
        host.Log.Expect("Failed to load data: ");
        // The number is a long, as JSON integers are read back, and the time must stay text with
        // its +02:00 offset instead of becoming a date.
        var details = new Dictionary<string, object?>
        {
            ["n"] = 3L,
            ["at"] = "2020-01-02T03:04:05+02:00",
            ["ok"] = true,
            ["none"] = null,
        };
        SaveLoadManager.Save(
            "f",
            new AccountSavedLoginData
            {
                tokenData = new()
                {
                    gameUser = null,
                    bindings = new() { ["mail"] = details },
                },
            }
        );

        var loaded = SaveLoadManager.Load<AccountSavedLoginData>("f")!.tokenData!;
        Assert.Equal(details, loaded.bindings!["mail"]);
        Assert.Null(loaded.gameUser);
        // A file is readable only as the type it was saved as.
        Assert.Null(SaveLoadManager.Load<ZorvikIdLoginData>("f"));

        var path = Path.Combine(Folders.Data, "f");
        var whole = File.ReadAllBytes(path);
        // The damages are an empty file, one cut by a byte, and one whose last byte is inverted.
        foreach (var damaged in new byte[][] { [], whole[..^1], [.. whole[..^1], (byte)~whole[^1]] })
        {
            File.WriteAllBytes(path, damaged);
            Assert.Null(SaveLoadManager.Load<AccountSavedLoginData>("f"));
        }
    }
}
