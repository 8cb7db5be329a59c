namespace Vorlund.Sample.Builder;

/// <summary>
/// Refuses a hero, monster or pet of the tables that has no figure, a figure without blows, and a hero or pet without
/// the texts that the screens ask for by its id; each refusal says what to add, and where.
/// </summary>
internal sealed class CastCheck : IContentSet
{
    const string HeroType = "1";

    // The hero's page names all four kinds of skill (LayerHeroDetail.lua), and the battle's banner the skill's
    // own name (LayerBattleViewerSkill.lua).
    static readonly string[] HeroTexts =
    [
        "hero_name_{0}",
        "hero_title_{0}",
        "hero_story_{0}",
        "SkillName_{0}_0",
        .. Enumerable.Range(1, 4).SelectMany(kind => new[] { $"skill_name_{{0}}_{kind}", $"skill_desc_{{0}}_{kind}" }),
    ];

    // A pet's popup tells its story and its active skill (PopupPet.lua).
    static readonly string[] PetTexts = ["hero_name_{0}", "hero_story_{0}", "skill_name_{0}_2", "skill_desc_{0}_2"];

    public void AddTo(ContentBuilder content) =>
        content.SourceChecks.Add(() =>
        {
            if (FaultsOf(content) is { Count: > 0 } faults)
                throw new ContentException(string.Join('\n', faults));
        });

    static List<string> FaultsOf(ContentBuilder content)
    {
        var figures = Cast.All.Select(figure => $"{figure.Id}").ToHashSet();
        var characters = SourceTable
            .Read(content.SourceFolder, "Character")
            .Rows.Select(row => new Member(
                row,
                row["mst_character_id"],
                row["character_resource_id"],
                row["character_type"] == HeroType ? HeroTexts : []
            ));
        var pets = SourceTable
            .Read(content.SourceFolder, "BattlePetInfo")
            .Rows.Select(row => new Member(row, row["mst_battle_pet_id"], row["battle_pet_resource_id"], PetTexts));
        return
        [
            .. characters.Concat(pets).SelectMany(member => member.FaultsOf(content, figures)),
            .. Cast.All.Where(figure => !Repertoire.ByFigure.ContainsKey(figure.Id)).Select(Repertoire.Lacking),
        ];
    }

    /// <summary>A row of the tables that the game shows by a figure of the cast, and names by the texts of its id.</summary>
    sealed record Member(SourceTable.Row Row, string Id, string Figure, string[] Texts)
    {
        public IEnumerable<string> FaultsOf(ContentBuilder content, HashSet<string> figures)
        {
            if (Figure is not ("" or "0") && !figures.Contains(Figure))
                yield return $"{Row.Where}: {Id} looks like the figure {Figure}, which Cast.All lacks: add one with "
                    + $"the id {Figure}, its form and its manner of fighting to Cast.All in figures/cast/Cast.cs of "
                    + "the builder, and its blows to Repertoire.ByFigure in battle/effects/Repertoire.cs.";
            var missing = Texts.Select(text => string.Format(text, Id)).Where(key => !LanguageKeys.Has(content, key));
            if (missing.ToList() is { Count: > 0 } keys)
                yield return $"{Row.Where}: {Id} has no text {string.Join(", ", keys)}: add "
                    + $"{(keys.Count == 1 ? "it" : "them")} to a language table, such as LanguageBattle.csv.";
        }
    }
}
