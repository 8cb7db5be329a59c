/*
 * Copies the public settings into a depth of field effect in each frame once that effect is found,
 * so a changed field takes effect without a further call. The effect comes from the Volume on this
 * object, and its mode decides which group of settings is written.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Writes its settings, which clips can animate, into the depth of field of its object's volume.</summary>
public sealed class DepthOfFieldController : Component
{
    public float focusDistance = 10;
    public float focalLength = 50;
    public float aperture = 5.6f;
    public int bladeCount = 5;
    public float bladeCurvature = 1;
    public float bladeRotation;
    public float gaussianStart = 10;
    public float gaussianEnd = 30;
    public float gaussianMaxRadius = 1;
    public bool highQualitySampling;

    DepthOfField? _dof;

    protected override void OnFrame()
    {
        // Retried each frame until found, so a volume added later is still picked up; afterwards
        // the found effect is kept.
        if (_dof is null)
            GetComponent<Volume>()?.Profile.TryGet(out _dof);
        if (_dof is null)
            return;
        // Any mode but Bokeh gets the gaussian values.
        if (_dof.Mode.Value == DepthOfFieldMode.Bokeh)
            WriteLens(_dof);
        else
            WriteRange(_dof);
    }

    void WriteLens(DepthOfField effect)
    {
        effect.FocusDistance.Value = focusDistance;
        effect.FocalLength.Value = focalLength;
        effect.Aperture.Value = aperture;
        effect.BladeCount.Value = bladeCount;
        effect.BladeCurvature.Value = bladeCurvature;
        effect.BladeRotation.Value = bladeRotation;
    }

    void WriteRange(DepthOfField effect)
    {
        effect.Start.Value = gaussianStart;
        effect.End.Value = gaussianEnd;
        effect.MaxRadius.Value = gaussianMaxRadius;
        effect.HighQualitySampling.Value = highQualitySampling;
    }
}
