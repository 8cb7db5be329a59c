/*
 * Registers the missions page and the popups for mail, the bag, settings, rewards and a single
 * item. AddTo builds the two short popups in place and leaves the rest to a method each. Missions,
 * Mail and Bag lay out one sample card or cell inside a list, while Settings stacks rows made by
 * its local function Row. Positions are counted against the popup width in PopupRow, so a change
 * to it has to be carried through the insets.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>Missions, mail, the bag, the settings, and the popups for items and rewards.</summary>
internal sealed class ErrandScreens : IContentSet
{
    const float PopupRow = 836;
    const int MissionsFade = 36;

    public void AddTo(ContentBuilder content)
    {
        content.AddLayer("LayerMissions", layer => Missions(layer.TitledPage("menu_missions").Panel("Panel")));
        content.AddPopup("PopupMail", "menu_mail", 1300, Mail);
        content.AddPopup("PopupBag", "menu_bag", 1300, Bag);
        content.AddPopup("PopupSettings", "menu_settings", 1106, Settings);
        content.AddPopup(
            "PopupReward",
            "reward_title",
            560,
            body =>
            {
                // The chain ends on the item row, so the well is looked up again by its name for
                // what follows.
                body.Panel("Well", Surfaces.Well).TopBand(220, inset: 10).Child("Rewards").AsItemRow(0.9f);
                body["Well"].Label("Nothing", "reward_nothing", TextStyle.Body);
                // The script lets its sparkles loose here, above the items.
                body["Well"].Child("Sparkle").Fill().With<LuaLayerSorting>(raised => raised.sort = 2);
                body.Button("Done", "common_done", ButtonColor.Green).Bottom(10);
            }
        );
        content.AddPopup(
            "PopupItemInfo",
            "",
            420,
            body =>
            {
                body.Place("ItemBox").Left(10);
                // Both texts start at 210, past the item box. Owned stops 250 before the right
                // edge to clear the 240 wide button.
                body.Label("About", "", TextStyle.Body, TextAnchor.MiddleLeft).Fill(210, 0, 10, 80);
                body.Label("Owned", "", TextStyle.Caption, TextAnchor.MiddleLeft).Fill(210, 250, 190, 10);
                // A small button takes the words of the settings' small ones, and keeps room at its ends.
                body.Button("TakeOff", "item_take_off", ButtonColor.Blue, words: TextStyle.Body.Light)
                    .Size(240, 96)
                    .BottomRight(0, 0);
            }
        );
    }

    static void Missions(Widget panel)
    {
        panel.Label("Note", "missions_note", TextStyle.Caption).TopBand(60, inset: 36);
        // The note ends at 36 + 60 = 96, just above the list's start at 100.
        var list = panel.Child("List").Fill(42, 42, 100, 42);
        var card = list.AsCardList(924, 190);
        // The list fades out at its ends; the script greys the missions that are over through the same material.
        list.With<VorScrollView>(view =>
            (view.m_softFirstEnable, view.m_softLastEnable, view.m_softFirstDistance, view.m_softLastDistance) = (
                true,
                true,
                MissionsFade,
                MissionsFade
            )
        );
        card.Child("Rewards").Size(150, 150).Left(20).AsItemRow(0.84f);
        // The right inset of 250 leaves room for Claim, which takes 214 + 22 = 236.
        card.Label("Task", "", TextStyle.Body, TextAnchor.MiddleLeft).Fill(190, 250, 18, 84);
        card.Gauge("Progress", Theme.Green, 460, 42).BottomLeft(190, 32);
        card.Button("Claim", "common_claim", ButtonColor.Green).Size(214, 108).Right(22);
        // The check mark has the same centre as Claim, 74 + 55 = 22 + 107 = 129 from the right
        // edge, so it stands in the button's place.
        card.Icon("Done", "icon_check", 110).Right(74);
    }

    static void Mail(Widget body)
    {
        var card = body.Child("List").AsCardList(PopupRow, 330);
        card.Icon("Envelope", "icon_mail", 76).TopLeft(24, 20);
        card.Label("Subject", "", TextStyle.Body, TextAnchor.MiddleLeft).Fill(116, 340, 20, 224);
        // Starts at 836 - 324 = 512, after the subject's end at 836 - 340 = 496.
        card.Label("Keeps", "", TextStyle.Caption, TextAnchor.MiddleRight).Size(300, 86).TopRight(24, 20);
        card.Label("Letter", "", TextStyle.Caption, TextAnchor.UpperLeft).Fill(28, 28, 100, 140);
        // The rewards end at 26 + 540 = 566, before the buttons' start at 836 - 252 = 584. AsRow
        // comes last to set this row's own gap and alignment.
        card.Child("Rewards").Size(540, 120).BottomLeft(26, 18).AsItemRow(0.7f).AsRow(gap: 10, TextAnchor.MiddleLeft);
        card.Button("Claim", "common_claim", ButtonColor.Green).Size(230, 104).BottomRight(22, 22);
        // Delete has Claim's size and place and lies over it, so showing both would hide Claim.
        card.Button("Delete", "mail_delete", ButtonColor.Wood).Size(230, 104).BottomRight(22, 22);
    }

    static void Bag(Widget body)
    {
        body.Tabs("Kinds", "bag_all", "bag_goods", "bag_gear").Size(PopupRow, 92).Top(0);
        var well = body.Panel("Well", Surfaces.Well).Fill(0, 0, 108, 0);
        // The insets leave 836 - 36 = 800, which is four cells of 200; a new cell width or count
        // has to keep to that sum.
        well.Child("List").Fill(18).AsList(200, 196, perLine: 4).Place("ItemBox").At(0, 0);
    }

    static void Settings(Widget body)
    {
        // The column stacks its children in the order they are made. Five rows of 152, the
        // player's line of 80 and five gaps of 14 take 910 units.
        body.AsColumn(gap: 14);
        // Row returns the panel and Slider the control, so Right places the slider and not the
        // row.
        Row("Music", "icon_music", "settings_music").Slider("Volume", 420).Right(36);
        Row("Effects", "icon_sound", "settings_effects").Slider("Volume", 420).Right(36);
        Row("Graphics", "icon_star", "settings_graphics")
            .Tabs("Level", "settings_high", "settings_middle", "settings_low")
            .Size(480, 92)
            .Right(22);
        var language = Row("Language", "icon_language", "settings_language");
        // Makes one tab for each offered language, in the order of Lang.Offered. A language added
        // there needs a text under its lang_ key, and narrows the tabs, which share 480 units.
        language.Tabs("Choice", [.. Lang.Offered.Select(offered => $"lang_{offered}")]).Size(480, 92).Right(22);
        // Row has already made Picture with the default icon; the translator adds another sprite
        // for Korean. A further language with its own icon needs an entry in data.
        language["Picture"]
            .With<ImageTranslator>(picture =>
            {
                picture.default_sprite = language.Content.Sprite("icon_language");
                picture.data =
                [
                    new()
                    {
                        language = SystemLanguage.Korean,
                        sprite = language.Content.Sprite(MenuIcons.KoreanLanguage),
                    },
                ];
            });
        // Two buttons of 234 and the gap of 12 make 480, the width of the tabs above, and the
        // right inset of 22 is theirs too.
        var account = Row("Account", "icon_account", "settings_account")
            .Child("Buttons")
            .Fill(0, 22, 0, 0)
            .AsRow(12, TextAnchor.MiddleRight);
        // The words of the tabs in the rows above.
        account.Button("Leave", "settings_account_leave", ButtonColor.Red, words: TextStyle.Body.Light).Size(234, 100);
        account.Button("Open", "settings_account_link", ButtonColor.Blue, words: TextStyle.Body.Light).Size(234, 100);
        body.Label("Player", "", TextStyle.Caption).Size(PopupRow, 80);

        // Builds the common part of a setting and leaves the right side to the control that the
        // caller adds. The caption ends at 836 - 500 = 336, and a slider starts at 836 - 456 =
        // 380.
        Widget Row(string name, string icon, string key)
        {
            var row = body.Panel(name, Surfaces.Card).Size(PopupRow, 152);
            row.Icon("Picture", icon, 76).Left(22);
            row.Label("Name", key, TextStyle.Body, TextAnchor.MiddleLeft).Fill(112, 500, 0, 0);
            return row;
        }
    }
}
