/*
 * Builds one animator controller from CamRig.presets, with a looping rotation clip and a state for
 * each distinct baseAnimationName. A trigger of that bare name leads to its state from any other,
 * so the names must stay those of the presets. Where presets share a name, the first one's index
 * sets the swing.
 */
using Vorlund.Client;

namespace Vorlund.Sample.Builder;

/// <summary>The camera rig's motions: a figure of eight for each of its presets, wider as the presets get livelier.</summary>
internal sealed class CameraSway : IContentSet
{
    public const string Address = "CameraSway";

    const float Seconds = 2;
    const int Keys = 32;

    public void AddTo(ContentBuilder content) =>
        content.AddAsset(
            Address,
            () =>
            {
                var controller = new AnimatorController();
                foreach (var preset in CamRig.presets.DistinctBy(preset => preset.baseAnimationName))
                {
                    var trigger = preset.baseAnimationName;
                    var state = controller.AddState(
                        $"CamRig{trigger}",
                        Sway(trigger, degrees: 0.35f + preset.index * 0.1f)
                    );
                    controller.Parameters.Add(new() { Name = trigger, Type = AnimatorParameterType.Trigger });
                    controller.AnyStateTransitions.Add(
                        new()
                        {
                            To = state.Name,
                            Trigger = trigger,
                            Duration = 0.3f,
                        }
                    );
                }
                return controller;
            }
        );

    static AnimationClip Sway(string name, float degrees)
    {
        // This gives 33 keys, as both ends count: the last, after a full turn, repeats the first
        // pose, so the loop closes without a jump.
        var keys = Enumerable.Range(0, Keys + 1).Select(key => (float)key / Keys);
        return new AnimationClip(name, Seconds) { Loop = true }.Add(
            new BoneTrack
            {
                Path = "",
                Rotation = new([.. keys.Select(share => (share * Seconds, Turn(share * MathF.Tau)))]),
            }
        );

        // The x angle swings twice as fast as the y angle and half as far, which draws the eight.
        // With index 2, degrees is 0.55: a quarter through the clip y is 0.55 and x is 0; an
        // eighth through, x is 0.275 and y about 0.39.
        Quaternion Turn(float phase) =>
            Quaternion.Euler(MathF.Sin(2 * phase) * degrees / 2, MathF.Sin(phase) * degrees, 0);
    }
}
