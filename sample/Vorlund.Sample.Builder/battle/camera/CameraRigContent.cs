/*
 * Registers the camera rig's template and the assets it reads, together with two close-up clips,
 * one for usual figures and one for giants. BuildRig nests Root, Point, Shaker and Camera under
 * the rig and hands the upper ones to CameraAnimate, which directs them. The clips address the
 * same objects by path, so the names in BuildRig and the paths in CloseUp must change together.
 * CloseUpFor tells other code which clip suits a figure.
 */
using Vorlund.Client;
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The main camera's rig, with its stored views, its shakes and the close-up of an anger skill.</summary>
internal sealed class CameraRigContent : IContentSet
{
    const string Views = "CameraViews";
    const string Placements = "NpcPlacements";
    /// <summary>
    /// Must match the objects that BuildRig creates, counted from the rig, which holds the
    /// ClipPlayer.
    /// </summary>
    const string PointPath = "Root/Point";
    const float CloseUpSeconds = 1;
    const int CloseUpKeys = 12;

    /// <summary>
    /// A scale of exactly 1.3 still gets the usual clip. Going through CloseUpOf keeps this choice
    /// in step with the names registered in AddTo.
    /// </summary>
    public static string CloseUpFor(Figure figure) => CloseUpOf(figure.Scale > 1.3f);

    public void AddTo(ContentBuilder content)
    {
        content.AddAsset(Views, StoredViews);
        content.AddAsset(Placements, StoredPlacements);
        content.AddAsset(CloseUpOf(giant: false), () => CloseUp(1));
        content.AddAsset(CloseUpOf(giant: true), () => CloseUp(1.7f));
        // The views, the sway and the placements are fetched by address when the template is
        // built, and the placements are set on the director that BuildRig returns.
        content.AddTemplate(
            "CameraRig",
            rig =>
                BuildRig(
                    rig,
                    content.Get<CameraTrasnformData>(Views),
                    content.Get<AnimatorController>(CameraSway.Address)
                ).npcTalkData = content.Get<NpcTransformData>(Placements)
        );
    }

    static string CloseUpOf(bool giant) => giant ? "SkillCameraGiant" : "SkillCamera";

    // Both boards fit a portrait screen; the deck's view leaves room for the list of heroes below them.
    static CameraTrasnformData StoredViews() =>
        new()
        {
            mainPos = new(0, 5.2f, -11),
            mainRot = new(21, 0, 0),
            mainFov = 44,
            heroPos = new(0, 1.7f, -7.6f),
            heroRot = new(14.5f, 0, 0),
            heroFov = 40,
            heroPopupAlbumTabPos1 = new(0, 2.4f, -7.6f),
            heroPopupAlbumTabRot1 = new(11, 0, 0),
            heroPopupAlbumTabFov1 = 40,
            readyChapterPos = new(0, 17, -17.5f),
            readyChapterRot = new(47.5f, 0, 0),
            readyChapterFov = 47,
            viewerDefaultPos = new(0, 14.5f, -15.5f),
            viewerDefaultRot = new(42, 0, 0),
            viewerDefaultFov = 47,
        };

    // The lobby's guide speaks from above and to the right of his portrait.
    static NpcTransformData StoredPlacements() =>
        new() { mainTalkQuestPos = [new(330, 30)], mainTalkQuestAnchor = [new(0.5f, 0)] };

    /// <summary>
    /// Each level has its own transform, so a shake on Shaker adds to the movement of Point and
    /// Root above it and does not overwrite it.
    /// </summary>
    static CameraAnimate BuildRig(SceneObject rig, CameraTrasnformData views, AnimatorController sway)
    {
        var root = new SceneObject("Root", rig.Transform);
        var point = new SceneObject("Point", root.Transform);
        // Only this object carries the CameraShaker, between the point that the clips move and the
        // camera itself.
        var shaker = new SceneObject("Shaker", point.Transform);
        var camera = new SceneObject("Camera", shaker.Transform).AddComponent<Camera>();
        (camera.IsMain, camera.RenderPostProcessing, camera.BackgroundColor) = (true, true, Theme.Night);
        camera.AddComponent<Animator>();
        camera.AddComponent<CamRig>().SetPreset(CamRig.idle);
        camera.AddComponent<CameraTransitionReceiver>();
        // The volumes are blended only when asked; the camera asks once, as it comes into being.
        camera.AddComponent<CameraVolumeViaUpdate>();
        SetShakes(shaker.AddComponent<CameraShaker>());

        rig.AddComponent<ClipPlayer>();
        // The director switches it on while the camera sways, so that the rig keeps its height above the ground.
        rig.AddComponent<SceneHeight>().Enabled = false;
        var director = rig.AddComponent<CameraAnimate>();
        (director.mainTransform, director.rootTransform, director.pointTransform) = (
            rig.Transform,
            root.Transform,
            point.Transform
        );
        (director.mainCamera, director.cameraData, director.moveCurve) = (
            camera,
            views,
            AnimationCurve.EaseInOut(0, 0, 1, 1)
        );
        (director.dragMainRangeHorizontal, director.dragMainRangeVertical) = (10, 4);
        (director.dragBattleRangeHorizontal, director.dragBattleRangeVertical) = (35, 15);
        director.rigController = sway;
        SetTribeColors(director);
        return director;
    }

