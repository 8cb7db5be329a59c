/*
 * Starts the real program on content, options or folders that it cannot use and checks the exact
 * words of its refusal. Commands such as serve end by themselves and go through ProgramRun. The
 * game itself may stay open on a window that tells the fault, so FirstComplaint and
 * RefusalOnWindow read its first line of standard error and then kill it. Spoiled content is built
 * from symbolic links to the sample's content, with one entry left out by ContentWithout and,
 * where needed, a changed one written in and listed by PackWith. Tests that need a window are
 * skipped where there is no display.
 */
using Vorlund.Engine.Desktop;

namespace Vorlund.Tours;

/// <summary>The game refuses to start on content or options that it cannot use, in one line and before it shows a window.</summary>
public sealed class StartRefusalTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test and each row of data, so names such as "data" and
    /// "content" do not collide between them.
    /// </summary>
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_port_that_does_not_exist_is_refused()
    {
        var run = await ProgramRun.Of(["serve", "--data", folder.PathOf("data"), "--port", "99999"]);

        Assert.Equal("--port takes a whole number from 0 to 65535.", run.Refusal());
    }

    [Fact]
    public async Task A_data_folder_that_is_a_file_is_refused()
    {
        // The name that the server is given as its data folder is taken by a file beforehand.
        folder.Write("data", "not a folder");

        var run = await ProgramRun.Of(["serve", "--data", folder.PathOf("data")]);

        Assert.Equal(
            $"The local server cannot start: the data folder {folder.PathOf("data")} is a file, not a folder.",
            run.Refusal()
        );
    }

    // The default data folder is made unusable, so that an option that is dropped shows as the wrong refusal.
    [Theory]
    [InlineData("--data FILE serve", "The local server cannot start: the data folder FILE is a file, not a folder.")]
    [InlineData(
        "--content EMPTY serve --data DATA",
        "The local server cannot start: there are no game tables in EMPTY."
    )]
    [InlineData(
        "serve --content EMPTY --data DATA",
        "The local server cannot start: there are no game tables in EMPTY."
    )]
    [InlineData("--size 800x600 serve", "serve does not take --size, which is an option of the game; leave it out.")]
    [InlineData("--gateway FILE serve", "serve does not take --gateway, which is an option of the game; leave it out.")]
    [InlineData(
        "--data DATA battle x.json",
        "battle does not take --data, which is an option of the game; leave it out."
    )]
    public async Task An_option_of_the_game_before_a_command_is_the_commands_own_or_refused(
        string given,
        string refusal
    )
    {
        // The file and the empty folder are made for each row, while DATA stays a path where
        // nothing exists yet.
        folder.Write("file", "not a folder");
        Directory.CreateDirectory(folder.PathOf("empty"));
        // Puts real paths for the capital words, in the command and in the expected refusal alike.
        // Case counts, so "--data" and "the data folder" stay as they are. The command is split at
        // blanks only after this, so the paths must hold none.
        string Placed(string text) =>
            text.Replace("FILE", folder.PathOf("file"))
                .Replace("EMPTY", folder.PathOf("empty"))
                .Replace("DATA", folder.PathOf("data"));

        var run = await ProgramRun.Of(Placed(given).Split(' '), ("XDG_DATA_HOME", folder.PathOf("file")));

        Assert.Equal(Placed(refusal), run.Refusal());
    }

    // /proc takes no folders, even from root.
    [Fact]
    public async Task A_data_folder_that_cannot_be_made_is_refused_by_its_name()
    {
        var run = await ProgramRun.Of(["serve", "--data", "/proc/vorlund-data"]);

        Assert.Equal(
            "The local server cannot start: the data folder /proc/vorlund-data cannot be used, because no folder can be made there.",
            run.Refusal()
        );
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task A_read_only_data_folder_is_refused_as_such()
    {
        // This is disposed when the method ends, before the class deletes its folder, which then
        // can be written to again.
        using var readOnly = ReadOnlyFolder(folder.PathOf("data"));

        var run = await ProgramRun.Of(["serve", "--data", folder.PathOf("data")]);

        // Root gets a read-only disk and others a folder without the right to write, and the
        // server tells the two apart in its words.
        Assert.Equal(
            Environment.UserName == "root"
                ? $"The local server cannot start: the data folder {folder.PathOf("data")} cannot be used, because it is read-only."
                : $"The local server cannot start: the data folder {folder.PathOf("data")} cannot be used, because this user may not make folders there.",
            run.Refusal()
        );
    }

    /// <summary>
    /// In the first row the file stands above the data folder, in the second inside it, where the
    /// server wants its own folder. In both the refusal has to name the file itself and not only
    /// the data folder.
    /// </summary>
    [Theory]
    [InlineData("a file/data", "a file")]
    [InlineData("data", "data/server")]
    public async Task A_file_where_the_server_needs_a_folder_is_named(string data, string file)
    {
        folder.Write(file, "not a folder");

        var run = await ProgramRun.Of(["serve", "--data", folder.PathOf(data)]);

        Assert.Equal(
            $"The local server cannot start: the data folder {folder.PathOf(data)} cannot be used, because {folder.PathOf(file)} is a file where a folder belongs.",
            run.Refusal()
        );
    }

    [Theory]
    [InlineData("--data", "--data takes a folder, and was given an empty text.")]
    [InlineData("serve --data", "--data takes a folder, and was given an empty text.")]
    [InlineData("--content", "--content takes a folder, and was given an empty text.")]
    [InlineData("--gateway", "--gateway takes a file, and was given an empty text.")]
    [InlineData("battle", "PARAMS.json takes a file, and was given an empty text.")]
    [InlineData("battle x.json --tables", "--tables takes a folder, and was given an empty text.")]
    public async Task A_path_given_as_an_empty_text_is_refused_in_one_line(string given, string refusal)
    {
        // The empty text is added as an argument of its own: "serve --data" becomes three
        // arguments, the last of them empty.
        var run = await ProgramRun.Of([.. given.Split(' '), ""]);

        Assert.Equal(refusal, run.Refusal());
    }

    /// <summary>
    /// The last two rows miss by a single pixel, 359 against a width of 360 and 639 against a
    /// height of 640, while their other side is large enough.
    /// </summary>
    [Theory]
    [InlineData("0x0")]
    [InlineData("0x960")]
    [InlineData("10x10")]
    [InlineData("359x960")]
    [InlineData("540x639")]
    public async Task A_window_smaller_than_the_screens_are_laid_out_for_is_refused(string size)
    {
        var run = await ProgramRun.Of(["--data", folder.PathOf("data"), "--size", size]);

        Assert.Equal(
            "--size takes at least 360x640, the smallest window that the screens are laid out for.",
            run.Refusal()
        );
    }

    // A window dragged smaller than that would show the screens shrunk past reading.
    [Fact]
    public void The_game_window_can_be_made_no_smaller_than_the_screens_are_laid_out_for()
    {
        Assert.SkipWhen(!Display.IsAvailable, "There is no display.");
        // The game is started directly because it goes on running here, and its window is looked
        // at from outside.
        using var program = Start(["--data", folder.PathOf("data"), "--size", "540x960"]);
        try
        {
            // One stopwatch serves both waits, so finding the window and its least size together
            // have two minutes. Each wait also ends when the program does.
            var patience = System.Diagnostics.Stopwatch.StartNew();
            string? window;
            while (
                (window = WindowOf(program.Id)) is null
                && !program.HasExited
                && patience.Elapsed < TimeSpan.FromMinutes(2)
            )
                Thread.Sleep(50);
            Assert.True(window != null, "The game opened no window.");

            // The window is made before its least size is set on it.
            string? minimum;
            while (
                (minimum = MinimumSizeOf(window)) is null
                && !program.HasExited
                && patience.Elapsed < TimeSpan.FromMinutes(2)
            )
                Thread.Sleep(50);
            Assert.Equal("program specified minimum size: 360 by 640", minimum);
        }
        finally
        {
            // A failed assertion must not leave the game on the display, so it is ended here
            // together with the processes it started.
            if (!program.HasExited)
                program.Kill(entireProcessTree: true);
        }
    }

    // A player who started the game from a desktop has no console to read it on.
    [Theory]
    [InlineData("content that is not there")]
    [InlineData("content without scripts")]
    [InlineData("a data folder that is a file")]
    [InlineData("a read-only data folder")]
    [InlineData("a data folder in use")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_folder_that_the_game_cannot_play_from_is_named_on_the_console_and_on_a_window(string fault)
    {
        Assert.SkipWhen(!Display.IsAvailable, "There is no display.");
        var data = folder.PathOf("data");
        var content = SampleContent.Folder;
        string refusal;
        // Both faults have to be in place before the program starts, and they last until the
        // method ends. In the other rows the value is null, which using accepts.
        using var readOnly = fault == "a read-only data folder" ? ReadOnlyFolder(data) : null;
        using var otherGame = fault == "a data folder in use" ? TestServer.On(data) : null;
        switch (fault)
        {
            case "content that is not there":
                content = folder.PathOf("absent");
                refusal = $"The content in {content} cannot be read: there is no such folder.";
                break;
            case "content without scripts":
                // Without the whole lua folder, the first thing missed is the list of scripts in
                // it, which the refusal names.
                content = ContentWithout("lua");
                refusal = $"The content in {content} has no scripts: lua/_lua_data.json is missing.";
                break;
            case "a data folder that is a file":
                // The file takes the very path that is passed as the data folder.
                folder.Write("data", "not a folder");
                refusal = $"The data folder {data} cannot be written to: it is a file, where a folder is wanted.";
                break;
            case "a read-only data folder":
                refusal = $"The data folder {data} cannot be written to: it is read-only.";
                break;
            default:
                refusal =
                    $"The local server cannot start: another game or local server uses the data folder {data}; stop it first, or choose another folder with --data.";
                break;
        }

        // The line on the console is compared in full; for the window it is enough that the
        // program opened one and stayed.
        var (line, windowed) = RefusalOnWindow(["--data", data, "--content", content, "--size", "540x960"]);

        Assert.Equal(refusal, line);
        Assert.True(windowed, "The program ended without a window to say it on.");
    }

    // The folder that the game takes when none is given lies in the user's home, which may be read-only, or not set.
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_home_is_refused_with_the_ways_to_another_folder()
    {
        Assert.SkipWhen(!Display.IsAvailable, "There is no display.");
        var home = folder.PathOf("home");
        using var readOnly = ReadOnlyFolder(home);

        // XDG_DATA_HOME is unset, since a value inherited from the machine would be used in place
        // of the folder below HOME.
        var (line, windowed) = RefusalOnWindow(["--size", "540x960"], ("HOME", home), ("XDG_DATA_HOME", null));

        Assert.Equal(
            $"The data folder {home}/.local/share/Vorlund cannot be written to: {home} is read-only. Choose another folder with --data, or set XDG_DATA_HOME to one where this user may write.",
            line
        );
        Assert.True(windowed, "The program ended without a window to say it on.");
    }

    [Theory]
    [InlineData("settings.json", "settings.json is not a JSON object.")]
    [InlineData(
        "VORLUND_CIPHER_KEY",
        "The setting cipher_key (VORLUND_CIPHER_KEY) must be a text of 32 bytes, and has 5."
    )]
    [InlineData("--size", "A window of 99999x99999 does not fit on the screen")]
    public async Task Content_or_an_option_that_the_game_cannot_use_is_refused(string spoiled, string refusal)
    {
        Assert.SkipWhen(!Display.IsAvailable, "There is no display.");
        // Only settings.json is the name of an entry. The other two rows match none, so they get
        // the sample's content whole and spoil something else.
        var content = ContentWithout(spoiled);
        switch (spoiled)
        {
            case "settings.json":
                // The broken file is listed as packed, with its own size, so that the start gets
                // past the check of the files and comes to read it.
                PackWith("settings.json", folder.Write("content/settings.json", "not json {"));
                break;
        }
        List<string> arguments = ["--data", folder.PathOf("data"), "--content", content];
        // The window's size goes in as an option and the key as an environment variable, whose
        // five letters are the 5 that the refusal counts.
        if (spoiled == "--size")
            arguments.AddRange(["--size", "99999x99999"]);
        (string, string)[] environment = spoiled == "VORLUND_CIPHER_KEY" ? [(spoiled, "short")] : [];

        var run = await ProgramRun.Of(arguments, environment);

        // Only a part is compared, because the rows do not give the whole of each refusal.
        Assert.Contains(refusal, run.Refusal());
    }

    // The first three are cut where a line ends, so that what is left still reads as a table.
    [Theory]
    [InlineData("csv/Character.csv")]
    [InlineData("csv/LanguageScreens.csv")]
    [InlineData("csv/TutorialInfo.csv")]
    [InlineData("builtin.bundle")]
    [InlineData("AddressableData/Android/models_assets_all.bundle")]
    public void A_content_file_damaged_since_its_build_is_named_in_one_line_and_nothing_starts_on_it(string file)
    {
        // Tables are cut at the end of a line, bundles wherever the cut falls.
        using var content = new DamagedContent(file, atLineEnd: file.EndsWith(".csv", StringComparison.Ordinal));
        // Both sizes are measured on the files themselves, so the expected text holds when the
        // sample's content is built anew.
        var packed = new FileInfo(Path.Combine(SampleContent.Folder, file)).Length;
        var left = new FileInfo(Path.Combine(content.Folder, file)).Length;
        var data = folder.PathOf("data");

        var (line, exitCode) = FirstComplaint(["--data", data, "--content", content.Folder]);

        Assert.Equal(
            $"The content file {file} is damaged: it has {left} bytes, and was packed with {packed}; build or install the content again.",
            line
        );
        // No exit code means that the program was still running, as it does while its window tells
        // the fault. If it had ended, then with 1.
        Assert.True(exitCode is null or 1, $"The program ended with {exitCode}.");
        // The local server keeps its files in this folder, so its absence shows that the refusal
        // came before the server's start.
        Assert.False(Directory.Exists(Path.Combine(data, "server")), "The local server was started on it.");
    }

    // Packed by hand or by an older build, and listed as packed: the game would stop at the row, with no word of it.
    [Fact]
    public void A_table_row_that_does_not_match_its_header_is_named_in_one_line_and_nothing_starts_on_it()
    {
        // The new name brings a comma of its own, so the row falls into four cells under three
        // columns.
        var (content, data) = ContentWithTable(
            "LanguageBattle.csv",
            texts => texts.Replace("chapter_name_1,Buttercup Meadow,", "chapter_name_1,Meadow, of NC19,")
        );

        var (line, exitCode) = FirstComplaint(["--data", data, "--content", content]);

        Assert.Equal(
            $"The content in {content} holds a table that the game cannot read. LanguageBattle.csv, line 9: 4 cells "
                + "(\"chapter_name_1\", \"Meadow\", \" of NC19\", \"미나리아재비 초원\") under a header of 3 columns "
                + "(mst_lang_key, en, ko). The tables have no quoting, so a comma always ends a cell: write a comma in a "
                + "text as \"，\", the full-width one, which reads as a comma. Mend the table and build the content again.",
            line
        );
        Assert.True(exitCode is null or 1, $"The program ended with {exitCode}.");
        Assert.False(Directory.Exists(Path.Combine(data, "server")), "The local server was started on it.");
    }

    // Played, every hero would have 0 health and stage 1-1 would be lost at once, every time.
    [Fact]
    public void A_table_that_lacks_a_column_the_game_reads_is_named_with_what_to_write_and_nothing_starts_on_it()
    {
        // The commas on both sides keep the change to the column whose whole name is stat_hp. The
        // misspelt stat_hpp stays in the header, and the refusal has to find it as the likely
        // mistake.
        var (content, data) = ContentWithTable("Character.csv", heroes => heroes.Replace(",stat_hp,", ",stat_hpp,"));

        var (line, exitCode) = FirstComplaint(["--data", data, "--content", content]);

        Assert.Equal(
            $"The content in {content} holds a table that the game cannot read. Character.csv, line 2, column stat_hp: "
                + "the header lacks this column, which the game reads as a number: write stat_hp in place of stat_hpp. "
                + "Mend the table and build the content again.",
            line
        );
        Assert.True(exitCode is null or 1, $"The program ended with {exitCode}.");
        Assert.False(Directory.Exists(Path.Combine(data, "server")), "The local server was started on it.");
    }

    // The server alone plays by the same tables as the game, and is held to the same check, in the same words.
    [Fact]
    public async Task A_table_that_lacks_a_column_the_game_reads_keeps_serve_from_starting_with_what_to_write()
    {
        var (content, data) = ContentWithTable("Character.csv", heroes => heroes.Replace(",stat_hp,", ",stat_hpp,"));

        // The same change as for the game, but serve opens no window and ends by itself, so its
        // whole run can be awaited.
        var run = await ProgramRun.Of(["serve", "--data", data, "--content", content]);

        Assert.Equal(
            $"The local server cannot start: the content in {content} holds a table that the game cannot read. "
                + "Character.csv, line 2, column stat_hp: the header lacks this column, which the game reads as a "
                + "number: write stat_hp in place of stat_hpp. Mend the table and build the content again.",
            run.Refusal()
        );
    }

    // Played, the first hero would enter every battle dead, or stop every start on a model that is not there.
    [Theory]
    [InlineData(
        ",44,980,92,",
        ",44,,92,",
        "column stat_hp: the cell is empty, and the game would read it as 0: write a number."
    )]
    [InlineData(
        "101,hero_name_101,101,",
        "101,hero_name_101,999999,",
        "column character_resource_id: \"999999\" names a figure whose model the content lacks: write the id of a "
            + "figure that the content holds, or add to the content a figure 999999 with its model 999999."
    )]
    public void A_hero_row_without_what_the_game_reads_of_it_is_named_with_what_to_write_and_nothing_starts_on_it(
        string cells,
        string changed,
        string said
    )
    {
        // The first row of data empties the health of 980. The second turns the third cell from
        // 101 into 999999 and leaves the hero's id and name alone, so that only the figure is
        // wrong.
        var (content, data) = ContentWithTable("Character.csv", heroes => heroes.Replace(cells, changed));

        var (line, exitCode) = FirstComplaint(["--data", data, "--content", content]);

        Assert.Equal(
            $"The content in {content} holds a table that the game cannot read. Character.csv, line 3, {said} "
                + "Mend the table and build the content again.",
            line
        );
        Assert.True(exitCode is null or 1, $"The program ended with {exitCode}.");
        Assert.False(Directory.Exists(Path.Combine(data, "server")), "The local server was started on it.");
    }

    /// <summary>The sample's content with one table changed and packed as its own, and a data folder to start on it.</summary>
    (string Content, string Data) ContentWithTable(string table, Func<string, string> change)
    {
        // The csv folder is left out as a whole and made anew as a real one. Through a link to it,
        // the changed table would be written into the sample itself.
        var content = ContentWithout("csv");
        Directory.CreateDirectory(folder.PathOf("content/csv"));
        // The other tables are linked one by one, and the changed one is left free for a file of
        // its own.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(SampleContent.Folder, "csv")))
            if (Path.GetFileName(file) != table)
                File.CreateSymbolicLink(folder.PathOf($"content/csv/{Path.GetFileName(file)}"), file);
        var changed = change(File.ReadAllText(Path.Combine(SampleContent.Folder, "csv", table)));
        // The table is written first and then listed with its new bytes. Under the old entry it
        // would be refused as damaged before its rows were read.
        PackWith($"csv/{table}", folder.Write($"content/csv/{table}", changed));
        return (content, folder.PathOf("data"));
    }

    [Fact]
    public void Content_without_its_list_of_packed_files_is_refused()
    {
        // The list is the one entry left out; the files that it would name are still there.
        var content = ContentWithout(PackedFiles.ListFile);

        var (line, _) = FirstComplaint(["--data", folder.PathOf("data"), "--content", content]);

        Assert.Equal(
            $"The content in {content} cannot be checked: its list of files, {PackedFiles.ListFile}, cannot be read.",
            line
        );
    }

    /// <summary>
    /// The first line on standard error, and the exit code if the program ended. In a window it then shows the same,
    /// and waits for the player, who is not there: it is ended.
    /// </summary>
    (string Line, int? ExitCode) FirstComplaint(IEnumerable<string> arguments)
    {
        using var program = Start(arguments);
        try
        {
            // The read is started without blocking, so that a silent program fails the test after
            // two minutes and does not hold it up for good.
            var line = program.StandardError.ReadLineAsync();
            Assert.True(line.Wait(TimeSpan.FromMinutes(2)), "The program said nothing.");
            // A wait of 0 only asks whether the program has ended, and null stands for one still
            // running. The line is null when the output closed without a word, and is then given
            // as an empty text, which matches no refusal.
            return (line.Result ?? "", program.WaitForExit(0) ? program.ExitCode : null);
        }
        finally
        {
            if (!program.HasExited)
                program.Kill(entireProcessTree: true);
        }
    }

    /// <summary>
    /// The program's first line on standard error, and whether it then opened a window to say it on, rather than end.
    /// It waits there for the player, who is not there: it is ended.
    /// </summary>
    (string Line, bool Windowed) RefusalOnWindow(
        IEnumerable<string> arguments,
        params (string Name, string? Value)[] environment
    )
    {
        using var program = Start(arguments, environment);
        try
        {
            var line = program.StandardError.ReadLineAsync();
            Assert.True(line.Wait(TimeSpan.FromMinutes(2)), "The program said nothing.");
            // The time for the window starts only after the line was read, so a slow start does
            // not use it up.
            var patience = System.Diagnostics.Stopwatch.StartNew();
            while (!program.HasExited && !HasWindow(program.Id) && patience.Elapsed < TimeSpan.FromMinutes(2))
                Thread.Sleep(50);
            // The loop can end in three ways, so both conditions are asked again: a program that
            // has ended counts as one without a window.
            return (line.Result ?? "", !program.HasExited && HasWindow(program.Id));
        }
        finally
        {
            if (!program.HasExited)
                program.Kill(entireProcessTree: true);
        }
    }

    // The window of a refusal keeps its files in a temporary folder, which a program that is ended leaves behind.
    /// <param name="environment">Variables to set, or to unset where the value is null.</param>
    System.Diagnostics.Process Start(IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        // The variables set here are added to those that the program inherits. The temporary
        // folder lies inside the test's own, so what a killed program leaves there is deleted with
        // it.
        var start = new System.Diagnostics.ProcessStartInfo(Repository.ProgramPath("Vorlund"), arguments)
        {
            RedirectStandardError = true,
            Environment = { ["TMPDIR"] = Directory.CreateDirectory(folder.PathOf("temporary")).FullName },
        };
        // This comes after TMPDIR was set, so a test could replace that too.
        foreach (var (name, value) in environment)
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        return OwnedProcess.Started(start);
    }

    /// <summary>
    /// Each call lists the display's windows and asks them one after another, so callers pause
    /// between calls.
    /// </summary>
    static bool HasWindow(int process) => WindowOf(process) != null;

    /// <summary>
    /// Gives null while the window has no such hint, which the caller takes as a sign to ask again.
    /// </summary>
    static string? MinimumSizeOf(string window) =>
        Run("xprop", "-id", window, "WM_NORMAL_HINTS")
            .Split('\n')
            .Select(line => line.Trim())
            .FirstOrDefault(line => line.Contains("minimum"));

    // The display's windows, each asked which process made it.
    static string? WindowOf(int process) =>
        System
            .Text.RegularExpressions.Regex.Matches(Run("xwininfo", "-root", "-children"), @"0x[0-9a-f]+")
            .Select(window => window.Value)
            .FirstOrDefault(window => Run("xprop", "-id", window, "_NET_WM_PID").Trim().EndsWith($"= {process}"));

    static string Run(string program, params string[] arguments)
    {
        using var run = OwnedProcess.Started(
            new System.Diagnostics.ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        );
        // The output is read to its end before the wait, since a program that fills the pipe would
        // stop and wait for a reader. The exit code is not looked at: a window that closed between
        // the listing and the question merely gives a text that does not match.
        var output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        return output;
    }

    /// <summary>
    /// A folder that this user cannot write into. Root writes into any folder that the system's own disk holds, so
    /// for root it is a read-only disk of its own.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    static IDisposable ReadOnlyFolder(string path)
    {
        // File modes do not hold root back, so root needs the mounted disk, and where none can be
        // mounted the test is skipped, not failed.
        if (Environment.UserName == "root")
        {
            var disk = SmallDisk.Mount(path, readOnly: true);
            Assert.SkipWhen(disk is null, "No read-only file system can be mounted here.");
            return disk!;
        }
        Directory.CreateDirectory(path);
        // The folder can still be entered and listed; only writing into it is refused.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // The mode put back is read, write and enter for the owner alone, which is what deleting
        // the folder afterwards needs.
        return new Restore(() => File.SetUnixFileMode(path, (UnixFileMode)0b111_000_000));
    }

    /// <summary>
    /// Turns an action into something that a using declaration can run at the end of a test, also
    /// when an assertion throws.
    /// </summary>
    sealed class Restore(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }

    /// <summary>Lists a spoiled file among the packed ones, as though the content had been built with it.</summary>
    void PackWith(string name, string spoiled)
    {
        var list = folder.PathOf($"content/{PackedFiles.ListFile}");
        // The sample's entry for this file is dropped, so that the new one is its only one. The
        // blank before the name makes the match cover the whole name: " settings.json" does not
        // drop a line for "other/settings.json".
        var others = File.ReadAllLines(Path.Combine(SampleContent.Folder, PackedFiles.ListFile))
            .Where(line => !line.EndsWith(" " + name, StringComparison.Ordinal))
            .Select(line => line + "\n");
        // What stands here is a link to the sample's list. Writing to it would follow the link and
        // change the sample for all other tests, so the link is removed first.
        File.Delete(list);
        File.WriteAllText(
            list,
            string.Concat(others)
                + System.Text.Encoding.UTF8.GetString(PackedFiles.ListOf([new(name, File.ReadAllBytes(spoiled))]))
        );
    }

    /// <summary>The sample's content, by links, but for the entry that a test spoils.</summary>
    string ContentWithout(string entry)
    {
        // Only the top level is linked, each folder as one link, so an entry is either a file
        // there or a whole folder. A name that matches nothing gives the complete content.
        var content = Directory.CreateDirectory(folder.PathOf("content")).FullName;
        foreach (var source in Directory.EnumerateFileSystemEntries(SampleContent.Folder))
            if (Path.GetFileName(source) != entry)
                File.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(source)), source);
        return content;
    }
}
