namespace Vorlund.Client;

// The widgets that hang over the unit. They belong to the scene; the unit feeds them and makes them follow it.
public sealed partial class BattleViewerHero
{
    const float WidgetLift = 0.5f;

    BattleViewerHeroStatus? _viewerStatus1;
    BattleViewerHeroStatus? _viewerStatus2;
    BattleReadyHeroStatus? _readyStatus;

    /// <summary>How long the next floating text waits, so that texts that come together show one by one.</summary>
    public float TextShowDelay { get; set; }

    public Vector3 StatusWorldPosition => Head.Position + Vector3.UnitY * Transform.LocalScale.Y * WidgetLift;

    public Vector3 StatusCanvasPosition => VorUtil.WorldToCanvasPosition(StatusWorldPosition);

    public BattleViewerHeroStatus? GetViewerStatus() => _viewerStatus1;

    public BattleReadyHeroStatus? GetReadyStatus() => _readyStatus;

    public void SetViewerStatus(BattleViewerHeroStatus? status) => Attach(ref _viewerStatus1, status);

    /// <summary>Attaches the boss bar, which never wears the mark of a normal boss.</summary>
    public void SetViewerStatus2(BattleViewerHeroStatus? status)
    {
        var isNormalBoss = ViewerHero_Info?.IsNormalBoss ?? false;
        ViewerHero_Info?.IsNormalBoss = false;
        Attach(ref _viewerStatus2, status);
        ViewerHero_Info?.IsNormalBoss = isNormalBoss;
    }

    /// <summary>Attaches the widget of the deck screen. A tribe, grade or level of 0 is taken from the record.</summary>
    public void SetReadyStatus(
        BattleReadyHeroStatus? status,
        int tribe = 0,
        int grade = 0,
        int level = 0,
        int gauge = 0
    )
    {
        if (GameCtrl.CurrentScene?.CurrentLayer == BattleViewer.BattleLayer)
            return;
        HideStatus();
        if ((_readyStatus = status) == null)
            return;
        var (health, energy) = (0f, 0f);
        if (ViewerHero_Info is { } hero)
        {
            tribe = tribe != 0 ? tribe : hero.Tribe;
            grade = grade != 0 ? grade : hero.Grade;
            level = level != 0 ? level : hero.Level;
            if (gauge != 0)
                (health, energy) = ((float)hero.Info_CurrentHealth, (float)hero.Info_CurrentEnergy);
        }
        _readyStatus.SceneObject.SetActive(false);
        _readyStatus.SetData(tribe, grade, level, gauge != 0, health, energy);
    }

    public void HideStatus()
    {
        Detach(ref _viewerStatus1);
        Detach(ref _viewerStatus2);
        Detach(ref _readyStatus);
    }

    public void DrawStatus(bool immediately = false)
    {
        Draw(_viewerStatus1);
        Draw(_viewerStatus2);

        void Draw(BattleViewerHeroStatus? status)
        {
            status?.DrawEffectList(CurrentData.EffectList);
            status?.DrawHealthBar(immediately, CurrentData);
            status?.DrawEnergyBar(immediately, CurrentData);
            status?.DrawAngerBar(immediately, CurrentData);
        }
    }

    public void DrawHealthStatus() => Feed(static (status, state) => status.DrawHealthBar(false, state));

    public void DrawEnergyStatus() => Feed(static (status, state) => status.DrawEnergyBar(false, state));

    public void DrawAngerStatus() => Feed(static (status, state) => status.DrawAngerBar(false, state));

    public void DrawEffectStatus() => Feed(static (status, state) => status.DrawEffectList(state.EffectList));

    static void Detach<T>(ref T? widget)
        where T : Component
    {
        widget.OrNull()?.SceneObject.SetActive(false);
        widget = null;
    }

    void Feed(Action<BattleViewerHeroStatus, BattleViewerInfoData> draw)
    {
        if (_viewerStatus1 != null)
            draw(_viewerStatus1, CurrentData);
        if (_viewerStatus2 != null)
            draw(_viewerStatus2, CurrentData);
    }

    /// <summary>The widget stays hidden until the end of the frame, when the head has its place.</summary>
    void Attach(ref BattleViewerHeroStatus? slot, BattleViewerHeroStatus? status)
    {
        Detach(ref _readyStatus);
        Detach(ref slot);
        slot = status;
        status?.SceneObject.SetActive(false);
        status?.SetData(ViewerHero_Team, ViewerHero_Pos, ViewerHero_Info!);
    }

    void ShowWaitingWidgets()
    {
        ShowOverHead(_readyStatus);
        ShowOverHead(_viewerStatus1);
        ShowOverHead(_viewerStatus2);
    }

    void ShowOverHead(Component? widget)
    {
        if (!widget.IsAlive || widget.SceneObject.ActiveSelf)
            return;
        widget.SceneObject.SetActive(true);
        var height = Transform.LocalScale.Y is not 0 and var scale ? scale : 1;
        widget.GetComponent<VorUITargetTrace>()?.SetTarget(Head, new Vector3(0, height * WidgetLift, 0));
    }
}
