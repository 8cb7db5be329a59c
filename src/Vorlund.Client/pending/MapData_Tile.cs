namespace Vorlund.Client;

public sealed class MapData_Tile : Component
{
    public SceneObject[] hexagon_ground = [];
    public bool TutorialDrag;
    public int TutorialPos1;
    public int TutorialPos2;
    public Action? EventTutorialClear;
}
