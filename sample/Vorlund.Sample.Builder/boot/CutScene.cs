/*
 * Builds the intro as three timed shots of the valley and hands them to the director. AddTo
 * registers the music, the scene and a check that the spoken keys exist. Build makes the shots in
 * playing order, each with a clip from CameraMove, and then the message box and the skip button.
 * Shots, lines and clips all take their times from ShotSeconds and FadeSeconds, so a change there
 * keeps them in step.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The cut-scene that a new player sees: the beacon burns, goes out, and the heroes set forth.</summary>
internal static class CutScene
{
    const string Music = "intro_music";
    const string Speaker = "intro_speaker";
    /// <summary>
    /// Build picks these by index, one for each shot, so a further line needs a further shot.
    /// </summary>
    static readonly string[] Lines = ["intro_line_1", "intro_line_2", "intro_line_3"];
    const float ShotSeconds = 6.5f;
    const float FadeSeconds = 0.7f;
    const float WipeSeconds = 0.4f;

    public static void AddTo(ContentBuilder content)
    {
        content.AddSound(Music, IntroMusic.Compose).InBundle(ContentEntry.BuiltInBundle);
        content.AddScene(SceneIntro.CutScene, scene => Build(Widget.Canvas(content, scene, "Intro")));
        // The lines are keys in the director's data, which no label checks.
        content.Checks.Add(() =>
        {
            foreach (var key in Lines.Prepend(Speaker))
                LanguageKeys.Require(content, key, SceneIntro.CutScene);
        });
    }

    static void Build(Widget root)
    {
        // Later children are drawn over earlier ones: the black sheet must come first to stay
        // behind the shots, and the message box and skip button last to stay above them.
        root.Sheet("Night", Color.Black);
        var director = root.With<IntroResourceLoad>().With<IntroDirector>().Get<IntroDirector>();
        director._audioClip = root.Content.Get<AudioClip>(Music);
        director._directors =
        [
            Shot(root, Sky.Evening, Lines[0], CameraMove(1, 1.1f)),
            Shot(root, Sky.Storm, Lines[1], CameraMove(1, 1.16f)),
            Shot(root, Sky.Dawn, Lines[2], CameraMove(1.14f, 1)),
        ];
        director.introMessageBox = MessageBox(root);
        var skip = root.SkipButton("Skip");
        (director.introSkipButton, director.introSkipText) = (skip.Get<VorButton>(), skip["Text"].Text);
    }

    static IntroDirectorData Shot(Widget root, Sky sky, string lineKey, AnimationClip move)
    {
        // The player sits on the shot, so the clip finds its targets among the shot's children:
        // they must bear the layer names and "Fade". The three skies differ, which keeps the
        // shots' names apart.
        var shot = root.Child($"Shot_{sky.Name}").Hidden().With<TimelinePlayer>(timeline => timeline.Clip = move);
        Valley.Place(shot, sky);
        if (sky == Sky.Dawn)
            shot.Logo();
        // It is made after the layers and the logo so that it covers them all.
        shot.Child("Fade").Showing(null).Tint(Color.Black);
        // The line waits for the fade-in and then lasts to the end of the shot: 0.7 + 5.8 = 6.5
        // seconds.
        var line = new IntroDirectorTalkData
        {
            talk_name_key = Speaker,
            talk_text_key = lineKey,
            talk_dealy = FadeSeconds,
            talk_duration = ShotSeconds - FadeSeconds,
        };
        return new()
        {
            director = shot.Get<TimelinePlayer>(),
            duration = ShotSeconds,
            talk_list = [line],
        };
    }

    // Nearer layers grow faster, which gives the flat pictures depth.
    static AnimationClip CameraMove(float fromZoom, float toZoom)
    {
        var clip = new AnimationClip("Shot", ShotSeconds);
        foreach (var (depth, layer) in Valley.Layers.Index())
        {
            // Layers run from far to near, and adding 1 lets even the farthest move a little. With
            // four layers and a zoom to 1.16, the first has nearness 0.25 and ends at 1.04, while
            // the last ends at the full 1.16.
            var nearness = (depth + 1f) / Valley.Layers.Length;
            var zoom = AnimationCurve.Linear(
                0,
                Maths.Lerp(1, fromZoom, nearness),
                ShotSeconds,
                Maths.Lerp(1, toZoom, nearness)
            );
            clip.Animate<RectTransform>(layer.Name, "LocalScale.X", zoom)
                .Animate<RectTransform>(layer.Name, "LocalScale.Y", zoom);
        }
        // The black is opaque at 0, gone from 0.7 to 5.8 and opaque again at 6.5, so one shot
        // gives way to the next in darkness.
        return clip.Animate<Image>(
            "Fade",
            "Color.A",
            AnimationCurve.Straight((0, 1), (FadeSeconds, 0), (ShotSeconds - FadeSeconds, 0), (ShotSeconds, 1))
        );
    }

    static IntroMessageBox MessageBox(Widget root)
    {
        var panel = root.Panel("MessageBox", Surfaces.Dark).Size(1000, 300).Bottom(70).TouchArea().Hidden();
        // The doubled braces leave {0} and {1} in the text for the speaker and the line; only the
        // colour is filled in here.
        var line = panel
            .Label("Text", "", TextStyle.Heading with { Color = Color.White }, TextAnchor.MiddleLeft)
            .Fill(50, 50, 24, 24)
            .Saying($"<color=#{Theme.Gold.ToHex()}>{{0}}</color>\n{{1}}")
            .With<VorGradient>();
        return panel
            .With<IntroMessageBox>(box => (box._bg, box._text, box._viewTimer) = (panel.Image, line.Text, WipeSeconds))
            .Get<IntroMessageBox>();
    }
}
