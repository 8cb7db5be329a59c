using Ostrel.BattleLogic;

namespace Vorlund.Sample.Builder;

/// <summary>
/// Refuses every table that does not hold what the game reads from it (<see cref="TableCheck"/>), and says once of each
/// column and table that nothing reads. The figures that the tables name are <see cref="CastCheck"/>'s.
/// </summary>
internal sealed class TableDeclarations : IContentSet
{
    const string Folder = "csv";

    public void AddTo(ContentBuilder content) =>
        content.SourceChecks.Add(() =>
        {
            var findings = TableCheck.OfFolder(Path.Join(content.SourceFolder, Folder));
            foreach (var warning in findings.Where(finding => finding.IsWarning))
                content.Warn(warning.ToString());
            if (findings.Where(finding => !finding.IsWarning).ToList() is { Count: > 0 } faults)
                throw new ContentException(string.Join('\n', faults));
        });
}
