using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>The scene in which a hero is shown: it flies the tribe's flag, and keeps display shadows and cloth running.</summary>
public sealed class SceneInfo : Component
{
    public SpriteRenderer? _spFlag;
    public List<Sprite> flag_list = [];

    public static void EnableClothUpdate() => SetClothUpdate(true);

    public static void DisableClothUpdate() => SetClothUpdate(false);

    public void DrawInfo(int tribe)
    {
        // A scene without flags shows none, where clamping into an empty list would throw.
        if (flag_list.Count > 0)
            _spFlag?.Sprite = flag_list[Math.Clamp(GameConfig.ConvertTribeToIndex(tribe) - 1, 0, flag_list.Count - 1)];
    }

    protected override void OnEnable() => EnableClothUpdate();

    protected override void OnFrame() => RenderPipelineMgr.Instance?.EnableDisplayShadow = true;

    protected override void OnDisable()
    {
        RenderPipelineMgr.Instance?.EnableDisplayShadow = false;
        DisableClothUpdate();
    }

    static void SetClothUpdate(bool isUpdating)
    {
        if (ClothManager.Instance is { } cloth)
            cloth.IsUpdating = isUpdating;
        else
            Log.Warning("The scene has no cloth manager.");
    }
}
