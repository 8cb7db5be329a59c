/*
 * Scripts a reply that announces new tables and follows the download to the live file, the stored
 * version and the repeated request. The constructor gives each test the old revision and a live
 * A.csv that reads "old", so a failed download shows in both being unchanged. NewTables builds the
 * announcing reply and Archive a zip in memory. StartLastingDownload keeps a download open on a
 * task until the test completes it, and AssertDownloadFails sends the request and checks that
 * nothing was replaced or left over.
 */
using System.IO.Compression;
using System.Text;
using static Vorlund.Client.Tests.TransportHost;

namespace Vorlund.Client.Tests;

public sealed class TableDownloadTests : IDisposable
{
    const string Call = TransportHost.Path;
    const string Table = "k,\nid,price\n1,50\n";
    const int OldRevision = 20000;
    const int NewRevision = 20001;

    static readonly Fault TableFile = Bytes(Encoding.UTF8.GetBytes(Table));

    readonly TransportHost game = new();
    /// <summary>
    /// Field initialisers run in the order written, so the host already exists when the download
    /// folder is read.
    /// </summary>
    readonly string live = System.IO.Path.Combine(DataMgr.DownloadFolder, "A.csv");

    public TableDownloadTests()
    {
        DataMgr.SetPersistentVersion(OldRevision);
        File.WriteAllText(live, "old");
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// "files" lists the table singly and "archive" sends a zip. "damaged archive" answers with
    /// three bytes that are no zip, and the request must still succeed with A.csv fetched from the
    /// raw path.
    /// </summary>
    [Theory]
    [InlineData("files")]
    [InlineData("archive")]
    [InlineData("damaged archive")]
    public void New_tables_are_downloaded_and_enciphered_and_the_request_is_sent_again(string form)
    {
        game.Script(Call, NewTables(asArchive: form != "files", "A.csv"), Success);
        game.Script(
            $"/game_design_data/zip/{NewRevision}.zip",
            Bytes(form == "archive" ? Archive("A.csv") : [1, 2, 3])
        );
        game.Script($"/game_design_data/raw/{NewRevision}/A.csv", TableFile);

        game.Send();
        game.AwaitOutcomes(1);

        Assert.Equal(["ok /call"], game.Outcomes);
        // The live file holds enciphered text, so it is deciphered before it is compared.
        Assert.Equal(Table, VorUtil.AesDecrypt(File.ReadAllText(live)));
        // The first request carries the old revision and the repeated one the new, which shows
        // that the version is raised before the request goes out again.
        Assert.Equal(
            [OldRevision, NewRevision],
            game.Received().Select(request => request.VersionData.ClientMstDataVersion)
        );
        Assert.Equal($"{NewRevision}", game.Server.RequestsTo(Call)[1].Header("Client-Table-Version"));
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 60)]
    public void A_download_that_lasts_offers_a_restart_after_each_time_out(bool longer, int seconds)
    {
        var release = new TaskCompletionSource();
        StartLastingDownload(release.Task, longer);

        // With a time-out of 30 seconds, 29 pass without an alert and the next 2 bring it at 31.
        // After it is closed, another 31 seconds must bring it back.
        game.Advance(seconds - 1);
        Assert.False(game.Popups.IsAlert());
        game.Advance(2);
        Assert.Equal(Lang.Trans("ui_data_loadingTimeOut_Title"), game.Popups._alertTitle.Content);
        // The alert refuses to close while this lock is set. It is hidden here without an answer,
        // so the download goes on and the time-out can strike a second time.
        game.Popups.IsAlertHideLock = false;
        game.Popups.HideAlert();
        game.Advance(seconds + 1);
        Assert.True(game.Popups.IsAlert());

        release.SetResult();
    }

    [Fact]
    public void A_download_that_lasts_while_a_scene_loads_offers_no_restart_until_the_scene_is_in()
    {
        var release = new TaskCompletionSource();
        // While the game counts as loading, even three whole time-outs may pass without an alert.
        // Once loading is finished, one time-out and a second are enough to raise it.
        game.Net.StartLoadingGame();
        StartLastingDownload(release.Task, longer: false);

        game.Advance(NetworkMgr.RequestTimeout * 3);
        Assert.False(game.Popups.IsAlert());
        game.Net.FinishLoadingGame();
        game.Advance(NetworkMgr.RequestTimeout + 1);
        Assert.True(game.Popups.IsAlert());

        release.SetResult();
    }

