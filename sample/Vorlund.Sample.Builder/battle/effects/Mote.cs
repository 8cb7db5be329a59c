namespace Vorlund.Sample.Builder;

/// <summary>The pictures that battle particles are drawn with.</summary>
internal enum Mote
{
    Glow,
    Ring,
    Bubble,
    Sparkle,
    Star,
    Slash,
    Claws,
    Dart,
    Leaf,
    Puff,
    Flame,
    Drop,
    Rock,
    Plus,
    Up,
    Down,
    Snore,
    Bolt,
    Moon,
    Shield,
    Toadstool,
    Blossom,
    Page,
    Sun,
    Hush,
    Fury,
}
