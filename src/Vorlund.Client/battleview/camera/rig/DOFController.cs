using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Writes its lens, which clips can animate, into the depth of field of a profile.</summary>
public sealed class DOFController : Component
{
    public float focusDistance;
    public float focalLength = 300;
    public float aperture = 32;
    public VolumeProfile? postFxProfile;

    DepthOfField? dof;

    protected override void OnCreate() => postFxProfile?.TryGet(out dof);

    protected override void OnFrame()
    {
        if (postFxProfile is not null && dof is not null)
            (dof.FocusDistance.Value, dof.FocalLength.Value, dof.Aperture.Value) = (
                focusDistance,
                focalLength,
                aperture
            );
    }
}
