/*
 * Plays a clip chosen by index, held at its start until the delay ends, and relays numbered events
 * to callbacks.
 */
using Vorlund.Engine.Lua;

namespace Vorlund.Client;

/// <summary>Plays one of the dice board's effects, and passes its numbered clip events on to the script.</summary>
public sealed class PopupLayerEventDiceBoard_Ani : EventClipPlayer
{
    public AnimationClip[] animationClips = [];

    readonly List<Action?> callbacks = [];

    public void Play(int index, float delay)
    {
        // As uint, -1 becomes 4294967295, so one comparison rejects negative and too large
        // indexes.
        if ((uint)index >= (uint)animationClips.Length)
            throw new LuaException($"The effect has no clip {index}, only {animationClips.Length}.");
        Freeze(animationClips[index]);
        PlayAfter(animationClips[index], delay, playAgain: false);
    }

    public void SetEventCallback(int index, Action? ac)
    {
        if (index < 0)
            throw new LuaException($"No clip event has the number {index}.");
        // Index 2 on an empty list pads it to three slots, so GetCallbackCount then returns 3.
        while (callbacks.Count <= index)
            callbacks.Add(null);
        callbacks[index] = ac;
    }

    public int GetCallbackCount() => callbacks.Count;

    public void Event_OpenItem() => callback_open?.Invoke();

    /// <summary>
    /// A number that is unset or out of range does nothing.
    /// </summary>
    public void Event_callback(int index) => callbacks.ElementAtOrDefault(index)?.Invoke();
}
