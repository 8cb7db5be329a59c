/*
 * Holds an optional default material for text, which is null until assigned.
 */
namespace Vorlund.Client;

public class UITextMaterial : Component
{
    public Engine.Rendering.Material? defaultMat;

    public void ChangeValue() { }
}
