/*
 * Synthesizes the short effects from a table in which each row holds a name, a length in seconds
 * and a function that draws on a Track. AddTo registers a lambda for each row, which makes a new
 * Track of that length at the sample rate it is given, runs the function and returns the samples.
 * No Track is shared between rows, so a sound can be changed alone.
 */
namespace Vorlund.Sample.Builder;

/// <summary>The sample's short sounds, by the names under which the game and its scripts ask for them.</summary>
internal sealed class Sounds : IContentSet
{
    /// <summary>
    /// The constants are for names that other code can refer to, and the table below uses them too,
    /// so a name and its sound cannot drift apart. The text may differ from the identifier, as Cut
    /// and HitCut do, and it is the text that is registered.
    /// </summary>
    public const string Swing = "Swing";
    public const string Charge = "Charge";
    public const string Cut = "HitCut";
    public const string Thump = "HitThump";
    public const string Crash = "HitCrash";
    public const string Pierce = "HitPierce";
    public const string Zap = "HitZap";
    public const string Fire = "HitFire";
    public const string Blessing = "Blessing";

    /// <summary>
    /// The length must cover the last note with its ringing. In Victory the seventh note of the
    /// tune falls at 6 * 0.13 = 0.78, where the two closing plucks start; they last 1.4 and end at
    /// 2.18, within 2.2. In Defeat the fourth note falls at 3 * 0.28 = 0.84, again with the pluck.
    /// Changing a tune's spacing or its number of notes therefore means moving the pluck and
    /// checking the length.
    /// </summary>
    static readonly (string Name, float Seconds, Func<Track, Track> Play)[] All =
    [
        ("Button", 0.08f, track => track.Slide(0, 0.08f, 620, 880, 0.25f)),
        ("15 UI Menu Open", 0.3f, track => track.Tune(0.05f, 0.1f, 12, 19)),
        ("123 Content Unlock", 1, track => track.Tune(0.09f, 0.14f, 7, 12, 14, 19)),
        ("137 Monopoly_Move", 0.12f, track => track.Slide(0, 0.12f, 330, 520, 0.25f)),
        ("Reward", 0.9f, track => track.Tune(0.06f, 0.13f, 19, 24, 28, 31)),
        ("LevelUp", 1, track => track.Tune(0.07f, 0.13f, 0, 7, 12, 16, 19, 24)),
        (
            "Summon",
            1.8f,
            track => track.Rustle(0, 1, 0.1f, 0.25f).Tune(0.08f, 0.11f, 0, 2, 7, 9, 12, 14, 19, 21, 24, 28, 31)
        ),
        (
            "Victory",
            2.2f,
            track =>
                track
                    .Tune(0.13f, 0.15f, 7, 12, 16, 19, 16, 19, 24)
                    .Pluck(0.78f, 0, 0.15f, 1.4f)
                    .Pluck(0.78f, 16, 0.1f, 1.4f)
        ),
        ("Defeat", 2.2f, track => track.Tune(0.28f, 0.16f, 7, 3, 2, 0).Pluck(0.84f, -12, 0.15f, 1.3f)),
        ("Ding", 0.5f, track => track.Tune(0.04f, 0.09f, 24, 31)),
        ("21 Fight Heal", 0.6f, track => track.Tune(0.06f, 0.08f, 16, 21, 24)),
        ("22 Fight Death", 0.45f, track => track.Slide(0, 0.45f, 420, 70, 0.22f).Rustle(0, 0.3f, 0.08f, 0.4f)),
        (Swing, 0.2f, track => track.Rustle(0, 0.12f, 0.1f, 0.15f).Rustle(0.05f, 0.15f, 0.22f, 0.18f)),
        (Charge, 0.9f, track => track.Slide(0, 0.9f, 180, 1100, 0.12f).Tune(0.1f, 0.07f, 7, 14, 19, 26)),
        (Cut, 0.16f, track => track.Rustle(0, 0.12f, 0.6f, 0.25f).Slide(0, 0.16f, 900, 300, 0.12f)),
        (Thump, 0.2f, track => track.Slide(0, 0.2f, 210, 60, 0.45f).Rustle(0, 0.06f, 0.25f, 0.3f)),
        (Crash, 0.45f, track => track.Slide(0, 0.35f, 130, 40, 0.45f).Rustle(0, 0.45f, 0.1f, 0.6f)),
        (Pierce, 0.12f, track => track.Slide(0, 0.12f, 560, 160, 0.3f).Rustle(0, 0.04f, 0.7f, 0.2f)),
        (Zap, 0.25f, track => track.Slide(0, 0.18f, 1400, 420, 0.15f).Pluck(0.02f, 19, 0.1f, 0.22f)),
        (Fire, 0.5f, track => track.Rustle(0, 0.5f, 0.16f, 0.55f).Slide(0, 0.25f, 160, 70, 0.25f)),
        (Blessing, 0.8f, track => track.Tune(0.05f, 0.07f, 12, 19, 23, 26)),
    ];

    public void AddTo(ContentBuilder content)
    {
        // Unlike the loops in Music, these entries are put into the built-in bundle.
        foreach (var (name, seconds, play) in All)
            content
                .AddSound(name, sampleRate => play(new(seconds, sampleRate)).Samples)
                .InBundle(ContentEntry.BuiltInBundle);
    }
}
