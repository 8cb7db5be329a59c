/*
 * Registers two backgrounds and three scenes that share one build method and differ in the model
 * and in whether it is turned into an NPC. Build sets up managers, camera, stage, boards and
 * model, then the panel on a hidden canvas. Last of all it switches the stage off and hands it to
 * a ContentLoader. The panel's buttons and sliders work through DebugCharacterPreview, whose
 * fields are filled while they are created.
 */
using Vorlund.DevTools;
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The scenes "character", "character-pet" and "character-npc": one model on the debug stage, above the preview panel.</summary>
internal sealed class PreviewContent : IContentSet
{
    /// <summary>
    /// Used both to register the background and as the argument of the "Wood" button, so the two
    /// stay in step.
    /// </summary>
    const string Album = "Scene_Info";
    const string AdditionalEffect = "Sparkle";
    const int NpcGroups = 3;
    const int NpcButtonsInGroup = 4;
    const float BoardOffset = 4;
    /// <summary>
    /// Keeps the boards slightly above y = 0.
    /// </summary>
    const float BoardLift = 0.06f;

    static readonly string[] HeroMotions = ["Idle", "Attack", "Skill", "Anger", "Hit", "Die", "Run", "Emotion"];
    static readonly string[] PetMotions = ["Idle", "Skill", "Run", "Emotion"];

    public void AddTo(ContentBuilder content)
    {
        AddBackground(content, PreviewStage.Grassland, "Backdrop1");
        AddBackground(content, Album, "Backdrop2");
        content.AddScene("character", holder => Build(content, holder, "101"));
        content.AddScene("character-pet", holder => Build(content, holder, "Bp_501"));
        // The sword bearer's dash clips would not fit the panel's groups.
        content.AddScene("character-npc", holder => Build(content, holder, "106", npc: "Pet"));
    }

    /// <summary>
    /// The backdrop may or may not come with a ShaderManager; one is added if it is missing, so the
    /// colour can be set either way.
    /// </summary>
    static void AddBackground(ContentBuilder content, string key, string backdrop) =>
        content.AddTemplate(
            key,
            root =>
                content.Place(backdrop, root.Transform).GetOrAddComponent<ShaderManager>().cameraColor =
                    Theme.Blue.Lighter(0.55f)
        );

    /// <summary>
    /// Without an npc name the model stays as placed; with one it is changed by MakeNpc and
    /// renamed.
    /// </summary>
    static void Build(ContentBuilder content, SceneObject holder, string model, string? npc = null)
    {
        BootContent.AddManagers(content, holder);
        // The stage opens on the view that its motions use, since the rig alone stands inside the model.
        content
            .Place("CameraRig", holder.Transform)
            .GetComponent<CameraAnimate>()!
            .SetCameraTransformData(PreviewStage.NeutralCamera);
        var stage = new SceneObject("Stage", holder.Transform).AddComponent<DebugScene>();
        stage.bgTransform = new SceneObject("Background", stage.Transform).Transform;
        (stage.AllyTile, stage.EnemyTile) = (Board(-BoardOffset, 0), Board(BoardOffset, 180));
        (stage.shaderManagerApplyEnable, stage.shaderManagerApplyColor) = (true, Theme.Night);
        var placed = content.Place(model, stage.Transform);
        if (npc is not null)
            MakeNpc(placed, npc);
        BuildPanel(Widget.Canvas(content, holder, "Preview").Hidden());

        // Done only after the stage's fields are set and its children placed. The loader gets an
        // object of its own, because a component on the inactive stage would not run.
        stage.SceneObject.SetActive(false);
        new SceneObject("Loader", holder.Transform).AddComponent<ContentLoader>().Waiting = [stage.SceneObject];

        // Called with z = -4 and no turn for the ally, and with z = 4 and a half turn for the
        // enemy, so the boards face opposite ways.
        MapData_Tile Board(float z, float turn)
        {
            var board = content.Place("MapDataTile", stage.Transform);
            board.Transform.SetPositionAndRotation(new(0, BoardLift, z), Quaternion.Euler(0, turn, 0));
            return board.GetComponent<MapData_Tile>()!;
        }
    }

