/*
 * Instantiates layers and popups ahead of use and registers them, switched off, with the current
 * scene. Both public preloads go through Preload and differ in their existence check, their holder
 * and the step that registers an instance. The scene is read again when an instance arrives, so it
 * is registered with the scene that is current then.
 */
namespace Vorlund.Client;

// Scripted layers and popups that are instantiated before they are first shown.
public sealed partial class GameCtrl
{
    public bool ExistLayer(string name) => CurrentScene?.LuaLayerList.Exists(layer => layer.Name == name) == true;

    /// <summary>
    /// A popup counts as present in any of three lists; without a scene the answer is false.
    /// </summary>
    public bool ExistPopup(string name) =>
        CurrentScene is { } scene
        && scene
            .LuaPopupList.Concat(scene.LuaTempMainList)
            .Concat(scene.LuaTempReadyList)
            .Any(popup => popup.Name == name);

    public void PreloadingLayer(string[]? names) =>
        Preload(
            names,
            ExistLayer,
            CurrentScene?.PreloadLayer,
            (scene, layer) =>
            {
                layer.GetComponentsInChildren<VorScrollView>(includeInactive: true).ForEach(view => view.InitSetting());
                layer.GetComponentsInChildren<UIResizeView>(includeInactive: true).ForEach(view => view.InitSetting());
                Park(layer, scene.AreaLayer);
                scene.AddLuaLayer(layer, layer.Name);
            }
        );

    public void PreloadingPopup(string[]? names) =>
        Preload(
            names,
            ExistPopup,
            CurrentScene?.PreloadPopup,
            (scene, popup) =>
            {
                Park(popup, scene.AreaPopup);
                scene.AddLuaPopup(popup, popup.Name);
            }
        );

    static void Preload(
        string[]? names,
        Func<string, bool> exists,
        Transform? holder,
        Action<LuaSceneBase, LuaLayerBase> register
    )
    {
        if (names is not { Length: > 0 })
            return;
        // Names already present are left out here and checked once more on arrival, because
        // another preload may have registered the same name in between.
        AddressableMgr.Instance.InstantiateAsyncAssets<LuaLayerBase>(
            [.. names.Where(name => !exists(name))],
            holder,
            instance =>
            {
                if (instance == null)
                    return;
                // Without a scene to take it, an instance would be left lying at the root.
                if (exists(instance.Name) || CurrentScene is not { } scene)
                    AddressableMgr.ReleaseInstance(instance.SceneObject);
                else
                    register(scene, instance);
            },
            null
        );
    }

    static void Park(LuaLayerBase layer, SceneObject area)
    {
        layer.SceneObject.SetActive(false);
        // Keeps the local placement, so the layer sits in the area as it was laid out.
        layer.Transform.SetParent(area.Transform, keepWorldPlacement: false);
    }
}
