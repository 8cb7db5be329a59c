using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The cut-scene that a new player sees: the beacon burns, goes out, and the heroes set forth.</summary>
internal static class CutScene
{
    const string Music = "intro_music";
    const float ShotSeconds = 6.5f;
    const float FadeSeconds = 0.7f;

    public static void AddTo(ContentBuilder content, Valley valley)
    {
        content.AddSound(Music, IntroMusic.Compose).InBundle(ContentEntry.BuiltInBundle);
        content.AddScene(
            SceneIntro.CutScene,
            scene =>
            {
                var parts = new OverlayParts(content);
                var root = OverlayParts.Canvas(scene, "Intro", order: 0);
                OverlayParts.Sheet(root, "Night", Color.Black);
                root.AddComponent<IntroResourceLoad>();
                var director = root.AddComponent<IntroDirector>();
                director._audioClip = content.Get<AudioClip>(Music);
                director._directors =
                [
                    Shot(1, Sky.Evening, 1, 1.1f),
                    Shot(2, Sky.Storm, 1, 1.16f),
                    Shot(3, Sky.Dawn, 1.14f, 1),
                ];
                director.introMessageBox = MessageBox(parts, root);
                var skip = parts.SkipButton(root, "Skip");
                (director.introSkipButton, director.introSkipText) = (
                    skip.GetComponent<VorButton>()!,
                    skip.GetComponentInChildren<Text>()!
                );

                IntroDirectorData Shot(int number, Sky sky, float fromZoom, float toZoom)
                {
                    var shot = RectTransform.CreateStretched($"Shot{number}", root);
                    valley.Place(shot, sky);
                    if (sky == Sky.Dawn)
                        parts.Title(shot, y: 520);
                    OverlayParts.Sheet(shot, "Fade", Color.Black).RaycastTarget = false;
                    shot.SceneObject.SetActive(false);
                    var timeline = shot.AddComponent<TimelinePlayer>();
                    timeline.Clip = CameraMove(fromZoom, toZoom);
                    var line = new IntroDirectorTalkData
                    {
                        talk_name_key = "intro_speaker",
                        talk_text_key = $"intro_line_{number}",
                        talk_dealy = FadeSeconds,
                        talk_duration = ShotSeconds - FadeSeconds,
                    };
                    return new()
                    {
                        director = timeline,
                        duration = ShotSeconds,
                        talk_list = [line],
                    };
                }
            }
        );
    }

    // Nearer layers grow faster, which gives the flat pictures depth.
    static AnimationClip CameraMove(float fromZoom, float toZoom)
    {
        var clip = new AnimationClip("Shot", ShotSeconds);
        foreach (var (depth, layer) in Valley.Layers.Index())
        {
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
        return clip.Animate<Image>(
            "Fade",
            "Color.A",
            AnimationCurve.Straight((0, 1), (FadeSeconds, 0), (ShotSeconds - FadeSeconds, 0), (ShotSeconds, 1))
        );
    }

    static IntroMessageBox MessageBox(OverlayParts parts, RectTransform root)
    {
        var panel = parts.Plate(root, "MessageBox", 0, -720, 1000, 300);
        OverlayParts.TouchArea(panel);
        panel.SceneObject.SetActive(false);
        var box = panel.AddComponent<IntroMessageBox>();
        (box._bg, box._viewTimer) = (panel, 0.4f);
        box._text = parts.Label(panel, "Text", 0, 0, 900, 250, OverlayParts.BodySize);
        box._text.Content = $"<b><color=#{OverlayParts.Gold.ToHex().TrimStart('#')}>{{0}}</color></b>\n{{1}}";
        box._text.Alignment = TextAnchor.MiddleLeft;
        box._text.AddComponent<VorGradient>();
        return box;
    }
}
