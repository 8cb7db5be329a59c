/*
 * Checks single downloads, groups of them and the queue they share, against a proxy that answers
 * in place of a web server. Serve gives out Content whole or from an offset, and Spoil decides
 * which answer a request gets. A download collects its bytes in a temp file, can resume from it by
 * range, and replaces the final file once the MD5 fits. Tests let the host step frames until
 * something is done, or call RefList to run one step of the queue by hand.
 */
using System.Security.Cryptography;
using Zorvik.DownLoad;

namespace Zorvik.Tests;

public sealed class DownloadTests : IDisposable
{
    /// <summary>
    /// The pattern repeats after 251 bytes, which divides neither 5,000 nor 10,000. Byte 5,000 is
    /// therefore 231 and not 0, and a resume that started over or joined at the wrong place would
    /// change the content.
    /// </summary>
    static readonly byte[] Content = [.. Enumerable.Range(0, 10_000).Select(i => (byte)(i % 251))];
    static readonly string Md5 = Convert.ToHexStringLower(MD5.HashData(Content));

    readonly TestHost host = new();
    readonly FaultProxy web = new();

    [Fact]
    public void A_cut_download_resumes_by_range_and_passes_its_MD5()
    {
        // Answers are used in the order they are set: the first request is cut short, and the
        // second, made by the retry, is served properly.
        web.Spoil("", Faults.Answer(request => Faults.CutShort(Serve(request))));
        web.Spoil("", Faults.Answer(Serve));
        var group = new DownLoadGroup("group");
        var download = group.AddByUrl(web.Url + "/a.zip", Folders.Data, md5: Md5)!;

        group.StartAsync();
        host.Until(() => group.IsDone);
        Assert.StartsWith($"Group- URL={download.SourceURL},Error=[URL] = ", group.Error);
        group.ReTryAsync();
        host.Until(() => group.IsDone);

        Assert.Equal((true, 1f), (group.IsCompleteDownLoad, group.Progress));
        // 5,000 bytes had arrived before the cut. The first request asks for no range and the
        // second for the rest, which Serve answers with the last 5,000 bytes.
        Assert.Equal([null, "bytes=5000-"], web.Requests.Select(request => request.Header("Range")));
        Assert.Equal(Content, File.ReadAllBytes(Path.Combine(Folders.Data, "a.zip")));
    }

    /// <summary>
    /// With 416 the temp file already holds all 10,000 bytes, so nothing is left to send and the
    /// file just has to pass its MD5. With 200 the server ignores the range and sends everything,
    /// so the 5,000 bytes on disk must be overwritten and not appended to.
    /// </summary>
    [Theory]
    [InlineData(416, 10_000)]
    [InlineData(200, 5_000)]
    public void A_left_temp_file_completes_when_its_range_is_refused_or_is_rewritten_by_a_whole_reply(
        int status,
        int left
    )
    {
        web.Spoil("", Faults.Answer(_ => HttpMessage.Reply(status, status == 200 ? Content : [])));
        var download = new DownLoader(web.Url + "/a.zip", Folders.Data, md5: Md5);
        Directory.CreateDirectory(download.TempPath);
        // For the 200 case the bits are inverted, so that any byte kept from the old file would
        // fail the MD5 check.
        File.WriteAllBytes(download.TempFile, [.. Content[..left].Select(b => (byte)(status == 200 ? ~b : b))]);

        var done = host.Await<DownLoader>(finished =>
        {
            // Attached before the download is queued, so that its completion cannot be missed.
            download.OnComplete += finished;
            DownLoadManager.Instance.Add(download);
        });

        Assert.Equal((true, null), (done.IsCompleteDownLoad, done.Error));
        // The length of the temp file is the start of the range, even when the file is already
        // complete.
        Assert.Equal($"bytes={left}-", Assert.Single(web.Requests).Header("Range"));
        Assert.Equal(Content, File.ReadAllBytes(download.CompleteFile));
    }

