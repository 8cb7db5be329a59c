/*
 * Sets how the slots of the battle board look. Each slot has a ground and an effect renderer at
 * the same index, and the pet has its own pair. SetEnable stores which slots are on, and
 * SetDefault later returns to that state after a selection, a flash or a skill has changed the
 * picture. Positions count from 1, so slot 1 is index 0, and 0 means all slots or none, depending
 * on the method.
 */
using System.Collections;
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

public sealed partial class MapData_Tile
{
    const int AllSlots = 0;

    public Sprite? ground_sprite_off;
    public Sprite? ground_sprite_on;
    public Sprite? ground_sprite_pet_on;
    public Sprite? effect_sprite_normal;
    public Sprite? effect_sprite_hit;
    public Sprite? effect_sprite_heal;
    public Sprite? effect_sprite_select;
    public Material? effect_material_normal;
    public Material? effect_material_hit;
    public Material? effect_material_heal;
    public Material? effect_material_select;
    public Color effect_color_normal;
    public Color effect_color_hit;
    public Color effect_color_heal;
    public Color effect_color_select;

    /// <summary>
    /// These flags are the resting state that SetDefault restores; until SetEnable has run, the
    /// empty array makes each slot count as off.
    /// </summary>
    bool[] tile_enabled = [];
    bool pet_enabled;

    Look NormalLook => new(effect_sprite_normal, effect_color_normal, effect_material_normal);
    Look HitLook => new(effect_sprite_hit, effect_color_hit, effect_material_hit);
    Look HealLook => new(effect_sprite_heal, effect_color_heal, effect_material_heal);
    Look SelectLook => new(effect_sprite_select, effect_color_select, effect_material_select);

    /// <summary>Switches each slot on or off, and ends the tutorial mode.</summary>
    public void SetEnable(bool[] flags)
    {
        // The caller's array is kept, not copied, so changing it later also changes what
        // SetDefault restores.
        tile_enabled = flags;
        TutorialDrag = false;
        // Zip stops at the shorter side, so slots beyond the flags keep their ground sprite.
        foreach (var (ground, isOn) in hexagon_ground.Zip(flags))
            ground.Sprite = isOn ? ground_sprite_on : ground_sprite_off;
        // This must follow the storing of the flags, because it reads them to show or hide the
        // effects.
        SetDefault(AllSlots);
    }

    public void SetEnable(bool enable)
    {
        // The list becomes an array, so this calls the overload above rather than itself.
        SetEnable([.. Enumerable.Repeat(enable, GameConfig.UNIT_EQUIP_MAX)]);
        SetPetEnable(enable);
    }

    public void SetPetEnable(bool enable)
    {
        pet_enabled = enable;
        pet_ground.Sprite = enable ? ground_sprite_pet_on : ground_sprite_off;
        SetPetDefault();
    }

    /// <summary>Puts a slot back to its resting look; 0 does so with all.</summary>
    public void SetDefault(int pos = AllSlots)
    {
        for (var index = 0; index < hexagon_ground.Length; index++)
        {
            if (pos == AllSlots || pos == index + 1)
                Rest(hexagon_ground[index], hexagon_effect[index], index < tile_enabled.Length && tile_enabled[index]);
        }
        // SkillOn hides the pet's ground, so it is brought back here whichever slot is reset. The
        // pet's effect is left to SetPetDefault.
        pet_ground.SceneObject.SetActive(true);
    }

    public void SetPetDefault() => Rest(pet_ground, pet_effect, pet_enabled);

    /// <summary>Marks one slot, or none for 0.</summary>
    public void Selected(int pos)
    {
        for (var index = 0; index < hexagon_effect.Length; index++)
        {
            // Hidden effects belong to slots that are not lit and stay hidden, so selecting such a
            // slot marks nothing. The lit ones that are not chosen lose any hit or heal look.
            if (hexagon_effect[index].SceneObject.ActiveSelf)
                (pos == index + 1 ? SelectLook : NormalLook).ApplyTo(hexagon_effect[index]);
        }
    }

    /// <summary>
    /// Only the look changes; a hidden pet effect stays hidden, unlike with PetSkillOn, which also
    /// switches it on or off.
    /// </summary>
    public void PetSelected(bool selected) => (selected ? SelectLook : NormalLook).ApplyTo(pet_effect);

    public void PetSkillOn(bool on) => ShowPlain(pet_effect, on);

    /// <summary>With no time, the look stays until something else changes it.</summary>
    public void HitOn(int pos, float time) => Flash(pos, HitLook, time);

    public void HealOn(int pos, float time) => Flash(pos, HealLook, time);

    public void HitOn(float time, bool[] flags) => Flash(flags, HitLook, time);

    public void HealOn(float time, bool[] flags) => Flash(flags, HealLook, time);

    /// <summary>Leaves only the caster's slot on the board.</summary>
    public void SkillOn(int pos)
    {
        // The other grounds stay hidden until SetDefault is called, with 0 to bring all of them
        // back.
        for (var index = 0; index < hexagon_ground.Length; index++)
        {
            hexagon_ground[index].SceneObject.SetActive(pos == index + 1);
            if (pos == index + 1)
                NormalLook.ApplyTo(hexagon_effect[index]);
        }
        pet_ground.SceneObject.SetActive(false);
    }

    void Rest(SpriteRenderer ground, SpriteRenderer effect, bool isEnabled)
    {
        ground.SceneObject.SetActive(true);
        ShowPlain(effect, isEnabled);
    }

    void ShowPlain(SpriteRenderer effect, bool isShown)
    {
        // A hidden effect keeps its last look, which is harmless since showing it here applies the
        // normal one again.
        effect.SceneObject.SetActive(isShown);
        if (isShown)
            NormalLook.ApplyTo(effect);
    }

    void Flash(bool[] flags, Look look, float time)
    {
        // Index 2 in the flags is position 3. Flags beyond the last slot fall out at the range
        // check of the other overload.
        for (var index = 0; index < flags.Length; index++)
        {
            if (flags[index])
                Flash(index + 1, look, time);
        }
    }

    void Flash(int pos, Look look, float time)
    {
        // A pet or a board-wide skill has a position that is no slot.
        if (pos < 1 || pos > hexagon_effect.Length)
            return;
        // The effect is switched on even for a slot that is off, so that a hit there can be seen.
        hexagon_effect[pos - 1].SceneObject.SetActive(true);
        look.ApplyTo(hexagon_effect[pos - 1]);
        if (time > 0)
            StartRoutine(RestAfter(pos, time));
    }

    /// <summary>
    /// Ends in the stored state, not in the look before the flash: a slot that is on gets the
    /// normal look, even if it was selected, and one that is off is hidden again.
    /// </summary>
    IEnumerator RestAfter(int pos, float time)
    {
        yield return Wait.Seconds(time);
        SetDefault(pos);
    }

    /// <summary>
    /// Sprite, colour and material are kept together so that a change of look cannot leave one of
    /// them behind from the last.
    /// </summary>
    readonly record struct Look(Sprite? Sprite, Color Color, Material? Material)
    {
        public void ApplyTo(SpriteRenderer effect) =>
            (effect.Sprite, effect.Color, effect.Material) = (Sprite, Color, Material);
    }
}
