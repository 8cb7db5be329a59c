/*
 * Draws sample records into the UI kit's controls, one page per tab. Open loads the content,
 * translates the labels, shows the page and draws the cards; later each tab's callback switches
 * the page and runs its draw method. Those methods find their controls by type through Shown, or
 * by name through Button, and run again whenever the tab's callback fires. The experience, the
 * first hero and the board's lines are kept in fields, so they outlast a change of tab.
 */
using System.Collections;
using Ostrel.BattleLogic;
using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.DevTools;

/// <summary>Shows the UI kit's controls and cards with made-up records, on the real tables and without a server.</summary>
public sealed class SceneUIKit : Component
{
    public const string SceneName = "ui-kit";
    public const string HopClip = "Kit_Hop";

    const int ListLength = 10_000;
    const int PickerLength = 24;
    const float LevelStep = 0.7f;
    const float TypingSeconds = 1.2f;
    const int FirstHero = 3;

    /// <summary>The codes of a quick swipe to either side.</summary>
    const int SwipeLeft = 3;
    const int SwipeRight = 4;

    /// <summary>The board's lines on opening, and how many more each pull past its top brings.</summary>
    const int LogLength = 12;
    const int OlderLines = 6;

    /// <summary>The kinds of line that the board takes in turn, each with a text of its own.</summary>
    internal const int LineKinds = 5;
    const float ShortLine = 96;
    const float LongLine = 150;
    const float DetailLine = 56;

    public SceneObject Page = null!;
    public SceneObject Popup = null!;
    public ButtonTabArea Tabs = null!;
    public StateChange Pages = null!;

    /// <summary>
    /// The whole part is the level less one and the fraction is the gauge's fill.
    /// </summary>
    float _experience = 0.4f;

    /// <summary>The hero shown first on the cards' sheet, counted in the table's heroes from <see cref="FirstHero"/>.</summary>
    int _firstHero = FirstHero;

    /// <summary>The numbers of the board's lines, oldest first, and those that have been tapped open.</summary>
    readonly List<int> _log = [.. Enumerable.Range(1, LogLength)];
    /// <summary>
    /// Holds line numbers rather than indices, so the entries stay right when older lines are put
    /// in front.
    /// </summary>
    readonly HashSet<int> _opened = [];

    /// <summary>
    /// Queried afresh on each read. At least one row must match, since DrawHeroes divides by the
    /// count and DrawCards takes the first.
    /// </summary>
    IEnumerable<DataDynamic> Heroes => DataMgr.Rows("Character").Where(row => row.GetIntValue("base_grade") > 1);

    protected override void OnStart() => StartRoutine(Open());

    static ItemBox DrawItem(ItemBox box, int number)
    {
        // The number alone decides the record, so a cell can be redrawn at any time with the same
        // result. Armour number 7 gets grade 7 % 5 + 1 = 3 and level 7 % 3 = 1.
        var items = DataMgr.Rows("Item");
        var item = new InfoItem((int)items[number % items.Count].Key1, 1);
        if (item.IsArmor)
            (item.EquipmentGrade, item.EquipmentLevel) = (number % 5 + 1, number % 3);
        else if (!item.IsRune && !item.IsArtifact)
            item.Count = 125L * (number + 1) * (number + 1);
        // The factor 125L makes the product a long: the list's last number, 9,999, gives
        // 12,500,000,000, which an int cannot hold.
        box.DrawBox(item);
        return box;
    }

    IEnumerator Open()
    {
        // The labels' words and the records come from what this loads, so nothing is translated or
        // drawn before it ends.
        yield return ContentLoader.Load();
        Translate();
        Page.SetActive(true);
        // In the order of the tabs, whose numbers start at 1, hence the number - 1 below. The
        // fourth page has nothing to draw.
        Action[] pages = [DrawCards, DrawControls, DrawList, () => { }, DrawEffects];
        Tabs.SetCallback(number =>
        {
            Pages.ChangeState(number - 1);
            pages[number - 1]();
        });
        Tabs.DrawTab();
        DrawCards();
    }

