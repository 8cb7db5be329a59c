namespace Vorlund.Client;

/// <summary>A request for a mesh. This base asks for nothing.</summary>
public record CreatUIMeshInfo
{
    public virtual bool isNull => true;
}
