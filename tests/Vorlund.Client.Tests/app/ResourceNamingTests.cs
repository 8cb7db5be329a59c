/*
 * Checks how ResourceMgr turns ids into sprite, icon, colour and path names, and what it falls
 * back to. The constructor registers atlases holding just the sprites the cases need and loads a
 * small item table, so a missing sprite is missing on purpose. Both must be in place before a
 * lookup.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client.Tests;

public sealed class ResourceNamingTests : IDisposable
{
    readonly ShellHost game = new();

    public ResourceNamingTests()
    {
        Register("atlas_hero_box", "A_char_base_epic", "B_char_base_rare", "A_char_base_normal");
        Register("atlas_item_equipment", "item_6020310_6", "item_run_random_5");
        Register("atlas_item", "item_73001", "item_2001", "item_s_2001");
        Register("atlas_effects_test", "effect_2010", "effect_2001_4", "effect_1001_4", "engraving_50101");
        // Both items exist in the table, but 73001 alone has a sprite of its own, so 73002 has to
        // take the fallback.
        game.Load("Item: key,, / mst_id,mst_item_category / 73001,1 / 73002,1");
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Effect 2010 at level argument 4 has no sprite ending in _4 and falls back to the plain name,
    /// while 2001 has one. Small item 73001 has no small sprite and takes its normal one; 73002 has
    /// neither and gets item_s_2001.
    /// </summary>
    [Fact]
    public void Sprites_are_found_by_their_naming_rules_and_fall_back_where_the_content_lacks_one()
    {
        (Func<Sprite?> Lookup, string Expected)[] cases =
        [
            (() => ResourceMgr.GetHeroBoxBase(5, big: true), "A_char_base_epic"),
            (() => ResourceMgr.GetHeroBoxBase(4), "B_char_base_rare"),
            (() => ResourceMgr.GetHeroBoxBase(3, big: true), "A_char_base_normal"),
            (() => ResourceMgr.GetEquipmentArmorIcon(9, 2, 3), "item_6020310_6"),
            (() => ResourceMgr.GetEquipmentRuneIcon(1_000_000, 7), "item_run_random_5"),
            (() => ResourceMgr.GetEffectIcon(2010, 4), "effect_2010"),
            (() => ResourceMgr.GetEffectIcon(2001, 4), "effect_2001_4"),
            (() => ResourceMgr.GetEffectIcon(1001, 4), "effect_1001_4"),
            (() => ResourceMgr.GetHeroEngravingIcon(70999), "engraving_50101"),
            (() => ResourceMgr.GetItemIcon(73001, small: true), "item_73001"),
            (() => ResourceMgr.GetItemIcon(73002, small: true), "item_s_2001"),
        ];

        // Runs through all cases even if one fails. A lookup that finds nothing gives a null name
        // and so shows up as a mismatch.
        Assert.All(cases, entry => Assert.Equal(entry.Expected, entry.Lookup()?.Name));
    }

    [Fact]
    public void A_tribal_skill_icon_reads_the_tribe_from_binary_digits_and_any_other_number_names_no_tribe()
    {
        game.Load(
            "Character: key,, / mst_id,skill_icon_change_1,tribe_type / 1,IconSkill_change,1000 / 2,IconSkill_change,32 / 3,IconSkill_77,1000"
        );

        // Tribe 1000 read as binary is 8, the bit at position 3, hence the ending _3. 32 is not
        // made of binary digits and gives _0, the third icon is kept as it stands, and hero 4 has
        // no row and gives an empty name.
        Assert.Equal(
            ["IconSkill_change_3", "IconSkill_change_0", "IconSkill_77", ""],
            [.. new[] { 1, 2, 3, 4 }.Select(hero => ResourceMgr.HeroSkillIconChange(hero, 1))]
        );
    }

    [Fact]
    public void Names_given_as_text_follow_their_tables()
    {
        Assert.Equal("3ca328", ResourceMgr.GetNewHeroDescTribeColorCode(8));
        Assert.Equal("4578ec", ResourceMgr.GetNewHeroDescTribeColorCode(64));
        Assert.Equal("Pet", ResourceMgr.GetNpcModelPath(7));
        Assert.Equal((0.07f, 0f), (ResourceMgr.GetEmojiTimer(20), ResourceMgr.GetEmojiTimer(21)));
    }

    /// <summary>
    /// The sprites get blank one-pixel textures, since the tests compare names alone.
    /// </summary>
    static void Register(string atlas, params string[] sprites) =>
        ResourceMgr.AddAtlas(
            new SpriteAtlas
            {
                Name = atlas,
                Sprites = [.. sprites.Select(name => new Sprite(new Texture(1, 1)) { Name = name })],
            }
        );
}
