/*
 * Drives three developer tools through their own controls: a tile editor for maps, a board game
 * against a mimic, and a signing tool. A test opens the tool's scene in a new Tour, clicks and
 * types through its UIDriver, and then checks what the tool left behind in a file, in scene
 * objects or in the log. Steps within a test build on one another: the map saved in the first half
 * of the editor test is the one that is cleared, loaded and saved again in the second.
 */
using System.Security.Cryptography;
using Vorlund.DevTools;
using Vorlund.Engine.Rendering;

namespace Vorlund.Tours;

public sealed class EditorTours
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_painted_map_is_saved_and_loads_back_equal(bool inWindow)
    {
        using var tour = new Tour(inWindow, "tile-editor");
        var ui = tour.UI;
        ui.WaitForText("총 갯수 : 0");
        var editor = MapEditorScene.Instance!;
        // The tiles are painted out of order on purpose of the check below: 7,9 comes first here,
        // yet its row stands second in the saved file, because rows are written by rising x.
        Paint(7, 9, "Portal");
        Paint(14, 14, "Box");
        Paint(3, 4, "Battle");
        // The panel still belongs to the tile painted last, so 1201 lands on 3,4 alone and the
        // other two rows keep the key 0. Return saves the map.
        ui.Fill("Edit/Key/Input", "1201");
        ui.Key(KeyCode.Return);
        const string Saved = "x\ty\ttype\tkey\n3\t4\t1\t1201\n7\t9\t5\t0\n14\t14\t3\t0\n";
        Assert.Equal(Saved, File.ReadAllText(editor.GetDefaultPath()));
        tour.Screenshot("dev-tile-editor");
        ui.Key(KeyCode.Escape);
        Assert.False(ui.IsShown("Edit"));

        // The map is emptied and the total seen at 0 first; the 3 that follows can then come from
        // nothing but the file, which is read when the chapter is filled in.
        ui.Click("Clear");
        ui.Click("Answers/OK");
        ui.WaitForText("총 갯수 : 0");
        ui.Fill("Row/Chapter", "1");
        ui.WaitForText("총 갯수 : 3");
        editor.OutputData();
        Assert.Equal(Saved, File.ReadAllText(editor.GetDefaultPath()));
        Assert.Equal("[3,4]\n1201", editor.hexGrid[3, 4]._text.Content);

        // Of these rows the first two are kept. The others are dropped without an error: x = 20
        // and x = -1 lie off the grid, and "1 2 1" has three columns instead of four. Windows line
        // ends are read, and plain ones are written back.
        File.WriteAllText(
            editor.GetDefaultPath(),
            "header\r\n1\t1\t9\t4\r\n2\t2\t2\t40\r\n20\t1\t1\t1\r\n1\t2\t1\r\n-1\t0\t1\t1\r\n"
        );
        editor.hexGrid.ChangeChapter();
        editor.OutputData();
        // The total says 1 although two rows are kept and written back, so it is no count of the
        // file's rows.
        Assert.StartsWith("총 갯수 : 1\n", editor.countText.Content);
        Assert.Equal("x\ty\ttype\tkey\n1\t1\t9\t4\n2\t2\t2\t40\n", File.ReadAllText(editor.GetDefaultPath()));

        void Paint(int x, int y, string type)
        {
            // The tile's place in the world is turned into a screen pixel, so the click goes
            // through the camera as a player's would. It opens the panel whose tabs set the tile's
            // type.
            var pixel = Camera.Main!.WorldToScreenPoint(editor.hexGrid[x, y].Transform.Position);
            ui.Click(new System.Numerics.Vector2(pixel.X, pixel.Y));
            ui.Click($"Edit/Tabs/{type}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_of_catch_the_mimic_plays_to_its_end(bool inWindow)
    {
        using var tour = new Tour(inWindow, "mimic");
        var ui = tour.UI;
        ui.WaitForShown("Tile7_7");
        var game = Scenes.Find<TestCatch>()!;
        // The list holds the tiles that can still be picked, 45 of the 49 at the start.
        Assert.Equal(7 * 7 - 3 - 1, game.ValidItemList().Count);
        // Picking the first free tile without any plan lets the mimic get away, which is the
        // ending expected below. The mimic has to come to rest before the next pick.
        while (game.end_type == TestCatch.Ending.None)
        {
            var tile = game.ValidItemList()[0];
            ui.Click($"Tile{tile.x}_{tile.y}");
            ui.WaitUntil(() => IsStill(ui, game.icon.Transform));
            tour.Screenshot("dev-mimic");
        }
        Assert.Equal(TestCatch.Ending.Escaped, game.end_type);
        ui.WaitUntil(() => IsStill(ui, game.icon.Transform));
        var mimic = game.icon.Transform.LocalPosition;
        var offBoard = Enumerable
            .Range(1, 7)
            .SelectMany(line =>
                (int[][])
                    [
                        [-1, line],
                        [9, line],
                        [line, -1],
                        [line, 9],
                    ]
            )
            .Select(tile => game.GetTilePosition(tile[0], tile[1]));
        Assert.Contains(offBoard, place => Vector2.Distance(place, new(mimic.X, mimic.Y)) < 0.01f);

        // More blocks are asked for than the board has tiles, so none is left to pick; the new
        // game must still open without an ending.
        ui.Fill("Blocks/Input", "99");
        ui.Click("Reset");
        Assert.Empty(game.ValidItemList());
        Assert.Equal(TestCatch.Ending.None, game.end_type);
    }

    // A screenshot shows the mimic on its tile, not on its way there.
    static bool IsStill(UIDriver ui, Transform mimic)
    {
        // The check itself moves the game on by a step and compares the place before and after, so
        // each poll of WaitUntil advances the game.
        var place = mimic.LocalPosition;
        ui.Step();
        return mimic.LocalPosition == place;
    }

    // The tool's words name its button by the label that the player reads on it.
    [Fact]
    public void The_signing_tool_without_masked_keys_says_which_button_writes_them()
    {
        using var tour = new Tour(inWindow: false, "signing");
        // The label is read from the button, so the expected words follow it when it is renamed.
        var told = $"; \"{tour.UI.TextOf("GenKey/Text")}\" writes them.";

        tour.UI.WaitUntil(
            () => tour.Log.Entries.Any(entry => entry.Message.EndsWith(told, StringComparison.Ordinal)),
            () => $"Nobody said \"{told}\"."
        );
    }

    [Fact]
    public void The_signing_tool_signs_with_a_fresh_pair_and_keeps_the_key_out_of_the_log()
    {
        using var tour = new Tour(inWindow: false, "signing");
        using var pair = RSA.Create(2048);
        var publicKey = pair.ExportSubjectPublicKeyInfo();
        // The pair has to be in the settings before GenKey is clicked, since the click takes the
        // keys from there: the private one as PKCS#8, the public one as SubjectPublicKeyInfo, both
        // in Base64.
        DevSettings.Current = DevSettings.Current with
        {
            SigningPrivateKey = Convert.ToBase64String(pair.ExportPkcs8PrivateKey()),
            SigningPublicKey = Convert.ToBase64String(publicKey),
        };
        tour.UI.Click("GenKey");
        tour.UI.Click("RunTest");
        tour.UI.WaitForText("Is the signature valid? True");

        // GetSign joins its three arguments with "; " before signing, so the pair itself can
        // verify "a; b; c". One changed letter must fail.
        var signature = Convert.FromBase64String(Scenes.Find<BattleData>()!.GetSign("a", "b", "c"));
        Assert.True(pair.VerifyData("a; b; c"u8, signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
        Assert.False(BattleData.VerifySignature("a; b; d", signature, publicKey));
        Assert.DoesNotContain(tour.Log.Entries, entry => entry.Message.Contains($"{BattleData.pcb[^2]}"));

        // A second pair shows that GenKey replaces the keys made by the first click; if those were
        // kept, the new signature would not verify against this pair.
        using var next = RSA.Create(2048);
        DevSettings.Current = DevSettings.Current with
        {
            SigningPrivateKey = Convert.ToBase64String(next.ExportPkcs8PrivateKey()),
            SigningPublicKey = Convert.ToBase64String(next.ExportSubjectPublicKeyInfo()),
        };
        tour.UI.Click("GenKey");
        var renewed = Convert.FromBase64String(Scenes.Find<BattleData>()!.GetSign("a", "b", "c"));
        Assert.True(next.VerifyData("a; b; c"u8, renewed, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
    }
}
