using System.Globalization;
using R3;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>How many of an item the player holds and, for an item that recharges, the time until the next one.</summary>
public sealed class CountBox : UIComponent
{
    const int FirstRechargeTimer = 1000000;
    static readonly TimeSpan RechargeTick = TimeSpan.FromSeconds(0.2);

    public int ItemIndex = (int)EItem.Gold;
    public long ItemCount = 100;
    public long ItemMax = 30;

    IDisposable? _timeInterval;
    int _recharge_type;

    [Saved]
    internal StateChange? _state;

    [Saved]
    internal ButtonBase _icon = null!;

    [Saved]
    internal Text _text1 = null!;

    [Saved]
    internal Text? _text2;

    [Saved]
    internal ButtonBase? _button;

    InfoItem? _info;

    /// <summary>States 2 to 4 show the count over the maximum, as does a box without states.</summary>
    public StateChange? UIStateChange => _state;

    public ButtonBase UIIcon => _icon;

    public Text UICount => _text1;

    public Text? UITimer => _text2;

    public ButtonBase? UIButton => _button;

    [Saved]
    public bool HideOnEmptyItemCount { get; set; }

    [Saved]
    public bool TextReduce { get; set; } = true;

    public InfoItem Info => _info ??= new();

    /// <summary>A count of 0 stands for what the player holds.</summary>
    public void DrawBox(int index, long count = 0, long max = 0)
    {
        if (App.IsPlaying)
        {
            count = count == 0 ? Held(index) : count;
            Info.SetItemData(0, index);
            Info.Count = count;
        }
        (ItemIndex, ItemCount, ItemMax) = (index, count, max);
        UIIcon.SetSprite(ResourceMgr.GetItemIcon(index, small: true));
        UICount.Content = CountText();
        if (UIStateChange == null)
            Layout.RebuildImmediate(RectTransform);
    }

    public void SetRechargeType(int recharge_type)
    {
        _recharge_type = recharge_type;
        // The count comes first, so that the timer is not shown full for a frame from the count drawn before.
        DrawRecharge_Count();
        DrawRecharge_Timer();
        StopTimer();
        // A hidden box starts counting when it is shown: one destroyed before it was ever shown hears of no end.
        if (IsActiveAndEnabled)
            _timeInterval = Observable.Timer(TimeSpan.Zero, RechargeTick).Subscribe(_ => Tick());
    }

    public void DrawRecharge_Count()
    {
        // The sample recharges nothing over time, and a missing row reads as none.
        var recharge = DataMgr.Row("SettingRecharge", _recharge_type);
        var index = recharge.GetIntValue("harvest_value");
        DrawBox(index, Held(index), recharge.GetLongValue("max_stack"));
    }

    public void DrawRecharge_Timer() =>
        UITimer?.Content =
            ItemCount >= ItemMax
                ? Lang.Trans("ui_world_ancient_sweep_text3")
                : VorUtil.ConvertTimeToHour(UserData.Instance.GetTimer(FirstRechargeTimer + _recharge_type));

    public void SetButtonCallback(Action? callback) => UIButton?.SetCallback(callback);

    public void SetButtonInteractable(bool interactable) => UIButton?.Button.interactable = interactable;

    public void ChangeState(int state) => UIStateChange?.ChangeState(state);

    protected override void OnCreate() => UIIcon.SetCallback(() => ItemPopup.Show(Info));

    protected override void OnEnable()
    {
        if (_recharge_type > 0 && _timeInterval == null)
            SetRechargeType(_recharge_type);
    }

    protected override void OnLateFrame() => this.Show(!HideOnEmptyItemCount || Held(ItemIndex) > 0);

    protected override void OnDisable() => StopTimer();

    protected override void OnDestroy() => StopTimer();

    static long Held(int index) => UserData.Instance.GetItemCountByIndex(index);

    string CountText()
    {
        if (UIStateChange is null or { state: 2 or 3 or 4 })
            return $"{ItemCount}/{ItemMax}";
        return TextReduce
            ? VorUtil.ConvertShortNumber(ItemCount)
            : ItemCount.ToString("#,0.##", CultureInfo.InvariantCulture);
    }

    void Tick()
    {
        DrawRecharge_Timer();
        if (Held(ItemIndex) != ItemCount)
            DrawRecharge_Count();
    }

    void StopTimer()
    {
        _timeInterval?.Dispose();
        _timeInterval = null;
    }
}
