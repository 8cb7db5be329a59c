namespace Vorlund.Client;

/// <summary>The blocks that bar floors of the tower.</summary>
public sealed class NightmareTowerBlock : Component
{
    public List<SceneObject> nightmare_blocks = [];
    public Vector3 adj_position;

    public void InitNightTowerBlock() => nightmare_blocks.ForEach(block => block.SetActive(false));

    public void SetNightTowerBlockPosition(int index, Vector3 position)
    {
        if (index < 0 || index >= nightmare_blocks.Count)
            return;
        nightmare_blocks[index].SetActive(true);
        nightmare_blocks[index].Transform.Position = position + adj_position;
    }
}
