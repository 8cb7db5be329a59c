using System.Numerics;

namespace Vorlund.Client.Tests;

public sealed class CameraTests : IDisposable
{
    readonly ShellHost host = new();
    readonly CameraAnimate rig = AddressableMgr.Instance.InstantiateAsset("CameraRig")!.GetComponent<CameraAnimate>()!;

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_carried_camera_eases_into_full_throttle_and_gives_its_pace_back_when_switched_off()
    {
        var sway = rig.GetComponentInChildren<CamRig>()!;
        var animator = sway.animatorComponent!;
        // The director lets the camera sway only while the lobby idles.
        sway.Enabled = animator.Enabled = true;

        sway.SetPreset(CamRig.flightFullThrottle);
        host.Advance(0.1f);
        Assert.InRange(animator.Speed, 1.5f, 9);
        host.Advance(3);

        Assert.Equal(10, animator.Speed, tolerance: 0.05f);
        Assert.Equal(0.5f, sway.lerpedIntensity, tolerance: 0.01f);
        Assert.False(sway.animateLocalPosition);
        sway.Enabled = false;
        Assert.Equal(1, animator.Speed);
    }

    [Fact]
    public void A_move_follows_its_curve_and_calls_back_once()
    {
        var ends = 0;
        rig.moveCurve = AnimationCurve.Linear(0, 0, 2, 1);
        rig.SetAnimate();
        rig.SetAnimateTargetPosition(new(0, 0, 2));
        rig.SetAnimatePosition(new(0, 0, 8));
        rig.StartAnimate(1, () => ends++);

        host.Advance(0.5f);
        Assert.True(rig.IsCameraDirection);
        Assert.Equal(5, rig.mainTransform.Position.Z, tolerance: 0.5f);

        host.Advance(1);
        Assert.Equal((10f, 1, false), (rig.mainTransform.Position.Z, ends, rig.IsCameraDirection));
    }

    [Theory]
    [InlineData(4, 3, false)]
    [InlineData(1, 1, false)]
    [InlineData(4, 3, true)]
    public void A_skill_camera_slows_time_and_then_restores_it_with_the_pose(float speed, float slowed, bool brokenOff)
    {
        var ends = 0;
        rig.SetCameraTransformData(1);
        Time.TimeScale = speed;
        var clip = AddressableMgr.Instance.GetAsset<AnimationClip>("SkillCamera")!;

        rig.SkillCamera(clip, Vector3.One, Vector3.Zero, 86, () => ends++);
        rig.SkillCamera(clip, Vector3.One, Vector3.Zero, 86, () => ends++);
        host.StepFrames(3);
        Assert.Equal(slowed, Time.TimeScale);
        if (brokenOff)
            rig.StopSkillCamera();
        host.Advance(3);

        Assert.Equal((speed, brokenOff ? 0 : 1, false), (Time.TimeScale, ends, rig.IsSkillCamera));
        Assert.Equal(rig.cameraData.viewerDefaultPos, rig.mainCamera.Transform.Position);
        Assert.Equal(rig.cameraData.viewerDefaultFov, rig.mainCamera.FieldOfView);
    }

    [Theory]
    [InlineData("AppearanceCamera(nil, done)")]
    [InlineData("SkillCamera(nil, done)")]
    [InlineData("SkillCamera(nil, Native.Vector3.One, Native.Vector3.Zero, 86, done)")]
    public void A_skill_camera_that_a_script_gives_no_unit_or_clip_calls_back_at_once_and_leaves_time_alone(string call)
    {
        NotingScript.Start();
        Time.TimeScale = 4;

        NotingScript.Run($"ends = 0 local function done() ends = ends + 1 end Native.CameraAnimate.Instance:{call}");
        host.StepFrames(3);

        Assert.Equal((1L, 4f, false), (NotingScript.Run("return ends"), Time.TimeScale, rig.IsSkillCamera));
    }

    [Fact]
    public void A_transition_calls_back_at_its_clip_events_and_an_unknown_one_at_once()
    {
        List<string> calls = [];
        rig.transitionController = new();
        rig.transitionController.AddState("Rest", null);
        rig.transitionController.AddTriggeredState(
            "Dive",
            new AnimationClip("Dive", 1).AddEvent(new(0.4f, "Change")).AddEvent(new(0.9f, "Ended")),
            0
        );
        rig.SetComponent(2);

        rig.PlayCameraTransition("Dive", () => calls.Add("change"), () => calls.Add("ended"));
        host.Advance(0.6f);
        Assert.Equal(["change"], calls);
        host.Advance(0.6f);
        rig.PlayCameraTransition("Unknown", () => calls.Add("change"), () => calls.Add("ended"));

        Assert.Equal(["change", "ended", "change", "ended"], calls);
        Assert.False(rig.IsPlayCameraTransition);
    }

