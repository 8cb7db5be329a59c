/*
 * Turns the pointer into hero and pet drag events on the battle board. Each frame OnFrame runs the
 * hero's follower and then the pet's, and both handle a press, a movement and a release in that
 * order, so a press and release within one frame still give a start and an end. The two share the
 * positions that BeginTouch sets and IsDraggedOn advances, and each has a flag that tells whether
 * the last press was its own.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

public sealed partial class MapData_Tile
{
    const int NoSlot = 0;
    const float DragPixels = 5;
    const float StillPixels = 1e-5f;

    /// <summary>Allows only the drag from slot <see cref="TutorialPos1"/> to slot <see cref="TutorialPos2"/>.</summary>
    public bool TutorialDrag;
    public int TutorialPos1;
    public int TutorialPos2;
    public Action? EventTutorialClear;

    /// <summary>The three get the slot under the pointer, 0 for none, and the pointer's world position.</summary>
    public Action<int, Vector3>? EventTouchStart;
    public Action<int, Vector3>? EventTouchMoved;
    public Action<int, Vector3>? EventTouchEnded;
    public Action<Vector3>? EventPetTouchStart;
    public Action<Vector3>? EventPetTouchMoved;
    public Action<Vector3>? EventPetTouchEnded;

    bool _touchHero;
    bool _touchPet;
    bool _moved;
    Vector2 _touchPosition;
    Vector2 _movedPosition;

    // The tutorial's overlay covers the whole screen, and the drag that it teaches must get through.
    bool IsPointerTaken => !TutorialDrag && EventSystem.IsPointerOverUI;
    Vector3 LastSeenInWorld => InWorld(_movedPosition);

    protected override void OnFrame()
    {
        FollowHeroTouch();
        FollowPetTouch();
    }

    void FollowHeroTouch()
    {
        if (Input.GetPointerDown())
            BeginHeroTouch();
        if (!_touchHero)
            return;
        if (IsDraggedOn())
        {
            var slot = DropSlot();
            Selected(slot);
            EventTouchMoved?.Invoke(slot, LastSeenInWorld);
        }
        if (Input.GetPointerUp())
            EndHeroTouch();
    }

    void BeginHeroTouch()
    {
        var slot = IsPointerTaken ? NoSlot : SlotUnderPointer();
        // Decided anew at each press and not cleared on release: with the pointer up IsDraggedOn
        // answers false, so no event is sent in between.
        _touchHero = slot != NoSlot && (!TutorialDrag || slot == TutorialPos1);
        if (!_touchHero)
            return;
        BeginTouch();
        Selected(slot);
        EventTouchStart?.Invoke(slot, LastSeenInWorld);
    }

    void EndHeroTouch()
    {
        Selected(NoSlot);
        // Read before the callbacks, so a tutorial handler that changes TutorialDrag does not
        // alter the slot reported below.
        var slot = DropSlot();
        if (!TutorialDrag || slot == TutorialPos2)
            EventTutorialClear?.Invoke();
        EventTouchEnded?.Invoke(slot, LastSeenInWorld);
    }

    void FollowPetTouch()
    {
        if (Input.GetPointerDown())
            BeginPetTouch();
        if (!_touchPet)
            return;
        if (IsDraggedOn())
        {
            PetSelected(true);
            EventPetTouchMoved?.Invoke(LastSeenInWorld);
        }
        if (Input.GetPointerUp())
        {
            PetSelected(false);
            EventPetTouchEnded?.Invoke(LastSeenInWorld);
        }
    }

    void BeginPetTouch()
    {
        _touchPet = !IsPointerTaken && Covers(pet_ground, PointerOnBoard());
        if (!_touchPet)
            return;
        BeginTouch();
        PetSelected(true);
        EventPetTouchStart?.Invoke(LastSeenInWorld);
    }

    void BeginTouch()
    {
        _moved = false;
        _touchPosition = _movedPosition = Input.PointerPosition;
    }

    /// <summary>Follows the pointer, and tells whether it has moved in a drag that had begun before this frame.</summary>
    bool IsDraggedOn()
    {
        var pointer = Input.PointerPosition;
        // The release frame counts too, so the end event gets the last position. Steps below
        // StillPixels leave _movedPosition alone and add up until they count.
        if (!(Input.GetPointer() || Input.GetPointerUp()) || Vector2.Distance(pointer, _movedPosition) < StillPixels)
            return false;
        _movedPosition = pointer;
        if (_moved)
            return true;
        // After a press at x = 100, a frame at 103 is within DragPixels; one at 107 sets _moved
        // but still answers false, and the next movement is the first reported. Coming back near
        // the start does not unset it.
        _moved = Vector2.Distance(pointer, _touchPosition) > DragPixels;
        return false;
    }

    int DropSlot() => SlotUnderPointer() is var slot && (!TutorialDrag || slot == TutorialPos2) ? slot : NoSlot;

    int SlotUnderPointer()
    {
        var point = PointerOnBoard();
        // FindIndex gives -1 when no hexagon matches, which becomes NoSlot, and index 0 becomes
        // slot 1. Where hexagons overlap, the lowest slot wins.
        return Array.FindIndex(hexagon_ground, ground => Covers(ground, point)) + 1;
    }

    bool Covers(SpriteRenderer ground, Vector3 point) =>
        BoardGeometry.IsInsideHexagon(point - ground.Transform.LocalPosition, touch_distance);

    Vector3 PointerOnBoard() => Transform.InverseTransformPoint(InWorld(Input.PointerPosition));

    static Vector3 InWorld(Vector2 screen) => VorUtil.ScreenToWorldPosition(new Vector3(screen, 0));
}
