namespace Vorlund.Sample.Builder;

/// <summary>The bones that every figure has, parents before children. A figure need not put anything on each.</summary>
internal enum Bone
{
    Root,
    Spine,
    Head,
    RightArm,
    LeftArm,
    RightHand,
    LeftHand,
    RightLeg,
    LeftLeg,
    RightWing,
    LeftWing,
    Tail,
}
