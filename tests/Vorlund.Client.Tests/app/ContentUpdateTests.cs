/*
 * Drives the client's content download against a test server, from the plan of what to fetch to
 * the files on disk, and through ways it can fail or stall. A test lets Publish register a
 * version, a catalog and perhaps a bundle, then calls Plan for the number of bytes to fetch and
 * Download to fetch them. Answers that a test spoils itself go in before Publish. The last tests
 * start from NetworkMgr.RequestAddressable instead, which also asks the player when the download
 * is large. Where a download must land nothing, the test checks that the download folder does not
 * exist.
 */
using System.Text;

namespace Vorlund.Client.Tests;

public sealed class ContentUpdateTests : IDisposable
{
    const string Bundle = "Android/news_assets_all.bundle";

    readonly ShellHost game = new();

    static AddressableMgr Content => AddressableMgr.Instance;

    static string Downloads => Path.Combine(Folders.Data, "AddressableData");

    public void Dispose() => game.Dispose();

    string Seen() =>
        $"{Content.GetDownloadCurSize()} bytes down, {(Content.Downloading ? "still downloading" : "done")}, "
        + $"error \"{Content.DownloadError}\", requests [{string.Join(", ", game.Server.Requests.Select(request => request.Target))}], "
        + $"errors logged [{string.Join(" | ", game.Log.Errors)}]";

    [Fact]
    public void A_newer_bundle_is_planned_fetched_and_wins_over_the_packaged_content()
    {
        Publish(Bundle, version: 5);

        // The 300,000 is the size that the catalog declares, not the 12 bytes that the server
        // sends for the bundle; the other 1,048,600 count for the catalog and the version file.
        Assert.Equal(300_000 + 1_048_576 + 24, Plan());
        Assert.Equal(["news"], Content.DownloadNameList);
        Assert.True(Download());

        AddressableMgr.LocalVersionCheck();
        Assert.Equal(5, AddressableMgr.GetVersion());
        Assert.Equal("bundle bytes", File.ReadAllText(AddressableMgr.GetAddressablePath(Bundle)));
        Assert.True(Content.IsAsset("News"));
        Assert.Equal(0, Plan());
    }

