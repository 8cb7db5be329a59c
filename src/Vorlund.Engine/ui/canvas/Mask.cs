namespace Vorlund.Engine.UI;

/// <summary>Clips the graphics below its object to the shape of the object's own graphic.</summary>
public sealed class Mask : RectMask
{
    public bool ShowMaskGraphic = true;
}
