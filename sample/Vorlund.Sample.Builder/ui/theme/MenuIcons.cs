/*
 * Draws the pictures for menu places, signs and stats and adds them as sprites of one size,
 * followed by a Korean variant of the language icon and a small red dot. Places, Signs and Stats
 * each return a dictionary from a bare key to a sticker; Icons joins the three and puts the prefix
 * before the key. Both AddTo and Names read Icons, so a new dictionary entry is drawn and listed
 * without further changes. Nothing is cached: each call of Icons builds the stickers anew.
 */
using static Vorlund.Sample.Builder.Theme;

namespace Vorlund.Sample.Builder;

/// <summary>The icons of menus and buttons, each named "icon_" and what it stands for.</summary>
internal sealed class MenuIcons : IContentSet
{
    const int Size = 160;

    /// <summary>
    /// The names with their prefix, such as icon_home. Reading the property builds the stickers of
    /// all three dictionaries just to take their names, so a caller that needs the list often does
    /// well to keep it. KoreanLanguage and dot are not in it, since AddTo adds them outside Icons.
    /// </summary>
    public static IEnumerable<string> Names => Icons().Select(icon => icon.Name);

    /// <summary>
    /// The name of the plain icon, icon_language, with _ko after it. The two are tied by spelling
    /// alone: renaming the key in Signs leaves this constant as it was.
    /// </summary>
    public const string KoreanLanguage = "icon_language_ko";

    /// <summary>
    /// In the Korean sticker both halves start at 8 50 and end at 92 50, on arcs with the disc's
    /// own radius of 42. Only the sweep flag differs: 1 takes the red arc over the top and 0 takes
    /// the blue one underneath.
    /// </summary>
    public void AddTo(ContentBuilder content)
    {
        foreach (var (name, icon) in Icons())
            icon.AddTo(content, name, Size, "atlas_icon");
        // The language icon as a Korean player sees it, in the colours of the middle of the Korean flag.
        new Sticker()
            .Disc(50, 50, 42, Color.White)
            .Shape("M8 50A42 42 0 0 1 92 50z", Red)
            .Shape("M8 50A42 42 0 0 0 92 50z", Blue)
            .AddTo(content, KoreanLanguage, Size, "atlas_icon");
        // A mark without the icon prefix, added without naming an atlas. The white disc of radius
        // 44 under the red dot of 36 leaves a rim 8 units wide, which at 40 pixels for 100 units
        // is about 3 pixels.
        new Sticker()
            .Disc(50, 50, 44, Color.White)
            .Dot(50, 50, 36, Red)
            .Dot(39, 37, 9, Red.Lighter(0.6f))
            .AddTo(content, "dot", 40);
    }

    /// <summary>
    /// Keys must differ across the three dictionaries as well as inside each. Inside one, the
    /// indexer lets a later entry replace an earlier one without an error; across them, Concat
    /// keeps both. A "star" in Stats as well as in Signs would therefore add icon_star twice.
    /// </summary>
    static IEnumerable<(string Name, Sticker Icon)> Icons() =>
        Places().Concat(Signs()).Concat(Stats()).Select(icon => ($"icon_{icon.Key}", icon.Value));

