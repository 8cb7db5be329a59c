/*
 * Registers five popups with the content builder and lays out the widgets inside them. AddTo pairs
 * a popup's name, title key and height with the method that fills its body, and these methods
 * share no state. Stepper and Check build a row and hand it back, so that the caller sets its
 * place. Widgets get names here but no handlers, so changing a name can break code that looks the
 * widget up.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>What the development buttons of the battle screen open.</summary>
internal sealed class DevelopmentPopups : IContentSet
{
    /// <summary>The room inside a popup's frame.</summary>
    const float Room = 836;

    public void AddTo(ContentBuilder content)
    {
        // The number is the popup's height, and the offsets in its builder are counted for it: a
        // builder that gains a row needs a larger one.
        content.AddPopup("DebugViewerNewBattle", "dev_new_title", 700, NewBattle);
        content.AddPopup("PopupViewerMeter", "dev_meter_title", 1180, Meter);
        content.AddPopup("DebugViewerSetting", "dev_setting_title", 1120, Setting);
        content.AddPopup("DebugViewerChangeStat", "dev_stat_title", 940, ChangeStat);
        content.AddPopup("DebugViewerDecryptLog", "dev_log_title", 1240, DecryptLog);
    }

    static void NewBattle(Widget body)
    {
        body.Tabs("Kind", "dev_new_stage", "dev_new_cave", "dev_new_raid").Size(Room, 100).Top(10);
        body.Label("Caption", "", TextStyle.Caption).TopBand(50, inset: 150);
        Stepper(body, "Value").Top(220);
        body.Button("Start", "dev_new_start", ButtonColor.Green, "icon_battle").Size(420, 116).Bottom(10);
    }

    static void Meter(Widget body)
    {
        body.Tabs("Measure", "dev_meter_dealt", "dev_meter_taken", "dev_meter_healed").Size(Room, 100).Top(10);
        var rows = body.Panel("Rows", Surfaces.Well).Fill(0, 0, 130, 70).Child("List").Fill(24);
        // The inset of 24 on both sides leaves 836 - 48 = 788 for a row. The name ends at 788 -
        // 520 = 268, and the 500 wide gauge starts at 288.
        var row = rows.AsColumn(gap: 6).Child("Row").Size(Room - 48, 64);
        row.Panel("Side", Surfaces.Rounded).Size(14, 56).Left(0);
        row.Label("Name", "", TextStyle.Small, TextAnchor.MiddleLeft).Fill(30, 520, 0, 0);
        row.Gauge("Amount", Theme.Orange, 500, 40).Right(0);
        body.Label("Total", "", TextStyle.Caption).BottomBand(56);
    }

    /// <summary>The replay's speed and stepping, and when each side's active skills get the skill camera.</summary>
    static void Setting(Widget body)
    {
        body.Label("SpeedTitle", "dev_setting_speed", TextStyle.Body, TextAnchor.MiddleLeft).TopBand(56, inset: 0);
        body.Tabs("Speed", "dev_setting_x1", "dev_setting_x2", "dev_setting_x3", "dev_setting_x7")
            .Size(Room, 100)
            .Top(60);
        // Checks are 88 high and stand 96 apart, here and in the camera's well, which leaves 8
        // between them: 180 to 268, then 276.
        Check(body, "Auto", "dev_setting_auto").Top(180);
        Check(body, "Scenes", "dev_setting_scenes").Top(276);
        body.Tabs("Side", "dev_stat_allies", "dev_stat_enemies").Size(Room, 100).Top(392);
        // The side tabs end at 392 + 100 = 492, so the well starts 20 below them. Its children
        // count their offsets from its own top.
        var camera = body.Panel("Camera", Surfaces.Well).Fill(0, 0, 512, 0);
        Check(camera, "Enable", "dev_setting_enable").Top(20);
        Check(camera, "Always", "dev_setting_always").Top(116);
        Check(camera, "Critical", "dev_setting_critical").Top(212);
        Check(camera, "Chance", "dev_setting_chance").Top(308);
        // Shares the line of the Chance check. Moved 210 to the right of the centre, it spans 448
        // to 808 of the 836 units.
        camera.Slider("Percent", 360).Top(316, 210);
    }

    static void ChangeStat(Widget body)
    {
        body.Tabs("Side", "dev_stat_allies", "dev_stat_enemies").Size(Room, 100).Top(10);
        Stepper(body, "Unit").Top(130);
        body.Tabs("Stat", "dev_stat_attack", "dev_stat_defence", "dev_stat_health", "dev_stat_speed")
            .Size(Room, 100)
            .Top(270);
        body.Label("Now", "", TextStyle.Caption).TopBand(50, inset: 390);
        body.InputField("Value", "dev_stat_hint", Room).Top(450);
        body.Button("Apply", "dev_stat_apply", ButtonColor.Green).Size(420, 116).Bottom(10);
    }

    static void DecryptLog(Widget body)
    {
        // The field is 220 high for long input, so its words wrap at the edge and the hint starts
        // in the upper left corner. Its Text and Placeholder children can be looked up once
        // InputField has returned.
        var cipher = body.InputField("Cipher", "dev_log_hint", Room).Size(Room, 220).Top(10);
        (cipher["Text"].Text.HorizontalOverflow, cipher["Placeholder"].Text.Alignment) = (
            HorizontalWrapMode.Wrap,
            TextAnchor.UpperLeft
        );
        cipher.Get<InputField>().MultiLine = true;
        body.Button("Decrypt", "dev_log_decrypt", ButtonColor.Blue).Size(420, 116).Top(250);
        var plain = body.Panel("Plain", Surfaces.Well).Fill(0, 0, 390, 0).AsScroll();
        // Layout group and fitter work as a pair: the group derives a height from the label and
        // its padding, and the fitter gives the scroll's content that height. Without the fitter,
        // a long text could not be scrolled to its end.
        plain.With<VerticalLayoutGroup>(column =>
        {
            (column.Padding, column.ChildControlWidth, column.ChildControlHeight) = (new(24, 24, 20, 20), true, true);
            (column.ChildForceExpandWidth, column.ChildForceExpandHeight) = (true, false);
        });
        plain.With<ContentSizeFitter>(fitter => fitter.VerticalFit = FitMode.PreferredSize);
        // Rich text is off so that tags in the text show as they are, best fit is off so that the
        // size stays at 24, and overflow keeps long text from being cut.
        var text = plain.Label("Text", "", TextStyle.Small, TextAnchor.UpperLeft).Text;
        (text.BestFit, text.SupportRichText, text.VerticalOverflow) = (false, false, VerticalWrapMode.Overflow);
        text.FontSize = 24;
    }

    /// <summary>A value between a button that lowers it and one that raises it.</summary>
    static Widget Stepper(Widget body, string name)
    {
        var row = body.Child(name).Size(Room, 116);
        row.IconButton("Less", "icon_previous").Left(0);
        // The well keeps 130 free at either end for the buttons, and the text lies 10 further in.
        row.Panel("Well", Surfaces.Well).Fill(130, 130, 4, 4);
        row.Label("Text", "", TextStyle.Heading).Fill(140, 140, 0, 0);
        row.IconButton("More", "icon_next").Right(0);
        return row;
    }

    /// <summary>A check box before its caption.</summary>
    static Widget Check(Widget body, string name, string key)
    {
        // Being 48 narrower than the room, the row keeps 24 free at either side when it is
        // centred.
        var row = body.Child(name).Size(Room - 48, 88);
        row.Toggle("Toggle").Left(0);
        row.Label("Caption", key, TextStyle.Body, TextAnchor.MiddleLeft).Fill(110, 0, 0, 0);
        return row;
    }
}
