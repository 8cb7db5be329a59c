namespace Vorlund.Client;

/// <summary>What a table file's name says about its keys and about where its rows go.</summary>
static class TableFile
{
    static readonly DerivedTable[] Missions =
    [
        new("ActivityMissionList2", OneRowPerActivity: false),
        new("ActivityMissionList3", OneRowPerActivity: true),
    ];
    static readonly DerivedTable[] Exchanges = [new("ActivityItemExchange2", OneRowPerActivity: false)];

    public static DerivedTable[] DerivedFrom(string fileName) =>
        fileName.Contains("ActivityMissionList", StringComparison.Ordinal) ? Missions
        : fileName.Contains("ActivityItemExchange", StringComparison.Ordinal) ? Exchanges
        : [];

    /// <summary>The file's own table, then the derived ones.</summary>
    public static string[] TablesFedBy(string fileName) =>
        [TableText.TableOf(fileName), .. DerivedFrom(fileName).Select(table => table.Name)];
}
