using System.Collections;

namespace Vorlund.DevTools;

/// <summary>Stands in for the boot scene: loads the catalog, the atlases and the tables, and then shows what needs them.</summary>
public sealed class ContentLoader : Component
{
    public SceneObject[] Waiting = [];

    protected override void OnStart() => StartRoutine(LoadAndShow());

    public static IEnumerator Load()
    {
        var (tables, atlases) = (false, false);
        Lang.LoadLanguage();
        GlobalInventory.DataManager = new DataManager();
        AddressableMgr.Initialize();
        yield return Assets.Initialize();
        AddressableMgr.Instance.GetAssetsAsync<SpriteAtlas>("atlas", _ => atlases = true);
        DataMgr.Instance.AddLoadDataAll(() => DataMgr.Instance.LoadData(complete: _ => tables = true));
        yield return Wait.Until(() => tables && atlases);
    }

    IEnumerator LoadAndShow()
    {
        // Its creation forgets the tables, so it comes before any is loaded.
        _ = UserData.Instance;
        yield return Load();
        foreach (var waiting in Waiting)
            waiting.SetActive(true);
    }
}
