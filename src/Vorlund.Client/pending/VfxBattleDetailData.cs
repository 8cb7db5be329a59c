/*
 * Places an effect by pivot, position and scale; the pivot of a new instance is Floor.
 */
namespace Vorlund.Client;

public sealed class VfxBattleDetailData
{
    public VfxPivot pivot;
    public Vector3 position;
    public Vector3 scale;
}
