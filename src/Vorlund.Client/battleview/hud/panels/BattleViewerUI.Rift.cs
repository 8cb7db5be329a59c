using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// A rift battle is played round by round on the server. Between rounds the player buys a card or asks for the next round.
public sealed partial class BattleViewerUI
{
    const int RiftCards = 3;

    // Loops on the rift display while automatic play is on.
    const string AutoClip = "Event1";

    [Saved]
    internal SceneObject _dimensionBG = null!;

    [Saved]
    internal SceneObject _dimensionCardArea = null!;

    [Saved]
    internal BattleViewerHeroStatus _dimensionBossStatus = null!;

    [Saved]
    internal Text _dimensionBossStatusText = null!;

    [Saved]
    internal ButtonBase[] _dimensionCardButtonCard = [];

    [Saved]
    internal ButtonTab _dimensionCardButtonAuto = null!;

    [Saved]
    internal ButtonTab _dimensionCardButtonNext = null!;

    [Saved]
    internal SceneObject _dimensionCardButtonAutoDeco = null!;

    [Saved]
    internal GaugeBox _dimensionCardGaugeBox = null!;

    [Saved]
    internal Text _dimensionCardGaugeText = null!;

    int _dimensionCardApMax;

    public SceneObject DimensionBG => _dimensionBG;

    public SceneObject DimensionCardArea => _dimensionCardArea;

    public bool DimensionAuto => _dimensionCardButtonAuto?.IsActive ?? false;

    static InfoBase Rift => Player.Record("UD_dimensional_rift_info");

    static int CardPoints => Rift.GetIntValue("UserBuffCost");

    public void Dimension_DrawCard()
    {
        AllowChoice(false);
        foreach (var (index, card) in _dimensionCardButtonCard.Index())
        {
            var buff = BuffOnCard(index + 1);
            card.ScaleIn(buff != 0);
            // A card the script fails to draw leaves the others and the gauge to be drawn.
            Guard.Run(() => LuaGlobal.DrawDimensionCard(card.SceneObject, buff, CardPoints));
        }
        // The gauge tells only whether the points have reached the maximum; the number beside it tells how many.
        _dimensionCardGaugeBox.fillAmount =
            _dimensionCardApMax == 0 ? 0 : Math.Clamp(CardPoints / _dimensionCardApMax, 0, 1);
        _dimensionCardGaugeText.Content = Shown.Format("{0}", CardPoints);
    }

    /// <summary>Replays what the server has added to the log.</summary>
    public void Dimension_Play()
    {
        if (viewer.IsCloseWait)
            return;
        AllowChoice(false);
        ShowCards(false);
        viewer.IsBattleDataLoad();
        viewer.PlayNextTurn(BattleViewer.Forward);
    }

    public void Dimension_EndedPlay()
    {
        Dimension_DrawCard();
        ShowCards(true);
        AllowChoice(true);
        if (!DimensionAuto)
            return;
        StopAllRoutines();
        StartRoutine(ChooseForPlayer());
    }

    public void Dimension_NextRound()
    {
        if (!viewer.IsCloseWait)
            AskForRound("/Vorlund/game/battle/round_play", 0, Dimension_Play);
    }

    public void Dimension_SelectButton(int num) => Dimension_SelectCard(num);

    public void Dimension_SelectCard(int num)
    {
        var buff = BuffOnCard(num);
        if (!IsAffordable(buff))
        {
            Toast(Lang.Trans("dimension_13"));
            return;
        }
        var report = Player.Record("TGA_DimensionBuffData");
        for (var card = 1; card <= _dimensionCardButtonCard.Length; card++)
            report.Put($"buff{card}", BuffOnCard(card));

        AskForRound(
            NetworkBattleLogic.SelectBuffPath,
            buff,
            () =>
            {
                PlayClip($"CardUse{num}");
                layer.DelayCall(
                    layer.AnimationLength($"CardUse{num}", common: false),
                    (_, _, _) =>
                    {
                        PlayClip($"CardNew{num}");
                        Dimension_Play();
                    }
                );
                report.Put("show_buff_count", _dimensionCardButtonCard.Length);
                report.Put("select_buff", buff);
                TGAWrapper.DimensionalRift("buff_choose");
            }
        );
    }

