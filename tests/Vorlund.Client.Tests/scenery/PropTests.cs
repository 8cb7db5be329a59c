/*
 * Scene props and cameras are checked here one component at a time: a test places objects in a
 * small scene, runs the host's clock and compares the positions, materials or settings that
 * result. The host is a field shared by the whole class, and xUnit creates the class anew for each
 * case, so no scene carries over. Components that read their fields on waking are added to an
 * inactive holder, which is switched on once the fields are set. Where a movement takes time, the
 * clock runs slightly past its end.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client.Tests;

public sealed class PropTests : IDisposable
{
    readonly TestHost host = new();

    /// <summary>
    /// The rows fit a straight line from 70 degrees at 0.45 to 65 at 0.5625: 0.50625 is halfway
    /// between those aspects, and 67.5 halfway between the angles. The row at 0.4 shows that
    /// narrower screens get no more than 70.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 70)]
    [InlineData(0.50625f, 67.5f)]
    [InlineData(0.5625f, 65)]
    [InlineData(0.75f, 60)]
    public void A_narrower_screen_gets_a_wider_view(float aspect, float degrees) =>
        Assert.Equal(
            degrees,
            new SceneObject("Camera").AddComponent<CameraScaler>().FieldOfViewFor(aspect),
            tolerance: 0.01f
        );

    [Fact]
    public void The_lens_controllers_write_their_settings_into_the_depth_of_field_that_they_find()
    {
        var profile = new VolumeProfile();
        var lens = profile.Add<DepthOfField>();
        var holder = new SceneObject("Lens");
        // Kept inactive until the profile is assigned, so that the controller finds its depth of
        // field on waking.
        holder.SetActive(false);
        var controller = holder.AddComponent<DOFController>();
        (controller.postFxProfile, controller.focusDistance) = (profile, 4);
        holder.SetActive(true);

        var volume = new SceneObject("Volume").AddComponent<Volume>();
        var range = volume.Profile.Add<DepthOfField>();
        range.Mode.Override(DepthOfFieldMode.Gaussian);
        var ranged = volume.AddComponent<DepthOfFieldController>();
        ranged.gaussianEnd = 45;
        host.StepFrames(1);

        // Only the focus distance of 4 and the Gaussian end of 45 are set by this test; the other
        // numbers are defaults, so changing a default breaks it.
        Assert.Equal((4f, 300f, 32f), (lens.FocusDistance.Value, lens.FocalLength.Value, lens.Aperture.Value));
        Assert.Equal((10f, 45f, 1f), (range.Start.Value, range.End.Value, range.MaxRadius.Value));
    }

    [Theory]
    [InlineData(false, 50, 3.5f)]
    [InlineData(true, 50, 50)]
    [InlineData(true, -4, 3.5f)]
    public void A_follower_keeps_its_height_above_the_ground(bool onlyLifted, float start, float end)
    {
        // The box is one unit high around y 2, so its top is at 2.5, and a height of 1 puts the
        // follower at 3.5. With ignoreHeight it is raised from -4 but not lowered from 50.
        new SceneObject("Ground").AddComponent<BoxCollider>().Center = new(0, 2, 0);
        var follower = new SceneObject("Follower").AddComponent<SceneHeight>();
        (follower.height, follower.ignoreHeight, follower.Transform.Position) = (1, onlyLifted, new(0, start, 0));

        follower.SetPos(1);

        Assert.Equal(end, follower.Transform.Position.Y, tolerance: 0.001f);
        // There is no ground under x 9, and the floor is then taken to be at y 0.
        Assert.Equal(new(9, 0, 0), SceneHeight.GetFloorPosition(new(9, 5, 0)));
    }

    [Fact]
    public void The_tomb_turns_to_the_side_of_its_order()
    {
        var tomb = new SceneObject("Tomb").AddComponent<TombRotator>();
        (tomb.lightRenderer, tomb.curve) = (tomb.AddComponent<SpriteRenderer>(), AnimationCurve.Linear(0, 0, 1, 1));
        (tomb.rotHuman, tomb.rotUndead, tomb.rotElf, tomb.lightElf) = (
            new(0, 10, 0),
            new(0, 80, 0),
            new(0, 120, 0),
            Color.Green
        );

        // Order 0 is the unturned tomb, which gives the timed turn below a known start.
        tomb.Rotate(0, immediately: true);
        Assert.Equal(Quaternion.Identity, tomb.Transform.Rotation);
        tomb.Rotate(2, immediately: false);
        // The curve runs for one second, and the extra 0.1 makes sure that the turn to 80 degrees
        // has ended.
        host.Advance(1.1f);
        Assert.Equal(80, tomb.Transform.EulerAngles.Y, tolerance: 0.1f);
        tomb.Rotate(3, immediately: true);
        Assert.Equal(Color.Green, tomb.lightRenderer.Color);

        // A side that the tomb does not have is refused, and the tomb still shows the side it showed.
        foreach (var order in (int[])[5, -1])
            Assert.Throws<ArgumentOutOfRangeException>(() => tomb.Rotate(order, immediately: false));
        // The refused orders must not have been stored: both getters still answer for order 3, the
        // elf side.
        Assert.Equal(Color.Green, tomb.GetColor());
        Assert.Equal(tomb.GetRotation(), Quaternion.Euler(tomb.rotElf));
    }

    [Theory]
    [InlineData(0, 3.5f)]
    [InlineData(9, 1)]
    public void A_prop_keeps_its_height_above_the_ground_and_stays_put_where_there_is_none(float x, float height)
    {
        // The box's top is at 2.5, so the prop's 1 above it makes 3.5. At x 9 it is clear of the
        // box and keeps its y of 1.
        new SceneObject("Ground").AddComponent<BoxCollider>().Center = new(0, 2, 0);
        var prop = new SceneObject("Prop");
        prop.Transform.Position = new(x, 1, 0);

        prop.AddComponent<SetHeight>();
        host.Advance(2);

        Assert.Equal(new Vector3(x, height, 0), prop.Transform.Position);
    }

    [Fact]
    public void An_arena_prop_dissolves_along_its_curve_and_ends_on_the_value_asked_for()
    {
        var holder = new SceneObject("Prop");
        var piece = new SceneObject("Piece", holder.Transform).AddComponent<MeshRenderer>();
        piece.SharedMaterial = new(Shader.Parse("#shader \"Test/Dissolving\"\n#property _Dissolve float 0\n"));
        var prop = holder.AddComponent<WorldArenaObjEffect>();
        prop.curve = AnimationCurve.Linear(0, 0, 1, 1);
        prop.dissolveSpeed = 1;
        // Lets the component start before it is asked to dissolve anything.
        host.Step();

        prop.DissolveMaterial(0.25f);
        host.Advance(0.5f);
        // Halfway through the second the value is the curve's own 0.5; the tolerance allows for
        // the length of a frame.
        Assert.Equal(0.5f, piece.Material!.GetFloat("_Dissolve"), tolerance: 0.05f);
        host.Advance(0.6f);
        // The curve itself ends at 1, so an exact 0.25 shows that the requested value is written
        // at the end in place of the curve's last one.
        Assert.Equal(0.25f, piece.Material.GetFloat("_Dissolve"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_skipped_intro_stands_at_its_end_with_its_sparks_already_flying(bool skip, float shown)
    {
        var intro = new SceneObject("Intro");
        var player = intro.AddComponent<ClipPlayer>();
        player.AddClip(player.Clip = new AnimationClip("Open", 2));
        var cinematic = intro.AddComponent<SceneSimpleCinematic>();
        var (curtain, sparks) = (new SceneObject("Curtain"), new SceneObject("Sparks").AddComponent<ParticleSystem>());
        // Stopped beforehand, so that particles counted later can only come from the skip.
        sparks.Stop();
        (cinematic.objectsToSkip, cinematic.ps) = ([curtain], [sparks]);

        cinematic.Skip(skip);
        host.StepFrames(2);

        Assert.Equal(shown, player["Open"]!.NormalizedTime);
        // The curtain is hidden in both cases; only the clip's time and the sparks depend on the
        // argument.
        Assert.False(curtain.ActiveSelf);
        Assert.Equal(skip, sparks.ParticleCount > 0);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(30, false)]
    public void A_held_pointer_sends_the_walker_to_ground_within_reach_and_the_camera_follows_it(
        float cameraHeight,
        bool isSent
    )
    {
        // One unit thick around y -0.5, which puts the surface at exactly y 0.
        var ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        (ground.Center, ground.Size) = (new(0, -0.5f, 0), new(100, 1, 100));
        var walker = new SceneObject("Walker").AddComponent<NavigationAgent>();
        walker.Transform.Position = new(6, 0, 0);
        var eye = new SceneObject("Eye").AddComponent<Camera>();
        eye.IsMain = true;
        // The small z keeps the view from pointing straight down, where LookAt could not tell
        // which way is up. The distance to the ground is still almost exactly the height, so the
        // rows place it at about 10 and 30.
        eye.Transform.Position = new(0, cameraHeight, 0.01f);
        eye.Transform.LookAt(Vector3.Zero);
        var holder = new SceneObject("Follower");
        holder.SetActive(false);
        var follower = holder.AddComponent<PointAndClickManager>();
        follower.target = walker.Transform;
        holder.SetActive(true);
        // The camera keeps a fixed direction from its target, scaled to cameraDistance, and must
        // already stand there as soon as it is switched on.
        var offset = Vector3.Normalize(new(1, 1.5f, -1)) * follower.cameraDistance;
        Assert.True(Nearly.Equal(walker.Transform.Position + offset, follower.Transform.Position));

        // The middle of the screen looks at the origin, which is why the goal is expected within
        // 0.1 of it.
        Input.Post(InputEvent.PointerMove(new(Screen.Width / 2f, Screen.Height / 2f)));
        Input.Post(InputEvent.PointerDown());
        host.Step();
        // Released before the long advance, so that the hold does not go on sending the walker.
        Input.Post(InputEvent.PointerUp());

        Assert.Equal(isSent, walker.Destination is { } goal && goal.Length() < 0.1f);
        // The walker is moved by hand, so the camera has a way to go even in the row where no goal
        // was set. The check uses the walker's position at the end, wherever it has walked by
        // then.
        walker.Transform.Position = new(-6, 0, 0);
        host.Advance(4);
        Assert.True(
            Nearly.Equal(walker.Transform.Position + offset, follower.Transform.Position),
            $"The camera stands at {follower.Transform.Position}, the walker at {walker.Transform.Position}."
        );
    }

    public void Dispose() => host.Dispose();
}
