using System.Text.Json;

namespace Vorlund.Client;

/// <summary>What each unit of a battle log wears, by team, position and equipment part.</summary>
internal sealed class EquipmentGrid
{
    const int RunePart = 5;
    const int LastPart = 6;

    readonly Dictionary<(int Team, int Pos, int Part), InfoItem> items = [];

    public EquipmentGrid(JsonElement log)
    {
        log.Rows("first_unit_equipment").ForEach(AddItem);
        log.Rows("first_unit_equipment_option").ForEach(AddRuneOptions);
    }

    public IEnumerable<InfoItem> WornAt(int team, int pos) =>
        Enumerable.Range(1, LastPart).Select(part => items.GetValueOrDefault((team, pos, part))).OfType<InfoItem>();

    void AddItem(LogRow row)
    {
        var item = new InfoItem(row.IntOrZero(2), 1)
        {
            EquipmentGrade = row.IntOrZero(3),
            EquipmentTranscend = row.IntOrZero(5),
            EquipmentLevel = row.IntOrZero(4),
        };
        items[(row.IntOrZero(0), row.IntOrZero(1), item.EquipmentPart)] = item;
    }

    void AddRuneOptions(LogRow row)
    {
        // Options for a unit that wears no rune have nothing to go on, and the replay goes on without them.
        if (!items.TryGetValue((row.IntOrZero(0), row.IntOrZero(1), RunePart), out var rune))
            return;
        for (var field = 2; field + 1 < row.Count; field += 2)
            rune.AddEquipmentRuneOption(row.IntOrZero(field), row.IntOrZero(field + 1));
    }
}