    void Translate()
    {
        static string Translated(string text) => text.StartsWith('@') ? Lang.Trans(text[1..]) : text;

        foreach (var label in GetComponentsInChildren<Text>(includeInactive: true))
            label.Content = Translated(label.Content);
        foreach (var tab in GetComponentsInChildren<ButtonTab>(includeInactive: true))
            tab.SetButtonText(Translated(tab.normalText));
    }

    void DrawCards()
    {
        var swipes = Shown<DragArea>();
        swipes.SetCallbackEnded(swipe =>
        {
            // A swipe to the left brings the next heroes in from the right.
            _firstHero += swipe switch
            {
                SwipeLeft => 1,
                SwipeRight => -1,
                _ => 0,
            };
            DrawHeroes();
        });
        DrawHeroes();
        Shown<PetBox>().DrawBox(DataMgr.Rows("BattlePetInfo")[0], grade: 5);
        Shown<EngravingBox>().DrawEngravingBox(new() { Index = (int)Heroes.First().Key1 }, open: true);

        var items = Page.GetComponentsInChildren<ItemBox>();
        foreach (var (number, box) in items.Index())
            DrawItem(box, number);
        // The last two boxes are drawn over with a lock and a material, after the loop has filled
        // them, so the page needs at least two.
        items[^2].ShowLock(true, material: true);
        items[^1].DrawMaterial((int)EItemType.EquipmentArmor, 3, 2);
    }

    void DrawHeroes()
    {
        var heroes = Page.GetComponentsInChildren<HeroBox>();
        var rows = Heroes.ToArray();
        // In C# the remainder keeps the sign, so the length is added before the second one: with
        // 10 rows, -1 becomes 9 and a swipe back from the first hero shows the last.
        _firstHero = (_firstHero % rows.Length + rows.Length) % rows.Length;
        foreach (var (number, box) in heroes.Index())
        {
            var row = rows[(_firstHero + number) % rows.Length];
            // The boxes get grades 3, 5, 7 and levels 1, 10, 19 in turn.
            box.DrawBox(row, grade: 3 + 2 * number, level: 1 + 9 * number);
            box.SetCallbackBox(clicked => clicked.ShowSelect(!clicked.IsSelect()));
        }
        // The last three boxes also show the health and ready states, so the page needs at least
        // three.
        heroes[^3].ShowHpBox(true, 0.7f, 0.4f);
        heroes[^2].DrawBoxReady(0, GameConfig.ConvertIndexToTribe(3), 4);
        heroes[^1].DrawBoxReady(1, 0, 0);
    }

    void DrawControls()
    {
        Shown<ButtonTabArea>().DrawTab();
        var gauge = Shown<GaugeBox>();
        ShowExperience(gauge, animate: false);
        Button("LevelUp").ShowAlarm(true);
        Button("LevelUp")
            .SetCallback(() =>
            {
                _experience += LevelStep;
                ShowExperience(gauge, animate: true);
            });
        Button("OpenPopup")
            .SetCallback(() =>
            {
                // Activated first, because the search for its text does not ask for inactive
                // components.
                Popup.SetActive(true);
                Popup.GetComponentInChildren<VorText>()!.SetText(Lang.Trans("kit_talk_2"), TypingSeconds);
            });
        Button("Close").SetCallback(Popup.SetActive, false);
        Shown<CountBox>().DrawBox((int)EItem.Gold, 12_500);
        Shown<PriceArea>()
            .SetCount(
                (InfoItem[])[new((int)EItem.Gold, 800), new((int)EItem.Ruby, 30), new InfoItem((int)EItem.Elixir, 5)]
            );
        UserData.Instance.SetHeroTribeFilterData(32, 16, 8, 4);
        Shown<HeroFilterBox>().DrawUI();
        Shown<NpcQuestBox>().ShowQuestBox(1);
        var talk = Shown<NpcTalkBox>();
        talk.SetTalkList([Lang.Trans("kit_talk_1"), Lang.Trans("kit_talk_2")]);
        talk.SetTalkTimer(view_time: 4, delay_time: 0.6f);
        talk.ShowTalk();
    }

