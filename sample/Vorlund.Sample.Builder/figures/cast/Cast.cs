/*
 * Lists the figures, pairing an id with the method that models it, a manner of fighting and any
 * departures in build or size. People are written out in full, while Creature fills in a squat
 * build that an entry can then change using "with". CastCheck holds this list against the tables.
 */
namespace Vorlund.Sample.Builder;

/// <summary>Everyone who has a figure, by the ids of the tables.</summary>
internal static class Cast
{
    /// <summary>
    /// Must stay above All: static initializers run in the order they are written, and Creature
    /// reads this while All is being filled, so below it the creatures would get a null skeleton.
    /// </summary>
    static readonly Skeleton Squat = new()
    {
        Waist = new(0, 0.3f, 0),
        Neck = new(0, 0.5f, 0),
        Shoulder = new(0.36f, 0.6f, 0),
        Hand = new(0.56f, 0.45f, 0.12f),
        Hip = new(0.2f, 0.3f, 0),
        Wing = new(0.3f, 0.7f, -0.1f),
        Tail = new(0, 0.35f, -0.3f),
    };

    /// <summary>
    /// A new entry also needs blows under its id in Repertoire.ByFigure, or CastCheck refuses it.
    /// </summary>
    public static Figure[] All { get; } =
    [
        new(101, Hearthfolk.Bramwell, Manner.Chop) { Dashes = true },
        new(102, Wildkin.Fenn, Manner.Slash, 2, 3, 4),
        new(103, Hearthfolk.Pippa, Manner.Shoot, AngerHits: 3),
        new(104, Sylvan.Thistle, Manner.Conjure),
        new(105, Sylvan.Clover, Manner.Conjure),
        new(106, Gloaming.Barrow, Manner.Chop, AngerHits: 2),
        new(107, Hearthfolk.Marta, Manner.Chop, SkillHits: 3),
        new(108, Wildkin.Ursula, Manner.Chop) { Scale = 1.12f },
        new(109, Gloaming.Wisp, Manner.Conjure, AngerHits: 3) { Scale = 0.85f, Floats = true },
        new(110, Wildkin.Hoot, Manner.Conjure),
        new(111, Celestials.Aurelia, Manner.Conjure, AngerHits: 2) { Floats = true },
        new(112, Celestials.Vesper, Manner.Slash, 2, 2, 5),
        Creature(201, Monsters.PuddleSlime),
        Creature(202, Monsters.Grumpcap),
        Creature(203, Monsters.BristleBoar),
        Creature(204, Monsters.TurnipBandit) with
        {
            Manner = Manner.Chop,
            SkillHits = 2,
        },
        Creature(205, Monsters.BelfryBat) with
        {
            SkillHits = 2,
            Floats = true,
        },
        new(206, Monsters.MossGolem, Manner.Chop)
        {
            Skeleton = new() { Shoulder = new(0.55f, 1.1f, 0) },
            Scale = 1.2f,
            Portrait = (1.2f, 0.75f),
        },
        new(301, Gloaming.HollowKing, Manner.Chop, SkillHits: 2) { Scale = 1.6f, Portrait = (1.55f, 0.72f) },
        Creature(501, Pets.Ember) with
        {
            Scale = 0.85f,
        },
        Creature(502, Pets.Mallow) with
        {
            Scale = 0.85f,
            Floats = true,
        },
    ];

    /// <summary>
    /// These are starting values that "with" replaces one by one: Ember takes a scale of 0.85
    /// instead of 1.1 and keeps the squat skeleton and the portrait.
    /// </summary>
    static Figure Creature(int id, Action<Clay> form) =>
        new(id, form, Manner.Pounce)
        {
            Skeleton = Squat,
            Scale = 1.1f,
            Portrait = (0.72f, 0.78f),
        };
}
