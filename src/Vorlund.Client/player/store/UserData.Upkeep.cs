using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

public sealed partial class UserData
{
    const float IdleSecondsBeforeRelease = 30;

    /// <summary>A gap this wide between the machine's clock and the frames' means a sleep or a clock moved.</summary>
    const double ClockJumpSeconds = 5;

    /// <summary>The battle mode in which a pause does not open the pause popup.</summary>
    const int UnpausedBattleMode = 2;

    bool _application_pause_state;
    float _application_pause_timer = -1;

    /// <summary>The first frame after a pause would count the paused time a second time.</summary>
    bool _application_pause_update;

    float _unusedAssetTimer;
    DateTime? clockSeen;
    (Vector3 Position, Quaternion Rotation, float FieldOfView) seenCamera;

    /// <summary>Null while there is no scene.</summary>
    static EMainLayerType? CurrentLayer => (EMainLayerType?)GameCtrl.CurrentScene?.CurrentLayer;

    protected override void OnLateFrame()
    {
        if (_application_pause_state)
            return;
        WatchIdleness();
        GameCtrl.Instance.IsCameraDirty = HasCameraMoved();
        if (_application_pause_update)
            _application_pause_update = false;
        else
            SubGameTimeData(Time.UnscaledDeltaTime);
        FollowTheServersClock(Time.UnscaledDeltaTime);
    }

    // The timers count the frames, which know nothing of a sleep or a clock moved, where the server's time goes on:
    // after such a gap they take the server's count again, the idle loot's among them.
    void FollowTheServersClock(float frameSeconds)
    {
        var now = Time.UtcNow;
        var gap = clockSeen is { } seen ? Math.Abs((now - seen).TotalSeconds - frameSeconds) : 0;
        clockSeen = now;
        if (gap > ClockJumpSeconds && IsLoadedUserData && NetworkMgr.IsInstance)
            ProtoParserHandler.Instance.RechargeRefresh();
    }

    protected override void OnPause(bool paused)
    {
        if (!IsLoadedUserData || paused == _application_pause_state)
            return;
        if (paused)
            Pause();
        else
            Resume();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            SaveToDisk();
        if (DataMgr.GetSetting("Multi_Pause") == 0)
            OnPause(!focused);
    }

    void WatchIdleness()
    {
        if (Input.GetPointerDown())
        {
            GameCtrl.Instance.ShowTouchEffect();
            _unusedAssetTimer = 0;
        }
        _unusedAssetTimer += Time.DeltaTime;
        if (_unusedAssetTimer < IdleSecondsBeforeRelease)
            return;
        _unusedAssetTimer = 0;
        if (CurrentLayer is not (null or EMainLayerType.Viewer))
            GameCtrl.Instance.ReleaseUnusedAssets(true, null);
    }

    bool HasCameraMoved() =>
        Camera.Main is { } camera
        && VorUtil.SetStruct(
            ref seenCamera,
            (camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView)
        );

    void Pause()
    {
        if (CurrentLayer == EMainLayerType.Viewer && SelectBattleMode != UnpausedBattleMode)
            BattleViewer.Instance?.ShowBattleViewerPause();
        _application_pause_update = _application_pause_state = true;
        _application_pause_timer = Time.RealTime;
    }

    void Resume()
    {
        if (_application_pause_timer > 0)
        {
            var paused = Time.RealTime - _application_pause_timer;
            SubGameTimeData(paused);
            // The game leaves the paused state whatever the scene's script does.
            // A main scene whose screens need no word of the pause leaves the function out, as the sample's does.
            if (NetworkMgr.IsInstance)
                Guard.Run(() => SceneMain.Instance?.CallFunction("ResumeFromPause", paused));
        }
        _application_pause_state = false;
        _application_pause_timer = 0;
    }
}
