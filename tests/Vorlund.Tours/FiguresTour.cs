/*
 * Runs the "figures" tour and checks its cast of animated figures: their picture, the fade that
 * uncovers them, the camera's view on narrow screens, and their motions. The tests start from
 * WaitForCast, which returns the animators once their number is right, so nothing is measured on a
 * half-loaded scene.
 */
using Vorlund.Client;
using Vorlund.Engine.Rendering;

namespace Vorlund.Tours;

public sealed class FiguresTour
{
    /// <summary>
    /// Compared for equality, so a figure added to or taken from the scene must change this number
    /// too, or the wait is not met.
    /// </summary>
    const int CastSize = 21;

    [Fact]
    public void The_cast_is_drawn()
    {
        using var tour = new Tour(inWindow: true, "figures");
        WaitForCast(tour);
        // The fade can no longer be found once it is over, and only then is the picture free of
        // its shade.
        tour.UI.WaitUntil(() => Scenes.Find<CameraFade>() is null);
        tour.Screenshot("figures");
    }

    [Fact]
    public void The_meadow_fades_in_on_a_cast_that_breathes_out_of_step()
    {
        using var tour = new Tour(inWindow: true, "figures");
        var cast = WaitForCast(tour);
        var fade = Scenes.Find<CameraFade>()!.GetComponent<SpriteRenderer>()!;
        var shades = new List<float> { fade.Color.A };
        // The condition also takes the samples: each check adds the present alpha, until the
        // fade's object is switched off.
        tour.UI.WaitUntil(() =>
        {
            shades.Add(fade.Color.A);
            return !fade.SceneObject.ActiveSelf;
        });
        // A list equal to its own descending sort never rises: 1, 0.6, 0.6, 0 passes, and 1, 0.6,
        // 0.7 does not.
        Assert.Equal(shades.OrderDescending(), shades);
        Assert.True(shades[^1] < 0.01f, $"The fade ends at {shades[^1]}.");

        // The remainder is the place within the present loop: 3.25 loops gives 0.25.
        var breaths = cast.Select(figure => figure.CurrentState.NormalizedTime % 1).ToArray();
        Assert.All(cast, figure => Assert.True(figure.CurrentState.IsName("Idle")));
        Assert.True(breaths.Max() - breaths.Min() > 0.2f, $"The cast breathes at {string.Join(", ", breaths)}.");
    }

    /// <summary>
    /// At 432 by 960 the view must widen to 29 degrees; at 540 by 960 it is still the 24 of the
    /// square screen.
    /// </summary>
    [Theory]
    [InlineData(432, 29)]
    [InlineData(540, 24)]
    [InlineData(960, 24)]
    public void A_narrow_screen_widens_the_view_of_the_cast(int width, float fieldOfView)
    {
        using var tour = new Tour(inWindow: false, "figures", screenSize: new(width, 960));
        WaitForCast(tour);
        Assert.Equal(fieldOfView, Camera.Main!.FieldOfView, 3);
    }

    [Fact]
    public void Every_figure_plays_its_motions_and_comes_back_to_rest()
    {
        using var tour = new Tour(inWindow: false, "figures");
        var cast = WaitForCast(tour);

        foreach (var motion in (string[])["Attack", "Skill", "Anger", "Hit", "Reaction"])
        {
            // A unit whose clip never says so counts as busy for ever, and the replay waits for it.
            var clips = cast.Select(figure => figure.Controller!.Clips.Single(clip => clip.Name == motion));
            Assert.All(clips, clip => Assert.Contains(clip.Events, raised => raised.FunctionName == "Finished"));

            Array.ForEach(cast, figure => figure.SetTrigger(motion));
            // The figures must first be seen to leave Idle. Waiting only for Idle could succeed at
            // once, before the trigger has taken effect.
            tour.UI.WaitUntil(() => cast.All(figure => !figure.CurrentState.IsName("Idle")));
            tour.UI.WaitUntil(() => cast.All(figure => figure.CurrentState.IsName("Idle")));
        }
    }

    static Animator[] WaitForCast(Tour tour)
    {
        tour.UI.WaitUntil(() => Scenes.FindAll<Animator>().Length == CastSize);
        return Scenes.FindAll<Animator>();
    }
}
