namespace Vorlund.Sample.Builder;

/// <summary>Makes effect templates out of sprays.</summary>
internal static class EffectTemplates
{
    /// <summary>The layers hang under an idle particle system, through which the game plays them all.</summary>
    public static void AddEffect(
        this ContentBuilder content,
        string address,
        Spray[] layers,
        bool playsOnEnable = true
    ) =>
        content.AddTemplate(
            address,
            root =>
            {
                var holder = root.AddComponent<ParticleSystem>();
                (holder.Loop, holder.EmissionEnabled, holder.PlayOnEnable) = (false, false, false);
                (holder.Duration, holder.StartLifetime) = (0.05f, 0);
                root.GetOrAddComponent<ParticleRenderer>().Enabled = false;
                foreach (var layer in layers)
                    layer.AddTo(root, content).PlayOnEnable = playsOnEnable;
            }
        );
}
