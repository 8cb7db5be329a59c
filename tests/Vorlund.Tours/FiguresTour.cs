namespace Vorlund.Tours;

public sealed class FiguresTour
{
    const int CastSize = 21;

    [Fact]
    public void The_cast_is_drawn()
    {
        using var tour = new Tour(inWindow: true, "figures");
        WaitForCast(tour);
        tour.Screenshot("figures");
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
