/*
 * Builds a figure's animation clips from poses and the seconds taken to reach them. Clips is the
 * way in: every clip starts with Begin, which opens a Take, then To appends poses, Raise marks an
 * event at the time reached so far, and Finish, Loop or Cut bakes the result. The figure's Floats,
 * Dashes, Manner and hit counts choose between variants. A Take is changed in place, so the order
 * of a chain is its order in time, and Whirl, Glowing and Blows add to the take they are handed.
 */
namespace Vorlund.Sample.Builder;

/// <summary>A figure's clips, each named as its state. Every blow has its wind-up, strike and follow-through.</summary>
internal sealed class Choreography(Figure figure)
{
    /// <summary>
    /// The gathering pose before a leap or dash. Its Stretch of -0.2 scales the figure to 0.8 in
    /// height and 1.1 in width and depth, and the negative arm angles swing the arms back.
    /// </summary>
    static readonly Pose Crouch = new()
    {
        Stretch = -0.2f,
        Lean = 14,
        Nod = 12,
        Right = -20,
        Left = -20,
        Flap = -20,
    };
    /// <summary>
    /// The airborne answer to Crouch. Callers that want it lower or on the ground override Rise
    /// using a with expression.
    /// </summary>
    static readonly Pose Cheer = new()
    {
        Rise = 0.45f,
        Stretch = 0.1f,
        Lean = -8,
        Nod = -8,
        Right = 130,
        Left = 130,
        Spread = 30,
        Flap = 30,
    };

    const string GlowEvent = "ControlEvent_Color";

    /// <summary>
    /// Gives 11 clips, or 13 when the figure dashes, as Dash is spread into the array. Blows gets
    /// the clip's own name as the name of its hit event. In Anger the glow is raised at time 0 and
    /// again after the whirl, at 0.3 + 0.45 + 0.001 = 0.751 seconds.
    /// </summary>
    public AnimationClip[] Clips() =>
        [
            Idle(),
            Blows(Begin("Attack"), "Attack", figure.AttackHits),
            .. Dash(),
            Blows(Begin("Skill").To(Crouch, 0.2f).To(Cheer, 0.22f), "Skill", figure.SkillHits),
            Blows(
                Glowing(Whirl(Begin("Anger").Raise(GlowEvent, 0.3f, "#FFD27A").To(Crouch, 0.3f))),
                "Anger",
                figure.AngerHits
            ),
            Hit(),
            Die(),
            Run(),
            Stun(),
            Begin("Victory")
                .To(Crouch, 0.2f)
                .To(Cheer, 0.25f)
                .To(Crouch, 0.22f)
                .To(Cheer with { Tilt = 14 }, 0.25f)
                .To(Cheer with { Rise = 0 }, 0.22f)
                .Loop(0.5f),
            Begin("Reaction").To(Crouch, 0.08f).To(Cheer with { Rise = 0.25f }, 0.14f).Finish(0.16f),
            Wave(),
        ];

    /// <summary>
    /// With no first pose the clip opens in the sculpted posture. Finish ends in that posture too,
    /// but Loop goes back to the first pose, so a clip that opens elsewhere, as Run and Stun do,
    /// has to end with Loop to join up.
    /// </summary>
    Take Begin(string name, Pose first = default) => new(name, figure, first);

    AnimationClip Idle()
    {
        var breath = new Pose
        {
            Stretch = -0.04f,
            Lean = 3,
            Nod = 2,
            Spread = 7,
            Right = 8,
            Left = 6,
            RightAim = 5,
            Flap = 22,
        };
        // Comes on top of the 0.25 lift that Take gives a floating figure, so it bobs between 0.25
        // and 0.37. Others breathe with their feet on the ground.
        breath = breath with { Rise = figure.Floats ? 0.12f : 0 };
        // Sways to one side, through rest, to the other side and back to rest, 2.4 seconds in all.
        return Begin("Idle")
            .To(breath with { Tilt = 3 }, 0.6f)
            .To(default, 0.6f)
            .To(breath with { Tilt = -3 }, 0.6f)
            .Loop(0.6f);
    }

    AnimationClip[] Dash() => figure.Dashes ? [DashOut(), DashBack()] : [];

    // The unit slides between each clip's two markers, so the steps between them carry it there and back.
    AnimationClip DashOut()
    {
        var sprint = new Pose
        {
            Lean = 26,
            Nod = -10,
            Stretch = -0.06f,
            Stride = 36,
            Right = 35,
            RightAim = 40,
            Left = 55,
            Spread = 12,
            Flap = -30,
        };
        // The markers fall at 0.12 and 0.48 seconds, with three strides between them. Cut leaves
        // the figure leaning, with no return to rest and no Finished event, because the dash out
        // is not the end of the attack.
        return Begin("AttackMove")
            .To(Crouch, 0.12f)
            .Raise("AttackMove")
            .To(sprint, 0.12f)
            .To(sprint with { Stride = -36, Rise = 0.08f }, 0.12f)
            .To(sprint, 0.12f)
            .Raise("AttackMoveEnd")
            .To(sprint with { Stride = 0, Lean = 10 }, 0.1f)
            .Cut();
    }