    void DrawList()
    {
        var list = Shown<VorScrollView>();
        list.OnUpdateCallback = (number, cell) =>
            DrawItem(cell.GetComponentInChildren<ItemBox>(includeInactive: true)!, number)
                .SetCallbackBox(box => box.ShowSelect(!box.IsSelect()));
        // Set after the update callback, so that the cells have something to draw them.
        list.SetListCount(ListLength);
        DrawLog(Shown<UIResizeView>());
    }

    void DrawLog(UIResizeView log)
    {
        log.SetOnCellMinArea(() => ShortLine);
        // An index outside the list gets the short height instead of throwing.
        log.SetOnCellArea(index => index >= 0 && index < _log.Count ? AreaOf(_log[index]) : ShortLine);
        log.SetOnUpdate((index, cell) => DrawLine(log, cell, _log[index]));
        log.SetOnRefreshFirst(() =>
        {
            _log.InsertRange(0, Enumerable.Range(_log[0] - OlderLines, OlderLines));
            log.AddedFirst(OlderLines);
        });
        log.SetListCount(_log.Count);
        log.ScrollToLastPosition();
    }

    void DrawLine(UIResizeView log, UIResizeViewCell cell, int number)
    {
        var opened = _opened.Contains(number);
        // Uses the same AreaOf that the view is given for its layout, so the cell and its slot
        // agree.
        cell.rectTransform.SizeDelta = new(cell.rectTransform.SizeDelta.X, AreaOf(number));
        var bubble = cell.GetComponentInChildren<ButtonBase>(includeInactive: true)!;
        bubble.ButtonText!.Content = Lang.Trans(LineKey(number));
        var detail = bubble.GetChild("Detail")!;
        detail.SetActive(opened);
        detail.GetComponent<Text>()!.Content = Lang.Trans("kit_log_more", _log[^1] - number + 1);
        bubble.SetCallback(() =>
        {
            // Add returns false for a line that is already open, which then closes it.
            if (!_opened.Add(number))
                _opened.Remove(number);
            // The index is looked up at the tap, since older lines may have shifted it after the
            // cell was drawn.
            log.ChangeCell(_log.IndexOf(number));
        });
    }

    float AreaOf(int number) =>
        (LineKind(number) % 2 == 0 ? LongLine : ShortLine) + (_opened.Contains(number) ? DetailLine : 0);

    /// <summary>
    /// Numbers below zero keep the cycle: -1 gives (-1 + 5) % 5 + 1 = 5, so kit_log_5.
    /// </summary>
    static string LineKey(int number) => $"kit_log_{LineKind(number)}";

    /// <summary>Lines take their words in turn; the even kinds are the long ones.</summary>
    static int LineKind(int number) => (number % LineKinds + LineKinds) % LineKinds + 1;

    void DrawEffects()
    {
        Shown<TextConversionImage>().SetText(Lang.Trans("kit_inline"));
        var counter = Shown<TextController>();
        counter.ReadyChange(0);
        counter.StartChange(12_500);
        var picker = Shown<VorPickerView>();
        picker.SetOnUpdate((hour, cell) => cell.GetComponent<Text>()!.Content = $"{hour:00}");
        picker.SetListCount(PickerLength);
        foreach (var group in Page.GetComponentsInChildren<BaseUIAnimationcontroller>())
        {
            // Hop never ends by itself, so without this each return to the page would add another
            // loop to the group.
            group.StopAllRoutines();
            group.StartRoutine(Hop(group));
        }
    }

    static IEnumerator Hop(BaseUIAnimationcontroller group)
    {
        while (true)
        {
            group.Play(HopClip);
            yield return Wait.Seconds(group.PlayTime);
        }
    }

    void ShowExperience(GaugeBox gauge, bool animate)
    {
        // An experience of 1.1 reads "Lv. 2" with a tenth of the gauge filled.
        gauge.text = $"Lv. {(int)_experience + 1}";
        gauge.SetFillAmount((int)_experience, _experience % 1, animate);
    }

    T Shown<T>()
        where T : Component => Page.GetComponentInChildren<T>()!;

    /// <summary>
    /// Searches from this component rather than from Page, and expects the name to exist.
    /// </summary>
    ButtonBase Button(string name) => Client.VorUtil.GetChildByName(this, name)!.GetComponent<ButtonBase>()!;
}
