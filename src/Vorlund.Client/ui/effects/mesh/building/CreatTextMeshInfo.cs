namespace Vorlund.Client;

/// <summary>A request for a text's mesh.</summary>
public sealed record CreatTextMeshInfo(string? text) : CreatUIMeshInfo
{
    public override bool isNull => string.IsNullOrEmpty(text);
}
