/*
 * Switches between the boot and main scenes. The load methods store the callbacks, reset the user
 * data and call BeginLoad, which drops any load under way and runs LoadScene as a routine. That
 * routine holds the scene back until it is ready and sceneLoadAuto or SetAutoActivation lets it
 * in, then calls the done callback. The fields must be set before BeginLoad, because the routine
 * reads them as it runs.
 */
using System.Collections;

namespace Vorlund.Client;

public sealed partial class GameCtrl
{
    public const string BootScene = "SceneIntro";

    [AskedOfContent(ContentKind.Script)]
    public const string MainScene = "SceneMain";

    SceneLoad? SceneLoadOperation;
    Routine? sceneLoadRoutine;
    Action<float>? sceneLoadProgressCB;
    Action? sceneLoadDoneCB;
    bool sceneLoadAuto;

    /// <param name="loadAuto">With false the loaded scene waits for <see cref="SetAutoActivation"/>.</param>
    public void LoadMainScene(Action<float>? progress = null, bool loadAuto = true, Action? done = null)
    {
        (sceneLoadProgressCB, sceneLoadAuto, sceneLoadDoneCB) = (progress, loadAuto, done);
        UserData.Instance.InitUserData(true);
        BeginLoad(MainScene);
    }

    /// <summary>Restarts the game.</summary>
    public void LoadIntroScene(Action<float>? progress = null, bool loadAuto = true)
    {
        (sceneLoadProgressCB, sceneLoadAuto, sceneLoadDoneCB) = (progress, loadAuto, null);
        NetworkLlc.Instance.DisconnectLlcSocket();
        UserData.Instance.InitUserData(true);
        DataMgr.Instance.StopLoadProcess();
        BusinessMgr.Instance.IsSetUserInfo = false;
        // The overlay outlives the scenes, and its tutorial would cover the new start's screens.
        TutorialMgr.PutAway();
        if (GuildMgr.Instance.IsLogin)
        {
            GuildMgr.Instance.IsLogin = false;
            GuildMgr.Instance.LoginOut();
        }
        BeginLoad(BootScene);
    }

    public void SetAutoActivation(bool auto)
    {
        // Stored as well as applied, since the routine reads the field once the load is ready.
        sceneLoadAuto = auto;
        SceneLoadOperation?.AllowActivation = auto;
    }

    public IEnumerator LoadScene(string name)
    {
        var load = SceneLoadOperation = Scenes.LoadAsync(name);
        load.AllowActivation = false;
        while (!load.IsDone)
        {
            if (load.Progress < SceneLoad.Ready)
            {
                sceneLoadProgressCB?.Invoke(load.Progress);
            }
            else
            {
                sceneLoadProgressCB?.Invoke(1);
                // Cleared so that the final 1 is reported once, although the loop may go round
                // many times while the scene is held back.
                sceneLoadProgressCB = null;
                // Only ever grants permission, so a true already set by SetAutoActivation is kept.
                load.AllowActivation |= sceneLoadAuto;
            }
            yield return null;
        }
        sceneLoadDoneCB?.Invoke();
    }

    // A restart while the main scene is held back must not let that scene in.
    void BeginLoad(string name)
    {
        StopRoutine(sceneLoadRoutine);
        SceneLoadOperation?.Cancel();
        sceneLoadRoutine = StartRoutine(LoadScene(name));
    }
}
