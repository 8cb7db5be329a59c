namespace Vorlund.Client;

/// <summary>
/// The ways out of a screen whose season or cycle has ended on the server. Each script call runs guarded, so that a
/// screen whose script fails still lets the player out.
/// </summary>
static class SceneExits
{
    public const string MainPhase = "PhaseMain";

    const string TileMap = "PopupLayerWorldTileEntry";
    const string RiftMap = "PopupLayerWorldDimensionEntry";

    [AskedOfContent(ContentKind.Script)]
    const string BattleResult = "PopupViewerResult";

    public static void ReturnToTileMap(LuaSceneBase scene)
    {
        foreach (var name in new[] { TileMap, BattleResult })
        {
            if (scene.GetLuaPopup(name, autoCreate: false) is { IsShow: true } popup)
                Guard.Run(() => popup.SetDataValue("tilemap_reset", true));
        }
        ResumeMainPhase(scene);
        scene.SelectShowHideAllLuaPopup(TileMap);
    }

    public static void ReturnToRiftMap(LuaSceneBase scene)
    {
        ResumeMainPhase(scene);
        scene.SelectShowHideAllLuaPopup(RiftMap);
    }

    public static void LeaveBattle(LuaSceneBase scene)
    {
        Guard.Run(() => scene.HideLuaPopup(true));
        ResumeMainPhase(scene);
    }

    static void ResumeMainPhase(LuaSceneBase scene)
    {
        if (scene.IsLuaTempMain())
            Guard.Run(() => scene.CallFunction(MainPhase));
    }
}
