namespace Vorlund.Sample.Builder;

/// <summary>One icon for each kind of skill: normal, active, passive and anger.</summary>
internal sealed class SkillIcons : IContentSet
{
    public void AddTo(ContentBuilder content)
    {
        (Sticker Motif, Color Color)[] kinds =
        [
            (Motifs.Sword, Theme.Stone),
            (Motifs.Star(Theme.Gold), Theme.Blue),
            (Motifs.Leaf(Theme.Green), Theme.Teal),
            (Motifs.Flame, Theme.Red),
        ];
        foreach (var (index, (motif, color)) in kinds.Index())
            Motifs.Badge(motif, color).AddTo(content, $"skill_kind_{index + 1}", 128, "atlas_icon");
    }
}