    [Fact]
    public void A_version_file_that_cannot_be_read_counts_as_no_download()
    {
        var version = Path.Combine(Downloads, AddressableMgr.GetVersionFileName());
        Directory.CreateDirectory(Path.GetDirectoryName(version)!);
        File.WriteAllText(version, VorUtil.AesEncrypt("5"));
        // FileShare.None makes a second open of the file fail, so the version reads as 0 although
        // the file holds 5. The check runs while the lock is still held and has to leave no
        // download folder behind.
        using (new FileStream(version, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Equal(0, AddressableMgr.GetPersistentVersion());
            AddressableMgr.LocalVersionCheck();
        }

        Assert.False(Directory.Exists(Downloads));
    }

    [Fact]
    public void A_downloaded_catalog_held_open_by_another_program_gives_way_to_the_packaged_one()
    {
        Publish(Bundle, version: 5);
        Plan();
        Assert.True(Download());

        var catalog = AddressableMgr.GetAddressablePath(AddressableMgr.GetCatalogName());
        // The downloaded catalog is the one that lists News, so a successful start without News
        // shows that the packaged catalog was used.
        using (new FileStream(catalog, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.NotNull(Assets.Initialize().WaitForCompletion());

        Assert.False(Content.IsAsset("News"));
    }

    [Fact]
    public void A_version_file_that_is_not_enciphered_is_read_as_it_stands()
    {
        var version = Path.Combine(Downloads, AddressableMgr.GetVersionFileName());
        Directory.CreateDirectory(Path.GetDirectoryName(version)!);
        File.WriteAllText(version, "5\n");
        Assert.Equal(5, AddressableMgr.GetPersistentVersion());

        // This plain 9 goes in before Publish adds an enciphered 5 for the same file. The full
        // size below rests on the 9 being the answer read, since a 5 would match the version
        // already on disk.
        game.Server.Spoil(
            "Android/version",
            Faults.Answer(_ => HttpMessage.Reply(200, Encoding.UTF8.GetBytes("9"))),
            FaultProxy.Always
        );
        Publish(Bundle, version: 5);
        Assert.Equal(300_000 + 1_048_576 + 24, Plan());
    }

    [Fact]
    public void Nothing_is_in_place_while_one_file_is_still_on_its_way()
    {
        var release = new TaskCompletionSource();
        // The bundle's answer waits for the release, and Publish is then given null so that it
        // adds no ready answer for the same file.
        game.Server.Spoil(
            Bundle,
            async (_, _) =>
            {
                await release.Task;
                return HttpMessage.Reply(200, [1]);
            }
        );
        Publish(null, version: 5);
        Plan();

        // The other files come on threads of their own, in real time, while the host's clock waits for them.
        Content.DownloadStart(null, null);
        // 1,048,600 is the whole plan but for the bundle, so by now the catalog and the version
        // file have come, yet the version on disk must still read 0.
        game.Until(() => Content.GetDownloadCurSize() == 1_048_576 + 24, seen: Seen);
        Assert.Equal(0, AddressableMgr.GetPersistentVersion());

        release.SetResult();
        game.Until(() => !Content.Downloading, seen: Seen);
        Assert.Equal(5, AddressableMgr.GetPersistentVersion());
    }

    [Fact]
    public void A_cut_bundle_fails_the_download_and_lands_nothing()
    {
        game.Server.Spoil(Bundle, Faults.Answer(_ => Faults.CutShort(HttpMessage.Reply(200, new byte[100]))));
        Publish(null, version: 5);
        Plan();

        Assert.False(Download());
        Assert.StartsWith(Lang.Trans("net_resource_error_desc"), Content.DownloadError);
        Assert.False(Directory.Exists(Downloads));
    }

    [Theory]
    [InlineData("../outside.bundle")]
    [InlineData("/tmp/outside.bundle")]
    public void A_bundle_named_outside_the_content_folder_is_never_fetched(string name)
    {
        // Publish makes the server answer under this name too, so the empty request list shows
        // that the client refused the name before asking for it.
        Publish(name, version: 5);
        Plan();

        Assert.False(Download());
        Assert.Empty(game.Server.RequestsTo("outside"));
        Assert.False(Directory.Exists(Downloads));
    }

    /// <summary>
    /// In the first case News points to a bundle that the catalog does not list; in the second the
    /// list, split at the space, holds the same bundle twice.
    /// </summary>
    [Theory]
    [InlineData("Android/unlisted_assets_all.bundle", Bundle)]
    [InlineData(Bundle, Bundle + " " + Bundle)]
    public void A_remote_catalog_that_contradicts_itself_plans_nothing_and_leaves_the_assets_readable(
        string bundleOfEntry,
        string listedBundles
    )
    {
        var catalog = new Catalog(
            [.. listedBundles.Split(' ').Select(bundle => new BundleInfo(bundle, "new hash", 300_000))],
            [new("News", bundleOfEntry, "News.json", ["download"])]
        );
        Publish(null, version: 5, catalog: catalog);
        game.Log.Expect("could not be loaded");

        Assert.Equal(0, Plan());
        Assert.False(Content.IsAsset("News"));
    }

    [Fact]
    public void A_damaged_bundle_is_deleted_when_it_is_loaded_and_a_restart_is_offered()
    {
        // The text served as the bundle is no real bundle: it downloads without complaint and is
        // found damaged only when GetAsset loads it.
        Publish(Bundle, version: 5);
        Plan();
        Download();
        game.Log.Expect("is damaged");

        Assert.Null(Content.GetAsset("News"));

        game.UI.WaitForText("Please reload the game");
        Assert.True(game.Popups.IsPopupLock());
        Assert.False(Directory.Exists(Downloads));
    }

    [Theory]
    [InlineData("answered")]
    [InlineData("closed")]
    public void A_failed_load_offers_the_restart_again_once_another_alert_has_taken_the_offer_s_place(string wayOut)
    {
        Publish(Bundle, version: 5);
        Plan();
        Download();
        game.Log.Expect("could not be loaded");
        Assert.Null(Content.InstantiateAsset("Nowhere"));
        game.UI.WaitForText("Please reload the game");

        game.Popups.ShowAlert(AlertType.OneButton, "Mail", "A letter has come.");
        if (wayOut == "answered")
        {
            game.UI.Click("Alert/Frame/Yes");
        }
        else
        {
            game.Popups.IsAlertHideLock = false;
            game.Popups.HideAlert();
        }
        Assert.False(game.Popups.IsAlert());
        Assert.Null(Content.InstantiateAsset("Nowhere"));

        game.UI.WaitForText("Please reload the game");
        Assert.True(game.Popups.IsPopupLock());
    }

    [Fact]
    public void A_large_download_that_nobody_can_be_asked_about_goes_ahead_and_completes()
    {
        // 6,000,000 bytes is above the limit of 5,242,880, so the player would be asked;
        // destroying the popup overlay leaves nobody to ask.
        Publish(Bundle, version: 5, bytes: 6_000_000);
        game.Popups.SceneObject.DestroyNow();

        game.Await(done => NetworkMgr.Instance.RequestAddressable(null, done));

        Assert.Equal("bundle bytes", File.ReadAllText(AddressableMgr.GetAddressablePath(Bundle)));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Only_a_download_above_five_mebibytes_asks_the_player_first(int bytesOverLimit, bool asks)
    {
        const long CatalogAndVersion = 1_048_576 + 24;
        // The limit is on the whole plan: a bundle declared as 5,242,880 - 1,048,600 = 4,194,280
        // bytes brings the total exactly to the limit and asks nothing, while one byte more asks.
        Publish(Bundle, version: 5, bytes: 5 * 1024 * 1024 - CatalogAndVersion + bytesOverLimit);
        var completed = false;

        NetworkMgr.Instance.RequestAddressable(null, () => completed = true);
        game.Until(() => completed || game.Popups.IsAlert());
        Assert.Equal(asks, game.Popups.IsAlert());
        if (asks)
            game.Popups.OnClick_Alert(yes: true);
        game.Until(() => completed);

        Assert.Equal("bundle bytes", File.ReadAllText(AddressableMgr.GetAddressablePath(Bundle)));
        Assert.False(game.Popups.IsAlert());
    }

    [Theory]
    [InlineData("answered")]
    [InlineData("closed")]
    [InlineData("overlay gone")]
    public void A_large_download_s_question_that_goes_another_way_is_asked_again_or_with_nobody_to_ask_goes_ahead(
        string wayOut
    )
    {
        Publish(Bundle, version: 5, bytes: 6_000_000);
        var completed = false;
        NetworkMgr.Instance.RequestAddressable(null, () => completed = true);
        game.Until(() => game.Popups.IsAlert());

        if (wayOut == "overlay gone")
        {
            // As after a restart, which brings an overlay of its own.
            game.Popups.SceneObject.DestroyNow();
        }
        else
        {
            game.Popups.ShowAlert(AlertType.OneButton, "Mail", "A letter has come.");
            if (wayOut == "answered")
            {
                game.UI.Click("Alert/Frame/Yes");
            }
            else
            {
                game.Popups.IsAlertHideLock = false;
                game.Popups.HideAlert();
            }
            // The question comes back once the mail alert is gone, whether that was answered or
            // hidden, and the download waits for a yes to it.
            game.UI.WaitForText(Lang.Trans("ui_assetbundle_popup_title"));
            game.UI.Click("Alert/Frame/Yes");
        }

        game.Until(() => completed);
        Assert.Equal("bundle bytes", File.ReadAllText(AddressableMgr.GetAddressablePath(Bundle)));
        // The instance may be null once the overlay is destroyed, and null counts as no alert
        // here.
        Assert.NotEqual(true, PopupMgr.Instance?.IsAlert());
    }

    /// <summary>
    /// With servedBundle null the catalog still names Bundle but no answer for it is added, which
    /// leaves room for a test's own. The bytes are only the size that the catalog declares, and are
    /// ignored when a catalog is passed.
    /// </summary>
    void Publish(string? servedBundle, int version, long bytes = 300_000, Catalog? catalog = null)
    {
        var name = servedBundle ?? Bundle;
        catalog ??= new Catalog([new(name, "new hash", bytes)], [new("News", name, "News.json", ["download"])]);
        NetworkMgr.Instance.SelectUrlCDNRes = game.Server.Url.TrimEnd('/');
        Serve("Android/version", VorUtil.AesEncrypt($"{version}")!);
        Serve("Android/catalog.json", catalog.ToJson());
        if (servedBundle != null)
            Serve(servedBundle, "bundle bytes");

        void Serve(string file, string text) =>
            game.Server.Spoil(
                file,
                Faults.Answer(_ => HttpMessage.Reply(200, Encoding.UTF8.GetBytes(text))),
                FaultProxy.Always
            );
    }

    /// <summary>
    /// The label is the one that Publish's catalog puts on News. The result is the number of bytes
    /// to fetch, and 0 also stands for a catalog that could not be loaded.
    /// </summary>
    long Plan() => game.Await<long>(done => Content.DownloadReady("download", done));

    /// <summary>
    /// Call Plan first, since DownloadStart is given no label and works from what was planned.
    /// </summary>
    bool Download() => game.Await<bool>(done => Content.DownloadStart(null, done));
}
