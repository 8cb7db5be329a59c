/*
 * Plays the four transitions of a form: Show when it opens, NormalHide when the next form takes
 * over, NextCancelCauseShow when the player returns from that one, and SelfCancelHide when he
 * backs out of this one. Each builds a table of Movers, which pair a group with its timings and
 * its offset out of sight, and BringIn or SendAway turns the table into tweens. The two backward
 * transitions replay the forward timings in reverse, so a changed timing affects both directions.
 * Subclasses supply the icon, logo and delay.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>
/// What the three forms share: eight groups that enter from the right and leave to the left, and go the opposite way
/// when the player backs out.
/// </summary>
public abstract class ZVI_FormUi : ZVIUIBase
{
    /// <summary>How long a form waits before it comes back, for the next one to leave first.</summary>
    const float delayTime = 1.2f;
    const float BackHideDelay = 0.5f;
    static readonly Vector2 ButtonDrop = new(0, -300);
    static readonly Vector2 TopIconDrop = new(0, -200);
    static readonly Vector2 TextSlide = new(500, 0);
    static readonly Vector2 IconSlide = new(300, 0);

    public CanvasGroup cancelButtonCG = null!;
    public CanvasGroup conButtonCG = null!;
    public CanvasGroup descTextCG = null!;
    public CanvasGroup inputFieldCG = null!;
    public CanvasGroup topIconCG = null!;
    public CanvasGroup writeCircleCG = null!;

    /// <summary>
    /// Resting place of each group, recorded at the first StartOf call and not changed afterwards.
    /// That first call must find the group at rest; later ones may come in mid-tween without the
    /// place drifting.
    /// </summary>
    readonly Dictionary<CanvasGroup, Vector2> startPositions = [];

    public CanvasGroup bgCG => canvasGroup;

    protected abstract CanvasGroup RedIcon { get; }
    protected abstract LogoType Logo { get; }

    /// <summary>How long the form stays behind the next one after it has given way.</summary>
    protected abstract float HideDelay { get; }

    Mover Background => new(bgCG, H.BGPositionEnter, H.BGAlphaEnter, new(0, -Size.Y));

    /// <summary>
    /// Built anew on each read, so it picks up the RedIcon of the moment, which in the login form
    /// depends on the mode.
    /// </summary>
    Mover[] EnteringContent =>
        [
            new(cancelButtonCG, H.CancelButtonPositionEnter, H.CancelButtonAlphaEnter, ButtonDrop),
            new(conButtonCG, H.ContinueButtonPositionEnter, H.ContinueButtonAlphaEnter, ButtonDrop),
            new(descTextCG, H.DescTextPosionEnter, H.DescTextAlphaEnter, TextSlide),
            new(inputFieldCG, H.InputFieldPositionEnter, H.InputFieldAlphaEnter, TextSlide),
            new(RedIcon, H.RedIconPositionEnter, H.RedIconAlphaEnter, IconSlide),
            new(topIconCG, H.TopIconPositionEnter, H.TopIconAlphaEnter, TopIconDrop),
        ];

    /// <summary>
    /// Leaves out topIconCG and the background, which stay put until the form is force hidden,
    /// unless LeaveForTheTick fades the title.
    /// </summary>
    Mover[] LeavingContent =>
        [
            new(cancelButtonCG, H.CancelButtonPositionHide, H.CancelButtonAlphaHide, ButtonDrop),
            new(conButtonCG, H.ContinueButtonPositionHide, H.ContinueButtonAlphaHide, ButtonDrop),
            new(descTextCG, H.DescTextPosionHide, H.DescTextAlphaHide, -TextSlide),
            new(inputFieldCG, H.InputFieldPosionHide, H.InputFieldAlphaHide, -TextSlide),
            new(RedIcon, H.RedIconPositionHide, H.RedIconAlphaHide, -IconSlide),
        ];

    public override void NormalHide()
    {
        base.NormalHide();
        // The callback starts the delay and calls OnHidden at once, so OnHidden runs before the
        // form is force hidden.
        var transition = Masked(() =>
        {
            ForceHideAfter(HideDelay);
            OnHidden();
        });
        RedIcon.Transform.LocalScale = Vector3.One;
        SendAway(transition, LeavingContent);
        transition.Scale(H.RedIconScaleHide, RedIcon, H.RedIconScaleHide.StartScale);
        AddToHide(transition);
    }

    public override void NextCancelCauseShow()
    {
        base.NextCancelCauseShow();
        // The items of the hide run backwards here, hence LeavingContent is used for coming in:
        // the text returns from 500 to the left.
        var transition = Masked(OnShownAgain).Reversing(H.HideItems);
        transition.Sequence.SetDelay(delayTime);
        SceneObject.SetActive(true);
        RedIcon.Transform.LocalScale = H.RedIconScaleHide.StartScale;
        BringIn(transition, LeavingContent);
        transition
            .Scale(H.RedIconScaleHide, RedIcon, Vector3.One)
            .Call(H.RedIconAlphaHide, () => uiManager.GetIconAnim()?.ShowLogoAnim(Logo, isLeftShow: true));
    }

    public override void SelfCancelHide()
    {
        base.SelfCancelHide();
        var transition = Masked(() =>
            {
                ForceHideAfter(BackHideDelay);
                OnBackedOut();
            })
            .Reversing(H.EnterItems);
        // The login form sets this alpha to 0 once it is shown, so it must be restored for the
        // circle to be seen shrinking.
        writeCircleCG.Alpha = 1;
        RedIcon.Transform.LocalScale = writeCircleCG.Transform.LocalScale = Vector3.One;
        SendAway(transition, [Background, .. EnteringContent]);
        transition
            .Add(H.BGPositionEnter, seconds => rectTransform!.TweenAnchoredPosition(Vector2.Zero, seconds))
            .Scale(H.RedIconScaleEnter, RedIcon, transition[H.RedIconScaleEnter].StartScale);
        ShrinkWriteCircle(transition);
        AddToBackHide(transition);
    }

    /// <param name="rises">The background comes from below, where otherwise it only fades in.</param>
    private protected Transition Show(float offset = 0, bool rises = false, Action? shown = null)
    {
        base.NormalShow();
        var transition = Masked(shown);
        transition.Offset = offset;
        SceneObject.SetActive(true);
        writeCircleCG.Alpha = 0;
        writeCircleCG.Transform.LocalScale = H.WriteCircleScaleEnter.StartScale;
        RedIcon.Transform.LocalScale = H.RedIconScaleEnter.StartScale;
        // Without rises, Away is the distance from the resting place to where the background is
        // now, so Put leaves it there: at rest that is (0, 0) and it just fades in, while one
        // caught 40 units below starts from there and slides the rest.
        BringIn(
            transition,
            [rises ? Background : Background with { Away = PlaceOf(bgCG) - StartOf(bgCG) }, .. EnteringContent]
        );
        return transition
            .Scale(H.RedIconScaleEnter, RedIcon, Vector3.One)
            .Fade(H.WriteCircleAlphaEnter, writeCircleCG, 1)
            .Scale(H.WriteCircleScaleEnter, writeCircleCG, Vector3.One);
    }

    private protected void ShowWithLogo(Action? shown = null) =>
        Show(shown: shown)
            .Call(H.RedIconPositionEnter, () => uiManager.GetIconAnim()?.ShowLogoAnim(Logo, isLeftShow: false));

    /// <summary>
    /// An override that does not call the base also drops the shared icon's exit, as the
    /// redirection form's does.
    /// </summary>
    private protected virtual void AddToHide(Transition transition) =>
        transition.Call(H.RedIconAlphaHide, () => uiManager.GetIconAnim()?.HideLogoAnim(Logo, isLeftHide: true));

    private protected virtual void AddToBackHide(Transition transition) =>
        transition.Call(H.RedIconPositionEnter, () => uiManager.GetIconAnim()?.HideLogoAnim(Logo, isLeftHide: false));

    /// <summary>
    /// The title stays when the next form comes, whose own title drops over it; before the tick that ends a sign-in,
    /// which has none, it leaves with the rest.
    /// </summary>
    private protected void LeaveForTheTick(Transition transition)
    {
        ShrinkWriteCircle(transition);
        transition.Fade(H.DescTextAlphaHide, topIconCG, 0);
    }

    private protected void ShrinkWriteCircle(Transition transition) =>
        transition
            .Fade(H.WriteCircleAlphaEnter, writeCircleCG, 0)
            .Scale(H.WriteCircleScaleEnter, writeCircleCG, transition[H.WriteCircleScaleEnter].StartScale);

    protected virtual void OnHidden() { }

    protected virtual void OnShownAgain() { }

    protected virtual void OnBackedOut() { }

    Vector2 StartOf(CanvasGroup group) =>
        startPositions.TryGetValue(group, out var place) ? place : startPositions[group] = PlaceOf(group);

    /// <summary>
    /// StartOf is read before Put moves the group, so a first call records the resting place and
    /// not the displaced one. A text resting at x = 100 is put at 600 and moved back to 100.
    /// </summary>
    void BringIn(Transition transition, Mover[] movers)
    {
        foreach (var (group, move, fade, away) in movers)
        {
            group.Alpha = 0;
            Put(group, StartOf(group) + away);
            transition.Move(move, group, StartOf(group)).Fade(fade, group, 1);
        }
    }

    /// <summary>
    /// Sets full alpha and the resting place first, so a group whose entrance was cut short, or
    /// whose alpha was cleared, jumps to its shown state and leaves from there.
    /// </summary>
    void SendAway(Transition transition, Mover[] movers)
    {
        foreach (var (group, move, fade, away) in movers)
        {
            group.Alpha = 1;
            Put(group, StartOf(group));
            transition.Move(move, group, StartOf(group) + away).Fade(fade, group, 0);
        }
    }

    // The player may have come back in the meantime.
    void ForceHideAfter(float seconds) =>
        Tweens
            .DelayedCall(
                seconds,
                () =>
                {
                    if (!isOpening)
                        ForceHide();
                },
                unscaled: false
            )
            .SetTarget(this);

    /// <summary>A group with its timing, and the way from its place to where it is out of sight.</summary>
    sealed record Mover(CanvasGroup Group, ZVI_UIFrameItem Move, ZVI_UIFrameItem Fade, Vector2 Away);
}
