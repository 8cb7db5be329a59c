/*
 * Turns and zooms the camera toward a dying unit, holds it briefly and then sends it back to its
 * default view.
 */
using System.Collections;

namespace Vorlund.Client;

// A short glance of the camera at a dying unit.
public sealed partial class BattleViewer
{
    const float GlanceZoom = 0.75f;
    const float GlanceSeconds = 0.15f;

    Routine? deathRoutine;

    public void DieCoroutine(BattleViewerHero dieHero) => Restart(ref deathRoutine, GlanceAt(dieHero));

    static IEnumerator GlanceAt(BattleViewerHero unit)
    {
        var rig = CameraAnimate.Instance!;
        var direction = unit.Transform.Position - rig.mainTransform.Position;
        var fieldOfView = Engine.Rendering.Camera.Main!.FieldOfView;
        rig.SetAnimate();
        rig.SetAnimateRotation(Quaternion.LookRotation(direction).EulerAngles);
        // A smaller field of view enlarges the unit: 60 degrees become 45.
        rig.SetAnimateFov(fieldOfView * GlanceZoom);
        rig.StartAnimate(GlanceSeconds, null);
        // The wait starts together with the 0.15 second move, so the camera rests on the unit for
        // about 0.35 seconds.
        yield return VorYields.WaitSeconds_0_5;
        rig.StartDefaultAnimate(GlanceSeconds, null);
    }
}
