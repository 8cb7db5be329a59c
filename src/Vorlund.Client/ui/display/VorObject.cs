namespace Vorlund.Client;

/// <summary>Three tags and three references, which a screen uses as it likes.</summary>
public sealed class VorObject : Component
{
    public int tag1;
    public int tag2;
    public int tag3;
    public EngineObject? data1;
    public EngineObject? data2;
    public EngineObject? data3;
}
