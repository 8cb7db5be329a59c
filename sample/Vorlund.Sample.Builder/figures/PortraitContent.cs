/*
 * Registers the sprites of each figure, all painted from one sculpture with a different size and
 * framing. Pets get an icon and a skill banner; heroes also get a tall card and a portrait.
 */
namespace Vorlund.Sample.Builder;

/// <summary>The pictures of the cast for cards, profiles and skill banners, under the names that the game asks for.</summary>
internal sealed class PortraitContent : IContentSet
{
    const int Icon = 160;
    const int Banner = 256;
    const int CardWidth = 216;
    const int CardHeight = 300;

    public void AddTo(ContentBuilder content)
    {
        foreach (var figure in Cast.All)
        {
            // The sculpture is made when the first sprite is painted and then shared by the
            // others.
            var sculpture = new Lazy<Sculpture>(figure.Sculpt);
            var (y, reach) = figure.Portrait;
            void Add(string atlas, string name, int width, int height, float middle, float half) =>
                content.AddSprite(
                    atlas,
                    name + figure.Id,
                    width,
                    height,
                    canvas => new Portrait(width, height).Draw(canvas, sculpture.Value, middle, half)
                );

            var kind = figure.IsPet ? "pet" : "hero";
            Add($"atlas_{kind}", $"icon_{kind}_", Icon, Icon, y, reach);
            // A larger reach takes in more of the figure: the default 0.62 becomes 0.868 here, and
            // the middle drops from 1.44 to 1.39.
            Add("atlas_skill_use", $"skilluse_{kind}_", Banner, Banner, y - 0.05f, reach * 1.4f);
            if (figure.IsPet)
                continue;
            Add("atlas_hero_l", "icon_hero_l_", CardWidth, CardHeight, y * 0.85f, reach * 1.55f);
            Add("atlas_portrait", "Portrait_Icon_", Icon, Icon, y, reach);
        }
    }
}
