using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>One place of a box where a pooled effect can show.</summary>
internal sealed class ParticleSlot
{
    UIParticleNode? _node;
    RectTransform? _anchor;

    public static bool CanPlay(Component box) => box.SceneObject.ActiveInHierarchy && App.IsPlaying;

    public void Show(RectTransform anchor, string name, float scale = 1, bool hidden = false)
    {
        _anchor = anchor;
        _node = UIParticleNode.ShowParticle(_node, anchor, name, new Vector3(scale), hidden);
    }

    public void Release()
    {
        if (_anchor != null)
            _node = UIParticleNode.HideParticle(_node, _anchor, "");
    }

    /// <summary>Takes the new effect a frame late, when all boxes of a redrawn list have put their old ones back.</summary>
    public IEnumerator Change(RectTransform anchor, string name, float scale = 1, bool hidden = false)
    {
        _node = UIParticleNode.HideParticle(_node, anchor, name, hidden);
        yield return null;
        Show(anchor, name, scale, hidden);
    }

    /// <summary>Leaves alone a node that has gone back to the pool, or on to another box.</summary>
    public void SetAlpha(float alpha)
    {
        if (_node is { IsDestroyed: false } && _node.Transform.Parent == _anchor)
            UIParticleNode.AdjustParticleAlpha(_node, alpha);
    }
}
