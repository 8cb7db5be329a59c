/*
 * Groups four settings into one volume component. Each field holds a parameter object, not a bare
 * bool or float, and starts non-null.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

public sealed class CustomProcessing_LightContrast : VolumeComponent
{
    public VolumeParameter<bool> IsEnable = new();
    public FloatParameter threshold = new();
    public FloatParameter gradient = new();
    public VolumeParameter<bool> reverse = new();
}
