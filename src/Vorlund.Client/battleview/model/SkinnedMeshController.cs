/*
 * Holds the current shader values of a model and hands them to its skins. `InitObject` must run
 * first: it finds the skins and reads the starting values from the first one's material. The
 * Change methods then store a value where a later fade needs it, put it in the shared `_property`
 * block and pass that block to each skin through `Apply`. `ResetObject` ends running fades before
 * the model is used again, but it leaves the dissolve to its caller.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Drives the shader properties of all of a model's skins through one property block, leaving the materials alone.</summary>
public sealed partial class SkinnedMeshController : Component
{
    const string Dissolve = "_Dissolve";
    const string Dissolve2 = "_Dissolve_02";
    const string DissolveColor = "_DissolveColor";
    const string ControlColor = "_Color_control";
    const string Alpha = "_TR_Alpha";
    const float DefaultYOffset = 0.001f;
    const float ShadowedDissolve = 0.01f;

    readonly PropertyBlock _property = new();
    readonly Dictionary<string, Color> _propertyControlEventColor = [];
    readonly Dictionary<string, float> _propertyControlEventValue = [];

    SkinnedMeshRenderer[] skinRenderers = [];
    ShaderBounds? shaderBounds;
    /// <summary>
    /// Starts at the default, so setting the default offset writes nothing until another offset has
    /// been used.
    /// </summary>
    float _propertyYOffset = DefaultYOffset;
    float _propertyDissolve2 = -1;
    /// <summary>
    /// Not read from the material, so the first ordinary brightness differs from -1 and is written.
    /// </summary>
    float _propertyBrightness = -1;
    Color _propertyDissolveOrigin = Color.White;
    Color _propertyAnimationEventValue1 = Color.White;
    float _propertyAnimationEventValue2;
    float _propertyAnimationEventValue3;
    float _propertyAnimationEventValue4;
    float _propertyAnimationEventValue5;

    /// <summary>0 is shown and 1 is gone; -1 until it is first set.</summary>
    public float propertyDissolve { get; private set; } = -1;

    /// <summary>
    /// Stands for all the skins when values are read, and is null for a model without skins.
    /// </summary>
    Material? FirstMaterial => skinRenderers.FirstOrDefault()?.SharedMaterial;

    public void InitObject()
    {
        _property.Clear();
        skinRenderers = GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true);
        if (skinRenderers.Length > 0)
            ReadMaterial();
        // Clip events arrive beside the animator, so the receiver is put there and pointed back at
        // this controller. A model without an animator gets no receiver.
        GetComponentInChildren<Animator>(
            includeInactive: true
        )?.GetOrAddComponent<SkinnedMeshControllerReceiver>().eventObject = this;
        shaderBounds = GetOrAddComponent<ShaderBounds>();
    }

    public void ResetObject()
    {
        // The routines themselves are stopped by the next line. The slots are emptied too, so that
        // no later fade tries to stop a routine from before the reset.
        fades.Clear();
        StopAllRoutines();
        ChangeShadowYOffset(DefaultYOffset);
    }

    /// <summary>
    /// Asks the first skin's material only; without a skin or a material the answer is false.
    /// </summary>
    public bool IsDissolve() => FirstMaterial?.HasFloat(Dissolve) == true;

    public void ChangeDissolve(float value)
    {
        // Compares the value before it is clamped, so the starting -1 lets a first 0 through to
        // the skins and the shadow.
        if (value == propertyDissolve)
            return;
        var before = propertyDissolve;
        propertyDissolve = Maths.Clamp01(value);
        // The block keeps this value even when the skins are given none below, so the next write
        // of another property brings it back together with the earlier ones.
        _property.SetFloat(Dissolve, propertyDissolve);
        // A whole model at rest draws with its materials' own values, whatever was written before.
        Apply(propertyDissolve != 0 || _propertyYOffset != DefaultYOffset ? _property : null);
        // A model that is appearing casts its shadow all the way, while one that is vanishing
        // loses it once past 0.01. Going from 0 to 0.5 turns the shadow off; going from 0.5 to 0.4
        // turns it on.
        shaderBounds?.CastShadow = propertyDissolve <= before || propertyDissolve <= ShadowedDissolve;
    }

    public void ChangeDissolve2(float value) => WriteChanged(ref _propertyDissolve2, Dissolve2, value);

    // The shaders know the offset by this spelling.
    public void ChangeShadowYOffset(float value) => WriteChanged(ref _propertyYOffset, "_YOffeset", value);

    public void ChangeBrightness(float value) => WriteChanged(ref _propertyBrightness, "_Brightness", value);

    // The colour last set is kept in the property block alone: nothing reads it back, and an event dissolve restores
    // the material's own colour.
    public void ChangeDissolveColor(Color color) => Write(DissolveColor, color);

    public void ChangeAnimationEvnetValue1(Color color) => Write(ControlColor, _propertyAnimationEventValue1 = color);

    public void ChangeAnimationEvnetValue2(float value) => Write("_T_Color_In", _propertyAnimationEventValue2 = value);

    public void ChangeAnimationEvnetValue3(float value) => Write("_Sub_Glow_In", _propertyAnimationEventValue3 = value);

    public void ChangeAnimationEvnetValue4(float value) => Write(Dissolve2, _propertyAnimationEventValue4 = value);

    public void ChangeAnimationEvnetValue5(float value) => Write(Alpha, _propertyAnimationEventValue5 = value);

    public void ChangeAnimationEventColor(string name, Color color) =>
        Write(name, _propertyControlEventColor[name] = color);

    public void ChangeAnimationEventValue(string name, float value) =>
        Write(name, _propertyControlEventValue[name] = value);

    void ReadMaterial()
    {
        // These are the origins of the first fades. Without them a fade would jump from the
        // field's initial value instead of leaving from what the material shows.
        _propertyDissolve2 = MaterialFloat(Dissolve2);
        _propertyDissolveOrigin = MaterialColor(DissolveColor, Color.White);
        _propertyAnimationEventValue1 = MaterialColor(ControlColor, Color.White);
        // Materials keep the starting points of these three under other names than the ones they are written to.
        _propertyAnimationEventValue2 = MaterialFloat("_Dissolve1");
        _propertyAnimationEventValue3 = MaterialFloat("_Dissolve2");
        _propertyAnimationEventValue4 = MaterialFloat("_Dissolve3");
        _propertyAnimationEventValue5 = MaterialFloat(Alpha);
    }

    /// <summary>
    /// A property that the material lacks counts as 0, so a fade of it starts there.
    /// </summary>
    float MaterialFloat(string name) =>
        FirstMaterial is { } material && material.HasProperty(name) ? material.GetFloat(name) : 0;

    Color MaterialColor(string name, Color otherwise) =>
        FirstMaterial is { } material && material.HasProperty(name) ? material.GetColor(name) : otherwise;

    /// <summary>
    /// Skips the write when the value is exactly the stored one, which spares passing the block to
    /// each skin. The stored value changes together with the block, so both must be written through
    /// here.
    /// </summary>
    void WriteChanged(ref float stored, string name, float value)
    {
        if (value != stored)
            Write(name, stored = value);
    }

    void Write(string name, float value)
    {
        _property.SetFloat(name, value);
        Apply(_property);
    }

    void Write(string name, Color color)
    {
        _property.SetColor(name, color);
        Apply(_property);
    }

    /// <summary>
    /// The block replaces the one a skin had, which is why a single block has to carry all the
    /// properties; null leaves the skin with its material's own values.
    /// </summary>
    void Apply(PropertyBlock? block)
    {
        foreach (var skin in skinRenderers)
            skin.SetPropertyBlock(block);
    }
}
