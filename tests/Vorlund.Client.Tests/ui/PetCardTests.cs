/*
 * Redraws one pet box with different data and checks that nothing of the former drawing stays
 * behind, then checks which heroes an empty ready slot accepts.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class PetCardTests : IDisposable
{
    const int Pet = 501;

    readonly KitHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_row_drawn_without_a_level_shows_a_dash_and_an_epic_pet_lets_its_effect_go_when_drawn_lower()
    {
        var box = _game.Place<PetBox>();
        box.DrawBox(
            new InfoPet
            {
                Unique = 7,
                Index = Pet,
                Grade = 5,
                Level = 12,
            }
        );
        Assert.Equal("12", box.UILevel.Content);
        Assert.Equal(["VFX_PetBox_EpicCard"], _game.EffectsOn(box));

        // The table row carries no owned pet, so the second drawing has to clear InfoData and the
        // level, and grade 4 has to remove the effect that grade 5 put on.
        box.DrawBox(DataMgr.Row("BattlePetInfo", Pet), grade: 4);

        Assert.Equal(("-", (InfoPet?)null, Pet), (box.UILevel.Content, box.InfoData, box.IndexData));
        Assert.Empty(_game.EffectsOn(box));
    }

    [Fact]
    public void A_ready_slot_without_index_or_grade_is_hidden_and_one_with_a_grade_takes_any_hero_of_it()
    {
        var box = _game.Place<PetBox>();
        box.DrawBoxReady(0, 0);
        Assert.False(box.IsShown());

        box.DrawBoxReady(0, 5);

        Assert.True(box.IsShown() && box.IsVoid());
        // Both heroes share index 101, so the grade alone decides the answer.
        Assert.True(box.IsEnableReadyHero(_game.GiveHero(1, 101, grade: 5)));
        Assert.False(box.IsEnableReadyHero(_game.GiveHero(2, 101, grade: 4)));
    }
}
