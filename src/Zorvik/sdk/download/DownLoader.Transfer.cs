using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using Vorlund.Engine;
using Vorlund.Engine.Net;

namespace Zorvik.DownLoad;

public sealed partial class DownLoader
{
    const int ChunkSize = 1024;
    const int ChunksPerFlush = 512;
    const int Md5Digits = 32;
    static readonly TimeSpan ReplyTimeOut = TimeSpan.FromSeconds(20);
    static readonly HttpClient Client = new(new SocketsHttpHandler { Proxy = Network.Proxy })
    {
        Timeout = ReplyTimeOut,
    };

    string? tempMD5;

    /// <summary>The MD5 of a file in lower case, or null when it cannot be read.</summary>
    public static string? GetMD5File(string path) =>
        SdkGuard.Get(
            () =>
            {
                using var file = File.OpenRead(path);
                return Convert.ToHexStringLower(MD5.HashData(file));
            },
            e => Log.Error("md5file() fail, error:" + e.Message)
        );

    /// <summary>Whether the temp file has the expected MD5; true when none is expected.</summary>
    public bool CheckMD5() => MD5String.Length == 0 || MD5String == (tempMD5 = GetMD5File(TempFile));

    async Task Transfer(CancellationToken aborted)
    {
        // The MD5 and the file name come with the file's description, and each becomes part of a path.
        if (RefusedName() is { } refusal)
        {
            Fail(refusal);
            state = DownloadState.finished;
            return;
        }
        Fail("Can not completed.Stream erro.");
        // Without a body only an MD5 can tell whether an earlier attempt left the whole file.
        var mayBeWhole = MD5String.Length > 0;
        try
        {
            var offset = PrepareTempFile();
            using var reply = await Request(offset, aborted);
            if (reply.StatusCode is HttpStatusCode.OK or HttpStatusCode.PartialContent)
            {
                mayBeWhole = false;
                mayBeWhole = await SaveBody(reply, offset, aborted) == reply.Content.Headers.ContentLength;
            }
            else
                Fail($"Unexpected status {reply.StatusCode} ({(int)reply.StatusCode}).");
        }
        catch (Exception e)
        {
            Fail(e.Message);
        }
        // A stop says nothing about the temp file, which the check would delete for being short.
        if (mayBeWhole && !aborted.IsCancellationRequested)
            Complete();
        state = DownloadState.finished;
    }

    string? RefusedName() =>
        MD5String.Length > 0 && !(MD5String.Length == Md5Digits && MD5String.All(char.IsAsciiHexDigit))
            ? $"The MD5 \"{MD5String}\" is not {Md5Digits} hexadecimal digits."
        : !SafePath.IsInside(FileName) ? $"\"{FileName}\" is not a name inside {DestinationPath}."
        : !SafePath.IsInside(tempName) ? $"\"{tempName}\" is not a name inside {TempPath}."
        : null;

    /// <summary>Gives the offset to resume from.</summary>
    long PrepareTempFile()
    {
        Directory.CreateDirectory(TempPath);
        if (mIsClear)
            File.Delete(TempFile);
        return File.Exists(TempFile) ? new FileInfo(TempFile).Length : 0;
    }

    async Task<HttpResponseMessage> Request(long offset, CancellationToken aborted)
    {
        HttpResponseMessage? reply = null;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, SourceURL);
            if (offset > 0)
                request.Headers.Range = new RangeHeaderValue(offset, null);
            reply = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, aborted);
            return reply.StatusCode < HttpStatusCode.BadRequest ? reply : reply.EnsureSuccessStatusCode();
        }
        catch (Exception e)
        {
            reply?.Dispose();
            throw new IOException($"ReadNetByte Get Response fail.[Error] = {e.Message}", e);
        }
    }

    /// <summary>Copies the body into the temp file and gives the number of bytes read.</summary>
    async Task<long> SaveBody(HttpResponseMessage reply, long offset, CancellationToken aborted)
    {
        var resumes = reply.StatusCode == HttpStatusCode.PartialContent;
        var start = resumes ? offset : 0;
        Interlocked.Exchange(ref downloadedLength, start);
        if (!resumes)
            Interlocked.Exchange(ref contentLength, reply.Content.Headers.ContentLength ?? -1);

        await using var file = new FileStream(TempFile, resumes ? FileMode.Append : FileMode.Create, FileAccess.Write);
        await using var body = await reply.Content.ReadAsStreamAsync(aborted);
        var chunk = new byte[ChunkSize];
        for (var chunks = 1; await body.ReadAsync(chunk, aborted) is > 0 and var size; chunks++)
        {
            file.Write(chunk, 0, size);
            Interlocked.Add(ref downloadedLength, size);
            if (chunks % ChunksPerFlush == 0)
                file.Flush();
        }
        return DownLoadedLength - start;
    }

    // The file in place goes only when its successor has passed the check, so a corrupt download cannot lose a good file.
    void Complete()
    {
        if (!File.Exists(TempFile))
            return;
        try
        {
            if (CheckMD5())
            {
                MoveIntoPlace();
                return;
            }
            File.Delete(TempFile);
            Fail($"Check MD5 fail.MD5 = {MD5String},tempMd5 = {tempMD5}");
        }
        catch (Exception e)
        {
            Fail($"Check MD5 fail.MD5 = {MD5String},error = {e.Message}");
        }
    }

    void MoveIntoPlace()
    {
        Directory.CreateDirectory(CompleteFile[..CompleteFile.LastIndexOf('/')]);
        File.Move(TempFile, CompleteFile, overwrite: true);
        error = null;
        isComplete = true;
    }

    void Fail(string reason) => error = $"[URL] = {SourceURL},[Error] = {reason}";
}
