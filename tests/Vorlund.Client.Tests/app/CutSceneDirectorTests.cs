/*
 * Checks that a cut scene's held shot keeps looping while its lines outlast it, and that a click
 * past the last line hands over to the next shot.
 */
namespace Vorlund.Client.Tests;

public sealed class CutSceneDirectorTests : IDisposable
{
    const string HeldShot = "S002#C005";

    readonly ShellHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_held_shot_loops_its_last_second_while_its_lines_last_and_a_click_past_them_starts_the_next_shot()
    {
        Scenes.Load(SceneIntro.CutScene);
        var director = Scenes.Find<IntroDirector>()!;
        var (first, held, last) = (director._directors[0], director._directors[1], director._directors[2]);
        held.director.Name = HeldShot;
        (first.duration, held.duration) = (0.1f, 12);
        held.talk_list[0].talk_duration = 30;

        // The held shot starts at about 0.1 s and lasts 12, so 13 s passes its end while its 30 s
        // line still runs; without the loop it would be over.
        game.Advance(13);

        Assert.True(held.director.SceneObject.ActiveInHierarchy, $"The held shot ended at {held.director.Time} s.");
        Assert.InRange(held.director.Time, director.frame1 / 60f, director.frame2 / 60f);
        game.UI.Click("MessageBox");
        game.StepFrames(2);
        Assert.Equal((false, true), (held.director.SceneObject.ActiveSelf, last.director.SceneObject.ActiveSelf));
    }
}