    public void Dimension_AutoClick()
    {
        if (!viewer.IsPlaying)
            return;
        StopAllRoutines();
        SetAuto(!DimensionAuto);
        if (!DimensionAuto)
        {
            StopClip(AutoClip);
            return;
        }
        PlayClip(AutoClip);
        StartRoutine(ChooseForPlayer());
    }

    /// <summary>The number of a random card that the player can afford, or 0.</summary>
    public int Dimension_GetLowApIdx() =>
        Array.Find(
            VorUtil.GetRandomArray(RiftCards, 1, RiftCards),
            card => BuffOnCard(card) is not 0 and var buff && IsAffordable(buff)
        );

    static int BuffOnCard(int card) => Rift.GetIntValue($"BuffList_{card}");

    static bool IsAffordable(int buff) =>
        DataMgr.Row("DimensionBuff", buff).GetIntValue("dimension_buff_cost") <= CardPoints;

    static void AskServer(string path, int parameter, Action<bool> answered)
    {
        NetworkMgr.Instance.IgnoreHandlerLoadingPopup = true;
        PopupMgr.Instance?.ShowLoading(LoadingKey.BattleReplay, true, 2);
        BattleLogCreator.Instance.StartSimulator(
            succeeded =>
            {
                PopupMgr.Instance?.HideLoading(LoadingKey.BattleReplay);
                answered(succeeded);
            },
            path,
            parameter
        );
    }

    void AskForRound(string path, int parameter, Action played) =>
        AskServer(
            path,
            parameter,
            succeeded =>
            {
                if (succeeded)
                {
                    played();
                    return;
                }
                if (DimensionAuto)
                    Dimension_AutoClick();
                // Automatic play had locked the cards and the next button; no round comes to unlock them.
                AllowChoice(true);
            }
        );

    void InitRiftCards()
    {
        foreach (var (index, card) in _dimensionCardButtonCard.Index())
            card.SetCallback(Dimension_SelectButton, index + 1);
        _dimensionCardButtonAuto.SetCallback(Dimension_AutoClick);
        _dimensionCardButtonNext.SetCallback(Dimension_NextRound);
    }

    void StartRiftCards()
    {
        _dimensionCardApMax = DataMgr.Row("DimensionInfo", 1).GetIntValue("max_buff_cost");
        _dimensionBossStatus.Show(false);
        _dimensionBossStatusText.Content = Lang.Trans("dimension_23");
        _dimensionCardButtonNext.SetButtonText(Lang.Trans("dimension_19"));
        _dimensionCardButtonAuto.SetButtonText(Lang.Trans("dimension_18"));
        _dimensionCardButtonAuto.SetEnable(true);
        SetAuto(false);
        // A rift tile is kept by its column and step, which are the second and third battle values.
        var tile = Player.GetDynamicInfoData(
            "UD_dimensional_rift_map_data",
            Player.SelectBattleValue2,
            Player.SelectBattleValue3,
            not_null: false
        );
        SeedChances(tile?.GetIntValue("map_random_seed") ?? 0);
        Dimension_DrawCard();
    }

    /// <summary>
    /// The row of cards stands over the board's back line, so it is put away while a round plays and comes back for
    /// the choice between rounds. A battle stepped by hand in the development tools never shows it.
    /// </summary>
    void ShowCards(bool shown) => _dimensionCardArea.Show(shown && (!App.IsDevelopment || Mode != ReplayMode.Stepped));

    void SetAuto(bool isOn)
    {
        _dimensionCardButtonAuto.SetTabActive(isOn, true);
        _dimensionCardButtonAutoDeco.Show(isOn);
    }

    void AllowChoice(bool allow)
    {
        _dimensionCardButtonNext.SetEnable(allow);
        foreach (var card in _dimensionCardButtonCard)
            card.Button.interactable = allow;
    }

    IEnumerator ChooseForPlayer()
    {
        while (viewer.IsAction)
            yield return null;
        AllowChoice(false);
        while (
            Enumerable
                .Range(1, RiftCards)
                .Any(card => IsClipPlaying($"CardUse{card}") || IsClipPlaying($"CardNew{card}"))
        )
            yield return null;

        if (Dimension_GetLowApIdx() is >= 1 and var choice)
            Dimension_SelectCard(choice);
        else
            Dimension_NextRound();
    }
}
