using System.Collections;

namespace Zorvik.Tool;

/// <summary>Gives SDK code that is no component a frame callback, delayed actions and routines.</summary>
public sealed class ZorvikUpdateManager : ZorvikMonoManager<ZorvikUpdateManager>
{
    readonly LinkedList<ZorvikUpdateDelgate> updateList = [];
    readonly LinkedList<ITask> taskList = [];

    /// <summary>Calls back every frame until the callback is removed or fails. The result is the handle for removal.</summary>
    public static LinkedListNode<ZorvikUpdateDelgate>? AddUpdate(ZorvikUpdateDelgate callback) =>
        SdkGuard.Get(() => Instance.updateList.AddLast(callback), Report("AddUpdate : {0}"));

    public static void RemoveUpdate(LinkedListNode<ZorvikUpdateDelgate> node) =>
        SdkGuard.Run(() => Existing?.updateList.Remove(node), Report("RemoveNode : {0}"));

    public static void RemoveUpdate(ZorvikUpdateDelgate callback) =>
        SdkGuard.Run(() => Existing?.updateList.Remove(callback), Report("Remove : {0}"));

    /// <summary>Runs the action once after the delay, never inside this call.</summary>
    public static void RunAction(Action? action, float delay = 0) =>
        SdkGuard.Run(() => Instance.taskList.AddLast(new TaskAction(action, delay)), Report("RunAction : {0}"));

    public static Routine? RunCoroutine(Func<IEnumerator> routine) =>
        SdkGuard.Get(() => Instance.StartRoutine(routine()), Report("RunCoroutine : {0}"));

    public static void RemoveCoroutine(Routine routine) =>
        SdkGuard.Run(() => Existing?.StopRoutine(routine), Report("RemoveCoroutine : {0}"));

    // Managers remove their callbacks while the game shuts down, which must not bring the runner back.
    static ZorvikUpdateManager? Existing => IsHaveInstance ? Instance : null;

    protected override void OnFrame()
    {
        Step(updateList, RunCallback, "Method : {0}");
        Step(taskList, RunTask, "Task : {0}");
    }

    static bool RunCallback(ZorvikUpdateDelgate callback)
    {
        callback();
        return true;
    }

    static bool RunTask(ITask task)
    {
        task.Update();
        return !task.IsDone;
    }

    static void Step<T>(LinkedList<T> list, Func<T, bool> runAndKeep, string failureFormat)
    {
        for (var node = list.First; node is not null; )
        {
            var keep = false;
            try
            {
                keep = runAndKeep(node.Value);
            }
            catch (Exception e)
            {
                Report(failureFormat)(e);
            }
            var next = node.Next;
            if (!keep)
                node.List?.Remove(node);
            node = next;
        }
    }

    static Action<Exception> Report(string format) => e => ZorvikLog.LogFormat("[Update]", format, e);
}
