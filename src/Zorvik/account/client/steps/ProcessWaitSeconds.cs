using Zorvik.Tool;

namespace Zorvik.Account.Process;

/// <summary>Waits for some seconds of real time.</summary>
public sealed class ProcessWaitSeconds(float stepTime) : ProcessBase<object>
{
    protected override void OnStart() => ZorvikUpdateManager.RunAction(() => OnEnd(0), stepTime);
}
