/*
 * Turns the pointer into camera movement and tile touches. Each frame Pan adds the drag to a
 * remaining distance, Glide spends a share of it on the camera, and the touch methods report the
 * start, moves and end on a tile through the map's events. Both run on the same press, and
 * GameCtrl's IsCameraDirty flag decides whether a touch survives.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

public sealed partial class DungeonTileMap
{
    const int None = -1;
    const float TapPixels = 5;

    /// <summary>The share of the remaining drag that the camera covers in a frame.</summary>
    public float _dragDeceleration = 0.1f;

    /// <summary>The remaining drag at which the camera stops.</summary>
    public float _dragSensitivity = 0.1f;

    bool _touch;
    bool _moved;
    Vector2 _touchPosition;
    Vector2 _movedPosition;
    Vector2 _dragPosition;
    Vector3 _dragDistance;

    protected override void OnFrame()
    {
        // Over the interface the whole frame is left out, gliding included.
        if (EventSystem.IsPointerOverUI)
            return;
        var pointer = Input.PointerPosition;
        Pan(pointer);
        Glide();
        if (Input.GetPointerDown())
            BeginTouch(pointer);
        if (_touch)
            FollowTouch(pointer);
    }

    void Pan(Vector2 pointer)
    {
        if (Input.GetPointerDown())
        {
            (_dragPosition, _dragDistance) = (pointer, Vector3.Zero);
            // Each press starts with the flag down, so FollowTouch drops the touch only if the
            // flag is raised after this.
            GameCtrl.Instance.IsCameraDirty = false;
        }
        if (!Input.GetPointer() || Nearly.Equal(pointer, _dragPosition))
            return;
        // Old point minus new point moves the camera against the pointer, so the ground seems to
        // stick to it: a drag from x 4 to x 5 adds -1.
        _dragDistance += OnGround(_dragPosition) - OnGround(pointer);
        _dragPosition = pointer;
    }

    void Glide()
    {
        if (!Vector3.GreaterThanAny(Vector3.Abs(_dragDistance), new Vector3(_dragSensitivity)))
            return;
        if (CameraAnimate.Instance?.mainTransform is not { } camera)
            return;
        // With a share of 0.1, a remaining 10 moves the camera by 1 and leaves 9 for the next
        // frames, so it slows down smoothly.
        var (position, step) = (camera.Position, _dragDistance * _dragDeceleration);
        if (
            StopAtEdge(position.X, ref step.X, _dragMinX, _dragMaxX)
            | StopAtEdge(position.Z, ref step.Z, _dragMinZ, _dragMaxZ)
        )
            step.Y = 0;
        camera.Position += step;
        _dragDistance -= step;
    }

    void BeginTouch(Vector2 pointer)
    {
        // A press beside the tiles clears the highlight and starts no touch, so no move or end
        // event follows it.
        _touch = _moved = false;
        var (x, z) = TileUnder(pointer);
        Selected(x, z);
        if (x == None)
            return;
        _touch = true;
        _touchPosition = _movedPosition = pointer;
        EventTouchStart?.Invoke(x, z, OnGround(pointer));
    }

    void FollowTouch(Vector2 pointer)
    {
        // The touch is dropped without an end event, so listeners must not count on one after each
        // start.
        if (GameCtrl.Instance.IsCameraDirty)
        {
            _touch = false;
            Selected(None, None);
            return;
        }
        if ((Input.GetPointer() || Input.GetPointerUp()) && !Nearly.Equal(pointer, _movedPosition))
            MoveTouch(pointer);
        if (Input.GetPointerUp())
            EndTouch(pointer);
    }

    void MoveTouch(Vector2 pointer)
    {
        _movedPosition = pointer;
        if (!_moved)
        {
            // Up to 5 pixels still count as a tap. The move that goes beyond only sets the flag,
            // and events begin with the next one.
            _moved = Vector2.Distance(pointer, _touchPosition) > TapPixels;
            return;
        }
        var (x, z) = TileUnder(pointer);
        Selected(x, z);
        EventTouchMoved?.Invoke(x, z, OnGround(pointer));
    }

    void EndTouch(Vector2 pointer)
    {
        var (x, z) = TileUnder(pointer);
        Selected(None, None);
        EventTouchEnded?.Invoke(x, z, OnGround(_movedPosition));
        _touch = false;
    }

    (int X, int Z) TileUnder(Vector2 pointer)
    {
        var point = Transform.InverseTransformPoint(OnGround(pointer));
        for (var x = 0; x < _sizeX; x++)
        for (var z = 0; z < _sizeZ; z++)
            if (
                GetTile(x, z) is { ActiveSelf: true } held
                && BoardGeometry.IsInsideHexagon(point - held.Transform.LocalPosition, touch_radius)
            )
                return (x, z);
        return (None, None);
    }

    static Vector3 OnGround(Vector2 pointer) => VorUtil.ScreenToWorldPosition(pointer.WithZ(0));

    /// <summary>At or beyond an edge, lets only a step back inside through.</summary>
    static bool StopAtEdge(float position, ref float step, float min, float max)
    {
        // At 9.5 with a maximum of 10, a step of 1 becomes 0, so the camera halts short of the
        // edge, while a step of -1 passes unchanged.
        if (position + step <= min)
            step = MathF.Max(step, 0);
        else if (position + step >= max)
            step = MathF.Min(step, 0);
        else
            return false;
        return true;
    }
}
