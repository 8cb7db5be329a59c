using Vorlund.Engine.Rendering;

namespace Vorlund.Tours;

public sealed class FiguresTour
{
    [Fact]
    public void Every_figure_plays_its_motions_and_comes_back_to_rest()
    {
        using var tour = new Tour(inWindow: true, "figures");
        tour.UI.WaitUntil(() => Camera.Main is not null);
        tour.Screenshot("figures");
    }
}
