/*
 * Draws the current tutorial step on top of the game. TryDrawStep looks up the row, wipes what the
 * former step showed, lets DrawTargets point at the element, tile or slots the row names, and then
 * acts on the Outcome: draw again, move on, end the tutorial, or finish with the message. The
 * chosen target travels through the touch fields, which ForgetStep empties, so they may only be
 * filled after that call.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// Drawing a step. One whose target is missing is skipped, so that it never blocks the player.
public sealed partial class TutorialMgr
{
    [AskedOfContent(ContentKind.Script)]
    const string ReadyLayer = "LayerBattleReady";
    const string WorldTilePopup = "PopupLayerWorldTile";
    const int SkillMotion = 2;
    const int HexSides = 6;
    const float TileMaskSize = 186;

    public ButtonBase SkipButton = null!,
        SkipEditor = null!;

    /// <summary>
    /// An empty row stands in between steps, so step is never null and can be read at any time.
    /// </summary>
    TutorialStep step = new(new());

    /// <summary>
    /// Drawn lets DrawTargets go on to the row's next kind of target, while the other values end
    /// the drawing and tell TryDrawStep what to do instead.
    /// </summary>
    enum Outcome
    {
        Drawn,
        Skip,

        /// <summary>A popup was in the way and is gone now.</summary>
        Redraw,

        /// <summary>A popup is in the way and stays.</summary>
        GiveUp,
    }

    static LuaSceneBase? Scene => GameCtrl.CurrentScene;

    public void DrawTutorial() => TryDrawStep();

    /// <summary>False when the tutorial has moved on or ended instead.</summary>
    bool TryDrawStep()
    {
        // A number without a row means that the last step is done, so the tutorial is recorded as
        // cleared and the overlay is hidden.
        if (TutorialStep.Find(TutorialIdx, TutorialSeqCur) is not { } found)
        {
            AddClearTutorial(TutorialIdx);
            SceneObject.SetActive(false);
            return false;
        }
        // This must come before the new row is stored and the Skip button is set, because it
        // empties step and hides that button.
        ForgetStep();
        step = found;
        // With 3 in the column, the button shows from step 3 on; a missing row or 0 fails the
        // first comparison and keeps it hidden.
        var skipFrom = tutorialData?.GetIntValue("skip_tutorial_seq");
        SkipButton.SceneObject.SetActive(skipFrom > 0 && TutorialSeqCur >= skipFrom);

        switch (DrawTargets())
        {
            case Outcome.Redraw:
                // The whole step starts over, since closing a popup may have changed what the path
                // leads to. A popup that will not close gives GiveUp, which ends the recursion.
                return TryDrawStep();
            case Outcome.Skip:
                NextTutorial();
                return false;
            case Outcome.GiveUp:
                ClearTutorial();
                return false;
            default:
                DrawMessage();
                Place();
                return true;
        }
    }

    void ForgetStep()
    {
        HideTargetEffect();
        step = new(new());
        (touchRT, touchButton, touchCanvasGroup, touchTileHex, touchTileObj, dragStart, dragEnded) = (
            null,
            null,
            null,
            null,
            null,
            null,
            null
        );
        Show(false, MaskRect, DragRect, MessageRect, Message2Rect, MessageButton, SkipButton, SkipEditor);
    }

    /// <summary>
    /// The kinds of target are drawn in a fixed order, each only if the one before was drawn. A row
    /// that names no target passes through as Drawn and becomes a plain message.
    /// </summary>
    Outcome DrawTargets()
    {
        // There is nothing to drag when the hero already stands in the slot where the drag should
        // end, as with start slot 4 and end slot 4, or when the start slot is empty.
        if (step.IsDrag && (step.DragStartSlot == step.DragEndSlot || !ChapterDeck.IsOccupied(step.DragStartSlot)))
            return Outcome.Skip;
        var path = step.HeroCard > 0 ? HeroCardPath(step.HeroCard) : step.TargetPath;
        // Without this check the empty path would count as a step without a target, and its
        // message would appear with nothing to point at.
        if (step.HeroCard > 0 && path.Length == 0)
            return Outcome.Skip;

        var outcome = path.Length > 0 ? DrawElement(path) : Outcome.Drawn;
        if (outcome == Outcome.Drawn && step.TileType > 0)
            outcome = DrawTile();
        if (outcome == Outcome.Drawn && step.IsDrag)
            outcome = DrawDrag();
        if (outcome == Outcome.Drawn && step.IsPressAndHold)
            DrawPress();
        return outcome;
    }

    /// <summary>
    /// Only a hero outside the deck is looked up in the list; otherwise the row's own path serves.
    /// The scene prefix is cut off because FindTarget searches from the scene's own transform.
    /// </summary>
    string HeroCardPath(int hero) =>
        !ChapterDeck.Holds(hero) && ReadyList() is { } list
            ? list.GetPathHeroBox(hero).Replace("/SceneMain/", "")
            : step.TargetPath;

    // A layer script that has no list to give, or fails to give it, leaves the step without a card to point at.
    VorScrollView? ReadyList()
    {
        VorScrollView? list = null;
        // The sample has no tutorial, so its battle-ready layer defines no scroll view for it.
        Guard.Run(() => list = Scene?.GetLuaLayer(ReadyLayer, true)?.GetFunction("GetScrollView") as VorScrollView);
        return list;
    }

    Outcome DrawElement(string path)
    {
        // A path that finds nothing skips the step.
        if (Scene is not { } scene || FindTarget(scene, path) is not { } target)
            return Outcome.Skip;
        var layer = target.GetComponentInParent<LuaLayerBase>(includeInactive: true);
        if (layer is { IsShow: false })
        {
            scene.HideLuaPopup();
            return Outcome.Skip;
        }
        // The target lies outside the popups while one is open, so the popup has to go. One call
        // must close them all here, or the tutorial is given up.
        if (layer is not { IsLuaPopup: true } && scene.IsLuaPopup())
        {
            scene.HideLuaPopup();
            return scene.IsLuaPopup() ? Outcome.GiveUp : Outcome.Redraw;
        }
        // The target's popup is covered by another. Each redraw takes away the front one until the
        // target's own comes first.
        if (layer is { IsLuaPopup: true } && layer != scene.GetFirstPopup())
            return HideFrontPopup(scene);

        ShowMask();
        if (!step.ShowsOnly && target.GetComponent<ButtonBase>() is { } button)
            SetTouchMask(button, step.MaskScale.X, step.MaskScale.Y);
        else
            SetTouchMask(target, step.MaskScale.X, step.MaskScale.Y);
        // The message button also stops a touch beside the hole of a step without words from reaching the screen below.
        Show(!step.ShowsOnly, MaskButton, MessageButton);
        return Outcome.Drawn;
    }

    /// <summary>
    /// For a skill in battle the target is the acting hero's status view and the path is not
    /// searched, yet the row still needs one, as DrawTargets calls DrawElement only for a path that
    /// is not empty.
    /// </summary>
    RectTransform? FindTarget(LuaSceneBase scene, string path) =>
        CurrentTrigger() == TutorialTrigger.SkillInBattle
            ? GameCtrl.Instance.GetCurrentBehaviorHero(SkillMotion)?.GetViewerStatus()?.Transform as RectTransform
            : (scene.Transform.Find(path) ?? scene.Transform.Find(path.Replace("CanvasPopup", "CanvasBlur")))
                as RectTransform;

    /// <summary>
    /// Comparing the front popup before and after shows whether the call had an effect, so a stack
    /// can be taken down one by one without looping on one that stays.
    /// </summary>
    static Outcome HideFrontPopup(LuaSceneBase scene)
    {
        var front = scene.GetFirstPopup();
        scene.HideLuaPopup();
        return scene.GetFirstPopup() == front ? Outcome.GiveUp : Outcome.Redraw;
    }

    Outcome DrawTile()
    {
        if (Scene is { } scene && scene.GetFirstPopupName() != WorldTilePopup)
            return HideFrontPopup(scene);
        var party = UserData.Instance.GetDynamicInfoData("UD_SS_user_data");
        var (x, y) = (party?.GetIntValue("now_pos_x") ?? 0, party?.GetIntValue("now_pos_y") ?? 0);
        // Looks at the six cells around the party and keeps those of the wanted type. One is then
        // picked at random, so drawing the step again may point at another tile.
        var cells = Enumerable
            .Range(0, HexSides)
            .Select(side => VorUtil.GetHexNeighbor(x, y, side))
            .Where(cell => cell?.type == step.TileType)
            .ToList();
        if (
            cells.Count == 0
            || cells[Chance.Range(0, cells.Count)] is not { } chosen
            || TileMap?.GetTile(chosen.x, chosen.y) is not { } tile
        )
            return Outcome.Skip;

        (touchTileHex, touchTileObj) = (chosen, tile.Transform);
        // The hole has a fixed size here; the row's own mask scale is not used for tiles.
        SizeMask(new(TileMaskSize), Vector3.One);
        ShowMask();
        Show(!step.ShowsOnly, MaskButton);
        return Outcome.Drawn;
    }

    static void Show(bool shown, params ReadOnlySpan<Component> parts)
    {
        foreach (var part in parts)
            part.SceneObject.SetActive(shown);
    }
}
