/*
 * Draws two kinds of buff cards and handles their taps. Tile cards take their buffs from the
 * player's record and open an info box here, while event cards pass the tap to the viewer.
 * InitBuffCards connects the taps, and Draw picks the drawing method by battle type. Card numbers
 * start at one in the records and tile taps but at zero in the arrays. The image, effect and state
 * arrays run parallel to their card array and need an entry for each card.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// The buffs that the player carries into a tile-dungeon battle or against the special boss.
public sealed partial class BattleViewerUI
{
    /// <summary>
    /// DrawTileBuffCards tests the rarities as a range, so they have to stay consecutive, with
    /// common lowest and epic highest.
    /// </summary>
    const int CommonBuff = 1;
    const int RareBuff = 2;
    const int EpicBuff = 3;

    [Saved]
    internal SceneObject _buffCardGO = null!;

    [Saved]
    internal SceneObject _buffCardBoxGO = null!;

    [Saved]
    internal Text _buffCardText = null!;

    [Saved]
    internal ButtonBase[] _buffCardBox = [];

    [Saved]
    internal Image[] _buffCardBoxBgImage = [];

    [Saved]
    internal Image[] _buffCardBoxIconImage = [];

    [Saved]
    internal SceneObject[] _buffCardBoxVFXRare = [];

    [Saved]
    internal SceneObject[] _buffCardBoxVFXEpic = [];

    [Saved]
    internal SceneObject _buffCardInfoGO = null!;

    [Saved]
    internal Image _buffCardInfoIcon = null!;

    [Saved]
    internal Text _buffCardInfoText = null!;

    [Saved]
    internal SceneObject _eventBuffGo = null!;

    [Saved]
    internal Text _eventBuffCardText = null!;

    [Saved]
    internal ButtonBase[] _eventBuffCardBox = [];

    [Saved]
    internal StateChange[] _eventBuffCardState = [];

    [Saved]
    internal Image[] _eventBuffCardBoxIconImage1 = [];

    [Saved]
    internal Image[] _eventBuffCardBoxIconImage2 = [];

    /// <summary>
    /// The number of the selected card, counted from one; 0 means none.
    /// </summary>
    int _buffCardSelectIdx;

    public void Onclick_BuffCard(int i) => ShowBuffCardInfo(true, i);

    /// <summary>A second tap on the same card closes its info.</summary>
    public void ShowBuffCardInfo(bool isShow, int index)
    {
        var buff = 0;
        if (isShow && index != 0)
        {
            // With nothing selected, a tap on card 2 selects 2; a second tap gives 0 and closes
            // the box, while a tap on card 3 moves the selection there.
            _buffCardSelectIdx = index == _buffCardSelectIdx ? 0 : index;
            buff = _buffCardSelectIdx == 0 ? 0 : TileBuffOn(index);
        }
        // The box stays closed for a card without a buff too, as its id is 0.
        _buffCardInfoGO.Show(buff != 0);
        if (buff == 0)
            return;
        // The local server opens no sanctum, so the sample has neither the icons nor the texts of its buffs.
        _buffCardInfoIcon.Sprite = ResourceMgr.GetTileBuffIcon(buff);
        _buffCardInfoText.Content = Lang.Trans($"SkillDesc_{buff}");
    }

    public void Onclick_EventBuffCard() => ShowEventBuffCardInfo();

    public void ShowEventBuffCardInfo() => viewer.ShowSpecialBossBuff();

    static int TileBuffOn(int card) => Player.Record("UD_SS_user_data").GetIntValue($"buff_id{card}");

    void InitBuffCards()
    {
        // The tap carries the card's number rather than its index, because 0 stands for no card in
        // ShowBuffCardInfo.
        foreach (var (index, card) in _buffCardBox.Index())
            card.SetCallback(Onclick_BuffCard, index + 1);
        foreach (var card in _eventBuffCardBox)
            card.SetCallback(Onclick_EventBuffCard);
    }

    void DrawTileBuffCards()
    {
        foreach (var (index, card) in _buffCardBox.Index())
        {
            var buff = TileBuffOn(index + 1);
            card.Show(buff != 0);
            if (buff == 0)
                continue;
            // The sample has no sanctum, so its buff table has no rarity.
            var rarity = DataMgr.Row("SecretSanctuaryBuff", buff).GetIntValue("rarity");
            _buffCardBoxBgImage[index].Sprite = ResourceMgr.GetTileBuffIconBg(rarity, small: true);
            _buffCardBoxIconImage[index].Sprite = ResourceMgr.GetTileBuffIcon(buff);
            if (rarity is < CommonBuff or > EpicBuff)
                continue;
            // Both effects are set each time, so a card redrawn with another rarity loses the old
            // one: common turns both off, rare leaves just the first.
            _buffCardBoxVFXRare[index].Show(rarity == RareBuff);
            _buffCardBoxVFXEpic[index].Show(rarity == EpicBuff);
        }
        // Read after the loop has set each card. It asks for the card's own state, because the
        // parent may still be hidden from an earlier draw and would make every card count as
        // inactive.
        var hasCards = _buffCardBox.Any(card => card.SceneObject.ActiveSelf);
        _buffCardBoxGO.Show(hasCards);
        _buffCardText.Show(!hasCards);
    }

    void DrawEventBuffCards()
    {
        var boss = Player.Record("UD_event_special_boss_info");
        foreach (var (index, card) in _eventBuffCardBox.Index())
        {
            var buff = boss.GetIntValue($"buff_{index + 1}");
            // The row is null in two cases, an empty slot and a buff that the table lacks for this
            // activity; either way the card is hidden.
            var row =
                buff == 0
                    ? null
                    : DataMgr.GetDynamicData(
                        "ActivitySpecialBossBuff",
                        boss.GetIntValue("activity_id"),
                        buff,
                        notnull: false
                    );
            card.Show(row != null);
            if (row == null)
                continue;
            // The state's index is not the buff's type: type 2 takes state 0, type 1 takes state
            // 1, and any other type takes state 2.
            _eventBuffCardState[index]
                .ChangeState(
                    row.GetIntValue("buff_type") switch
                    {
                        2 => 0,
                        1 => 1,
                        _ => 2,
                    }
                );
            // Both images get the same icon, so it does not depend on the state chosen above.
            _eventBuffCardBoxIconImage1[index].Sprite = _eventBuffCardBoxIconImage2[index].Sprite =
                ResourceMgr.GetTileBuffIcon(row.GetIntValue("buff_icon"));
        }
    }
}
