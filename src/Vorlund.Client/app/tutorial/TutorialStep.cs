namespace Vorlund.Client;

/// <summary>One row of the table "TutorialAction".</summary>
internal sealed class TutorialStep(DataDynamic row)
{
    public const string Table = "TutorialAction";

    const int LastSlotNumber = 10;

    public string MessageKey => row.GetStrValue("mst_lang_key");
    public string SpeakerKey => row.GetStrValue("msg_name_key");

    /// <summary>The number of the speaker's picture; 0 for a plain message.</summary>
    public int Speaker => row.GetIntValue("msg_type");

    public float MessageY => row.GetIntValue("msg_height") / 100f * 1100 + 150;
    public bool Darkens => row.GetIntValue("blackout") == 1;
    public bool HasFrame => row.GetIntValue("box_type") < 2;
    public string TargetPath => row.GetStrValue("touch_addres");
    public Vector2 MaskScale => new(Scale("x_scale"), Scale("y_scale"));

    /// <summary>The target is only shown, and a touch anywhere answers.</summary>
    public bool ShowsOnly => row.GetIntValue("touch_type") == 1;

    public bool IsPressAndHold => row.GetIntValue("press_hold") == 1;
    public int TileType => row.GetIntValue("sanctuary_tile");

    /// <summary>The direction from the mask to its arrow, zero for no arrow, and the arrow's turn in degrees.</summary>
    public (Vector2 Side, float Turn) Arrow =>
        row.GetIntValue("pointer_loc") switch
        {
            1 => (Vector2.UnitY, 0),
            2 => (-Vector2.UnitY, 180),
            3 => (-Vector2.UnitX, 90),
            4 => (Vector2.UnitX, -90),
            _ => default,
        };

    public bool IsDrag => DragStart > 0 && DragEndSlot > 0;

    /// <summary>The hero whose card in the list is the target, or 0.</summary>
    public int HeroCard => DragEndSlot > 0 ? 0 : DragStart;

    public int DragStartSlot => DragStart > LastSlotNumber ? ChapterDeck.SlotOf(DragStart) : DragStart;
    public int DragEndSlot => row.GetIntValue("drag_end_addres");

    int DragStart => row.GetIntValue("drag_start_addres");

    public static TutorialStep? Find(int tutorial, int number) =>
        DataMgr.GetDynamicData(Table, tutorial, number, notnull: false) is { } found ? new(found) : null;

    float Scale(string column) => row.GetFloatValue(column) is not 0 and var scale ? scale : 1;
}
