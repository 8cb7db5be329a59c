/*
 * Holds the ground objects and touch listeners of a map, for heroes and for the pet. Hero events
 * carry an int before the point, pet events the point alone. Both position queries return the
 * default vector.
 */
namespace Vorlund.Client;

public sealed class MapData_Tile : Component
{
    /// <summary>
    /// Starts empty, not null: a loop works before it is filled, but an index does not.
    /// </summary>
    public SceneObject[] hexagon_ground = [];
    public bool TutorialDrag;
    public int TutorialPos1;
    public int TutorialPos2;
    public Action? EventTutorialClear;
    /// <summary>
    /// The delegate fields start as null, so invoke them with a null check, and use += where an
    /// earlier listener must stay.
    /// </summary>
    public Action<int, Vector3>? EventTouchStart;
    public Action<int, Vector3>? EventTouchMoved;
    public Action<int, Vector3>? EventTouchEnded;
    public Action<Vector3>? EventPetTouchStart;
    public Action<Vector3>? EventPetTouchMoved;
    public Action<Vector3>? EventPetTouchEnded;

    public Vector3 GetHeroPosition(int pos) => default;

    public Vector3 GetPetPosition() => default;

    public void SetEnable(bool[] flags) { }

    public void SetDefault(int pos) { }

    public void Selected(int pos) { }

    public void SkillOn(int pos) { }

    public void HitOn(int pos, float time) { }

    public void HealOn(int pos, float time) { }
}
