using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

// The materials that the model wears.
public sealed partial class BattleViewerHero
{
    /// <summary>Copies of the first default material with another shader, by the shader's name.</summary>
    readonly Dictionary<string, Material> materials = [];
    Material?[] _materialDefaultSave = [];
    Material?[] _materialDefault = [];
    Material? _materialHit;
    Material? _materialFrozen;
    Material? _materialGolden;
    Material? _materialSoul;

    /// <summary>Draws the model with another shader until its next reset.</summary>
    public void ChangeShader(string name)
    {
        if (!materials.TryGetValue(name, out var swapped))
        {
            if (
                _materialDefault.FirstOrDefault() is not { } own
                || AddressableMgr.Instance.GetAsset<Shader>(name) is not { } shader
            )
                return;
            materials[name] = swapped = new(own) { Shader = shader };
        }
        _materialDefault = Uniform(swapped);
        Wear(_materialDefault);
    }

    void ResetMaterials(bool wearsEventLook)
    {
        Material? Variant(string suffix) => ResourceMgr.GetMaterial(ViewerModel_Name + suffix);
        _materialFrozen ??= Variant("_Mat_Frozen");
        _materialGolden ??= Variant("_Mat_Gold");
        _materialSoul ??= Variant("_Mat_Soul");
        _materialHit = ResourceMgr.MaterialHit;
        _materialDefault =
            wearsEventLook && Variant("_Mat_Event") is { } look ? Uniform(look) : [.. _materialDefaultSave];
        meshController?.ResetObject();
    }

    void ReleaseMaterials()
    {
        foreach (var variant in new[] { _materialFrozen, _materialGolden, _materialSoul }.OfType<Material>())
            AddressableMgr.Release(variant);
        _materialFrozen = _materialGolden = _materialSoul = null;
    }

    /// <summary>Frost wins over everything; of gold and soul, the one that came first.</summary>
    Material?[] GetEffectMaterial()
    {
        Material?[]? first = null;
        foreach (var (_, held) in _effectObject)
        {
            if (held.material_key == "Frozen")
                return Uniform(_materialFrozen);
            if (held.material_key is "Gold" or "Soul")
                first ??= Uniform(held.material_key == "Gold" ? _materialGolden : _materialSoul);
        }
        return first ?? _materialDefault;
    }

    Material?[] Uniform(Material? material) => [.. Enumerable.Repeat(material, _materialDefault.Length)];

    /// <summary>The renderer gets an array of its own, since others write into it.</summary>
    void Wear(Material?[] worn)
    {
        if (skinRenderer != null && !skinRenderer.SharedMaterials.AsSpan().SequenceEqual(worn))
            skinRenderer.SharedMaterials = [.. worn];
    }
}
