/*
 * Extends the widgets with the controls that the account's screens share, in the theme's colours
 * and with texts taken from the table by id. Most members return a widget, so that calls can be
 * chained and a later Size or At overrides a default. The larger controls are built from the
 * smaller: Line adds a label and calls Reading, while Action and Link add a child, make it
 * Pressable and give it a child "Text". Group, Words and Plain end a chain by giving the component
 * that a screen's script wants.
 */
using Vorlund.Engine.UI;
using PlainButton = ZorvikUtils.UI.ButtonBase;

namespace Vorlund.Sample.Builder;

/// <summary>The theme's looks on the controls of the account screens, which have their own texts and buttons.</summary>
internal static class AccountWidgets
{
    /// <summary>
    /// The sheet is 980 wide, so a full row leaves a margin of 70 on each side.
    /// </summary>
    public const float RowWidth = 840;
    /// <summary>
    /// How high the disc's centre lies above the middle of the screen, not the disc's size, which
    /// is 260.
    /// </summary>
    public const float DiscHeight = 370;

    public static readonly Color LinkBlue = Theme.Blue.Darker(0.2f);

    extension(Widget widget)
    {
        // Adds the component if it is missing, so it works on any widget. Words and Plain only
        // look theirs up, and need Reading or Pressable to have been called before.
        public CanvasGroup Group => widget.Object.GetOrAddComponent<CanvasGroup>();
        public LocalizationText Words => widget.Get<LocalizationText>();
        public PlainButton Plain => widget.Get<PlainButton>();

        /// <summary>A panel's object, named as the manager looks for it.</summary>
        public Widget Screen(eZVIUI id) => widget.Child($"ZVI_{id}").With<CanvasGroup>();

        public Widget Sheet() => widget.Panel("Sheet").Size(980, 1360).Solid();

        public Widget Brand(string name = "Logo")
        {
            var ribbon = widget.Ribbon(name, "", 560).At(0, 668);
            ribbon["Text"].Reading(AccountText.Brand);
            return ribbon;
        }

        public Widget Disc(string name) => widget.Icon(name, "account_disc", 260).At(0, DiscHeight);

        // Takes any enum, so ids of AccountText need no cast. Ids that are plain integers, such as
        // those of ZVIText, go straight to the overload below.
        public Widget Reading(Enum id) => widget.Reading(Convert.ToInt32(id));

        public Widget Reading(int id) => widget.With<LocalizationText>(text => text.TextId = id);

        public Widget Line(string name, AccountText id, TextStyle style, TextAnchor align = TextAnchor.MiddleCenter) =>
            widget.Label(name, "", style, align).Reading(id);

        public Widget Pressable() => widget.Pressable<PlainButton>();

        public Widget Pressable<T>()
            where T : PlainButton, new() => widget.Solid().With<T>(button => button.TargetGraphic = widget.Image);

        /// <summary>A button with the label "Text", which shrinks a little while it is pressed.</summary>
        public Widget Action(string name, int textId, ButtonColor color = ButtonColor.Gold)
        {
            var button = widget
                .Panel(name, Surfaces.ButtonOf(color))
                .Size(400, 124)
                .Pressable<ZorvikUtils.UI.ClickSmallButton>();
            // The bottom margin is larger by the button's lip, so the label is centred on the face
            // above it.
            button.Label("Text", "", TextStyle.Heading.Light).Reading(textId).Fill(18, 18, 8, 8 + Surfaces.Lip);
            return button;
        }

        // Shrinks the button but keeps the label's side margins of 18, which leaves 150 - 36 = 114
        // for the text.
        public Widget SmallAction(string name, AccountText id) =>
            widget.Action(name, (int)id, ButtonColor.Blue).Size(150, 88);

        public Widget Link(string name, AccountText id)
        {
            var link = widget.Child(name).Size(400, 70).Pressable();
            link.Line("Text", id, TextStyle.Small with { Color = LinkBlue });
            return link;
        }

        /// <summary>A text whose links are the <see cref="TextButton"/>s of its children.</summary>
        public Widget Linked(string name, string text)
        {
            // The text itself takes no touches, so they reach the buttons of its links.
            var label = widget
                .Child(name)
                .With<TextWithEvents>(label =>
                {
                    (label.Font, label.FontSize, label.Color) = (
                        widget.Content.Get<Font>(Theme.FontAddress),
                        TextStyle.Small.Size,
                        Theme.Ink
                    );
                    (label.Alignment, label.RaycastTarget, label.Content) = (TextAnchor.MiddleLeft, false, text);
                });
            // The links' buttons exist only once the content is set, so they are coloured
            // afterwards. Inactive ones are included, or they would keep their default colours.
            foreach (var button in label.Rect.GetComponentsInChildren<TextButton>(includeInactive: true))
                button.Colors = new()
                {
                    NormalColor = LinkBlue,
                    HighlightedColor = Theme.Blue,
                    PressedColor = Theme.Dusk,
                };
            return label;
        }

        /// <summary>The hidden indicator "Busy".</summary>
        public Widget Dots(float size)
        {
            // Three dots with gaps of half a dot: a size of 24 gives a row of 72 + 24 = 96.
            var row = widget.Child("Busy").AsRow(size / 2).Hidden();
            return row.With<ZorvikLoading>(loading =>
                loading.loadPoints = [
                    .. Enumerable.Range(1, 3).Select(dot => row.Icon($"Dot{dot}", Surfaces.Circle, size).Image),
                ]
            );
        }

        // Needs a child "Text", as Action makes, because the script gets that label and the dots
        // as the two things to switch between. Each call adds another "Busy", so call it once for
        // a button.
        public ZVI_ContinueButton CanBeBusy() =>
            widget
                .With<ZVI_ContinueButton>(busy =>
                    (busy.descGo, busy.loadingGo) = (widget["Text"].Object, widget.Dots(24).Object)
                )
                .Get<ZVI_ContinueButton>();
    }
}
