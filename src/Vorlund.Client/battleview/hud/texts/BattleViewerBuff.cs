/*
 * Shows either an effect's icon and name or a plain text, each with its own clip. Both ways call
 * ResetObject first, which hides all three parts and takes the text's place in the unit's queue,
 * then show only the parts they need and call Rise.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>The name of an effect that comes or goes, or a plain note such as "Immune".</summary>
public sealed class BattleViewerBuff : FloatingText
{
    [Saved]
    internal Image _effect_icon = null!;

    [Saved]
    internal Text _effect_text = null!;

    [Saved]
    internal Text _text = null!;

    /// <summary>
    /// Three notes queued together from a delay of 0 start after 0, 1 and 2 seconds.
    /// </summary>
    private protected override float Spacing => 1;

    public void ShowEffect(BattleViewerHero hero, int effect_type, int effect_value, int effect_key, bool applied)
    {
        ResetObject(hero);
        _effect_icon.Sprite = ResourceMgr.GetEffectIcon(effect_type, effect_value, effect_key);
        _effect_icon.Show(_effect_icon.Sprite != null);
        var name = ResourceMgr.GetEffectText(effect_type, effect_value, effect_key);
        _effect_text.Content = applied ? name : $"{name} {Lang.Trans("ui_battle_event_text_6")}";
        _effect_text.Show(true);
        Rise("BattleViewerBuff1");
    }

    public void ShowText(BattleViewerHero hero, string text)
    {
        ResetObject(hero);
        _text.Content = text;
        _text.Show(true);
        Rise("BattleViewerBuff2");
    }

    public override void ResetObject(BattleViewerHero hero)
    {
        base.ResetObject(hero);
        foreach (var part in (ReadOnlySpan<Graphic>)[_text, _effect_icon, _effect_text])
        {
            part.Show(false);
            // The object is reused, so a part may still carry the alpha of its last showing.
            part.Color = part.Color.WithAlpha(1);
        }
    }
}
