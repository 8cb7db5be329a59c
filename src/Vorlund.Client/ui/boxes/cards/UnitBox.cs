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

    readonly ParticleSlot _particle = new();
    readonly ParticleSlot _particle2 = new();

    [Saved]
    public Image UIBase { get; internal set; } = null!;

    [Saved]
    public Image UIIcon { get; internal set; } = null!;

    [Saved]
    public Text UILevel { get; internal set; } = null!;

    /// <summary>The anchor of the card's particles.</summary>
    [Saved]
    public SceneObject VFX { get; internal set; } = null!;

    public StateChange? UIStateChange => field ??= GetComponent<StateChange>();

    public HPBox? UIHPBox { get; private set; }

    public SceneObject? UIHPBoxGO => UIHPBox?.SceneObject;

    /// <summary>The key of the table row that is drawn, or 0.</summary>
    public int IndexData { get; private protected set; }

    // Scripts know it by this spelling.
    public bool IsReayState { get; set; }

    /// <summary>What a ready slot asks for; 0 is any.</summary>
    public int ReadyIndex { get; set; }

    /// <inheritdoc cref="ReadyIndex"/>
    public int ReadyGrade { get; set; }

    private protected abstract bool HasRecord { get; }

    Transform? DeckInfo => field ??= Transform.Find("UseHero");

    RectTransform Anchor => (RectTransform)VFX.Transform;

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
        if (DeckInfo?.Find("Text")?.GetComponent<Text>() is not { } label)
            return;
        DeckInfo.Show(true);
        label.Content = $"{num}";
    }

    public void ShowSelect(bool show) => _select.Show(show);

    public bool IsSelect() => _select.IsShown();

    public void SetViewParticle(string particle_name, float scale = 1) => _particle2.Show(Anchor, particle_name, scale);

    public IEnumerator DrawParticle(string particle_name)
    {
        VFX.Show(true);
        _particle2.Release();
        yield return _particle.Change(Anchor, particle_name);
    }

    private protected static bool Wants(int asked, int actual) => asked == 0 || asked == actual;

    private protected virtual bool Fits(InfoHero hero) =>
        Wants(ReadyIndex, hero.Index) && Wants(ReadyGrade, hero.Grade);

    /// <summary>Forgets the record and the row.</summary>
    private protected abstract void Forget();

    private protected abstract void RedrawReady();

    private protected void BeginDrawing(DataDynamic row)
    {
        IndexData = (int)row.Key1;
        this.Show(true);
        UIStateChange?.ChangeState(DrawnState);
        DeckInfo.Show(false);
    }

    private protected void BeginReady(int index, int grade)
    {
        this.Show(true);
        VFX.Show(false);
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
        if (show)
        {
            UIHPBox ??= ResourceMgr.CreateUIModel(nameof(HPBox), Transform)?.GetComponent<HPBox>();
            UIHPBox?.UIStateChange?.ChangeState(state);
        }
        UIHPBox.Show(show);
        return show ? UIHPBox : null;
    }
}
