namespace Vorlund.Engine.Rendering;

/// <summary>A run of a mesh's indices, three to a triangle.</summary>
public struct IndexRange(int first, int count)
{
    public int First = first;
    public int Count = count;
}