    void StartLastingDownload(Task release, bool longer)
    {
        game.Script(Call, NewTables(asArchive: false, "A.csv"), Success);
        game.Script($"/game_design_data/raw/{NewRevision}/A.csv", SuccessAfter(release));
        game.Net.NeedLongerTimeout = longer;
        game.Send();
        game.Until(() => game.Net.DownloadingMasterTable);
        // Switched off only after the download has begun, because from here on the test moves time
        // forward while the table's reply is deliberately kept back.
        game.WaitsForWork = false;
    }

    [Fact]
    public void The_loading_indicator_shows_at_once_while_new_tables_download()
    {
        var release = new TaskCompletionSource();
        game.Script(Call, NewTables(asArchive: false, "A.csv"), Success);
        game.Script($"/game_design_data/raw/{NewRevision}/A.csv", SuccessAfter(release.Task));

        game.Send();
        game.Until(() => game.Net.DownloadingMasterTable);

        // Checked while the reply is still held back, so the indicator must be up because of the
        // running download. The release afterwards lets the request end normally.
        Assert.True(game.Popups.IsLoadingShowClose());
        release.SetResult();
        game.AwaitOutcomes(1);
    }

    [Fact]
    public void A_table_listed_twice_is_fetched_for_each_listing_and_arrives_whole()
    {
        game.Script(Call, NewTables(asArchive: false, "A.csv", "A.csv"), Success);
        // One reply for each listing. Both fetches are for the same file name, and the live file
        // must still end up as one intact table.
        game.Script($"/game_design_data/raw/{NewRevision}/A.csv", TableFile, TableFile);

        game.Send();
        game.AwaitOutcomes(1);

        Assert.Equal(["ok /call"], game.Outcomes);
        Assert.Equal(2, game.Server.RequestsTo($"/game_design_data/raw/{NewRevision}/A.csv").Count);
        Assert.Equal(Table, VorUtil.AesDecrypt(File.ReadAllText(live)));
    }

    /// <summary>
    /// A.csv downloads well in each case and the second file spoils the set: one reply breaks off
    /// early, one is a 404, and one arrives whole but has a name that leads out of the folder. A
    /// single bad file must keep the good one from going live too.
    /// </summary>
    [Theory]
    [InlineData("Cut.csv")]
    [InlineData("Missing.csv")]
    [InlineData("../outside.csv")]
    public void One_bad_file_leaves_the_old_tables_whole(string name)
    {
        game.Script(Call, NewTables(asArchive: false, "A.csv", name));
        game.Script("/A.csv", TableFile);
        game.Script("/Cut.csv", Faults.Answer(_ => Faults.CutShort(HttpMessage.Reply(200, new byte[100]))));
        game.Script("/Missing.csv", Faults.Replace(404, "Not found"));
        game.Script("/outside.csv", TableFile);

        AssertDownloadFails("CSV file Download Fail");
    }

    [Fact]
    public void An_archive_with_an_entry_outside_the_folder_and_no_file_list_fails()
    {
        // No names are listed, so there are no single files to fetch once the archive is turned
        // down.
        game.Script(Call, NewTables(asArchive: true));
        // The ending of the address is enough to match a scripted reply, so the revision need not
        // be spelled out.
        game.Script(".zip", Bytes(Archive("A.csv", "../outside.csv")));

        AssertDownloadFails("CSV zip Download Fail");
    }

    // The table server answered, with what is no archive: the player is told where it was asked and what came.
    [Theory]
    [InlineData(200, "<html><body>It works!</body></html>", "tables_not_an_archive", 35)]
    [InlineData(404, "Not found", "tables_refused", 404)]
    public void An_answer_that_is_no_archive_names_the_table_server_s_address_and_what_came(
        int status,
        string body,
        string words,
        int came
    )
    {
        // What the player is told depends on the answer: for the page sent with status 200 it is
        // the length of the body, 35 characters, and for the refusal it is the status, 404.
        game.Script(Call, NewTables(asArchive: true));
        game.Script(".zip", Faults.Replace(status, body));
        game.Log.Expect("The table server answered");

        AssertDownloadFails("CSV zip Download Fail");

        var address = $"{game.Server.Url}/game_design_data/zip/{NewRevision}.zip";
        Assert.Equal(Lang.Trans(words, address, came), game.Popups._alertDesc.Content);
        Assert.Contains(game.Log.Entries, entry => entry.Message.StartsWith($"The table server answered {address} "));
    }

