/*
 * Gives chat tasks a common lifetime and a guarded way to report results. A derived task
 * implements InitTask and DisposeTask, and answers through CallEvent, whose two overloads both run
 * the callback under Guarded.
 */
using Zorvik.Guild.Data;

namespace Zorvik.Guild.Module.Interactibve.Task;

public enum TaskMessageType
{
    none,
    systemTask,
    memberTask,
}

/// <summary>The frame of a task that a chat back end may run.</summary>
public abstract class InteractibveTaskBase : IDisposable
{
    public TaskMessageType taskMessageType = TaskMessageType.systemTask;

    /// <summary>
    /// Runs DisposeTask on each call, without remembering an earlier one, so an implementation has
    /// to bear being called twice.
    /// </summary>
    public void Dispose()
    {
        DisposeTask();
        GC.SuppressFinalize(this);
    }

    public abstract void DisposeTask();

    public abstract void InitTask();

    public void CallEvent(MessageDelgate? callback, MesssageEventBase result) =>
        Guarded(() => callback?.Invoke(result), result);

    public void CallEvent<T>(MessageDelgate<T>? callback, MessageEventData<T> result) =>
        Guarded(() => callback?.Invoke(result), result);

    /// <summary>
    /// An exception from the callback is logged along with the result as JSON and does not reach
    /// the task. A null callback does nothing.
    /// </summary>
    void Guarded(Action call, MesssageEventBase result) =>
        SdkGuard.Run(
            call,
            failure => GuildDLog.LogException($"[TaskCallEvent]{GetType().Name} : {result.ToJson()} ", failure)
        );
}

/// <summary>
/// The sends are empty by default: one that a task does not override drops its message and never
/// calls onComplete.
/// </summary>
public abstract class GuildInteractiveSendMessageTask : InteractibveTaskBase
{
    public virtual void SendGroupText(string? text, string? groupID, MessageDelgate? onComplete) { }

    public virtual void SendGroupCustomMessage(string? jsonStr, string? groupID, MessageDelgate? onComplete) { }

    public virtual void SendC2CText(string? text, string? targetId, MessageDelgate? onComplete) { }

    public virtual void SendC2CCustom(string? jsonStr, string? targetId, MessageDelgate? onComplete) { }
}
