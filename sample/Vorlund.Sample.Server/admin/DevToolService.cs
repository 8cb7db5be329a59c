namespace Vorlund.Sample.Server;

/// <summary>The state editor's stage move. It asks for no token, so only a server started with --dev has it.</summary>
internal sealed class DevToolService(Database database, Lazy<Rules> rules) : IService
{
    const int Done = 0;
    const int NoSuchPlayer = 1;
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
                await http.Response.WriteAsJsonAsync(new { Result = database.Transact(store => Move(store, order)) });
            }
        );

    /// <summary>Makes the given stage the next one to be fought.</summary>
    int Move(Store store, StageMove order)
    {
        if (PlayerState.Load(store, order.UserId) is not { } state)
            return NoSuchPlayer;
        var stage = rules
            .Value.Rows("Map")
            .FirstOrDefault(row =>
                row.GetIntValue("chapter_no") == order.ChapterNo && row.GetIntValue("stage_no") == order.StageNo
            );
        if (stage is null)
            return NoSuchStage;
        state.StagesCleared = (int)stage.Key1 - 1;
        state.Save(store, order.UserId);
        return Done;
    }

    sealed record StageMove(long UserId, int ChapterNo, int StageNo);
}
