/*
 * Shows the account's ids and keeps five subscription switches in step with the answers to their
 * requests. InitData fills the texts and sets each row at once, while OnStart wires the buttons
 * and ties each row to its toggle. A click on a toggle raises Switching, whereupon Change stores
 * the new value and publishes a request for that row alone. The toggle meanwhile polls the row's
 * IsFinished, and once the answer has set it, settles and lets OnModifySucceed recolour the label.
 * A refused change puts back the old value and look instead.
 */
using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client;

/// <summary>The account's home page: its ids, and the switches of the mail subscriptions.</summary>
public sealed class ZVI_HomeUi : ZVIUIBase
{
    const float LabelFadeSeconds = 0.2f;

    public Text zorvikIdText = null!;
    public Button copyIdButton = null!;
    public Text emailText = null!;
    public Text gameiDText = null!;
    public Button copygameIdButton = null!;
    public Button teamsOfServiceButton = null!;
    public Button privacyPolicyButton = null!;
    public Color showColor;
    public Color hideColor;
    public ZVIToggle Game_Update_And_News_Toggle = null!;
    public ZVIToggle Events_And_Bonus_Toggle = null!;
    public ZVIToggle Community_Interaction_Toggle = null!;
    public ZVIToggle Shop_Special_Offer_Toggle = null!;
    public ZVIToggle News_For_Zorvik_Toggle = null!;
    public Text gameUpdatesAndNewsText = null!;
    public Text eventsAndBonusText = null!;
    public Text communityInteractionText = null!;
    public Text shopSpecialOfferText = null!;
    public Text newsForZorvikText = null!;

    /// <summary>Whether the last change of each subscription has been answered.</summary>
    public bool Game_Update_And_News => Rows[0].IsFinished;
    public bool Events_And_Bonus => Rows[1].IsFinished;
    public bool Community_Interaction => Rows[2].IsFinished;
    public bool Shop_Special_Offer => Rows[3].IsFinished;
    public bool News_For_Zorvik => Rows[4].IsFinished;

    /// <summary>Each subscription as the page knows it: 1 subscribed.</summary>
    public int gameUpdatesAndNews => Rows[0].Value;
    public int eventsAndBonus => Rows[1].Value;
    public int communityInteraction => Rows[2].Value;
    public int shopSpecialOffer => Rows[3].Value;
    public int newsForZorvik => Rows[4].Value;

    /// <summary>
    /// Built on first access and then kept, because the rows hold state that a fresh array would
    /// lose. The toggles and labels are captured at that moment, so the fields must be assigned by
    /// then. The properties above read rows by position, so the order here must match their
    /// indexes.
    /// </summary>
    Row[] Rows =>
        field ??= [
            new(
                Game_Update_And_News_Toggle,
                gameUpdatesAndNewsText,
                all => all.gameUpdatesAndNews,
                value => new() { gameUpdatesAndNews = value }
            ),
            new(
                Events_And_Bonus_Toggle,
                eventsAndBonusText,
                all => all.eventsAndBonus,
                value => new() { eventsAndBonus = value }
            ),
            new(
                Community_Interaction_Toggle,
                communityInteractionText,
                all => all.communityInteraction,
                value => new() { communityInteraction = value }
            ),
            new(
                Shop_Special_Offer_Toggle,
                shopSpecialOfferText,
                all => all.shopSpecialOffer,
                value => new() { shopSpecialOffer = value }
            ),
            new(
                News_For_Zorvik_Toggle,
                newsForZorvikText,
                all => all.newsForZorvik,
                value => new() { newsForZorvik = value }
            ),
        ];

    public void InitData(string? zorvikId, string? email, string? gameUserId, Subscriptions subscriptions)
    {
        (zorvikIdText.Content, emailText.Content, gameiDText.Content) = (zorvikId ?? "", email ?? "", gameUserId ?? "");
        foreach (var row in Rows)
        {
            // A null leaves row.Value as it is, and the switch is drawn as off, since null == 1 is
            // false.
            var value = row.Read(subscriptions);
            row.Value = value ?? row.Value;
            ShowAtOnce(row, value == 1);
        }
    }

    public override void NormalShow()
    {
        base.NormalShow();
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Enabling the page clears the values, so InitData has to run after it or its values are lost.
    /// </summary>
    protected override void OnEnable() => Array.ForEach(Rows, row => row.Value = 0);

    protected override void OnStart()
    {
        teamsOfServiceButton.OnClick.AddListener(() => OpenMakersPage("/termsOfService.html"));
        privacyPolicyButton.OnClick.AddListener(() => OpenMakersPage("/privacyPolicy.html"));
        copyIdButton.OnClick.AddListener(() => CopyAndShake(zorvikIdText));
        copygameIdButton.OnClick.AddListener(() => CopyAndShake(gameiDText));
        foreach (var row in Rows)
        {
            // The condition reads the row each time the toggle polls it, so it sees the answer
            // arrive later.
            row.Toggle.SetCallback(OnModifySucceed, () => row.IsFinished, row.Label);
            row.Toggle.Switching += () => Change(row);
        }
    }

    // The account's maker has terms of its own, beside the game's.
    void OpenMakersPage(string path) => uiManager.OpenAddress(ClientSettings.Current.AccountSite + path);

    static void CopyAndShake(Text label)
    {
        // The running shake is completed first because TweenShake takes the label's present
        // position as its rest. A second click in mid-shake would otherwise leave the label
        // displaced for good.
        Copy(label);
        label.Transform.KillTweens(complete: true);
        label.Transform.TweenShake(duration: 0.5f, strength: 5, vibrato: 10, randomness: 90);
    }

    /// <summary>
    /// Runs inside the toggle's click, before its waiting starts, so IsFinished is already false at
    /// the first poll. The value flips between 0 and 1 as 1 - before, ahead of the answer.
    /// </summary>
    void Change(Row row)
    {
        var before = row.Value;
        (row.Value, row.IsFinished) = (1 - before, false);
        var change = row.ChangeTo(row.Value);
        // Set before Publish, so that an answer given during that call is not missed.
        change.callback = isChanged =>
        {
            row.IsFinished = true;
            if (isChanged)
                return;
            // ShowAtOnce stops the toggle's wait. Without it the toggle would find IsFinished true
            // at its next poll and settle on the refused side.
            row.Value = before;
            ShowAtOnce(row, before == 1);
        };
        Publish(change);
        Track(SdkEventName.cancel_subscribe);
    }

    void ShowAtOnce(Row row, bool isOn)
    {
        row.Toggle.SetDefaultState(isOn);
        // A colour tween still running would overwrite the colour set next.
        row.Label.KillTweens();
        row.Label.Color = isOn ? showColor : hideColor;
    }

    void OnModifySucceed(bool isOn, Text? label)
    {
        Log.Info($"[ZVI]OnModifySucceed :{isOn}");
        label?.TweenColor(isOn ? showColor : hideColor, LabelFadeSeconds);
    }

    sealed record Row(ZVIToggle Toggle, Text Label, Func<Subscriptions, int?> Read, Func<int, V2C_ModifyInfo> ChangeTo)
    {
        /// <summary>
        /// Must be 0 or 1, as Change flips it by subtraction.
        /// </summary>
        public int Value { get; set; }
        public bool IsFinished { get; set; }
    }
}
