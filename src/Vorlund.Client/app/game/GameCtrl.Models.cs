/*
 * Finds or loads character models and passes them to a callback. Heroes and pets share heroPool
 * and ShowUnitModel but have separate sets of pending callbacks, while objects have a pool and a
 * set of their own. A request adds its callback to the set, then either takes a free pooled model
 * or loads one and pools it; the answer goes through only if the callback is still in the set.
 * These methods do not mark a model as used, so that is left to whoever receives it.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

// The pools of hero, pet and object models. A model is free while it is not marked as used.
public sealed partial class GameCtrl
{
    readonly List<BattleViewerHero> heroPool = [];
    readonly List<ObjectAnimator> objectPool = [];

    // Requests with equal callbacks count as one: the first load to end answers it.
    readonly HashSet<Action<BattleViewerHero>> dictHeroLoadCallback = [];
    readonly HashSet<Action<BattleViewerHero>> dictPetLoadCallback = [];
    readonly HashSet<Action<ObjectAnimator>> dictObjectLoadCallback = [];

    /// <summary>
    /// The index picks the table row, whose character_resource_id names the model, so several
    /// indexes may share one pooled model.
    /// </summary>
    public void ShowHeroModel(int index, int skin, Action<BattleViewerHero> callback, bool async = true)
    {
        var model = DataMgr.Row("Character", index).GetIntValue("character_resource_id");
        ShowUnitModel(new(index, model, WithSkin($"{model}", skin), skin), dictHeroLoadCallback, callback, async);
    }

    public void ShowPetModel(int index, int skin, Action<BattleViewerHero> callback, bool async = true)
    {
        var model = DataMgr.Row("BattlePetInfo", index).GetIntValue("battle_pet_resource_id");
        ShowUnitModel(
            new(index, model, WithSkin($"{TableColumns.PetFigurePrefix}{model}", skin), skin),
            dictPetLoadCallback,
            callback,
            async
        );
    }

    public void ShowObjectModel(
        string name,
        int skin,
        Action<ObjectAnimator> callback,
        bool async = true,
        bool sorting_group = false
    )
    {
        // For name X and skin 2 this is X_Skin2 if such an asset exists, otherwise X; the skin
        // number is compared as well, so a model that fell back to X is reused only for the same
        // skin.
        var address = WithSkin(name, skin);
        dictObjectLoadCallback.Add(callback);
        if (
            objectPool.Find(model =>
                model.IsAlive && !model.used && model.Name == address && model.ObjectModel_Skin == skin
            ) is
            { } free
        )
            Answer(free);
        else
            ResourceMgr.CreateCharacterAsync(address, Transform, instance => Answer(Pool(instance)), async);

        ObjectAnimator Pool(SceneObject instance)
        {
            var model = instance.GetOrAddComponent<ObjectAnimator>();
            if (sorting_group && instance.GetComponent<SortingGroup>() == null)
                instance.AddComponent<SortingGroup>().SortingOrder = GroupSortingOrder;
            // Switched off, so that the new model stays hidden until its receiver shows it.
            instance.SetActive(false);
            (instance.Name, model.ObjectModel_Name, model.ObjectModel_Skin) = (address, address, skin);
            objectPool.Add(model);
            return model;
        }

        void Answer(ObjectAnimator model)
        {
            // False when the callbacks were cleared or an equal callback was already answered; the
            // model then just stays pooled.
            if (dictObjectLoadCallback.Remove(callback))
                callback(model);
        }
    }

    public bool IsLoadingHeroModel() => dictHeroLoadCallback.Count > 0;

    public bool IsLoadingPetModel() => dictPetLoadCallback.Count > 0;

    public bool IsLoadingObjectModel() => dictObjectLoadCallback.Count > 0;

    public bool IsLoadingModel() => IsLoadingHeroModel() || IsLoadingPetModel() || IsLoadingObjectModel();

    /// <summary>Loads that are under way still pool their models, but call nobody.</summary>
    public void ClearLoadCallback()
    {
        dictHeroLoadCallback.Clear();
        dictPetLoadCallback.Clear();
        dictObjectLoadCallback.Clear();
    }

    /// <summary>
    /// Takes the model index stored in ViewerModel_Index, not the row index given to ShowHeroModel.
    /// </summary>
    public void UnloadHeroModel(int index) =>
        Discard(
            heroPool,
            heroPool.FindAll(model => model.IsAlive && model.ViewerModel_Index == index),
            model => model.DestroyObject()
        );

    /// <summary>
    /// The name is the full address, skin suffix included, since Pool names instances so.
    /// </summary>
    public void UnloadObjectModel(string name) =>
        Discard(
            objectPool,
            objectPool.FindAll(model => model.IsAlive && model.Name == name),
            model => model.DestroyObject()
        );

    public bool IsListInHero(int index) => heroPool.Exists(model => model.IsAlive && model.ViewerModel_Index == index);

    /// <summary>Scripts may call it; skins are loaded with their models, so there is nothing to do.</summary>
    public void ReloadCharacterSkin(string name, string skin) { }

    /// <summary>
    /// Skin 0 and below skip the asset lookup and give the plain address.
    /// </summary>
    static string WithSkin(string address, int skin) =>
        skin > 0 && $"{address}_Skin{skin}" is var variant && AddressableMgr.Instance.IsAsset(variant)
            ? variant
            : address;

    void ShowUnitModel(
        UnitModel wanted,
        HashSet<Action<BattleViewerHero>> pending,
        Action<BattleViewerHero> callback,
        bool async
    )
    {
        pending.Add(callback);
        // A free model is answered at once, so the callback runs before this method returns, even
        // with async set.
        if (heroPool.Find(model => model.IsAlive && !model.used && wanted.Matches(model)) is { } free)
            Answer(free);
        else
            ResourceMgr.CreateCharacterAsync(wanted.Address, Transform, instance => Answer(Pool(instance)), async);

        BattleViewerHero Pool(SceneObject instance)
        {
            var model = instance.GetOrAddComponent<BattleViewerHero>();
            instance.SetActive(false);
            (model.ViewerModel_Index, model.ViewerModel_Name, model.ViewerModel_Skin) = (
                wanted.Model,
                wanted.Address,
                wanted.Skin
            );
            heroPool.Add(model);
            return model;
        }

        void Answer(BattleViewerHero model)
        {
            // Taken off before the call, so that a callback that fails or asks again leaves no stale request behind.
            if (!pending.Remove(callback))
                return;
            // A pooled model may last have stood for another unit with the same model, so its unit
            // is set at every answer.
            model.ResetHeroIndex(wanted.Unit);
            callback(model);
        }
    }

    /// <summary>
    /// Unit is the row index asked for and Model the resource id found in that row: row 7 with
    /// resource 3 gives Unit 7 and Model 3.
    /// </summary>
    sealed record UnitModel(int Unit, int Model, string Address, int Skin)
    {
        // A hero and a pet may have the same model index; only the address tells them apart.
        public bool Matches(BattleViewerHero model) =>
            (model.ViewerModel_Index, model.ViewerModel_Name, model.ViewerModel_Skin) == (Model, Address, Skin);
    }
}
