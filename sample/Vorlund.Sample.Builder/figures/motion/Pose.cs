namespace Vorlund.Sample.Builder;

/// <summary>A whole figure's posture, in degrees and units from how it was sculpted.</summary>
internal readonly record struct Pose
{
    public float Rise { get; init; }
    public float Advance { get; init; }

    /// <summary>Above 0 tall and thin, below 0 squat.</summary>
    public float Stretch { get; init; }

    /// <summary>Of the whole figure about its feet, forward.</summary>
    public float Topple { get; init; }
    public float Spin { get; init; }
    public float Lean { get; init; }
    public float Twist { get; init; }
    public float Nod { get; init; }
    public float Tilt { get; init; }

    /// <summary>How far the arm is raised forward.</summary>
    public float Right { get; init; }
    public float Left { get; init; }
    public float Spread { get; init; }

    /// <summary>How far what the hand holds points forward from upright, however the arm is raised.</summary>
    public float RightAim { get; init; }
    public float LeftAim { get; init; }
    public float Stride { get; init; }
    public float Flap { get; init; }

    public Vector3 Position => new(0, Rise, Advance);

    public Vector3 Scale => new(1 - Stretch / 2, 1 + Stretch, 1 - Stretch / 2);

    /// <summary>The bone's local Euler angles.</summary>
    public Vector3 AnglesOf(Bone bone) =>
        bone switch
        {
            Bone.Root => new(Topple, Spin, 0),
            Bone.Spine => new(Lean, Twist, Tilt / 2),
            Bone.Head => new(Nod, -Twist / 2, Tilt),
            Bone.RightArm => new(-Right, 0, Spread),
            Bone.LeftArm => new(-Left, 0, -Spread),
            Bone.RightHand => new(Right + RightAim, 0, 0),
            Bone.LeftHand => new(Left + LeftAim, 0, 0),
            Bone.RightLeg => new(Stride, 0, 0),
            Bone.LeftLeg => new(-Stride, 0, 0),
            Bone.RightWing => new(0, Flap / 2, Flap),
            Bone.LeftWing => new(0, -Flap / 2, -Flap),
            _ => new(0, Flap - Twist, 0),
        };
}
