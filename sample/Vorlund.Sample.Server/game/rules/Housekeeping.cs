/*
 * Records finished tutorials, the client's own data and opened contents in PlayerState.
 * ListContents writes the opened contents into the reply, both after OpenContents has added to
 * them and when StateReport answers a login.
 */
namespace Vorlund.Sample.Server;

/// <summary>What the client sends by itself.</summary>
internal static class Housekeeping
{
    /// <summary>Only finished tutorials are remembered; the client's other steps report powers that nothing here ranks.</summary>
    public static void RunSteps(Visit visit)
    {
        foreach (var step in visit.Request.PreProcessData.Where(step => step.Key == "PREFN_tutorial_update"))
        {
            // A missing or unreadable id is passed over without failing the request, and a
            // repeated one changes nothing in the set.
            if (int.TryParse(step.Parameters.GetValueOrDefault("mst_tutorial_id")?.StringValue, out var tutorial))
                visit.State.Tutorials.Add(tutorial);
        }
    }

    /// <summary>
    /// The new text replaces the old one whole, and a request without any stores an empty text.
    /// </summary>
    public static void KeepClientData(Visit visit) =>
        visit.State.ClientData = visit.Request.ClientData?.ClientData ?? "";

    public static void OpenContents(Visit visit)
    {
        // Entries are compared by id and key together, so a repeated pair is kept once.
        foreach (var content in visit.Request.OpenContents?.OpenContentList ?? [])
            visit.State.OpenContents.Add(new(content.MstContentsId, content.ContentKey));
        ListContents(visit);
    }

    public static void ListContents(Visit visit) =>
        visit.Reply.ContentsInfo = new()
        {
            OpenedContent =
            {
                visit.State.OpenContents.Select(content => new Proto.OpenedContentItem
                {
                    ContentsId = content.Id,
                    ContentKey = content.Key,
                }),
            },
        };
}
