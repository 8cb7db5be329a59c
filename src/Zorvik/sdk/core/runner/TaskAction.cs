namespace Zorvik.Tool;

/// <summary>Runs an action once, after a delay in real time.</summary>
internal sealed class TaskAction(Action? onDone, float afterTime) : ITask
{
    float timer;

    public bool IsDone { get; private set; }

    public void Update()
    {
        if (IsDone)
            return;
        timer += Time.UnscaledDeltaTime;
        if (timer <= afterTime)
            return;
        IsDone = true;
        SdkGuard.Run(onDone, e => ZorvikLog.LogFormat("[Task]", "TaskAction : {0}", e));
    }
}
