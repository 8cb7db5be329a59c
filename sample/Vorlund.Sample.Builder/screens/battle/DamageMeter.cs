/*
 * Builds the widget tree of the in-game damage meter and stores its parts in the fields of an
 * InGameMeterPopup. In makes the popup, then the column of rows, then the controls, and returns
 * the filled component. Row builds one InGameMeterBox inside the column, which In keeps as the
 * meter's _groupBox.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The damage meter, which grows upwards from above its button.</summary>
internal static class DamageMeter
{
    const float Width = 400;

    public static InGameMeterPopup In(Widget column)
    {
        var popup = column.Child("DamageMeter").Size(Width, 150).BottomLeft(Theme.Margin, 170).With<InGameMeterPopup>();
        var meter = popup.Get<InGameMeterPopup>();
        // The column starts with no height and is pinned by its lower edge, so the fitter's
        // preferred height makes it grow upwards. At 146 it overlaps the 150 high popup by 4.
        var rows = popup.Panel("Rows", Surfaces.Pill).Size(Width, 0).Pin(0.5f, 0, 0, 146).AsColumn(gap: 2);
        rows.With<ContentSizeFitter>(fitter =>
            (fitter.VerticalFit, meter._groupFitter) = (FitMode.PreferredSize, fitter)
        );
        (meter._groupImage, meter._groupLayout, meter._groupBox) = (
            rows.Image,
            rows.Get<VerticalLayoutGroup>(),
            Row(rows)
        );

        var controls = popup.Panel("Controls", Surfaces.Dark).Solid();
        // The right inset of 160 clears both buttons: Close covers 16 to 78 from the right edge,
        // View 84 to 146.
        var title = controls.Child("Title").Fill(24, 160, 12, 80).Clickable();
        (meter._button, meter._title) = (
            title.Get<ButtonBase>(),
            title.Label("Text", "", TextStyle.Small.Golden, TextAnchor.MiddleLeft).Text
        );
        meter._buttonView = controls.Switch("View", "icon_battle", 62).TopRight(84, 12).Get<ButtonTab>();
        meter._buttonClose = controls
            .IconButton("Close", "icon_close", ButtonColor.Red, 62)
            .TopRight(16, 12)
            .Get<ButtonBase>();
        meter._alphaTitle = controls
            .Label("Alpha", "", TextStyle.Small.Light, TextAnchor.MiddleLeft)
            .Saying("{0} {1}%")
            .Fill(24, 196, 84, 16)
            .Text;
        // Scaled by 0.72, the 240 wide slider takes about 173; with its margin of 18 it stays
        // inside the 196 that the label leaves free.
        meter._alphaSlider = controls.Slider("Opacity", 240).Scale(0.72f).BottomRight(18, 14).Get<Slider>();
        return meter;
    }

    static InGameMeterBox Row(Widget rows)
    {
        var row = rows.Child("Row").Size(Width, 50).With<InGameMeterBox>();
        var box = row.Get<InGameMeterBox>();
        box._enemyView1 = row.Panel("Enemy", Surfaces.Rounded).Tint(Theme.Red.WithAlpha(0.55f)).Fill(6, 6, 0, 0).Object;
        box._icon = row.Icon("Icon", null, 50).Left(12).Image;
        // The gauge ends at 68 + 210 = 278, just before the value, which starts at 280.
        box._gaugeBox = row.Gauge("Gauge", Theme.Orange, 210, 26).Left(68).Get<GaugeBox>();
        box._gaugeValue = row.Label("Value", "", TextStyle.Small.Light, TextAnchor.MiddleRight)
            .Fill(280, 16, 0, 0)
            .Text;
        return box;
    }
}
