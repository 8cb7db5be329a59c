/*
 * Finds the heroes of the debug scene, lines them up and plays a named motion on them.
 * PlayAnimation first has FindHero put the row in order, then sets the stage that suits the motion
 * and starts it hero by hero. Stage and appearance come after the row because both may override
 * the position or scale that FindHero has just set. The list viewerHeros is shared with the rest
 * of the panel, which picks its buttons by it.
 */
using AnimationState = Vorlund.Client.BattleViewerHero.AnimationState;

namespace Vorlund.DevTools;

// The heroes stand in a row and face the camera.
public sealed partial class DebugCharacterPreview
{
    const float HeroSpacing = 3;
    const float HeroScreenScale = 0.9f;
    /// <summary>
    /// Matches only while the dimension boss map hangs under the stage's bgTransform, so the
    /// background has to be changed before the boss is placed.
    /// </summary>
    const string BossPointPath = PreviewStage.DimensionBossMap + "(Clone)/Point/5";
    const float BossBoardOffset = 2.4f;
    const int BossSlot = 7;

    static readonly Quaternion FacingCamera = Quaternion.Euler(0, 180, 0);

    static DebugScene Stage => DebugScene.Instance!;

    public void PlayAnimation(string name)
    {
        FindHero(name);
        foreach (var hero in viewerHeros)
            PlayAnimation(hero, name);
    }

    public void PlayAnimation(BattleViewerHero viewerHero, string name)
    {
        if (IsHeroScreenAnimation(name))
            SetHeroScreenStage(viewerHero);
        else
            SetBattleStage();

        // Any other name must parse as an AnimationState, or Enum.Parse throws.
        if (name is "Attack" or "Skill" or "Anger")
            viewerHero.MotionStart(name, null);
        else
            viewerHero.ChangeAnimation(Enum.Parse<AnimationState>(name), compulsion: true);

        if (name == nameof(AnimationState.Appearance))
            PlayAppearance(viewerHero);
    }

    static bool IsHeroScreenAnimation(string name) =>
        name is "Appearance" or "HeroTabAttack" or "HeroTabSkill" or "Emotion";

    void FindHero(string name)
    {
        // Living heroes from an earlier call are kept, and the scene is searched only when none is
        // left.
        viewerHeros = [.. viewerHeros.Where(hero => hero.IsAlive)];
        if (viewerHeros.Length == 0)
            viewerHeros = Scenes.FindAll<BattleViewerHero>();
        // Last resort for bare models: the hero component goes onto the model's parent, and a
        // model without a parent is left out.
        if (viewerHeros.Length == 0)
            viewerHeros =
            [
                .. Scenes
                    .FindAll<AttackViewer>()
                    .Select(model => model.Transform.Parent?.AddComponent<BattleViewerHero>())
                    .OfType<BattleViewerHero>(),
            ];

        foreach (var (index, hero) in viewerHeros.Index())
        {
            // Centres the row on x = 0: two heroes stand at -1.5 and 1.5, three at -3, 0 and 3.
            var across = HeroSpacing * (index - (viewerHeros.Length - 1) / 2f);
            hero.Transform.SetPositionAndRotation(new(across, 0, 0), FacingCamera);
            hero.Transform.LocalScale = new(IsHeroScreenAnimation(name) ? HeroScreenScale : 1);
            hero.ResetViewerModel(info: null, Side.Ally, pos: 1);
        }
    }

    static void SetBattleStage()
    {
        Stage.ShowBoards(true);
        Stage.SetBackgrounds(null);
        CameraAnimate.Instance?.SetCameraTransformData(PreviewStage.NeutralCamera);
    }

    static void SetHeroScreenStage(BattleViewerHero hero)
    {
        Stage.ShowBoards(false);
        DebugScene.ChangeBackground(hero.Name, battle: false);
        if (PreviewStage.NumberOf(hero.Name) == PreviewStage.DimensionBoss)
            PlaceDimensionBoss(hero);
    }

    static void PlaceDimensionBoss(BattleViewerHero boss)
    {
        // Without the map's point or the camera data, the boss keeps its place in the row.
        if (
            Stage.bgTransform.Find(BossPointPath) is not { } point
            || CameraAnimate.Instance?.cameraData is not { } data
        )
            return;
        // The enemy board is hidden here but still supplies the position of the boss's slot, so it
        // is moved and scaled before it is asked.
        var board = Stage.EnemyTile;
        board.Transform.Position = point.Position + Vector3.Back * BossBoardOffset;
        board.Transform.LocalScale = new Vector3(1, 1, -1) * data.worldDimension_TileDistance;
        boss.Transform.SetPositionAndRotation(board.GetHeroPosition(BossSlot), FacingCamera);
        boss.Transform.LocalScale = new(data.worldDimension_EnemyScale3);
    }

    void PlayAppearance(BattleViewerHero hero)
    {
        canvas?.Enabled = false;
        hero.Transform.LocalScale = Vector3.One;
        // The empty text clears the background for the camera's run; the null in the callback
        // brings the last one back.
        Stage.SetBackgrounds("");
        CameraAnimate.Instance?.AppearanceCamera(
            hero,
            () =>
            {
                canvas?.Enabled = true;
                hero.Transform.LocalScale = hero.DefaultScale;
                Stage.SetBackgrounds(null);
                PopupMgr.Instance?.Fade(first_alpha: 1, last_alpha: 0, duration: 1);
            }
        );
    }
}
