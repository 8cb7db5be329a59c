namespace Vorlund.Sample.Server;

/// <summary>
/// The state editor's stage move, which only a server started with --dev has. It moves only the
/// player whose access token the request bears.
/// </summary>
internal sealed class DevToolService(Database database, Lazy<Rules> rules) : IService
{
    const int Done = 0;
    const int NoSuchStage = 2;

    public string Root => "/zorvikgame/game/v1/admin/devTool";

    public string GatewayKey => "dev_tool_url";

    public void Map(Routes routes) =>
        routes.Raw(
            HttpMethods.Post,
            "/stageMove",
            async http =>
            {
                var order = await Routes.ReadBody<StageMove>(http);
                await database
                    .Answer(store => Receipt.Json(new { Result = Move(new Call(http, store), order) }))
                    .WriteTo(http);
            }
        );

    /// <summary>Makes the given stage the next one to be fought.</summary>
    int Move(Call call, StageMove order)
    {
        if (PlayerState.Load(call.Store, call.CallerNamed($"{order.UserId}").Id) is not { } state)
            throw ServiceError.NotFound("The player has not played yet.");
        var stage = rules
            .Value.Rows("Map")
            .FirstOrDefault(row =>
                row.GetIntValue("chapter_no") == order.ChapterNo && row.GetIntValue("stage_no") == order.StageNo
            );
        if (stage is null)
            return NoSuchStage;
        state.StagesCleared = (int)stage.Key1 - 1;
        state.Save(call.Store, order.UserId);
        return Done;
    }

    sealed record StageMove(long UserId, int ChapterNo, int StageNo);
}
