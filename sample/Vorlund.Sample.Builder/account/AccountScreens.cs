/*
 * Registers all that the e-mail account's screens need, and builds the template that holds them.
 * AddTo adds the animation presets, the text table and the sprites, then a template whose root
 * gets the driver and a canvas that Build fills. Build makes one screen for each panel id,
 * switches them all off, and last adds the text manager and the screen manager, which need the
 * finished panels. Each page's method follows one pattern: lay out the widgets, then assign them
 * to the fields of the page's script. Positions count from the middle of the screen, with y
 * upward.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;
using static Vorlund.Sample.Builder.AccountMotion;
using static Vorlund.Sample.Builder.AccountWidgets;

namespace Vorlund.Sample.Builder;

/// <summary>The e-mail account's driver with all its screens, as the template that the boot scene places.</summary>
internal sealed partial class AccountScreens : IContentSet
{
    public const string Address = "ZorvikId";

    /// <summary>Above the game's screens, and below the overlay that offers the restart.</summary>
    const int SortingOrder = 29000;
    /// <summary>
    /// Both the key under which AddTo stores the presets and the one by which Build fetches them
    /// for the manager.
    /// </summary>
    const string PresetsAddress = "ZVI_AnimHolder";
    /// <summary>
    /// Has no extension, as the text is fetched by this path under the Resources prefix. Only the
    /// reading of the source adds ".csv".
    /// </summary>
    const string TextsPath = "zvi/texts";
    /// <summary>
    /// Shared by the mode icons of the login form and those of the icon animation. Both sit at the
    /// centre of an equal disc, so a common size makes them coincide.
    /// </summary>
    const float IconSize = 190;
    const string CloseSprite = "account_close";

    // The home page's three links share the row below its subscriptions.
    const float FooterWidth = RowWidth / 3;

    public void AddTo(ContentBuilder content)
    {
        content.AddAsset(PresetsAddress, Presets).InBundle(ContentEntry.BuiltInBundle);
        content.AddTextResource(TextsPath, content.SourceText(TextsPath + ".csv"));
        // A radius of 126 around 128 leaves 2 free at each edge of the 256 square, so the circle's
        // rim isn't cut off.
        content.AddSprite(
            Theme.Atlas,
            "account_disc",
            256,
            256,
            canvas => canvas.DrawCircle(128, 128, 126, Paints.Flat(Theme.Sand))
        );
        // One picture, since the backdrop fades the close button's own picture in and out.
        new Sticker()
            .Box(3, 3, 94, 94, 30, Theme.Ink)
            .Box(8, 8, 84, 80, 25, Theme.Red.Darker(0.34f))
            .Box(8, 8, 84, 72, 25, Theme.Red)
            .Rod("M35 30L65 60M65 30L35 60", 12, Color.White)
            .AddTo(content, CloseSprite, 96, Theme.Atlas);
        content.AddSprite(
            Theme.Atlas,
            "account_success",
            256,
            256,
            canvas => canvas.DrawCircle(128, 128, 126, Paints.Flat(Theme.Green.Lighter(0.6f)))
        );
        content
            .AddTemplate(
                Address,
                root =>
                {
                    // The driver sits on the template's root, while the managers that Build adds
                    // sit on the canvas made from it.
                    root.AddComponent<TamselZorvikIdDriver>();
                    Build(Widget.Canvas(content, root, "Account", SortingOrder));
                }
            )
            .InBundle(ContentEntry.BuiltInBundle);
    }

    /// <summary>
    /// The order of calls is the order of drawing, since a later sibling covers an earlier one: the
    /// backdrop comes first, and the confirmation, tip and toast come last so that they lie over
    /// the pages.
    /// </summary>
    static void Build(Widget canvas)
    {
        // The manager receives this holder and finds the panels in it by the names that Screen
        // gives them, so each panel must be its direct child.
        var holder = canvas.Child("Panels");
        Background(holder.Screen(eZVIUI.BGUi));
        Home(holder.Screen(eZVIUI.HomeUi));
        Guide(holder.Screen(eZVIUI.GuildUi));
        Login(holder.Screen(eZVIUI.LoginUi));
        Verify(holder.Screen(eZVIUI.VerifyUi));
        Redirection(holder.Screen(eZVIUI.RedirectionUi));
        Success(holder.Screen(eZVIUI.LoginSuccess));
        Icons(holder.Screen(eZVIUI.IconAnim));
        // Made between the icons and the confirmation, so that the logo covers the pages but not
        // the dialogs.
        var logo = holder.Brand().Hidden();
        Confirmation(holder.Screen(eZVIUI.SecondConfirmation));
        Tip(holder.Screen(eZVIUI.TipUi));
        Toast(holder.Screen(eZVIUI.ToastUi));
        // Has to follow the last panel: the loop reaches only the children that exist by now, and
        // one added later would start out visible.
        foreach (var panel in holder.Rect.Children)
            panel.SceneObject.SetActive(false);

        // The mask is a sibling made after "Panels", so it lies over all of them once it is shown.
        var (content, mask) = (canvas.Content, canvas.Child("Mask").Solid().Hidden());
        canvas.With<LocalizationManager>(texts =>
        {
            texts.csvFile = content.Get<TextAsset>(Resources.AddressPrefix + TextsPath);
            texts.fontGlobal = texts.fontChina = texts.fontJapan = content.Get<Font>(Theme.FontAddress);
        });
        // Comes last because it takes the holder, the logo and the mask made above.
        canvas.With<ZVIUIManager>(manager =>
            (manager.panelHolder, manager.zviLogo_Static, manager.TransparentMask, manager.H) = (
                holder.Rect,
                logo.Rect,
                mask.Object,
                content.Get<ZVI_AnimHolder>(PresetsAddress)
            )
        );
    }

    /// <summary>
    /// The negative margin pushes each edge two theme heights past the screen, so the shade still
    /// covers everything on displays of other proportions.
    /// </summary>
    static Widget Shade(Widget screen) =>
        screen.Child("Shade").Showing(null).Tint(Theme.Shade).Fill(-2 * Theme.Height).Solid();

    static void Background(Widget screen)
    {
        Shade(screen);
        screen.Sheet();
        // In the sheet's corner, as on the game's panels. The forms draw over the backdrop, so they have no sheet of their own.
        var close = screen.Icon("Close", CloseSprite, 92).At(456, 652).Pressable();
        // The close button's motions begin at 8, where the sheet's fade ends, so the button
        // appears on a sheet that is already visible.
        screen.With<ZVI_BGUi>(ui =>
        {
            ui.closeButton = close.Plain;
            (ui.NormalShowMove, ui.NormalShowAlpha, ui.CloseShowMove, ui.ClsoeShowAlpha) = (
                Move(0, 10),
                Fade(0, 8),
                Move(8, 14),
                Fade(8, 14)
            );
        });
    }

    static void Guide(Widget screen)
    {
        screen.Brand();
        screen.Icon("Disc", "account_disc", 460).At(0, 230);
        // Picture and film share place, size and sprite, so the script can swap one for the other
        // without a jump.
        var still = screen.Icon("Picture", "icon_lantern", 340).At(0, 230);
        var film = screen
            .Icon("Film", "icon_lantern", 340)
            .At(0, 230)
            .Pulsing(seconds: 0.4f)
            .With<VideoPlayer>(video => video.Length = 1.6f);
        // Label with Reading stands in for Line here, because Line takes only ids of AccountText
        // and this id is from ZVIText.
        var about = screen
            .Label("About", "", TextStyle.Heading)
            .Reading(ZVIText.RegisterGuide)
            .Size(RowWidth, 240)
            .At(0, -180);
        // The three controls are stacked with little room between them: this button ends at -486,
        // the sign-in link covers -497 to -567, and help covers -575 to -645, above the sheet's
        // edge at -680.
        var next = screen.Action("Next", ZVIText.Register).Size(520, 132).At(0, -420);
        var signIn = screen.Link("SignIn", AccountText.SignInInstead).Size(RowWidth, 70).At(0, -532);
        Help(screen).At(0, -610);
        // Text and button overlap in time, each for a span of 8. On showing, the text leads (6 to
        // 14) and the button follows (9 to 17). On hiding, the order is reversed: the button goes
        // first (0 to 8), then the text (3 to 11).
        screen.With<ZVI_GuildUi>(ui =>
        {
            (ui.guildNextButton, ui.descText, ui.buttonText, ui.icon, ui.video, ui.signInButton) = (
                next.Plain,
                about.Words,
                next["Text"].Words,
                still.Object,
                film.Get<VideoPlayer>(),
                signIn.Plain
            );
            (ui.NormalShowTextMove, ui.NormalShowTextAlpha, ui.NormalShowButtonMove, ui.NormalShowButtonAlpha) = (
                Move(6, 14),
                Fade(6, 14),
                Move(9, 17),
                Fade(9, 17)
            );
            (ui.ReversiHideTextMove, ui.ReversiHideTextAlpha, ui.ReversiHideButtonMove, ui.ReversiHideButtonAlpha) = (
                Move(3, 11),
                Fade(3, 11),
                Move(0, 8),
                Fade(0, 8)
            );
        });
    }

    /// <summary>
    /// The four icons are stacked at the centre of one disc, so they are meant to be shown one at a
    /// time.
    /// </summary>
    static void Icons(Widget screen)
    {
        var disc = screen.Disc("Disc");
        screen.With<ZVI_IconAnim>(ui =>
        {
            ui.writeBg = disc.Image;
            (ui.loginIcon, ui.registerIcon, ui.verifyIcon, ui.reductionIcon) = (
                Icon("account"),
                Icon("lock"),
                Icon("mail"),
                Icon("send")
            );
        });

        Image Icon(string name) => disc.Icon(name, $"icon_{name}", IconSize).Image;
    }

    static void Success(Widget screen)
    {
        var disc = screen.Icon("Disc", "account_success", 400).At(0, 120);
        var tick = screen.Icon("Tick", "icon_check", 280).At(0, 120);
        var label = screen.Label("Text", "", TextStyle.Title).Reading(ZVIText.Registered).Size(RowWidth, 120);
        // A marker without size, which draws nothing. Only its position counts: the script gets it
        // as the text's default place, while the label itself is laid out in the middle.
        var rest = screen.Child("Rest").Size(0, 0).At(0, -220);
        screen.With<ZVI_LoginSuccess>(ui =>
            (ui.GreenBg, ui.RightIcon, ui.text, ui.textDefaultPos) = (disc.Image, tick.Image, label.Words, rest.Rect)
        );
    }

    static void Home(Widget screen)
    {
        screen.Brand();
        // Three facts of 116, five subscriptions of 120 and seven gaps of 16 take 348 + 600 + 112
        // = 1060 of the 1080. The column ends at -510 and the links begin at -535, so another row
        // would not fit.
        var rows = screen.Child("Rows").Size(RowWidth, 1080).At(0, 30).AsColumn(gap: 16);
        // The column stacks its rows in the order in which they are made, so the facts must come
        // before the subscriptions below.
        var (id, email, player) = (
            Fact("Id", AccountText.Brand),
            Fact("Email", AccountText.Email),
            Fact("Player", AccountText.Player)
        );
        screen.With<ZVI_HomeUi>(ui =>
        {
            (ui.zorvikIdText, ui.emailText, ui.gameiDText) = (
                id["Value"].Text,
                email["Value"].Text,
                player["Value"].Text
            );
            (ui.copyIdButton, ui.copygameIdButton) = (CopyButton(id), CopyButton(player));
            (ui.showColor, ui.hideColor) = (Theme.Ink, Theme.Stone);
            (ui.Game_Update_And_News_Toggle, ui.gameUpdatesAndNewsText) = Subscription(rows, AccountText.Updates);
            (ui.Events_And_Bonus_Toggle, ui.eventsAndBonusText) = Subscription(rows, AccountText.Events);
            (ui.Community_Interaction_Toggle, ui.communityInteractionText) = Subscription(rows, AccountText.Community);
            (ui.Shop_Special_Offer_Toggle, ui.shopSpecialOfferText) = Subscription(rows, AccountText.Offers);
            (ui.News_For_Zorvik_Toggle, ui.newsForZorvikText) = Subscription(rows, AccountText.News);
            ui.teamsOfServiceButton = screen
                .Link("Terms", AccountText.Terms)
                .Size(FooterWidth, 70)
                .At(-FooterWidth, -570)
                .Plain;
            ui.privacyPolicyButton = screen
                .Link("Privacy", AccountText.Privacy)
                .Size(FooterWidth, 70)
                .At(0, -570)
                .Plain;
        });
        // The third of the footer's links. With a width of 840 / 3 = 280, centres at -280, 0 and
        // 280 fill the row exactly.
        Help(screen).At(FooterWidth, -570);

        // The title ends at 840 - 620 = 220, where the value begins. The value stops 170 from the
        // right, clear of the copy button's 164. The row without a button keeps the same margin,
        // so the values line up.
        Widget Fact(string name, AccountText title)
        {
            var row = rows.Panel(name, Surfaces.Well).Size(RowWidth, 116);
            row.Line("Name", title, TextStyle.Caption, TextAnchor.MiddleLeft).Fill(28, 620, 0, 0);
            row.Label("Value", "", TextStyle.Body, TextAnchor.MiddleLeft).Fill(220, 170, 0, 0);
            return row;
        }
    }

    /// <summary>The link to help, on the first page that a player without an account meets and on the account's home.</summary>
    static Widget Help(Widget screen) =>
        screen
            .Line("Help", AccountText.Help, TextStyle.Small with { Color = LinkBlue })
            .Size(FooterWidth, 70)
            .With<Text>(text => text.RaycastTarget = true)
            .With<TextLinkHandler>();

    /// <summary>
    /// Takes up 14 + 150 = 164 at the row's right end, so a text in the same row needs a larger
    /// right margin than that.
    /// </summary>
    static Button CopyButton(Widget row) => row.SmallAction("Copy", AccountText.Copy).Right(14).Plain;

    /// <summary>
    /// Makes one row with a switch, and returns the switch and its label's text together for the
    /// home page's script to keep. The kind serves as both the row's name and its text id, so it
    /// can be used only once in a column.
    /// </summary>
    static (ZVIToggle, Text) Subscription(Widget rows, AccountText kind)
    {
        var row = rows.Panel($"{kind}", Surfaces.Card).Size(RowWidth, 120);
        var label = row.Line("Name", kind, TextStyle.Body, TextAnchor.MiddleLeft).Fill(32, 200, 0, 0);
        var toggle = row.Child("Switch").Size(128, 64).Right(32).Pressable();
        // Both looks of the switch are made at once, as separate off and on parts, and so is the
        // busy indicator. The script gets references to all of them and needs to create nothing.
        toggle.With<ZVIToggle>(ui =>
        {
            (ui.normalBg, ui.selectBg) = (Part("OffTrack", Theme.Sand), Part("OnTrack", Theme.Green.Lighter(0.6f)));
            (ui.normalPoint, ui.selectPoint) = (Part("OffKnob", Theme.Stone), Part("OnKnob", Theme.Green));
            (ui.clickButton, ui.zorvikLoading) = (toggle.Plain, toggle.Dots(16).Object);
        });
        return (toggle.Get<ZVIToggle>(), label.Text);

        Image Part(string name, Color color) => toggle.Panel(name, Surfaces.Rounded).Tint(color).Image;
    }
}
