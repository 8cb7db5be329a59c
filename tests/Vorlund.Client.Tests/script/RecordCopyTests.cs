/*
 * Runs short scripts against native records and compares the text they return. The copy cases
 * change a clone and then read the source, which must still give 1.0 for its first stat or 0 for
 * its equipment count.
 */
namespace Vorlund.Client.Tests;

public sealed class RecordCopyTests : IDisposable
{
    readonly ScriptHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(
        "local pet = Native.InfoPet() pet:SetAddStatsData({ 1, 2, 3 }) local copy = pet:Clone() "
            + "copy:SetAddStatsData({ 9, 9, 9 }) return tostring(copy.IsClone) .. ' ' .. pet:GetAddStat(0)",
        "true 1.0"
    )]
    [InlineData(
        "local hero = Native.InfoHero() local copy = hero:Clone() copy.ListEquipment:Add(Native.InfoItem(1, 1)) "
            + "return tostring(copy.IsClone) .. ' ' .. hero.ListEquipment.Count",
        "true 0"
    )]
    public void A_copy_that_a_script_makes_without_arguments_is_a_copy_of_its_own(string script, string seen) =>
        Assert.Equal(seen, game.Run(script));

    /// <summary>
    /// Both the record and the text stay readable under the one key 'k' after the nil. IsDirty is
    /// cleared just before it, so the "true" shows that storing nil still marks the record as
    /// changed.
    /// </summary>
    [Fact]
    public void A_nil_that_a_script_stores_is_dropped_and_keeps_the_nested_record_and_the_text_under_its_key() =>
        Assert.Equal(
            "true inner true",
            game.Run(
                "local rec = Native.InfoItem() local inner = Native.InfoItem() inner:SetValue('name', 'inner') "
                    + "rec:SetValue('k', inner) rec:SetValue('k', 'text') rec.IsDirty = false rec:SetValue('k', nil)"
                    + " return tostring(rec.IsDirty) .. ' ' .. rec:GetInfoValue('k'):GetStrValue('name') .. ' '"
                    + " .. tostring(rec:GetStrValue('k') == 'text')"
            )
        );
}