    AnimationClip DashBack()
    {
        var hop = new Pose
        {
            Rise = 0.3f,
            Lean = -14,
            Nod = -6,
            Stride = 22,
            Right = 30,
            Left = 30,
            Spread = 25,
            Flap = 35,
        };
        // The markers fall at 0.1 and 0.42 seconds. The hop is still 0.08 up at the second, and
        // Finish brings it down to rest.
        return Begin("AttackBack")
            .To(Crouch, 0.1f)
            .Raise("AttackBack")
            .To(hop, 0.16f)
            .To(hop with { Rise = 0.08f, Stride = -22 }, 0.16f)
            .Raise("AttackBackEnd")
            .Finish(0.14f);
    }

    // The hero's own tint, which the ultimate's glow fades back to.
    static Take Glowing(Take take) => take.Raise(GlowEvent, 0.4f, "#FFFFFF");

    /// <summary>
    /// The second step takes Spin from 360 to 0 in a thousandth of a second. Both face the same
    /// way, so the reset does not show, while without it the next pose would unwind the whole turn
    /// in view.
    /// </summary>
    static Take Whirl(Take take) =>
        take.To(Cheer with { Rise = 0.8f, Spin = 360 }, 0.45f).To(Cheer with { Rise = 0.8f }, 0.001f);

    /// <summary>
    /// Appends to a take that may already hold a lead-in, then ends it. The event is raised as each
    /// strike pose is reached. With 3 hits and no lead-in, strikes land at 0.33, 0.57 and 0.81
    /// seconds, the last follow-through ends at 0.95, Finished is raised at 1.15 and the clip ends
    /// at 1.2. With 0 hits only the return to rest is added.
    /// </summary>
    AnimationClip Blows(Take take, string eventName, int hits)
    {
        for (var hit = 0; hit < hits; hit++)
        {
            // Every second blow is a backhand, which only Slash tells apart. Its forehand twists
            // from 55 to -50 and its backhand from -55 to 50, so each cut starts about where the
            // last one ended. Blow's default case serves Pounce.
            var (windUp, strike) = Blow(isBackhand: hit % 2 == 1);
            take.To(windUp, hit == 0 ? 0.24f : 0.11f).To(strike, 0.09f).Raise(eventName);
            // The follow-through carries the strike on: a Chop's lean of 22 becomes 27.5. Setting
            // Rise to 0 brings down a Pounce, which strikes 0.25 up in the air.
            take.To(
                strike with
                {
                    Lean = strike.Lean * 1.25f,
                    Stretch = -0.08f,
                    Rise = 0,
                },
                hit == hits - 1 ? 0.14f : 0.04f
            );
        }
        return take.Finish(0.2f);
    }

    (Pose WindUp, Pose Strike) Blow(bool isBackhand) =>
        figure.Manner switch
        {
            Manner.Chop => (
                new()
                {
                    Advance = -0.15f,
                    Stretch = 0.08f,
                    Lean = -16,
                    Twist = 25,
                    Right = 150,
                    RightAim = -70,
                    Left = 35,
                    Spread = 15,
                },
                new()
                {
                    Advance = 0.5f,
                    Lean = 22,
                    Twist = -28,
                    Right = 65,
                    RightAim = 75,
                    Left = -25,
                    Stride = 28,
                }
            ),
            Manner.Slash when isBackhand => (
                new()
                {
                    Advance = 0.2f,
                    Rise = 0.15f,
                    Twist = -55,
                    Right = 70,
                    RightAim = 40,
                    Left = 90,
                    Spread = 35,
                },
                new()
                {
                    Advance = 0.55f,
                    Lean = 16,
                    Twist = 50,
                    Right = 30,
                    RightAim = 80,
                    Left = 85,
                    LeftAim = 85,
                    Spread = 30,
                    Stride = -30,
                }
            ),
            Manner.Slash => (
                new()
                {
                    Advance = -0.1f,
                    Stretch = -0.1f,
                    Twist = 55,
                    Right = 100,
                    RightAim = -30,
                    Left = 40,
                    Spread = 35,
                },
                new()
                {
                    Advance = 0.55f,
                    Lean = 16,
                    Twist = -50,
                    Right = 85,
                    RightAim = 85,
                    Left = -35,
                    Spread = 20,
                    Stride = 30,
                    Flap = 30,
                }
            ),
            Manner.Shoot => (
                new()
                {
                    Lean = -8,
                    Twist = 45,
                    Left = 90,
                    Right = 70,
                    Spread = -15,
                    Stride = 14,
                    Stretch = -0.05f,
                },
                new()
                {
                    Advance = -0.18f,
                    Lean = -10,
                    Twist = 35,
                    Left = 100,
                    Right = 20,
                    Spread = 20,
                    Stride = 14,
                    Stretch = 0.06f,
                }
            ),
            Manner.Conjure => (
                new()
                {
                    Rise = 0.12f,
                    Stretch = 0.08f,
                    Lean = -12,
                    Twist = 20,
                    Right = 120,
                    RightAim = -25,
                    Left = 30,
                    Spread = 25,
                    Flap = 30,
                },
                new()
                {
                    Advance = 0.2f,
                    Lean = 12,
                    Twist = -25,
                    Right = 80,
                    RightAim = 45,
                    Left = -25,
                    Spread = 12,
                    Stride = 16,
                    Flap = -20,
                }
            ),
            _ => (
                new()
                {
                    Advance = -0.3f,
                    Stretch = -0.25f,
                    Topple = -12,
                    Right = -40,
                    Left = -40,
                    Flap = 40,
                },
                new()
                {
                    Advance = 0.7f,
                    Rise = 0.25f,
                    Stretch = 0.2f,
                    Topple = 24,
                    Right = 90,
                    Left = 90,
                    Stride = 30,
                    Flap = -30,
                }
            ),
        };

