/*
 * Plays one lobby session through the guild chat and measures where its rows land on screen. The
 * test joins a guild, fills the chat, then sends a sticker, scrolls and drags. After each stage
 * the local See function takes a still and adds its findings to one shared list, as StickerParts
 * does once. The list is asserted empty only at the end, so one run reports the problems of every
 * stage.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>The chat's newest row, and the parts of a sticker's row, as a player sees them.</summary>
public sealed class ChatSightTour
{
    const int Lines = 14;

    /// <summary>How far, in canvas units, a row's level and time may stand from what they belong to.</summary>
    const float Beside = 60;

    [Fact]
    public void The_newest_row_lies_whole_above_the_bar_after_a_send_the_wheel_and_a_drag_and_a_sticker_keeps_its_level_and_time_beside_it()
    {
        using var tour = Tour.InLobby();
        var ui = tour.UI;
        ui.Click("LayerMain/Guild");
        ui.WaitForText("Night Owls");
        ui.Click("Guilds/Join");
        ui.WaitForText("Old Tallow");
        ui.Click("PopupLayerGuild/Close");
        GuildPlay.OpenChat(ui, GuildPlay.GuildTab);
        for (var line = 1; line <= Lines; line++)
            GuildPlay.Say(ui, $"line {line}");
        var problems = new List<string>();
        void See(string when)
        {
            tour.Still($"chat-sight-{when}");
            problems.AddRange(
                ScreenInspection
                    .LastRowOutOfSight(ui.Find<UITableView>("Table").scrollRect)
                    .Select(problem => $"{when}: {problem}")
            );
        }

        See("sent");
        ui.Click("Bar/Mode");
        ui.Click("Sticker2");
        ui.WaitForShown("Content/Sticker");
        See("sticker");
        problems.AddRange(StickerParts(ui));
        ui.WaitForHidden("Bar/Stickers/Shelf");
        // Each pair of moves ends with a much longer one the opposite way, so the list is pushed
        // towards its end rather than merely returned to where it was.
        ui.Scroll("Table/Viewport", -4);
        ui.Scroll("Table/Viewport", 40);
        See("wheel");
        ui.Drag("Table/Viewport", new Vector2(0, -400));
        ui.Drag("Table/Viewport", new Vector2(0, 1600));
        See("drag");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>A sticker's level and time stand beside the sticker, as a text's stand beside its bubble.</summary>
    static IEnumerable<string> StickerParts(UIDriver ui)
    {
        // Last throws when no sticker exists, so the caller first waits for one to be shown.
        var sticker = ui.FindAll("Content/Sticker").Last();
        var row = sticker.Parent!;
        var picture = RectTransformUtility.ScreenRect(sticker);
        var canvas = sticker.GetComponentInParent<Canvas>()!.ScaleFactor;
        foreach (var part in new[] { "Level", "Time" })
        {
            if (row.Find(part) is not RectTransform label || !label.SceneObject.ActiveInHierarchy)
                continue;
            var glyphs = ScreenInspection.GlyphsOf(label.GetComponent<Text>()!);
            // The gap is horizontal only, and negative where the two overlap. With a picture from
            // 200 to 400 pixels, glyphs from 460 to 500 and a scale of 2, it is max(-300, 60) / 2
            // = 30 units, which passes.
            var gap = Math.Max(picture.XMin - glyphs.XMax, glyphs.XMin - picture.XMax) / canvas;
            if (gap > Beside)
                yield return $"The sticker's {part} \"{label.GetComponent<Text>()!.Content}\" stands {gap:F0} units from the sticker ({glyphs} against {picture}).";
        }
    }
}