    [Fact]
    public void A_drag_turns_the_view_to_its_limit_and_stops_for_good_however_often_it_was_started()
    {
        rig.SetCameraTransformData(1);
        rig.StartDragCoroutine(center: false);
        rig.StartDragCoroutine(center: false);
        Assert.InRange(YawAfterDrag(), rig.dragMainRangeHorizontal - 2, rig.dragMainRangeHorizontal);
        host.Advance(3);
        Assert.Equal(Quaternion.Identity, rig.rootTransform.LocalRotation);

        rig.StopDragCoroutine();
        Assert.Equal(0, YawAfterDrag());
    }

    [Fact]
    public void A_shake_waits_out_a_pause_and_ends_where_it_began()
    {
        var shaker = CameraShaker.Instance!;
        Time.TimeScale = 0;
        shaker.Shake(3);
        host.StepFrames(30);
        Assert.Equal(Vector3.Zero, shaker.Transform.LocalPosition);

        Time.TimeScale = 1;
        host.StepFrames(2);
        Assert.InRange(shaker.Transform.LocalPosition.Length(), 0.01f, shaker.skillIntensity + 1e-4f);
        host.Advance(1);
        Assert.Equal(Vector3.Zero, shaker.Transform.LocalPosition);
    }

    [Fact]
    public void A_corridor_module_that_slides_out_of_sight_goes_behind_the_other()
    {
        var cave = new SceneObject("Cave").AddComponent<CaveInside>();
        (cave.module1, cave.module2) = (new SceneObject("Near").Transform, new SceneObject("Far").Transform);
        (cave.module1.LocalPosition, cave.module2.LocalPosition) = (new(0, 0, -79.5f), new(0, 0, 0.5f));

        host.Await(done =>
        {
            cave.MoveEndListener(done);
            cave.Move();
        });

        Assert.Equal((79.5f, -0.5f), (cave.module1.LocalPosition.Z, cave.module2.LocalPosition.Z));
    }

    [Fact]
    public void A_stored_view_is_applied_again_only_for_an_attack_viewer_and_an_unknown_one_is_plain()
    {
        rig.SetCameraTransformData(1);
        rig.mainCamera.FieldOfView = 1;
        rig.SetCameraTransformData(1);
        Assert.Equal(1, rig.mainCamera.FieldOfView);
        rig.SetCameraTransformData(1, attack_viewer: true);
        Assert.Equal(rig.cameraData.viewerDefaultFov, rig.mainCamera.FieldOfView);
        Assert.Equal(rig.cameraData.viewerDefaultPos, rig.pointTransform.LocalPosition);

        rig.SetCameraTransformData(0);

        Assert.Equal(
            (new Vector3(0, 1, 0), 40f, new Vector3(0, 0, -10)),
            (rig.mainTransform.LocalPosition, rig.mainCamera.FieldOfView, rig.mainCamera.Transform.LocalPosition)
        );
    }

    [Theory]
    [InlineData("Model1234", "Wild")]
    [InlineData("Hero_150", "Human")]
    [InlineData("Model2601", "Dark")]
    [InlineData("Boss", "Boss")]
    public void A_skill_camera_clears_to_the_colour_of_the_tribe_that_a_unit_s_number_tells(string name, string tribe)
    {
        var colours = new Dictionary<string, Color>
        {
            ["Human"] = rig.BackgroundColor_Human = new(1, 0, 0, 1),
            ["Wild"] = rig.BackgroundColor_Wild = new(0, 1, 0, 1),
            ["Dark"] = rig.BackgroundColor_Dark = new(0, 0, 1, 1),
            ["Boss"] = rig.BackgroundColor_Boss_9011 = new(1, 1, 1, 1),
        };
        var unit = new SceneObject(name).AddComponent<BattleViewerHero>();

        rig.SkillSetting(unit, skill_start: true);

        Assert.Equal(colours[tribe], rig.mainCamera.BackgroundColor);
    }

    float YawAfterDrag()
    {
        foreach (
            var report in (InputEvent[])
                [InputEvent.PointerMove(new(520, 400)), InputEvent.PointerDown(), InputEvent.PointerMove(new(20, 400))]
        )
        {
            Input.Post(report);
            host.StepFrames(2);
        }
        host.Advance(1);
        var yaw = VorUtil.GetInpectorRotate(rig.rootTransform.LocalRotation).Y;
        Input.Post(InputEvent.PointerUp());
        return yaw;
    }
}