    /// <summary>
    /// Steps are painted in the order they are chained, so what lies behind comes first. In home
    /// the chimney reaches down to 40, but the roof, drawn later, crosses it at about 23 to 35 and
    /// hides its foot. Box takes left, top, width and height: the walls at 20 44, 60 wide and 45
    /// high, end at 89, where the door path starts too.
    /// </summary>
    static Dictionary<string, Sticker> Places() =>
        new()
        {
            ["home"] = new Sticker()
                .Box(64, 14, 12, 26, 2, Stone)
                .Box(20, 44, 60, 45, 4, Parchment)
                .Shape("M6 52L50 10L94 52Q50 44 6 52z", Red)
                .Shape("M40 89V70Q50 54 60 70V89z", Wood)
                .Disc(50, 34, 6, Gold),
            ["heroes"] = Motifs.Helm,
            ["pet"] = Motifs.Paw(Orange),
            ["bag"] = new Sticker()
                .Rod("M36 24Q36 8 50 8T64 24", 6, Wood.Darker(0.2f))
                .Shape("M20 36H80Q96 90 72 91H28Q4 90 20 36z", Wood)
                .Shape("M28 21H72Q86 22 85 46Q82 62 50 64Q18 62 15 46Q14 22 28 21z", Orange)
                .Box(41, 52, 18, 22, 5, Gold)
                .Dot(50, 63, 3.5f, Ink)
                .Shine("M24 40Q24 31 32 30"),
            ["summon"] = new Sticker()
                .Disc(50, 43, 35, Violet)
                .Shape("M30 72H70L80 92H20z", Gold)
                .Sparkle(53, 43, 21)
                .Sparkle(33, 53, 7)
                .Sparkle(68, 27, 6)
                .Shine("M24 36Q27 22 40 17"),
            ["battle"] = new Sticker().With(Motifs.Sword, 1.08f, -42).With(Motifs.Sword, 1.08f, 42),
            ["challenges"] = new Sticker()
                .Rod("M26 22H10Q8 48 32 52M74 22H90Q92 48 68 52", 6, Gold)
                .Box(44, 58, 12, 22, 2, Gold)
                .Shape("M24 10H76Q80 64 50 66Q20 64 24 10z", Gold)
                .Box(28, 78, 44, 14, 4, Wood)
                .Star(50, 35, 14, Red)
                .Shine("M32 19V36"),
            ["missions"] = new Sticker()
                .Box(20, 14, 60, 72, 2, Parchment)
                .Box(12, 8, 76, 14, 7, Sand)
                .Box(12, 78, 76, 14, 7, Sand)
                .Line("M50 38H70M50 61H70", 5, FadedInk)
                .Line("M28 38L34 44L43 31M28 61L34 67L43 54", 5, Green.Darker(0.15f)),
            ["mail"] = new Sticker()
                .Box(8, 22, 84, 58, 7, Parchment)
                .Line("M12 76L40 50M88 76L60 50", 2.5f, FadedInk)
                .Shape("M12 22H88Q93 24 89 29L50 60L11 29Q7 24 12 22z", Sand)
                .Disc(50, 56, 11, Red)
                .Sparkle(50, 56, 6),
            // A letter whose gift is claimed, or that held none: its flap stands open, its seal is gone.
            ["mail_open"] = new Sticker()
                .Shape("M8 42L50 10L92 42z", Sand)
                .Box(20, 20, 60, 44, 3, Color.White)
                .Line("M28 32H72M28 42H64", 3, FadedInk)
                .Box(8, 42, 84, 44, 7, Parchment)
                .Line("M12 82L40 58M88 82L60 58", 2.5f, FadedInk),
            ["settings"] = new Sticker()
                .Rod("M50 14V86M14 50H86M25 25L75 75M75 25L25 75", 15, Steel)
                .Dot(50, 50, 31, Steel)
                .Disc(50, 50, 15, Dusk),
            ["shop"] = new Sticker()
                .Box(16, 40, 68, 50, 4, Wood)
                .Box(25, 55, 27, 20, 3, Gold.Lighter(0.5f))
                .Box(60, 56, 16, 34, 3, Teal)
                .Shape("M18 12H82L93 40Q85 56 72 42Q61 56 50 42Q39 56 28 42Q15 56 7 40z", Red)
                .Patch("M34 13H50V42Q39 55 28 42zM66 13H81L92 40Q85 55 72 42z", Parchment),
            ["guild"] = new Sticker()
                .Shape("M21 16H79V92L50 75L21 92z", Blue)
                .Rod("M12 14H88", 8, Wood)
                .Star(50, 46, 19, Gold)
                .Disc(11, 14, 5.5f, Gold)
                .Disc(89, 14, 5.5f, Gold),
            ["chat"] = new Sticker()
                .Shape("M30 14H70Q92 14 92 36V50Q92 72 70 72H48L24 90L28 72Q8 70 8 50V36Q8 14 30 14z", Parchment)
                .Dot(30, 44, 6.5f, Blue)
                .Dot(50, 44, 6.5f, Blue)
                .Dot(70, 44, 6.5f, Blue),
            ["account"] = new Sticker().Shape("M14 90Q14 56 50 56T86 90z", Blue).Disc(50, 33, 22, Sand),
            ["arena"] = new Sticker()
                .With(Motifs.Sword, 1.1f, -45)
                .With(Motifs.Sword, 1.1f, 45)
                .With(Motifs.Shield(Red), 0.66f),
            ["boss"] = new Sticker()
                .Shape("M50 32Q92 22 92 62T50 91Q8 100 8 62T50 32z", Orange)
                .Shape("M30 33L25 9L40 19L50 5L60 19L75 9L70 33z", Gold)
                .Patch("M24 50L43 60L27 65zM76 50L57 60L73 65zM26 72L42 76L50 71L58 76L74 72L62 86L50 81L38 86z", Ink),
            ["rift"] = new Sticker()
                .Shape("M50 6L88 28V72L50 94L12 72V28z", Violet)
                .Line("M50 50Q58 44 60 53Q58 66 44 63Q28 54 39 37Q56 22 71 40Q80 58 66 73", 6, Parchment),
            ["chest"] = Motifs.Chest,
            ["gift"] = new Sticker()
                .Shape("M50 30Q20 30 26 12Q42 2 50 30Q58 2 74 12Q80 30 50 30z", Gold)
                .Box(17, 44, 66, 46, 5, Red)
                .Box(10, 29, 80, 19, 5, Red)
                .Box(42, 29, 16, 61, 2, Gold),
            ["lantern"] = Motifs.Lantern,
            ["crown"] = new Sticker()
                .Shape("M16 76L8 26L32 46L50 14L68 46L92 26L84 76z", Gold)
                .Box(14, 72, 72, 14, 5, Orange)
                .Disc(50, 55, 7, Red),
        };

