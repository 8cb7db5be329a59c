/*
 * Pins down the fixed rules of the developer tools: how battle exports are read, which stage a
 * model is previewed on, how screenshots are named and where the frame rate labels sit. Most
 * checks call a static function with a value and compare the result; the label tests need a
 * TestHost, because the labels show text only after frames have been stepped.
 */
using Newtonsoft.Json;
using Vorlund.DevTools;
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class DevToolRuleTests
{
    /// <summary>
    /// A capital or a run of digits opens a new word, so "UserID" becomes "user_i_d" and
    /// "MapValue01" ends in "_01". A closing "List" is dropped, and "Difficulty" has a name of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData("NowMapDifficulty", "now_map_difficulty")]
    [InlineData("Difficulty", "now_map_difficulty")]
    [InlineData("MapValue01", "map_value_01")]
    [InlineData("BuffInfoList", "buff_info")]
    [InlineData("UserID", "user_i_d")]
    public void Exported_names_become_the_runners(string name, string snake) =>
        Assert.Equal(snake, ParseBattleResult.ConvertJsonNameToSnake(name));

    /// <summary>
    /// Spaces around a field and its outer quotes go, while doubled quotes inside stay doubled. A
    /// comma at the end yields one more, empty field. The expected fields are joined with "|"
    /// because they contain commas.
    /// </summary>
    [Theory]
    [InlineData("a, \"b,c\" ,d", "a|b,c|d")]
    [InlineData("\"x\"\"y\"\"z\",", "x\"\"y\"\"z|")]
    public void An_exports_line_splits_outside_quotes(string line, string fields) =>
        Assert.Equal(fields.Split('|'), ParseBattleResult.ParseRow(line));

    [Fact]
    public void An_export_that_names_a_column_twice_is_refused_by_the_name()
    {
        using var folder = new TemporaryFolder();
        var export = folder.Write("result.csv", "PK,SK,PK\n1,2,3\n");

        var refusal = Assert.Throws<InvalidDataException>(() => ParseBattleResult.ReadCSVFileAsDictionary(export));

        Assert.Equal("The export names the column PK more than once.", refusal.Message);
    }

    [Fact]
    public void Typed_attributes_become_plain_values_of_64_bits()
    {
        // 9876543210 is above the 32-bit limit of 2147483647. The date must remain text, although
        // Json.NET by default reads such strings as dates.
        var plain = ParseBattleResult.ConvertDynamoDbJsonToNormalJArray(
            """[{"N":"9876543210"},{"M":{"rate":{"N":"0.5"},"gone":{"NULL":true}}},{"S":"2024-01-31T00:00:00.0Z"}]"""
        );

        Assert.Equal(
            """[9876543210,{"rate":0.5,"gone":null},"2024-01-31T00:00:00.0Z"]""",
            plain.ToString(Formatting.None)
        );
        var refusal = Assert.Throws<NotSupportedException>(() =>
            ParseBattleResult.ConvertDynamoDbJsonToNormalJArray("""[{"X":1}]""")
        );
        Assert.Equal("Unsupported type: X", refusal.Message);
    }

    /// <summary>
    /// The number is taken from within the name, as 8000 from "Unit8000Skin2". 8999 and 9000 stand
    /// on either side of a boundary, and 99999999999 does not fit 32 bits yet must still give a
    /// stage.
    /// </summary>
    [Theory]
    [InlineData("Obj_Pet_Tree", true, "Scene_Info_Pet1", 4)]
    [InlineData("Unit8000Skin2", false, "Scene_Battle_Cave", 0)]
    [InlineData("8999", true, "Scene_Battle_Cave", 2)]
    [InlineData("9000", false, "Scene_Info", -2)]
    [InlineData("50500", false, "Scene_Info_Snow", -2)]
    [InlineData("50700", true, "Scene_Battle_Grassland0", 1)]
    [InlineData("99999999999", false, "Scene_Battle_Grassland0", 5)]
    public void A_models_number_picks_its_stage(string model, bool battle, string background, int camera)
    {
        var stage = PreviewStage.For(model, battle);
        Assert.Equal((background, camera), (stage.Background, stage.Camera));
    }

    /// <summary>
    /// Day and month are written without a leading zero: 31 January gives "31_1".
    /// </summary>
    [Fact]
    public void A_screenshots_name_has_the_day_before_the_month() =>
        Assert.Equal("Capture2024_31_1_23_59_59.png", Screenshot.FileNameAt(new(2024, 1, 31, 23, 59, 59)));

    [Fact]
    public void The_frame_rate_labels_settle_and_ignore_the_time_scale()
    {
        // One sixtieth of a second is 16.7 ms. If the labels followed the time scale of 0.5, they
        // would not show 60 frames per second.
        using var host = new TestHost { FrameSeconds = 1 / 60f };
        var holder = new SceneObject("Labels");
        holder.AddComponent<VorFPS>();
        holder.AddComponent<FPSDisplay>();
        Time.TimeScale = 0.5f;
        host.StepFrames(120);

        // Sorted, so the order in which the labels are found does not matter.
        Assert.Equal(["16.7ms (60fps)", "60.0 fps"], new UIDriver(host).VisibleTexts.Order());
    }

    [Fact]
    public void On_a_screen_1080_high_the_frame_time_takes_21_pixels_at_the_top_and_the_rate_starts_1016_down()
    {
        // The upper label is 21 high and touches the top, so its lower edge is at 1080 - 21 =
        // 1059.
        using var host = new TestHost(screenSize: new(1920, 1080));
        var holder = new SceneObject("Labels");
        holder.AddComponent<VorFPS>();
        holder.AddComponent<FPSDisplay>();
        host.StepFrames(2);

        // Screen rectangles count up from the bottom: 1080 - 1016 - 28 = 36.
        Assert.Equal(new Rect(0, 1059, 1920, 21), ScreenRectOf("VorFPS"));
        Assert.Equal(new Rect(28, 36, 200, 28), ScreenRectOf("FPSDisplay"));

        static Rect ScreenRectOf(string label) =>
            RectTransformUtility.ScreenRect((RectTransform)Scenes.Find(label)!.Transform.Find("Label")!);
    }
}
