namespace Vorlund.Engine.Rendering;

/// <summary>The settings of one post-processing effect. Its public <see cref="VolumeParameter"/> fields are blended.</summary>
public abstract class VolumeComponent
{
    /// <summary>An inactive component of a profile is passed over.</summary>
    public bool Active = true;

    internal VolumeParameter[] Parameters =>
        field ??= [
            .. GetType()
                .GetFields()
                .OrderBy(member => member.Name, StringComparer.Ordinal)
                .Select(member => member.GetValue(this))
                .OfType<VolumeParameter>(),
        ];
}
