using Ostrel.BattleLogic;

namespace Vorlund.Sample.Builder;

/// <summary>
/// Refuses every table row whose cells do not match its header: the game would stop at that row, and the rest of the
/// table with it.
/// </summary>
internal sealed class TableShapes : IContentSet
{
    const string Folder = "csv";

    public void AddTo(ContentBuilder content) =>
        content.SourceChecks.Add(() =>
        {
            if (TableFaults.OfFolder(Path.Join(content.SourceFolder, Folder)) is { Count: > 0 } faults)
                throw new ContentException(string.Join('\n', faults));
        });
}