    /// <summary>
    /// Without its attack viewer the model is no hero, and the panel offers its animator's triggers. Its skill
    /// aura is also one of the skill's on-demand effects, so the panel has one to offer.
    /// </summary>
    static void MakeNpc(SceneObject model, string name)
    {
        // A model without a viewer is accepted here, whereas the effects below are required.
        // Inactive children are searched too.
        model.GetComponentInChildren<AttackViewer>(includeInactive: true)?.DestroyNow();
        model.AddComponent<ObjectAnimator>();
        model.Name = name;
        // This is the component's own list, so the entry added below takes effect on the placed
        // model.
        var effects = model.GetComponentInChildren<FXAnimator>(includeInactive: true)!.fxDataList!;
        // Throws if the model has no effect for "Skill". The hash is compared because the entries
        // hold no state name to match.
        var skill = effects.First(entry => entry.stateHash == Animator.StringToHash("Skill"));
        // The new entry reuses the skill's state and template, and differs in being marked as an
        // additional effect with a key.
        effects.Add(
            new()
            {
                stateHash = skill.stateHash,
                template = skill.template,
                additional_play_enable = true,
                additional_play_key = AdditionalEffect,
            }
        );
    }

    static void BuildPanel(Widget canvas)
    {
        var preview = canvas.With<DebugCharacterPreview>().Get<DebugCharacterPreview>();
        var page = canvas.Column("Page");
        BuildStageControls(page.Child("Top").TopBand(300, inset: Theme.Margin).AsColumn(), preview);

        // All groups share this column at the bottom of the page. The NPC groups start hidden; the
        // hero and pet groups do not.
        var motions = page.Child("Motions")
            .BottomBand(600, inset: Theme.Margin)
            .AsColumn(align: TextAnchor.LowerCenter);
        preview.slider_dissolve = NamedSlider(motions, "Dissolve");
        preview.slider_owlWalk = NamedSlider(motions, "Walk");
        // The same kind of group as the NPC ones below, but bound to PlayAdditionalNpc.
        preview.buttonGroupAdd = NpcGroup("Additional", preview.PlayAdditionalNpc);
        // Makes Npc1 to Npc3 with four buttons each, which gives room for twelve entries.
        preview.buttonGroupNpc =
        [
            .. Enumerable.Range(1, NpcGroups).Select(number => NpcGroup($"Npc{number}", preview.PlayAnimationNpc)),
        ];
        preview.buttonGroupHero = MotionGroup("Hero", HeroMotions);
        preview.buttonGroupPet = MotionGroup("Pet", PetMotions);

        SceneObject MotionGroup(string name, string[] states)
        {
            var group = motions.ButtonGrid(name, states.Length, columns: 4);
            // The state's name serves as the button's name and as the argument of PlayAnimation,
            // so it has to be spelled as that method expects.
            foreach (var state in states)
                group.PlainButton(state, color: ButtonColor.Gold).OnClick.Bind(preview.PlayAnimation, state);
            return group.Object;
        }

        // The entries are called Entry1 to Entry4 in every group, so the callback is passed the
        // button itself rather than a name.
        SceneObject NpcGroup(string name, Action<Button> play)
        {
            var group = motions.ButtonGrid(name, NpcButtonsInGroup, NpcButtonsInGroup).Hidden();
            foreach (
                var button in Enumerable.Range(1, NpcButtonsInGroup).Select(entry => group.PlainButton($"Entry{entry}"))
            )
                button.OnClick.Bind(play, button);
            return group.Object;
        }
    }

    static void BuildStageControls(Widget top, DebugCharacterPreview preview)
    {
        // The four places are three backgrounds and the frame rate; another button would need a
        // larger count.
        var buttons = top.ButtonGrid("Stage", 4, columns: 4);
        foreach (var (name, key) in new[] { ("Meadow", PreviewStage.Grassland), ("Wood", Album), ("Bare", "") })
            buttons.PlainButton(name).OnClick.Bind(preview.ChangeBackground, key);
        buttons.PlainButton("FrameRate", "", ButtonColor.Violet).OnClick.Bind(preview.ChangeTargetFps);
        // The button is made with an empty label, which the preview receives so that it can write
        // the text.
        preview.targetFpsText = buttons["FrameRate/Text"].Text;

        var speed = NamedSlider(top, "Speed");
        (speed.MaxValue, speed.Value) = (2, 1);
        // Bound after the starting value of 1 is set, so building the panel does not itself call
        // SetSpeed.
        speed.OnValueChanged.Bind(preview.SetSpeed);
    }

    /// <summary>
    /// The caption is a child of the slider, set off to its left, so it moves along with it.
    /// </summary>
    static Slider NamedSlider(Widget parent, string name)
    {
        var slider = parent.Slider(name, 600);
        slider.Caption("Caption", name, TextStyle.Body.Light, TextAnchor.MiddleRight).Size(180, 60).Left(-210);
        return slider.Get<Slider>();
    }
}