    /// <summary>
    /// Strength and length grow with the weight of the event, from 0.05 for 0.12 up to 0.25 for
    /// 0.6. All four kinds get the same straight curve from 0 to 1.
    /// </summary>
    static void SetShakes(CameraShaker shaker)
    {
        var falloff = AnimationCurve.Linear(0, 0, 1, 1);
        (shaker.normalIntensity, shaker.normalDuration, shaker.normalFalloff) = (0.05f, 0.12f, falloff);
        (shaker.normalCriticalIntensity, shaker.normalCriticalDuration, shaker.normalCriticalFalloff) = (
            0.13f,
            0.2f,
            falloff
        );
        (shaker.skillIntensity, shaker.skillDuration, shaker.skillFalloff) = (0.17f, 0.25f, falloff);
        (shaker.abyssCaveIntensity, shaker.abyssCaveDuration, shaker.abyssCaveFalloff) = (0.25f, 0.6f, falloff);
    }

    static void SetTribeColors(CameraAnimate director)
    {
        // Moves each tribe's colour 55 percent of the way to the night colour. The indexes below
        // rely on the order of Theme.Tribes, and fewer than six entries would throw.
        var deep = Array.ConvertAll(Theme.Tribes, color => Color.Lerp(color, Theme.Night, 0.55f));
        (director.BackgroundColor_Human, director.BackgroundColor_Wild, director.BackgroundColor_Elf) = (
            deep[0],
            deep[1],
            deep[2]
        );
        (director.BackgroundColor_Undead, director.BackgroundColor_Light, director.BackgroundColor_Dark) = (
            deep[3],
            deep[4],
            deep[5]
        );
        director.BackgroundColor_Boss_9011 = Theme.Night;
    }

    /// <summary>Swings round to the front of the unit and follows its leap.</summary>
    static AnimationClip CloseUp(float size)
    {
        // Thirteen keys, from 0 to 1 in steps of a twelfth. The eye moves on an arc, and keys at
        // the two ends alone would lose its curve and its easing.
        var keys = Enumerable.Range(0, CloseUpKeys + 1).Select(key => (float)key / CloseUpKeys).ToArray();
        // Eye and Aim are worked out without the root's turn, so the inverse of ClipRootAngles is
        // put before each position and rotation to cancel it.
        var toRoot = Quaternion.Inverse(Quaternion.Euler(CameraAnimate.ClipRootAngles));
        // Multiplied on the right, so it turns the point about its own axes after it has been
        // aimed.
        var turn = Quaternion.Euler(CameraAnimate.HalfTurn);
        return new AnimationClip("", CloseUpSeconds)
            .Add(
                new BoneTrack
                {
                    Path = PointPath,
                    Position = new([.. keys.Select(share => (share * CloseUpSeconds, toRoot * Eye(share)))]),
                    Rotation = new([
                        .. keys.Select(share =>
                            (share * CloseUpSeconds, toRoot * Quaternion.LookRotation(Aim(share) - Eye(share)) * turn)
                        ),
                    ]),
                }
            )
            .Animate<Camera>(
                $"{PointPath}/Shaker/Camera",
                nameof(Camera.FieldOfView),
                AnimationCurve.EaseInOut(0, 52, CloseUpSeconds, 46)
            );

        // Swings from -45 to 14 degrees while rising from 1.8 to 2.8, at a level distance of 7.
        // The easing does most of the swing early: halfway through, 0.875 of it is done and the
        // angle is about 6.6. The size multiplies height and distance alike, so a giant is framed
        // from the same angles.
        Vector3 Eye(float share) =>
            Quaternion.Euler(0, Maths.Lerp(-45, 14, Ease.OutCubic.Evaluate(share)), 0)
            * new Vector3(0, 1.8f + share, 7)
            * size;

        // The target climbs from 1 to 1.5 and passes 1.25 halfway. It takes the same size as Eye,
        // or the view would tilt differently for giants.
        Vector3 Aim(float share) => Vector3.Up * Maths.SmoothStep(1, 1.5f, share) * size;
    }
}
