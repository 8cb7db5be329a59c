/*
 * Equal texts share a slot, even as separate string objects.
 */
namespace Vorlund.Client;

/// <summary>Keeps meshes by text.</summary>
public sealed class UITextMeshPool : UIMeshPool<string>
{
    protected override string? KeyOf(CreatUIMeshInfo request) => ((CreatTextMeshInfo)request).text;
}
