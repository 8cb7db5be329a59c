/*
 * Provides the debug scene's stage: two boards, a background, and the reactions, effects and
 * sounds of a hit. Backgrounds go through SetBackgrounds, which replaces the old one and records
 * the choice in static fields, so a newly loaded debug scene shows the last background again.
 * OnCreate registers the instance, and OnStart prepares boards and background before it switches
 * on the preview panel. Hits arrive as a list or singly, and both end in the single-target
 * HitEvent.
 */
using System.Collections;
using Vorlund.Engine.Rendering;
using VorUtil = Vorlund.Client.VorUtil;

namespace Vorlund.DevTools;

/// <summary>A stage with two boards on which models show their motions and effects without the main scene.</summary>
public sealed class DebugScene : Component, IHitStage
{
    static DebugScene? _instance;

    // The background in force, which is empty for none, and the last one that was shown. Both outlast the scene.
    static string _save_map1 = PreviewStage.Grassland;
    static string _save_map2 = PreviewStage.Grassland;

    public MapData_Tile AllyTile = null!;
    public MapData_Tile EnemyTile = null!;
    public Transform bgTransform = null!;

    /// <summary>Whether the camera takes <see cref="shaderManagerApplyColor"/> while there is no background.</summary>
    public bool shaderManagerApplyEnable;
    public Color shaderManagerApplyColor;
    public Color shaderManagerApplyOrigin;

    /// <summary>
    /// Static fields outlast the scene, so a reset of the static state has to put them back to
    /// their first values here.
    /// </summary>
    static DebugScene() =>
        StaticState.OnReset(() =>
            (_save_map1, _save_map2, IsUpdate) = (PreviewStage.Grassland, PreviewStage.Grassland, true)
        );

    public static DebugScene? Instance =>
        _instance = _instance.OrNull() ?? Scenes.Find<DebugScene>(includeInactive: true);

    /// <summary>
    /// Looks only at the remembered instance and never searches the scenes, unlike Instance.
    /// </summary>
    public static bool IsInstance => _instance.IsAlive;

    public static bool IsUpdate { get; set; } = true;

    protected override void OnCreate()
    {
        // Undoes a speed that the preview panel may have left behind.
        Time.TimeScale = 1;
        _instance = this;
        FXAnimator.SetLightContrast(false, 0, 0, false);
    }

    protected override void OnStart()
    {
        ShowBoards(false);
        (AllyTile.Ally, EnemyTile.Ally) = (true, false);
        AllyTile.ResetTilePosition();
        EnemyTile.ResetTilePosition();
        // In a fresh scene bgTransform has no children, so null creates the background named by
        // _save_map2, at first the grassland.
        SetBackgrounds(null);
        DebugCharacterPreview.Instance?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// If the background was removed, this makes the last one the background in force again.
    /// </summary>
    protected override void OnQuit() => SetBackgrounds(null);

    public static void ChangeBackground(string modelName, bool battle)
    {
        var stage = PreviewStage.For(modelName, battle);
        Instance?.SetBackgrounds(stage.Background);
        CameraAnimate.Instance?.SetCameraTransformData(stage.Camera, stage.BattlePlacement);
    }

    /// <summary>Null brings the last background back when none is shown; the empty text removes the background.</summary>
    public void SetBackgrounds(string? key)
    {
        // The && binds tighter than the ||: null does nothing while a background is shown, and a
        // key does nothing while it is already in force.
        if (key is null && bgTransform.ChildCount > 0 || key == _save_map1)
            return;
        _save_map1 = key ?? _save_map2;
        // Has to come before the creation below, or the new background would go with the old.
        VorUtil.DestroyImmediateChild(bgTransform);
        if (_save_map1.Length > 0)
        {
            // Only real keys are remembered here. After the grassland and then "", a null
            // therefore finds the grassland again.
            _save_map2 = _save_map1;
            var background = ResourceMgr.CreateBackground(_save_map1, bgTransform);
            if (background?.GetComponentInChildren<ShaderManager>() is { } shaders)
                shaderManagerApplyOrigin = shaders.cameraColor;
        }
        else if (shaderManagerApplyEnable)
            Camera.Main?.BackgroundColor = shaderManagerApplyColor;
    }

    public Vector3 GetBattlePosition(int team, int num) => BoardOf(team).GetHeroPosition(num);

    public Vector3 GetBattlePetPosition(int team) => BoardOf(team).GetPetPosition();

    public void RefreshTile(int[] ally, int[] enemy)
    {
        // A 0 marks a slot to switch off: 5, 0, 7 becomes true, false, true.
        AllyTile.SetEnable([.. ally.Select(slot => slot != 0)]);
        EnemyTile.SetEnable([.. enemy.Select(slot => slot != 0)]);
    }

    public void HitEvent(
        BattleViewerHero hero,
        List<AttackViewer_Targets> targets,
        AttackViewer_Data? data,
        bool last_object
    )
    {
        // Walks a copy, so a reaction that changes the list cannot break the loop.
        foreach (var entry in targets.ToList())
            HitEvent(hero, entry, data, last_object);
    }

    /// <summary>No director runs here, so the stage plays the target's reaction itself.</summary>
    public void HitEvent(
        BattleViewerHero hero,
        AttackViewer_Targets? target_data,
        AttackViewer_Data? data,
        bool last_object
    )
    {
        // Hits are ignored while the stage is inactive or when the target is missing or gone.
        if (!SceneObject.ActiveInHierarchy || target_data?.target.OrNull() is not { } target)
            return;
        // A target on the hero's own team does not flinch, but still gets the effect and the sound
        // below.
        if (target.ViewerHero_Team != hero.ViewerHero_Team)
            target.Hit();
        if (data is null)
            return;
        PlayEffect(
            hero,
            data.template_Hit,
            HitPoints.On(target, data.hit_posType, data.hitAddPos),
            Quaternion.Identity,
            Vector3.One
        );
        SceneMain.PlayHitSound(data, last_object);
    }

    /// <summary>Shows a fresh copy of the template for two seconds.</summary>
    public void PlayEffect(BattleViewerHero hero, SceneObject? obj, Vector3 pos, Quaternion rot, Vector3 scale)
    {
        if (obj.IsAlive)
            StartRoutine(ShowEffect(obj, pos, rot, scale));
    }

    internal void ShowBoards(bool shown)
    {
        AllyTile.SceneObject.SetActive(shown);
        EnemyTile.SceneObject.SetActive(shown);
    }

    /// <summary>
    /// Any team other than Side.Ally gets the enemy board.
    /// </summary>
    MapData_Tile BoardOf(int team) => team == Side.Ally ? AllyTile : EnemyTile;

    static IEnumerator ShowEffect(SceneObject template, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var effect = template.Clone();
        effect.Transform.SetPositionAndRotation(position, rotation);
        effect.Transform.LocalScale = scale;
        yield return VorYields.WaitSeconds_2;
        // The copy may already have been destroyed during the wait.
        effect.OrNull()?.Destroy();
    }
}
