/*
 * Opens the character preview with a hero, a pet or an NPC and plays motions by clicking the
 * buttons grouped under Motions. The tests look past the buttons at the viewer objects, reading
 * the animator's state, the background's children and the effects. The last one clicks nothing: it
 * calls the hit event directly while the preview is the open scene, to see that the effect shows
 * there and goes away again.
 */
using Vorlund.Client;
using Vorlund.DevTools;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

public sealed class PreviewTour
{
    [Theory]
    [InlineData(false, "character", "Hero")]
    [InlineData(false, "character-pet", "Pet")]
    [InlineData(true, "character", "Hero")]
    public void The_preview_plays_every_motion_of_its_model(bool inWindow, string scene, string group)
    {
        using var tour = new Tour(inWindow, scene);
        var ui = tour.UI;
        ui.WaitForShown($"Motions/{group}/Skill");
        var hero = Assert.Single(DebugCharacterPreview.Instance!.viewerHeros);
        // Both the model's foot and a point 1.5 above it must be in view before anything is
        // clicked.
        AssertInView(hero.Transform.Position);
        AssertInView(hero.Transform.Position + Vector3.Up * ModelHeight);
        ui.Click($"{group}/Skill");
        // The skill has to be entered first and then be 40% through, so the screenshot catches it
        // in motion. The return to Idle comes without another click.
        ui.WaitUntil(() => hero.IsState(BattleViewerHero.AnimationState.Skill));
        ui.WaitUntil(() => hero.animator!.CurrentState.NormalizedTime > 0.4f);
        tour.Screenshot("dev-character");
        ui.WaitUntil(() => hero.IsState(BattleViewerHero.AnimationState.Idle));

        // The motions are clicked in a row without waiting for one to end, so a new one may cut
        // into the last. Exactly one background must be left afterwards, which shows that the
        // clicks do not pile up copies.
        foreach (var button in ui.Find($"Motions/{group}").Children)
            ui.Click($"{group}/{button.Name}");
        var backgrounds = DebugScene.Instance!.bgTransform;
        Assert.Equal("Scene_Info(Clone)", Assert.Single(backgrounds.Children).Name);
        tour.Screenshot("dev-character-album");
        // Bare takes the background away, and the next motion brings it back.
        ui.Click("Bare");
        Assert.Empty(backgrounds.Children);
        ui.Click($"{group}/Idle");
        Assert.Single(backgrounds.Children);
        ui.Click("FrameRate");
        Assert.Equal(30, Time.TargetFrameRate);
    }

    [Fact]
    public void Without_heroes_the_preview_offers_the_models_triggers_group_by_group_and_plays_them()
    {
        using var tour = new Tour(inWindow: false, "character-npc");
        var ui = tour.UI;
        ui.WaitForShown("Motions/Npc1/Idle");
        var npc = Assert.Single(DebugCharacterPreview.Instance!.viewerNpcs);
        Assert.Empty(DebugCharacterPreview.Instance.viewerHeros);

        // The model's clips, each with a trigger of its name, Idle first; groups of four.
        string[][] groups =
        [
            ["Idle", "Attack", "Skill", "Anger"],
            ["Hit", "Die", "Run", "Stun"],
            ["Victory", "Reaction", "Emotion"],
        ];
        // The index starts at 0 and the groups' names at Npc1. Entries that are switched off are
        // left out, as the last group has three names where the others have four.
        foreach (var (index, names) in groups.Index())
            Assert.Equal(
                names,
                ui.Find($"Motions/Npc{index + 1}")
                    .Children.Where(entry => entry.SceneObject.ActiveSelf)
                    .Select(entry => entry.Name)
            );
        Assert.False(ui.IsShown("Motions/Hero"));
        Assert.True(ui.IsShown("Motions/Walk"));

        ui.Click("Npc1/Attack");
        // Waiting for Attack first matters: the model starts in Idle, so a wait for Idle alone
        // would pass before the motion began.
        ui.WaitUntil(() => npc.animator!.CurrentState.NameHash == Animator.StringToHash("Attack"));
        ui.WaitUntil(() => npc.animator!.CurrentState.NameHash == Animator.StringToHash("Idle"));
        Assert.False(ui.IsShown("Motions/Additional"));

        // The skill has one on-demand effect; the other entries stay in place, blank and clear.
        ui.Click("Npc1/Skill");
        ui.WaitForShown("Motions/Additional/Sparkle");
        var entries = ui.Find("Motions/Additional").Children.Select(entry => entry.GetComponent<Button>()!).ToList();
        Assert.Equal(["Sparkle", "", "", ""], entries.Select(button => button.Name));
        Assert.Equal([true, false, false, false], entries.Select(button => button.Enabled));
        // Colours are compared as Color32, in whole bytes, which spares the check any rounding of
        // floats. The default value has alpha 0 and is therefore clear.
        Assert.Equal(
            [new Color32(31, 31, 31), default, default, default],
            entries.Select(button => (Color32)button.Image!.Color)
        );
        // Single also checks that one effect, and no second, is marked for playing on demand. The
        // skill must leave it still; its own button starts it.
        var sparkle = npc.fxAnimator!.fxDataList!.Single(entry => entry.additional_play_enable);
        Assert.False(sparkle.isPlaying);
        ui.Click("Additional/Sparkle");
        ui.WaitUntil(() => sparkle.isPlaying);
    }

    /// <summary>
    /// Serves both as the height of the upper point to be seen and as the least depth at which the
    /// camera must see a point.
    /// </summary>
    const float ModelHeight = 1.5f;

    /// <summary>The model is seen before any motion is pressed, from outside it.</summary>
    static void AssertInView(Vector3 point)
    {
        // In viewport coordinates the visible picture runs from 0 to 1 in x and y, and z is the
        // distance in front of the camera. A z above 1.5 keeps the camera outside the model.
        var seen = Camera.Main!.WorldToViewportPoint(point);
        Assert.True(seen is { X: > 0 and < 1, Y: > 0 and < 1, Z: > ModelHeight }, $"{point} is seen at {seen}.");
    }

    [Fact]
    public void Without_the_main_scene_a_hit_shows_its_effect_on_the_debug_stage_for_a_while()
    {
        using var tour = new Tour(inWindow: false, "character");
        tour.UI.WaitForShown("Motions/Hero/Skill");
        var hero = DebugCharacterPreview.Instance!.viewerHeros[0];
        // The template is named "Spark" and its copy "Spark(Clone)", so the searches below find
        // the shown effect and not the template.
        var attack = new AttackViewer_Data { template_Hit = SceneObject.CreateDetached("Spark") };

        SceneMain.HitEvent(hero, new AttackViewer_Targets { target = hero }, attack, last_object: true);

        Assert.NotNull(Scenes.Find("Spark(Clone)"));
        // The hero is both attacker and target here, and still does not go into its Hit motion.
        Assert.False(hero.IsState(BattleViewerHero.AnimationState.Hit));
        tour.UI.WaitUntil(() => Scenes.Find("Spark(Clone)") is null);
    }
}
