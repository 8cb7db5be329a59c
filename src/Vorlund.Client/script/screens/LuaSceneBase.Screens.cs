using Vorlund.Engine.UI;

namespace Vorlund.Client;

// Finding, making and hiding layers and popups. Names are compared ignoring case.
public partial class LuaSceneBase
{
    /// <summary>The popup stack; index 0 is the front.</summary>
    [NotSaved]
    public List<LuaLayerBase> LuaPopupList = [];

    /// <summary>The layers, in the order in which they were made.</summary>
    [NotSaved]
    public List<LuaLayerBase> LuaLayerList = [];

    public LuaLayerBase? GetFirstPopup() => LuaPopupList.Find(IsShown);

    public string GetFirstPopupName() => GetFirstPopup()?.Name ?? "";

    /// <summary>Whether the popup of that name is shown; without a name, whether any is.</summary>
    public bool IsLuaPopup(string findName = "") => Shows(LuaPopupList, findName);

    public bool IsLuaPopupHideLock() => GetFirstPopup()?.HideLock == true;

    public bool IsLuaLayer() => LuaLayerList.Exists(IsShown);

    public bool IsLuaLayer(string findName) => IsShown(Named(LuaLayerList, findName));

    public LuaLayerBase? GetLuaPopup(string findName, bool autoCreate = true)
    {
        MMPMgr.Instance.SetLastPopup(findName);
        return Named(LuaPopupList, findName) ?? (autoCreate ? AddLuaPopup(findName) : null);
    }

    public LuaLayerBase? GetLuaLayer(string findName, bool autoCreate = true)
    {
        MMPMgr.Instance.SetLastLayer(findName);
        return Named(LuaLayerList, findName) ?? (autoCreate ? AddLuaLayer(findName) : null);
    }

    public LuaLayerBase AddLuaPopup(string file_name) => AddLuaPopup(Instantiate(file_name, AreaPopup), file_name);

    public LuaLayerBase AddLuaPopup(LuaLayerBase layer, string file_name)
    {
        (layer.HideRemove, layer.IsLuaPopup) = (true, true);
        Register(layer, file_name, LuaPopupList, AreaPopup);
        LuaPopupList.Insert(0, layer);
        return layer;
    }

    public LuaLayerBase AddLuaLayer(string file_name) => AddLuaLayer(Instantiate(file_name, AreaLayer), file_name);

    public LuaLayerBase AddLuaLayer(LuaLayerBase layer, string file_name)
    {
        Register(layer, file_name, LuaLayerList, AreaLayer);
        LuaLayerList.Add(layer);
        return layer;
    }

    /// <summary>A bare piece of scripted UI that is kept in no list.</summary>
    public LuaLayerBase AddLuaUI(Transform parent, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var place = RectTransform.Create(path, parent);
        place.SceneObject.Layer = parent.SceneObject.Layer;
        (place.LocalPosition, place.LocalScale) = (Vector3.Zero, new(1, 1, 0));
        var piece = place.SceneObject.AddComponent<LuaLayerBase>();
        piece.LuaBehaviourInit(path);
        piece.LuaBehaviourStart();
        return piece;
    }

    /// <summary>Hides the first shown popup that is not locked, or all such popups in front of <paramref name="break_popup"/>.</summary>
    public void HideLuaPopup(bool allHide = false, LuaLayerBase? break_popup = null)
    {
        // A hide may reorder the list, and a script may keep its popup shown: each is asked once.
        HashSet<LuaLayerBase> asked = [];
        while (
            LuaPopupList
                .TakeWhile(popup => break_popup == null || popup != break_popup)
                .FirstOrDefault(popup => IsShown(popup) && !popup.HideLock && asked.Add(popup))
                is { } next
        )
        {
            if (!allHide)
            {
                next.Hide();
                return;
            }
            // A popup whose script fails to hide leaves the others to be hidden.
            Guard.Run(next.Hide);
        }
    }

    public void HideAllLuaPopup(bool bCheckState) => HideEach(LuaPopupList, popup => !bCheckState || popup.IsShow);

    /// <summary>Hides every shown popup but the one of exactly that name.</summary>
    public void SelectShowHideAllLuaPopup(string show_popup) =>
        HideEach(LuaPopupList, popup => popup.IsShow && popup.Name != show_popup);

    public void HideLuaLayer(bool allHide)
    {
        if (allHide)
            HideEach(LuaLayerList, layer => layer.IsShow);
        else
            LuaLayerList.Find(IsShown)?.Hide();
    }

    static bool IsShown(LuaLayerBase? screen) => screen is { IsDestroyed: false, IsShow: true };

    static LuaLayerBase? Named(List<LuaLayerBase> screens, string name) =>
        screens.Find(screen => screen.IsAlive && screen.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    static bool Shows(List<LuaLayerBase> screens, string? name) =>
        string.IsNullOrEmpty(name) ? screens.Exists(IsShown) : IsShown(Named(screens, name));

    static void HideEach(List<LuaLayerBase> screens, Func<LuaLayerBase, bool> chosen)
    {
        foreach (var screen in screens.ToList().Where(screen => screen.IsAlive && chosen(screen)))
            screen.Hide();
    }

    // A script that names no screen gets its error before anything is built, so that no dimmer is left on the screen.
    static LuaLayerBase Instantiate(string template, SceneObject area)
    {
        ArgumentNullException.ThrowIfNull(template);
        return ResourceMgr.CreateUILayer(template, area.Transform) ?? BuildBare(template, area.Transform);
    }

    static LuaLayerBase BuildBare(string name, Transform parent)
    {
        var root = RectTransform.CreateStretched(name, parent).SceneObject;
        var back = RectTransform.CreateStretched(LuaLayerBase.BackName, root.Transform).SceneObject;
        back.AddComponent<Image>().Color = Color.Black.WithAlpha(0.5f);
        back.AddComponent<VorButton>();
        back.AddComponent<SafeAreaIgnore>();
        RectTransform.CreateStretched(LuaLayerBase.ContentName, root.Transform);
        root.AddComponent<ClipPlayer>();
        return root.AddComponent<LuaLayerBase>();
    }

    static void Register(LuaLayerBase screen, string script, List<LuaLayerBase> list, SceneObject area)
    {
        if (screen.Back is { } back)
        {
            back.interactable = screen.IsLuaPopup;
            back.onClick.AddListener(screen.Hide);
        }
        screen.ContainList = list;
        screen.SceneObject.Layer = area.Layer;
        screen.Name = script;
        screen.LuaBehaviourInit(script);
        screen.LuaBehaviourStart();
    }
}
