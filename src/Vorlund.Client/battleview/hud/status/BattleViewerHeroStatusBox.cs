/*
 * Keeps the effect it is given and shows the sprite found by its action type, second action value
 * and key; DrawEffectList clears Effect when it hides the icon.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>The icon of one effect on a unit's status box.</summary>
public sealed class BattleViewerHeroStatusBox : UIComponent
{
    [Saved]
    internal Image _uiImage = null!;

    public BattleViewerHeroEffect? Effect { get; set; }

    public void SetData(BattleViewerHeroEffect data)
    {
        Effect = data;
        _uiImage.Sprite = ResourceMgr.GetEffectIcon(
            data.ViewerEffect_ActionType,
            (int)data.ViewerEffect_ActionValue2,
            data.EffectKey
        );
    }
}
