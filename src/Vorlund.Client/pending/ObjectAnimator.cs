/*
 * Keeps a model's name, skin, body points, renderer and playback state in open fields. Play leaves
 * current_state_hash alone and does not invoke its callback.
 */
namespace Vorlund.Client;

public sealed class ObjectAnimator : Component
{
    public bool used;
    public float usedTime;
    public float lastNormalized;
    public bool IgnoreHide;
    public string ObjectModel_Name = "";
    public int ObjectModel_Skin;
    public Animator? animator;

    public void DestroyObject() { }

    /// <summary>
    /// This, the chest and the renderer are independent optional references, so test each one
    /// before use.
    /// </summary>
    public Transform? head;
    public Transform? chest;
    public Engine.Rendering.SkinnedMeshRenderer? skinRenderer;
    public int current_state_hash;

    public void Play(string state, bool noTrigger, Action<int>? callback, float delay) { }

    public void ResetObjectModel() { }

    public void ChangeMaterial(Engine.Rendering.Material? material) { }
}
