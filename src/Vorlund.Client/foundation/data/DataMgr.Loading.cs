using System.Collections;

namespace Vorlund.Client;

public sealed partial class DataMgr
{
    CancellationTokenSource cts = new();
    Task parsing = Task.CompletedTask;

    /// <summary>A load has ended, well or not, and no other has begun.</summary>
    public bool Loaded { get; set; }

    /// <summary>
    /// The game's tables can be read: a load that brought more than the texts has ended well, and no other has begun.
    /// </summary>
    // The start loads the texts on their own, to say what it is doing, and the other tables after that while the
    // player is logged in. A reply read in between, with the texts loaded and nothing else, would meet no missions,
    // heroes or items.
    public bool IsReadable => Loaded && holdsGameTables;

    bool holdsGameTables;

    public bool Loading { get; private set; }

    /// <summary>The table of the last parse failure.</summary>
    public string ErrorTitle { get; set; } = "";

    public string ErrorMessage { get; set; } = "";

    /// <summary>Parses the queued files in parallel. After a failure the downloaded tables are deleted.</summary>
    /// <param name="progress">Told the number of the file at hand, the number of files, and their quotient.</param>
    public void LoadData(Action<int, int, float>? progress = null, Action<bool>? complete = null)
    {
        if (_loadListInfo.Count == 0)
        {
            Log.Error("LoadDataEnumerator _loadListInfo.Count == 0");
            // A caller that waits for the load, as a change of language does behind its loading indicator, must hear
            // that it has ended. Loaded stays as it was: nothing was taken apart, and no load runs that would set it
            // again, so clearing it would hold every later reply back as if the tables were still being read.
            complete?.Invoke(false);
            return;
        }
        Loaded = false;
        StartRoutine(LoadDataEnumerator(new(_loadListInfo), [.. queuedDownloads], progress, complete));
    }

    /// <summary>Gives up the load without a word to its caller. Files being parsed are parsed to their end.</summary>
    public void StopLoadProcess()
    {
        Loading = false;
        StopAllRoutines();
        cts.Cancel();
    }

    IEnumerator LoadDataEnumerator(
        Dictionary<string, string> files,
        HashSet<string> downloads,
        Action<int, int, float>? progress,
        Action<bool>? complete
    )
    {
        while (Loading)
            yield return null;
        Loading = true;
        // The load that went before said the tables were whole when it ended; this one takes them apart again.
        Loaded = false;
        while (!parsing.IsCompleted)
            yield return null;

        if (RefuseUnreadableDownload(files, downloads))
        {
            Finish(files, ok: false);
            complete?.Invoke(false);
            yield break;
        }

        ForgetWhatIsBuiltOn(files.Keys);
        cts = new();
        var batch = new ParseBatch(files, ParseStored, cts);
        MainThread.Await(parsing = batch.Start(), _ => { });
        var reported = 0;
        do
        {
            var atHand = reported == 0 ? 1 : batch.Finished + 1;
            if (atHand != reported && atHand <= files.Count && !batch.Failed)
            {
                reported = atHand;
                Guard.Run(() => progress?.Invoke(atHand, files.Count, (float)atHand / files.Count));
            }
            yield return null;
            // After a failure the load still waits for the files being parsed (those not yet begun are stopped): a parse
            // that ran on past the load's end would write rows into tables that the clean-up and the next load take to
            // be settled.
        } while (!parsing.IsCompleted);

        Finish(files, ok: !batch.Failed);
        complete?.Invoke(!batch.Failed);
    }

    /// <summary>A downloaded table is stored as one enciphered line.</summary>
    bool ParseStored(string name, string text) =>
        ParseProcess(name, text.Contains('\n') ? text : VorUtil.AesDecrypt(text));

    void Finish(Dictionary<string, string> files, bool ok)
    {
        if (ok)
        {
            ParseEnded(files);
            holdsGameTables |= !files.Keys.All(HoldsTexts);
        }
        ForgetWhatIsBuiltOn(files.Keys);
        if (ok)
            Guard.Run(ParsePostProcess, files);
        Loaded = true;
        Loading = false;
        ClearLoadData();
        if (!ok)
            DeleteDownloadData();
    }

    void ForgetWhatIsBuiltOn(IReadOnlyCollection<string> files)
    {
        if (files.Any(TableText.HoldsSkills))
            skills.Clear();
        foreach (var table in files.SelectMany(TableFile.TablesFedBy))
        {
            _dataDynamicCopy.TryRemove(table, out _);
            _dataDynamicSize.GetValueOrDefault(table)?.Clear();
            // A downloaded boss table changes the health of its levels, so they are summed again from it.
            ForgetBossLevels(table);
        }
    }
}
