using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>What the cards of heroes and pets share. A card is drawn, hidden, or a ready slot that waits to be filled.</summary>
public abstract class UnitBox : ButtonBase
{
    private protected const int DrawnState = 0;
    private protected const int EpicGrade = 5;

    [Saved]
    internal Image? _select;

    /// <summary>The anchor of the card's particles.</summary>
    [Saved]
    internal SceneObject _vfx = null!;

    readonly ParticleSlot _particle = new();
    readonly ParticleSlot _particle2 = new();
    SceneObject? _deckInfoGo;
    Text? _deckInfoText;
    SceneObject? _hpBoxGo;
    HPBox? _hpBox;

    public abstract Image UIBase { get; }

    public abstract Image UIIcon { get; }

    public abstract Text UILevel { get; }

    /// <inheritdoc cref="_vfx"/>
    public SceneObject VFX => _vfx;

    // A box may be drawn before its first activation, so its parts are found on its own object when first needed.
    public StateChange? UIStateChange => field ??= GetComponent<StateChange>();

    public HPBox? UIHPBox => _hpBox;

    public SceneObject? UIHPBoxGO => _hpBoxGo;

    /// <summary>The key of the table row that is drawn, or 0.</summary>
    public abstract int IndexData { get; }

    // Scripts know it by this spelling.
    public bool IsReayState { get; set; }

    /// <summary>What a ready slot asks for; 0 is any.</summary>
    public int ReadyIndex { get; set; }

    /// <inheritdoc cref="ReadyIndex"/>
    public int ReadyGrade { get; set; }

    private protected abstract bool HasRecord { get; }

    /// <summary>The child "UseHero", which shows a number.</summary>
    SceneObject? DeckInfo => _deckInfoGo ??= Transform.Find("UseHero")?.SceneObject;

    RectTransform Anchor => (RectTransform)_vfx.Transform;

    public bool IsVoid() => !this.IsShown() || (!HasRecord && IndexData == 0);

    public void SetVoid()
    {
        Forget();
        if (IsReayState)
            RedrawReady();
        else
            this.Show(false);
    }

    public bool IsEnableReadyHero(InfoHero info) =>
        IsVoid() && IsReayState && ((ReadyIndex > 0 && info.IsJoker) || Fits(info));

    public void DrawDeckInfo(int num)
    {
        _deckInfoText ??= Transform.Find("UseHero/Text")?.GetComponent<Text>();
        if (DeckInfo is null || _deckInfoText is null)
            return;
        DeckInfo.SetActive(true);
        _deckInfoText.Content = $"{num}";
    }

    public void ShowSelect(bool show) => _select.Show(show);

    public bool IsSelect() => _select.IsShown();

    public void SetViewParticle(string particle_name, float scale = 1) => _particle2.Show(Anchor, particle_name, scale);

    public IEnumerator DrawParticle(string particle_name)
    {
        _vfx.Show(true);
        _particle2.Release();
        yield return _particle.Change(Anchor, particle_name);
    }

    private protected static bool Wants(int asked, int actual) => asked == 0 || asked == actual;

    private protected virtual bool Fits(InfoHero hero) =>
        Wants(ReadyIndex, hero.Index) && Wants(ReadyGrade, hero.Grade);

    /// <summary>Forgets the record and the row.</summary>
    private protected abstract void Forget();

    /// <summary>Remembers the key of the row that is drawn.</summary>
    private protected abstract void SetIndex(int index);

    private protected abstract void RedrawReady();

    private protected void BeginDrawing(DataDynamic row)
    {
        SetIndex((int)row.Key1);
        this.Show(true);
        UIStateChange?.ChangeState(DrawnState);
        DeckInfo.Show(false);
    }

    private protected void BeginReady(int index, int grade)
    {
        this.Show(true);
        _vfx.Show(false);
        Forget();
        (IsReayState, ReadyIndex, ReadyGrade) = (true, index, grade);
    }

    private protected void DrawBase(Engine.Rendering.Sprite? sprite)
    {
        UIBase.SetAlpha(1);
        UIBase.SetSprite(sprite, resize: true);
    }

    private protected void StartParticle(string name)
    {
        if (ParticleSlot.CanPlay(this))
            StartRoutine(DrawParticle(name));
    }

    /// <returns>The strip, when it is shown.</returns>
    private protected HPBox? ShowStrip(bool show, int state)
    {
        if (show && _hpBoxGo is null)
        {
            _hpBoxGo = ResourceMgr.CreateUIModel(nameof(HPBox), Transform);
            _hpBox = _hpBoxGo?.GetComponent<HPBox>();
        }
        if (show)
            _hpBox?.UIStateChange?.ChangeState(state);
        _hpBoxGo.Show(show);
        return show ? _hpBox : null;
    }
}
