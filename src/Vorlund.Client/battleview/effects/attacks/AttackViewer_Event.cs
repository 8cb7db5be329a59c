namespace Vorlund.Client;

/// <summary>One effect event of a motion: what to show, and where on the model it starts.</summary>
public sealed class AttackViewer_Event
{
    public AttackViewer_Data? data;
    public Transform? startTransform;
    public Vector3 startPos;
}
