/*
 * Carries out the requests that level, equip and summon heroes. Each method checks its part of the
 * request against the rules' tables and changes PlayerState in place, throwing a GameError when
 * something does not fit. A throw halfway leaves nothing to undo, because Visit.Make saves the
 * state after the handler has returned. What did change is found afterwards by StateReport, so
 * nothing is added to the reply here.
 */
namespace Vorlund.Sample.Server;

/// <summary>Getting heroes, and making them stronger.</summary>
internal static class Heroes
{
    const int PayWithStones = 1;

    // How the equip request uses its pieces.
    const int PutOn = 1;
    const int TakeOff = 2;

    public static void LevelUp(Visit visit)
    {
        var (state, order) = (visit.State, visit.Request.HeroLevelUp ?? throw GameError.Senseless);
        var hero = state.HeroOf(order.UserCharacterId);
        var highest = visit
            .Rules.Rows("CharacterGrade")
            .First(row => row.GetIntValue("mst_grade") == hero.Grade)
            .GetIntValue("max_level");
        // The request must stay within what the hero's grade allows: at level 18 of 20, it may ask
        // for 1 or 2 levels.
        if (order.LevelUpTimes < 1 || order.LevelUpTimes > highest - hero.Level)
            throw GameError.Senseless;
        for (var step = 0; step < order.LevelUpTimes; step++)
        {
            // The increment yields the old level, so each step is priced by the level it leaves:
            // going from 5 to 7 pays rows 5 and 6.
            var price = visit.Rules.Row("CharacterLevelUp", hero.Level++);
            state.Spend(Rules.Gold, price.GetLongValue("levelup_item_amount_1"));
            state.Spend(Rules.Elixir, price.GetLongValue("levelup_item_amount_2"));
        }
        // Missions count the levels gained, not the requests, so one request for 3 levels counts
        // 3.
        state.Count(Deed.LevelUp, order.LevelUpTimes);
    }

    /// <summary>
    /// Puts each piece on the hero in place of what they wear in its part, or takes each piece that the hero wears off
    /// and back into the bag.
    /// </summary>
    public static void Equip(Visit visit)
    {
        var (state, order) = (visit.State, visit.Request.HeroEquipEquipment ?? throw GameError.Senseless);
        var hero = state.HeroOf(order.UserCharacterId);
        switch (order.EquipMethod)
        {
            case PutOn:
                foreach (var choice in order.EquipInfo)
                {
                    // Piles have grade 0, so the test of the grade keeps anything but armour from
                    // being worn.
                    var piece =
                        state.Items.Find(item => item.Id == choice.UserItemId && item.Grade > 0)
                        ?? throw GameError.UnknownItem;
                    // An index that ends in 32 has attribute 3, which must equal the hero's own.
                    if (AttributeOf(piece) != visit.Rules.Row("Character", hero.Index).GetIntValue("character_attr"))
                        throw GameError.Senseless;
                    // Has to come before the new piece gets its wearer, or the search could find
                    // that very piece and take it off again.
                    state.Items.Find(worn => worn.Wearer == hero.Id && worn.Index == piece.Index)?.Wearer = 0;
                    piece.Wearer = hero.Id;
                }
                break;
            case TakeOff:
                foreach (var choice in order.EquipInfo)
                {
                    var worn =
                        state.Items.Find(item => item.Id == choice.UserItemId && item.Wearer == hero.Id)
                        ?? throw GameError.UnknownItem;
                    worn.Wearer = 0;
                }
                break;
            default:
                throw GameError.Senseless;
        }

        // An armour's id ends in its attribute and its part.
        static int AttributeOf(Item armour) => armour.Index / 10 % 10;
    }

    public static void Summon(Visit visit)
    {
        var (state, order) = (visit.State, visit.Request.Gacha ?? throw GameError.Senseless);
        var offer = visit.Rules.Row("SummonOffer", order.GachaCharacterIdx);
        var count = offer.GetIntValue("count");
        // A stone is spent for each hero, while the ruby price covers the whole offer. Any other
        // way of paying that the request names is charged in rubies.
        if (order.ConsumeMoneyType == PayWithStones)
            state.Spend(Rules.SummonStone, count);
        else
            state.Spend(Rules.Ruby, offer.GetIntValue("ruby_price"));

        // Each id stands in the urn as often as its weight, so an even draw follows the weights:
        // with weights 3 and 1, the first comes up 3 times in 4.
        var urn = visit
            .Rules.Rows("SummonPool")
            .SelectMany(row => Enumerable.Repeat((int)row.Key1, row.GetIntValue("weight")))
            .ToArray();
        for (var call = 0; call < count; call++)
        {
            // A second draw makes a new face likelier than a twin.
            var drawn = visit.Rules.Dice.GetItems(urn, 2);
            // The second draw is taken even if it is known too: if half the urn is known, a twin
            // comes 1 time in 4. Heroes recruited earlier in this loop count as known.
            var hero = state.Heroes.Exists(known => known.Index == drawn[0]) ? drawn[1] : drawn[0];
            state.Recruit(hero, visit.Rules.Row("Character", hero).GetIntValue("base_grade"));
        }
        state.Count(Deed.Summon, count);
    }
}
