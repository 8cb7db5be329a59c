/*
 * Sets shown popups aside and brings them back without hiding them. Park moves them from
 * LuaPopupList to the head of one of two stacks, and Unpark empties that stack back into the list.
 * A parked popup keeps IsShow and its ContainList, so the stacks can be searched like the list
 * itself. DeactivateAllPopups takes in both stacks before it closes everything.
 */
namespace Vorlund.Client;

// Popups wait on two stacks, unseen but still shown, while another flow takes the screen.
public partial class LuaSceneBase
{
    const float ParkedDepth = -100000;

    [NotSaved]
    public List<LuaLayerBase> LuaTempMainList = [];

    [NotSaved]
    public List<LuaLayerBase> LuaTempReadyList = [];

    public bool IsLuaTempMain(string findName = "") => Shows(LuaTempMainList, findName);

    public bool IsLuaTempReady(string findName = "") => Shows(LuaTempReadyList, findName);

    public void MovePopupToMainTemp(LuaLayerBase? ignore_layer = null) => Park(LuaTempMainList, ignore_layer);

    public void MovePopupToReadyTemp(LuaLayerBase? ignore_layer = null) => Park(LuaTempReadyList, ignore_layer);

    /// <summary>True when a popup came back and the one in front is not the main battle's.</summary>
    public bool MoveMainTempToPopup(bool show_process) =>
        Unpark(LuaTempMainList, show_process)
        && !GetFirstPopupName().Equals("PopupLayerMainBattle", StringComparison.OrdinalIgnoreCase);

    public void MoveReadyTempToPopup(bool show_process) => Unpark(LuaTempReadyList, show_process);

    static void SetParked(LuaLayerBase popup, bool parked)
    {
        popup.canvas?.Enabled = !parked;
        popup.Transform.LocalPosition = popup.Transform.LocalPosition.WithZ(parked ? ParkedDepth : 0);
        popup.RxPause = parked;
    }

    void Park(List<LuaLayerBase> stack, LuaLayerBase? ignored)
    {
        var leaving = LuaPopupList.FindAll(popup => IsShown(popup) && popup.SceneObject.ActiveSelf && popup != ignored);
        leaving.ForEach(popup => SetParked(popup, true));
        // Lists run front to back, so parking A, B onto a stack holding C gives A, B, C.
        stack.InsertRange(0, leaving);
        LuaPopupList.RemoveAll(leaving.Contains);
        ChangeViewCanvas();
    }

    bool Unpark(List<LuaLayerBase> stack, bool showAgain)
    {
        var returning = stack.FindAll(popup => popup.IsAlive);
        // Each goes in at index 0, so the back-most goes first: B, then A, restores A, B.
        foreach (var popup in Enumerable.Reverse(returning))
        {
            SetParked(popup, false);
            if (showAgain)
                popup.Show();
            // Showing may already have listed it through TakePlaceAmongPopups, and a second entry
            // would outlast one Remove.
            if (stack.Contains(popup) && !LuaPopupList.Contains(popup))
                LuaPopupList.Insert(0, popup);
        }
        stack.Clear();
        if (!showAgain)
            ChangeViewCanvas();
        return returning.Count > 0;
    }

    void DeactivateAllPopups()
    {
        LuaPopupList.AddRange([.. LuaTempMainList, .. LuaTempReadyList]);
        LuaTempMainList.Clear();
        LuaTempReadyList.Clear();
        // FindAll returns a new list, so deactivating a popup may change LuaPopupList during the
        // loop.
        foreach (var popup in LuaPopupList.FindAll(popup => popup.IsAlive))
        {
            SetParked(popup, false);
            popup.Transform.LocalScale = Vector3.One;
            popup.Deactive();
        }
    }
}