    /// <summary>
    /// Knocked back, a smaller rebound forward, then rest. Finished is raised at 0.33 seconds.
    /// </summary>
    AnimationClip Hit() =>
        Begin("Hit")
            .To(
                new()
                {
                    Advance = -0.25f,
                    Stretch = -0.14f,
                    Lean = -20,
                    Nod = -14,
                    Spread = 35,
                    Flap = 35,
                },
                0.07f
            )
            .To(
                new()
                {
                    Advance = -0.1f,
                    Lean = 8,
                    Nod = 8,
                },
                0.14f
            )
            .Finish(0.12f);

    AnimationClip Die()
    {
        const float DissolveSeconds = 0.5f;
        // Topple turns the figure about its feet, which would lay the middle of its body at ground
        // level, so 0.22 raises it. A floating figure already has its lift from Take.
        var down = new Pose
        {
            Advance = -0.2f,
            Rise = figure.Floats ? 0 : 0.22f,
            Topple = -84,
            Spread = 60,
            Stride = 15,
            Tilt = 15,
        };
        // Falls, bounces from -84 to -74 degrees and settles. Die is raised at the top of the
        // bounce, at 0.46 seconds, and carries the dissolve time as its value. Cut keeps the body
        // down, where Finish would stand it up again.
        return Begin("Die")
            .To(down with { Topple = -30, Rise = 0.45f }, 0.16f)
            .To(down, 0.2f)
            .To(down with { Topple = -74 }, 0.1f)
            .Raise("Die", DissolveSeconds)
            .To(down, 0.14f)
            .Cut();
    }

    AnimationClip Run()
    {
        const float Quarter = 0.14f;
        var passing = new Pose
        {
            Lean = 9,
            Stretch = -0.05f,
            Spread = 8,
            RightAim = 15,
            Flap = -15,
        };
        // For side 1 the right leg swings 42 degrees back and the left one forward, with the right
        // arm forward to balance it. That is why FootL follows Step(1) and FootR follows Step(-1).
        Pose Step(float side) =>
            passing with
            {
                Rise = 0.1f,
                Stretch = 0.04f,
                Stride = 42 * side,
                Right = 35 * side,
                Left = -35 * side,
                Twist = -9 * side,
                Flap = 22,
            };
        // A foot comes down at the far end of each stride.
        return Begin("Run", passing)
            .To(Step(1), Quarter)
            .Raise("FootL")
            .To(passing, Quarter)
            .To(Step(-1), Quarter)
            .Raise("FootR")
            .Loop(Quarter);
    }

    AnimationClip Stun()
    {
        var slump = new Pose
        {
            Stretch = -0.08f,
            Lean = 14,
            Nod = 18,
            RightAim = 50,
            LeftAim = 30,
            Flap = -25,
        };
        // Opens already tilted, so the loop rocks between 16 and -16 without passing through the
        // upright rest pose.
        return Begin("Stun", slump with { Tilt = 16 }).To(slump with { Tilt = -16 }, 0.7f).Loop(0.7f);
    }

    AnimationClip Wave()
    {
        var (inward, outward) = (
            new Pose
            {
                Left = 140,
                Spread = 10,
                Tilt = 8,
            },
            new Pose
            {
                Left = 140,
                Spread = 45,
                Tilt = -8,
                Flap = 30,
                Rise = 0.1f,
            }
        );
        // Only the spread of the raised left arm goes back and forth, from 45 to 10 degrees, with
        // the head tilting against it.
        return Begin("Emotion").To(outward, 0.25f).To(inward, 0.18f).To(outward, 0.18f).To(inward, 0.18f).Finish(0.3f);
    }
}
