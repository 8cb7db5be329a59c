/*
 * Registers the glint texture, the material that wears it, and a template for every glinting
 * effect, each built on that material. AddTo works out the names, areas and colours, and its local
 * Add passes them to Glints, which hangs one looping emitter under the template's root. The reward
 * sparkle calls Glints itself, because it puts an idle system at the root and then alters the
 * emitter it gets back. Texture and material are looked up by name, so the constants here tie the
 * three kinds of content together.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The glints that cards and stars ask for by name. They are measured in canvas units.</summary>
internal sealed class CardEffects : IContentSet
{
    const string Glint = "ui_glint";
    const string GlintMaterial = "UIGlint";
    const float CardSide = 150;
    /// <summary>
    /// The step from star to star in a card's row, where icons 36 wide overlap by 7.
    /// </summary>
    const float StarPitch = 29;
    const string RewardSparkle = "VFX_UI_RewardSparkle";

    public void AddTo(ContentBuilder content)
    {
        content.AddTexture(
            Glint,
            64,
            64,
            canvas =>
            {
                // The gradient reaches zero at radius 24 of the circle's 32, so the halo fades out
                // before the rim and shows no edge.
                canvas.DrawCircle(
                    32,
                    32,
                    32,
                    Paints.Radial(new(32, 32), 24, Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0))
                );
                new Sticker().Sparkle(50, 50, 48).Draw(canvas, 64);
            }
        );
        content.AddAsset(
            GlintMaterial,
            () =>
            {
                var material = new Material("Engine/Transparent");
                material.SetTexture("_MainTex", content.Get<Texture>(Glint));
                return material;
            }
        );

        foreach (var name in CardNames())
            Add(name, new(CardSide), 0, Theme.Gold);
        Add("VFX_HeroBoxLarge_EpicCard", new(200, 280), 0, Theme.Gold);
        for (var grade = 3; grade <= 6; grade++)
        {
            // Grades count from 1 and the colours from 0, so grade 3 takes Rarities[2] and grade 6
            // takes Rarities[5].
            Add($"VFX_item_grade_0{grade}", new(CardSide), 0, Theme.Rarities[grade - 1]);
            Add($"VFX_UI_Run_Grade_0{grade}", new(100), 0, Theme.Rarities[grade - 1]);
        }
        foreach (var kind in (string[])["06_10", "11_15", "16"])
            AddStars($"VFX_HeroGrade_{kind}", "", 5);
        // The infix comes in from the second star on: "VFX_item_grade_plus_04", then
        // "VFX_item_grade_plus_04_W_2" and "VFX_item_grade_plus_04_W_3".
        for (var grade = 4; grade <= 6; grade++)
            AddStars($"VFX_item_grade_plus_0{grade}", "_W", 3);
        // The sparkles over a reward rise past the well that holds them.
        content.AddTemplate(
            RewardSparkle,
            root =>
            {
                // The game reaches the effect through an idle system at its root.
                var holder = root.AddComponent<ParticleSystem>();
                (holder.Loop, holder.EmissionEnabled, holder.PlayOnEnable) = (false, false, false);
                root.GetOrAddComponent<ParticleRenderer>().Enabled = false;
                // Glints lightens the colour it is given, so the full orange has to be set again
                // on the emitter it returns.
                var glints = Glints(root, content.Get<Material>(GlintMaterial), new(760, 180), 0, Theme.Orange, 1);
                // Deeper and thicker than a card's, as they play over a pale well.
                (glints.StartColor, glints.EmissionRate) = (Theme.Orange, 6);
                root.AddComponent<ParticleControll>().MaskIgnore = true;
            }
        );
        // The engraving box shows its effect greatly enlarged.
        foreach (var (index, color) in Theme.Tribes.Index())
            Add($"VFX_Engraving{index + 1}", new(CardSide), 0, color, unit: 1 / 132f);

        // A star effect stands on the first star and spreads over those to its right.
        void AddStars(string name, string infix, int most)
        {
            // For three stars the area is 87 wide and its centre moves 29 to the right, so it runs
            // from -14.5 to 72.5. The left edge stays half a step before the first star whatever
            // the count.
            for (var stars = 1; stars <= most; stars++)
                Add(
                    stars == 1 ? name : $"{name}{infix}_{stars}",
                    new(stars * StarPitch, StarPitch),
                    (stars - 1) * StarPitch / 2,
                    Color.White
                );
        }

        // The unit scales both the emitter and its shift. At 1/132 a card side of 150 comes out
        // about 1.14 wide.
        void Add(string name, Vector2 area, float shift, Color color, float unit = 1) =>
            content.AddTemplate(
                name,
                root => Glints(root, content.Get<Material>(GlintMaterial), area, shift, color, unit)
            );
    }

    static IEnumerable<string> CardNames() =>
        ((string[])["box_epic", "box_legend", "gacha_2051", "peace_epic", "peace_rare"])
            .Select(name => $"VFX_item_ef_{name}")
            .Concat(["VFX_HeroBox_EpicCard", "VFX_PetBox_EpicCard"]);

    static ParticleSystem Glints(
        SceneObject root,
        Material material,
        Vector2 area,
        float shift,
        Color color,
        float unit
    )
    {
        var emitter = SceneObject.CreateDetached("Glints");
        emitter.Transform.SetParent(root.Transform, false);
        (emitter.Transform.LocalPosition, emitter.Transform.LocalScale) = (new(shift * unit, 0, 0), new(unit));
        // With no speed, a glint stays where it is born. Three a second, living about one second
        // each, keep roughly three in view.
        var glints = emitter.AddComponent<ParticleSystem>();
        (glints.Loop, glints.PlayOnEnable, glints.Space, glints.EmissionRate) = (true, true, ParticleSpace.Local, 3);
        (glints.Shape, glints.ShapeBox) = (ParticleShape.Box, new(area, 0));
        (glints.StartSpeed, glints.StartLifetime, glints.StartSize) = (0, new(0.7f, 1.2f), new(24, 46));
        glints.StartColor = color.Lighter(0.7f);
        // A glint grows from nothing to full size at 35% of its life and shrinks back to nothing,
        // so it neither pops in nor out.
        glints.SizeOverLife = AnimationCurve.Straight((0, 0), (0.35f, 1), (1, 0));
        emitter.GetOrAddComponent<ParticleRenderer>().SharedMaterial = material;
        return glints;
    }
}
