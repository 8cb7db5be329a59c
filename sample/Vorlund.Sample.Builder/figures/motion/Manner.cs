namespace Vorlund.Sample.Builder;

/// <summary>How a figure delivers a blow.</summary>
internal enum Manner
{
    Chop,
    Slash,
    Shoot,
    Conjure,
    Pounce,
}