    [Fact]
    public void A_second_download_reports_the_failure_of_the_one_it_waited_for()
    {
        game.Net.mst_download_list = ["A.csv"];
        game.Script("/A.csv", Faults.Refuse);

        // Started without waiting for it, so that the call below finds this download still under
        // way. A single refusal is scripted, and the second caller must be told of that failure.
        game.Net.RequestMasterTable(null, null);

        Assert.False(game.Await<bool>(done => game.Net.RequestMasterTable(null, done)));
    }

    [Fact]
    public void A_download_clears_what_a_download_that_was_killed_left_behind()
    {
        // A leftover working folder is named "csv-" and a GUID of 32 digits. The folder
        // "csv-notes" shares the prefix but has no GUID, so the clearing must spare it.
        var killed = System.IO.Path.Combine(Folders.Data, $"csv-{Guid.NewGuid():N}");
        Directory.CreateDirectory(killed);
        File.WriteAllText(System.IO.Path.Combine(killed, "A.csv"), Table);
        var kept = Directory.CreateDirectory(System.IO.Path.Combine(Folders.Data, "csv-notes")).FullName;
        game.Script(Call, NewTables(asArchive: false, "A.csv"), Success);
        game.Script("/A.csv", TableFile);

        game.Send();
        game.AwaitOutcomes(1);

        Assert.Equal(["ok /call"], game.Outcomes);
        Assert.False(Directory.Exists(killed));
        Assert.True(Directory.Exists(kept));
    }

    [Fact]
    public void A_failed_plain_download_beside_a_running_one_leaves_the_running_ones_files_alone()
    {
        var release = new TaskCompletionSource();
        (game.Net.mst_download_list, game.Net.mst_download_revision) = (["A.csv", "B.csv"], NewRevision);
        // Two replies for A.csv, one for each download. B.csv first gets the reply that waits for
        // the release and then the 404 that makes the second download fail.
        game.Script("/A.csv", TableFile, TableFile);
        game.Script(
            "/B.csv",
            async (_, _) =>
            {
                await release.Task;
                return HttpMessage.Reply(200, Encoding.UTF8.GetBytes(Table));
            },
            Faults.Replace(404, "Not found")
        );
        List<bool> first = [];
        game.Net.RequestMasterTable(null, first.Add);
        // Two copies of A.csv exist once the first download has written its own beside the live
        // one. From then on it has something the second download could damage.
        game.Until(() => Directory.GetFiles(Folders.Data, "A.csv", SearchOption.AllDirectories).Length == 2);

        // The second download runs to its failure while the first is still held at B.csv. After
        // the release the first must find its files intact and succeed.
        Assert.False(game.Await<bool>(done => game.Finish(game.Net.DownloadMasterTableByHttpClient(null, done))));
        release.SetResult();
        game.Until(() => first.Count > 0);

        Assert.Equal([true], first);
        Assert.Equal(Table, VorUtil.AesDecrypt(File.ReadAllText(live)));
    }

    /// <summary>
    /// Result 300 is what sets off the download. The initialiser of CsvList adds the names to the
    /// list the message already holds, so no names leave it empty.
    /// </summary>
    static Fault NewTables(bool asArchive, params string[] names) =>
        Reply(
            new()
            {
                Result = 300,
                VersionMessage = new()
                {
                    Revision = NewRevision,
                    ZipFlag = asArchive ? 1 : 0,
                    CsvList = { names },
                },
            }
        );

    static byte[] Archive(params string[] names)
    {
        using var bytes = new MemoryStream();
        // The zip's directory is written when the archive is disposed, so this block has to close
        // before the bytes are taken. ToArray still works on the stream that was closed with it.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var name in names)
            {
                // Disposed at the end of each turn, since an archive being created allows one open
                // entry at a time.
                using var entry = new StreamWriter(archive.CreateEntry(name).Open());
                entry.Write(Table);
            }
        }
        return bytes.ToArray();
    }

    void AssertDownloadFails(string title)
    {
        game.Send();
        game.Until(game.Popups.IsAlert);

        Assert.Equal(title, game.Popups._alertTitle.Content);
        // The search covers the whole data folder, so a working copy left behind fails the test
        // just as a replaced live file does.
        Assert.Equal([live], Directory.GetFiles(Folders.Data, "*.csv", SearchOption.AllDirectories));
        Assert.Equal(("old", OldRevision), (File.ReadAllText(live), DataMgr.GetVersion()));
    }
}