    [Fact]
    public void A_corrupt_download_leaves_the_good_file_in_place()
    {
        web.Spoil("", Faults.Replace(200, "corrupt"));
        // The final path is already taken. A reply with the wrong MD5 must not replace this file,
        // which shows that the check comes before the move.
        AtomicFile.WriteText(Path.Combine(Folders.Data, "a.zip"), "good");

        var download = host.Await<DownLoader>(done =>
            DownLoadManager.Instance.DownLoadFileAsync(web.Url + "/a.zip", Folders.Data, md5: Md5, onComplete: done)
        );

        Assert.Contains("Check MD5 fail.", download.Error);
        Assert.Equal("good", File.ReadAllText(download.CompleteFile));
        // The temp file has to go, or the next attempt would resume behind the corrupt bytes.
        Assert.False(File.Exists(download.TempFile));
    }

    /// <summary>
    /// In turn: an MD5 that is a relative path, one of 31 digits where an MD5 has 32, a file name
    /// that climbs out of the folder, and a rooted one, for which Path.Combine would drop the
    /// folder altogether.
    /// </summary>
    [Theory]
    [InlineData("../../outside/victim", "a.zip")]
    [InlineData("0123456789abcdef0123456789abcde", "a.zip")]
    [InlineData("", "../outside/victim")]
    [InlineData("", "/outside/victim")]
    public void A_download_named_outside_its_folder_fails_and_touches_nothing(string md5, string fileName)
    {
        web.Spoil("", Faults.Answer(Serve), FaultProxy.Always);
        var folder = Path.Combine(Folders.Data, "downloads", "files");
        // Two steps up from downloads/files and then down into outside, which is where the first
        // case points. The ".temp" neighbour shows that the temp file is kept away from there too.
        var victim = Path.Combine(Folders.Data, "outside", "victim");
        AtomicFile.WriteText(victim, "mine");
        AtomicFile.WriteText(victim + ".temp", "mine");

        var download = host.Await<DownLoader>(done =>
            DownLoadManager.Instance.DownLoadFileAsync(
                web.Url + "/a.zip",
                folder,
                fileName,
                md5,
                onComplete: done,
                clear: true
            )
        );

        Assert.StartsWith($"[URL] = {download.SourceURL},[Error] = ", download.Error);
        Assert.False(download.IsCompleteDownLoad);
        // The proxy would have served any request, so an empty list means that the download was
        // turned down before it reached the network. The missing folder shows the same for the
        // disk.
        Assert.Empty(web.Requests);
        Assert.False(Directory.Exists(folder));
        Assert.Equal(["mine", "mine"], new[] { victim, victim + ".temp" }.Select(File.ReadAllText));
    }

    [Fact]
    public void The_queue_is_built_on_first_use_and_each_part_of_its_step_runs_alone()
    {
        web.Spoil("", Faults.Answer(Serve), FaultProxy.Always);
        var queue = DownLoadManager.Instance;
        var download = new DownLoader($"{web.Url}/alone", Folders.Data);
        queue.Add(download);

        // Neither of these two parts starts a waiting download. That is left to UpdateWaitQue, so
        // the state is read before and after it.
        queue.UpdateDownLoading();
        queue.UpdateGroup();
        var beforeWaitingStep = download.State;
        queue.UpdateWaitQue();
        var afterWaitingStep = download.State;
        host.Until(() => download.IsDone);

        Assert.True(queue.mInited);
        // Once started, the transfer runs on a thread of its own and may have finished by the time the state is read.
        Assert.Equal(DownloadState.normal, beforeWaitingStep);
        Assert.Contains(afterWaitingStep, (DownloadState[])[DownloadState.downloading, DownloadState.finished]);
    }

    [Fact]
    public void Six_run_at_once_by_priority_and_a_group_waits_for_a_URL_that_is_taken()
    {
        web.Spoil("", Faults.Answer(Serve), FaultProxy.Always);
        // Seven downloads for six places, with the index as priority. The one with priority 0 is
        // left waiting, which also shows that a larger number goes first.
        var downloads = Enumerable
            .Range(0, 7)
            .Select(i => new DownLoader($"{web.Url}/{i}", Folders.Data) { priority = i })
            .ToList();
        downloads.ForEach(DownLoadManager.Instance.Add);
        var group = new DownLoadGroup("group");
        // The same URL under another file name. The group's download cannot run beside the queued
        // one, so it waits for that to end and then still writes its own copy.
        group.AddByUrl(downloads[0].SourceURL, Folders.Data, "copy");
        group.StartAsync();

        DownLoadManager.Instance.RefList();
        Assert.Equal([downloads[0]], downloads.Where(download => download.State == DownloadState.normal));
        host.Until(() => group.IsDone);

        Assert.Equal(Content, File.ReadAllBytes(Path.Combine(Folders.Data, "copy")));
    }

