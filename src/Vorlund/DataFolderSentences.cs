/*
 * Turns a failed probe of the data folder into the reason with which the game refuses to start.
 * Game.CheckFolders tries to open a draft file there, has PathFault.Find sort the failure into a
 * kind, and throws what Refusal returns as a StartFailure. Each sentence pairs a key with its
 * English text, and its placeholders are filled by position in Refusal, so the two must change
 * together.
 */
namespace Vorlund;

/// <summary>Why the game cannot write into its data folder, and where else it may keep its files.</summary>
internal static class DataFolderSentences
{
    public static readonly Sentence IsFile = new(
        "refusal_data_folder_is_file",
        "The data folder {0} cannot be written to: it is a file, where a folder is wanted."
    );

    /// <summary>
    /// {0} is the data folder and {1} the part of its path that is a file, taken from the finding.
    /// </summary>
    public static readonly Sentence FileInTheWay = new(
        "refusal_data_folder_file_in_the_way",
        "The data folder {0} cannot be written to: {1} is a file, where a folder is wanted."
    );

    public static readonly Sentence ReadOnly = new(
        "refusal_data_folder_read_only",
        "The data folder {0} cannot be written to: it is read-only."
    );

    public static readonly Sentence UnderReadOnly = new(
        "refusal_data_folder_under_read_only",
        "The data folder {0} cannot be written to: {1} is read-only."
    );

    public static readonly Sentence NotPermitted = new(
        "refusal_data_folder_not_permitted",
        "The data folder {0} cannot be written to: this user may not write there."
    );

    public static readonly Sentence DiskFull = new(
        "refusal_data_folder_disk_full",
        "The data folder {0} cannot be written to: the disk is full."
    );

    /// <summary>
    /// Serves the CannotWrite kind alone; a kind without a sentence gets the finding's own clause
    /// instead.
    /// </summary>
    public static readonly Sentence Unwritable = new(
        "refusal_data_folder_unwritable",
        "The data folder {0} cannot be written to: the system cannot write there."
    );

    /// <summary>For the folder that the game takes when none is given, which follows the variable on this system.</summary>
    public static readonly Sentence ElsewhereOrVariable = new(
        "refusal_data_folder_elsewhere_or_variable",
        "Choose another folder with --data, or set XDG_DATA_HOME to one where this user may write."
    );

    /// <summary>
    /// Leaves out XDG_DATA_HOME, as it is added only on systems other than Linux.
    /// </summary>
    public static readonly Sentence Elsewhere = new(
        "refusal_data_folder_elsewhere",
        "Choose another folder with --data."
    );

    /// <summary>Why the folder cannot be written to; for the folder that nobody chose, where else the files may go.</summary>
    public static Reason Refusal(string folder, PathFault.Finding finding, bool isDefault)
    {
        // The two kinds that blame a folder above need finding.Part, so a finding of either must
        // carry it.
        var refusal = finding.Kind switch
        {
            PathFault.Kind.IsFile => IsFile.With(folder),
            PathFault.Kind.FileAbove => FileInTheWay.With(folder, finding.Part!),
            PathFault.Kind.ReadOnly => ReadOnly.With(folder),
            PathFault.Kind.ReadOnlyAbove => UnderReadOnly.With(folder, finding.Part!),
            PathFault.Kind.MayNotWrite => NotPermitted.With(folder),
            PathFault.Kind.DiskFull => DiskFull.With(folder),
            PathFault.Kind.CannotWrite => Unwritable.With(folder),
            _ => Reason.Plain($"The data folder {folder} cannot be written to: {finding.Clause}."),
        };
        // A read-only default folder on Linux gives ReadOnly followed by ElsewhereOrVariable; a
        // folder chosen with --data gives ReadOnly alone, unless it equals the default path, which
        // the caller compares as text.
        return !isDefault ? refusal
            : OperatingSystem.IsLinux() ? refusal.Then(ElsewhereOrVariable.With())
            : refusal.Then(Elsewhere.With());
    }
}
