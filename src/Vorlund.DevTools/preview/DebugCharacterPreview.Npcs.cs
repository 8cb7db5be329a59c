/*
 * Runs the panel for animated scene objects when no heroes were found. ShowNpcButtons writes the
 * trigger names of the last object's animator onto the buttons, and a button's name is later what
 * gets played. The additional buttons follow the animator's state: ChangeAdditionalButton refills
 * them from the effects listed for a state's hash, at the start, on each played motion and when a
 * motion reports its next state.
 */
using Vorlund.Engine.UI;

namespace Vorlund.DevTools;

// Without heroes the panel shows animated scene objects. The last of them names the buttons.
public sealed partial class DebugCharacterPreview
{
    static readonly Color AdditionalButtonColor = new Color32(31, 31, 31);

    FXAnimator? NpcEffects => viewerNpcs.LastOrDefault()?.fxAnimator;

    public void PlayAnimationNpc(Button button)
    {
        foreach (var npc in viewerNpcs)
            npc.Play(
                button.Name,
                callback: nextState =>
                {
                    if (nextState != 0)
                        ChangeAdditionalButton(nextState);
                }
            );
        // Hashes the trigger's name as a state's name, so the two must agree for the effects to be
        // found.
        ChangeAdditionalButton(Animator.StringToHash(button.Name));
    }

    public void PlayAdditionalNpc(Button button) =>
        NpcEffects?.PlayAdditional(button.Name, checkKey: false, hideOthers: true);

    void FindNPC()
    {
        // Relies on FindHero having run first.
        if (viewerHeros.Length > 0)
            return;
        viewerNpcs = [.. viewerNpcs.Where(npc => npc.IsAlive)];
        if (viewerNpcs.Length == 0)
            viewerNpcs = Scenes.FindAll<ObjectAnimator>();
    }

    void ShowNpcButtons(Animator animator)
    {
        var triggers = new Queue<string>(
            animator
                .Parameters.Where(parameter => parameter.Type == AnimatorParameterType.Trigger)
                .Select(parameter => parameter.Name)
        );
        // Groups past the last trigger stay off, as OnStart left them. With four buttons to a
        // group, five triggers open two groups, and the second shows one button.
        foreach (var group in buttonGroupNpc.TakeWhile(_ => triggers.Count > 0))
        {
            group.SetActive(true);
            foreach (var button in ButtonsOf(group))
            {
                button.SceneObject.SetActive(triggers.TryDequeue(out var trigger));
                if (trigger is not null)
                    Rename(button, trigger);
            }
        }
        ChangeAdditionalButton(animator.CurrentState.NameHash);
    }

    void ChangeAdditionalButton(int state_hash)
    {
        // No list leaves the buttons as they were, while an empty list hides the group.
        if (NpcEffects?.GetAdditionalList(state_hash) is not { } keys)
            return;
        buttonGroupAdd.SetActive(keys.Count > 0);
        if (keys.Count == 0)
            return;
        foreach (var (index, button) in ButtonsOf(buttonGroupAdd).Index())
        {
            button.SceneObject.SetActive(true);
            // With two keys, the buttons from index 2 on stay active but are disabled, blank and
            // clear.
            button.Enabled = index < keys.Count;
            Rename(button, button.Enabled ? keys[index] : "");
            button.Image?.Color = button.Enabled ? AdditionalButtonColor : Color.Clear;
        }
    }

    static IEnumerable<Button> ButtonsOf(SceneObject group) =>
        group.Transform.Children.Select(entry => entry.GetComponentInChildren<Button>(includeInactive: true)!);

    static void Rename(Button button, string name)
    {
        button.Name = name;
        button.GetComponentInChildren<Text>(includeInactive: true)?.Content = name;
    }
}