    /// <summary>
    /// Icons that belong together share numbers. The sound pair repeats one speaker path and the
    /// music pair one note, so a change to either has to be made in both or they no longer match.
    /// The bars of meter stand on one line because top and height add up to 86 each time: 52 + 34,
    /// 14 + 72 and 34 + 52. The arrows of next and previous mirror each other about 50, so 37 and
    /// 67 become 63 and 33.
    /// </summary>
    static Dictionary<string, Sticker> Signs() =>
        new()
        {
            ["close"] = Sign("M27 27L73 73M73 27L27 73"),
            ["back"] = new Sticker().Shape("M10 50L46 16V37H86V63H46V84z", Parchment),
            ["next"] = Sign("M37 20L67 50L37 80"),
            ["previous"] = Sign("M63 20L33 50L63 80"),
            ["plus"] = Sign("M50 21V79M21 50H79"),
            ["minus"] = Sign("M21 50H79"),
            ["up"] = new Sticker().Shape("M50 10L86 50H64V88H36V50H14z", Green),
            ["play"] = new Sticker().Shape("M28 16L84 50L28 84z", Parchment),
            ["pause"] = new Sticker().Box(23, 18, 19, 64, 5, Parchment).Box(58, 18, 19, 64, 5, Parchment),
            ["skip"] = new Sticker().Shape("M18 20L64 50L18 80z", Parchment).Box(66, 20, 15, 60, 4, Parchment),
            ["speed"] = new Sticker().Shape("M12 22L52 50L12 78z", Parchment).Shape("M50 22L90 50L50 78z", Parchment),
            ["meter"] = new Sticker()
                .Box(12, 52, 21, 34, 4, Green)
                .Box(39.5f, 14, 21, 72, 4, Red)
                .Box(67, 34, 21, 52, 4, Blue),
            ["lock"] = new Sticker()
                .Rod("M32 48V32Q32 12 50 12T68 32V48", 10, Steel)
                .Box(18, 43, 64, 48, 10, Gold)
                .Dot(50, 62, 7, Ink)
                .Line("M50 64V77", 6, Ink),
            ["check"] = new Sticker().Rod("M18 54L40 76L82 26", 18, Green),
            ["info"] = new Sticker()
                .Disc(50, 50, 42, Blue)
                .Dot(50, 29, 7, Color.White)
                .Line("M50 47V73", 12, Color.White),
            ["filter"] = new Sticker().Shape("M12 16H88L60 52V78L40 90V52z", Parchment),
            ["clock"] = new Sticker()
                .Disc(50, 50, 42, Gold)
                .Disc(50, 50, 32, Parchment)
                .Line("M50 29V51L65 60", 6, Ink),
            ["music"] = new Sticker()
                .Rod("M38 74V22L80 13V64", 8, Violet)
                .Disc(27, 76, 14, Violet)
                .Disc(69, 67, 14, Violet),
            ["sound"] = new Sticker()
                .Shape("M10 36H28L52 15V85L28 64H10z", Blue)
                .Rod("M66 37Q74 50 66 63M78 24Q96 50 78 76", 6, Parchment),
            // At no volume: the speaker without its waves, and the note struck through.
            ["sound_off"] = new Sticker()
                .Shape("M10 36H28L52 15V85L28 64H10z", Blue)
                .Rod("M64 38L88 62M88 38L64 62", 8, Red),
            ["music_off"] = new Sticker()
                .Rod("M38 74V22L80 13V64", 8, Violet)
                .Disc(27, 76, 14, Violet)
                .Disc(69, 67, 14, Violet)
                .Rod("M14 14L86 86", 8, Red),
            ["language"] = new Sticker()
                .Disc(50, 50, 42, Teal)
                .Line("M50 10Q16 50 50 90Q84 50 50 10M13 36H87M13 64H87", 4, Parchment),
            ["send"] = new Sticker()
                .Shape("M8 46L90 12L72 86L48 66L38 84L34 58z", Parchment)
                .Line("M36 58L84 18L48 66", 2.5f, FadedInk),
            ["hand"] = new Sticker()
                .Shape(
                    "M34 56V14Q42 2 50 14V38Q58 32 63 41Q72 37 75 46Q86 44 86 56Q86 76 76 84H42L17 58Q20 44 34 56z",
                    Color.White
                )
                .Box(39, 82, 40, 12, 4, Blue),
            ["quest"] = new Sticker().Shape("M36 9H64L58 62H42z", Gold).Disc(50, 82, 11, Gold),
            ["question"] = new Sticker()
                .Rod("M30 30Q32 12 51 12Q72 14 70 32Q68 42 56 48Q50 52 50 60", 14, Gold)
                .Disc(50, 84, 9.5f, Gold),
            ["star"] = Motifs.Star(Gold),
        };

    /// <summary>
    /// These pictures come from Motifs, so a change there reaches the badges and items that use
    /// them as well. The sword stands alone at 45 degrees, where battle crosses two at -42 and 42.
    /// </summary>
    static Dictionary<string, Sticker> Stats() =>
        new()
        {
            ["attack"] = new Sticker().With(Motifs.Sword, 1.1f, 45),
            ["defence"] = Motifs.Shield(Blue),
            ["health"] = Motifs.Heart(Red),
            ["haste"] = Motifs.Boot,
            ["power"] = Motifs.Flame,
        };

    /// <summary>
    /// The path is a centre line with 8.5 units of width on either side: the bar of minus, drawn at
    /// height 50, covers 41.5 to 58.5. Separate strokes go into one path with a second M, as the
    /// two arms of plus do.
    /// </summary>
    static Sticker Sign(string path) => new Sticker().Rod(path, 17, Parchment);
}
