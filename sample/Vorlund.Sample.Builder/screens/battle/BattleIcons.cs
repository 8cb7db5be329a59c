/*
 * Draws the small pictures of the battle display into one atlas: status effects, the speed
 * button's faces and the reward chest. Effects pairs each icon name with a motif and a background
 * colour, and AddTo turns the pairs into sprites. Other screens refer to the results by name.
 */
using static Vorlund.Sample.Builder.Theme;

namespace Vorlund.Sample.Builder;

/// <summary>The icons of status effects, of the speed button and of the boss's rewards.</summary>
internal sealed class BattleIcons : IContentSet
{
    const string Atlas = "atlas_battle";

    public void AddTo(ContentBuilder content)
    {
        foreach (var (name, motif, color) in Effects())
            new Sticker().Box(6, 6, 88, 88, 22, color).With(motif, 0.72f).AddTo(content, $"effect_{name}", 64, Atlas);
        // The number in the name and the count of arrows are separate: "battle_btn_speedup7" shows
        // four arrows.
        foreach (var (speed, arrows) in new[] { (1, 1), (2, 2), (3, 3), (7, 4) })
            SpeedButton(arrows).AddTo(content, $"battle_btn_speedup{speed}", 128, Atlas);
        // BattlePanels puts this picture on the boss's reward track by this name.
        Motifs.Chest.AddTo(content, "cave_box1", 96, Atlas);
    }

    static IEnumerable<(string Name, Sticker Motif, Color Color)> Effects()
    {
        foreach (
            var (stat, motif) in new[]
            {
                (1, Motifs.Sword),
                (2, Motifs.Shield(Steel)),
                (3, Motifs.Heart(Pink)),
                (4, Motifs.Boot),
                (5, Motifs.Bow),
                (6, Motifs.Star(Gold)),
            }
        )
        {
            // One motif serves two icons, told apart by name and background: "effect_1001_1" is a
            // blue sword, "effect_2001_1" a red one.
            yield return ($"1001_{stat}", motif, Blue);
            yield return ($"2001_{stat}", motif, Red);
        }
        yield return ("1002", Motifs.Heart(Green.Lighter(0.4f)), Blue);
        yield return ("1003", Motifs.Shield(Gold), Blue);
        yield return ("2002", Motifs.Flame, Red);
        yield return ("2003", new Sticker().Disc(50, 50, 40, Parchment).Line("M32 32L68 68M68 32L32 68", 10, Ink), Red);
        yield return (
            "2004",
            new Sticker().Disc(50, 50, 42, Parchment).Dot(50, 50, 28, Red).Dot(50, 50, 12, Parchment),
            Red
        );
        yield return ("3001", Motifs.Star(Gold), Violet);
        yield return ("3003", new Sticker().Rod("M26 24H74L26 76H74", 12, Parchment), Violet);
        yield return ("key_20021", Drop(Green), Violet);
        yield return ("key_20022", Motifs.Flame, Red);
        yield return ("key_20023", Drop(Red), Violet);
    }

    static Sticker Drop(Color color) =>
        new Sticker().Shape("M50 8Q86 56 76 76Q66 94 50 94T24 76Q14 56 50 8z", color).Shine("M34 70Q32 58 40 46");

    static Sticker SpeedButton(int arrows)
    {
        var button = new Sticker().Box(4, 4, 92, 92, 24, Blue);
        // Arrows are 27 wide, so with more than two they overlap more closely; at 22, the last of
        // four would end at 98, past the box's edge at 96.
        var pitch = arrows > 2 ? 15 : 22;
        for (var arrow = 0; arrow < arrows; arrow++)
        {
            // Centres the row, in whole numbers. One arrow starts at 38; four start at 16, 31, 46
            // and 61, since 15 * 3 / 2 gives 22, and the last ends at 88.
            var left = 38 - pitch * (arrows - 1) / 2 + pitch * arrow;
            button.Shape($"M{left} 30l27 20l-27 20z", Color.White);
        }
        return button;
    }
}