    [Fact]
    public void A_priority_raised_while_six_run_decides_who_takes_the_next_free_place()
    {
        // Holds back the replies, so that none of the six finishes by itself and a place becomes
        // free only through Remove.
        var release = new TaskCompletionSource();
        web.Spoil(
            "",
            async (request, _) =>
            {
                await release.Task;
                return Serve(request);
            },
            FaultProxy.Always
        );
        var running = Enumerable
            .Range(0, DownLoadManager.MaxThread)
            .Select(i => new DownLoader($"{web.Url}/running{i}", Folders.Data) { priority = 9 })
            .ToList();
        running.ForEach(DownLoadManager.Instance.Add);
        DownLoadManager.Instance.RefList();
        DownLoader low = new($"{web.Url}/low", Folders.Data) { priority = 1 },
            high = new($"{web.Url}/high", Folders.Data) { priority = 2 };
        DownLoadManager.Instance.Add(low);
        DownLoadManager.Instance.Add(high);
        DownLoadManager.Instance.RefList();

        // Both were queued as 1 and 2, so "high" was ahead. The raised priority must count at the
        // next pick: "low", now 3, takes the place and "high" stays in state normal.
        low.priority = 3;
        DownLoadManager.Instance.Remove(running[0].Key);
        DownLoadManager.Instance.RefList();

        Assert.Equal((DownloadState.normal, false), (high.State, low.State == DownloadState.normal));
        // Lets the held requests end. The queue no longer knows running[0], so the test disposes
        // of that one itself.
        release.SetResult();
        running[0].Dispose();
    }

    [Fact]
    public void A_group_taken_out_of_the_queue_by_another_group_s_completion_is_not_stepped_again()
    {
        var first = new DownLoadGroup("first");
        var others = Enumerable.Range(0, 50).Select(i => new DownLoadGroup($"other {i}")).ToList();
        first.StartAsync();
        DownLoadManager.Instance.RefList();
        var unstepped = new List<DownLoadGroup>();
        // Runs in the middle of the queue's step, while the groups are being gone through. It
        // notes which of the others had already been set to downloading in this step, then takes
        // out all of them.
        first.onComplete += _ =>
        {
            unstepped.AddRange(others.Where(group => group.State == DownloadState.downloading));
            others.ForEach(group => DownLoadManager.Instance.RemoveGroup(group.Key));
        };
        others.ForEach(group => group.StartAsync());

        DownLoadManager.Instance.RefList();

        Assert.True(first.IsDone);
        // Without a group caught in that state the next check would pass on an empty list.
        Assert.NotEmpty(unstepped);
        // A group without downloads finishes as soon as it is stepped, as "first" does. One that
        // is still downloading was therefore left alone after its removal.
        Assert.All(unstepped, group => Assert.Equal(DownloadState.downloading, group.State));
    }

    [Fact]
    public void The_files_left_to_fetch_are_named_once_each_with_the_first_download_of_a_name_kept()
    {
        // Nothing is started, so every download counts as left. Two URLs share the name x.zip; the
        // second must neither replace the first nor throw as a duplicate key.
        var group = new DownLoadGroup("group");
        group.AddByUrl(web.Url + "/a/x.zip", Folders.Data);
        group.AddByUrl(web.Url + "/b/x.zip", Folders.Data);
        group.AddByUrl(web.Url + "/c/y.zip", Folders.Data);

        Assert.Equal(
            new Dictionary<string, string> { ["x.zip"] = web.Url + "/a/x.zip", ["y.zip"] = web.Url + "/c/y.zip" },
            group.GetNotCompletFileNameTable()
        );
    }

    public void Dispose()
    {
        web.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Understands an open range alone: "bytes=5000-" loses its prefix and its final dash, and 5000
    /// is parsed. A range with an end, such as "bytes=0-99", would leave "0-9" and throw.
    /// </summary>
    static HttpMessage Serve(HttpMessage request) =>
        request.Header("Range") is { } range
            ? HttpMessage.Reply(206, Content[int.Parse(range["bytes=".Length..^1])..])
            : HttpMessage.Reply(200, Content);
}
