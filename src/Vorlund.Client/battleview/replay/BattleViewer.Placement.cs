/*
 * Turns the opening rows of the battle log into units standing on the two boards. ShowViewerHero
 * empties both unit lists and sends one model request per hero or pet row. The callback of each
 * request stands the unit on its tile, resets its model, gives it a status box and enlists it.
 * Enlisting comes last and is what lets the rest of the viewer find the unit, so a unit whose
 * model has not been delivered is in neither list. Boss looks come from the fields that
 * ViewerSetting fills, so that call has to precede this one.
 */
namespace Vorlund.Client;

// Putting the units of the log on the two boards.
public sealed partial class BattleViewer
{
    const float HeroStatusScale = 0.7f;
    const float DefaultBossSize = 2;

    /// <summary>The one model that stays drawn when it is fully dissolved.</summary>
    const int LingeringModel = 9011;

    public void ShowViewerHero()
    {
        listAlly.Clear();
        listEnemy.Clear();
        var equipment = new EquipmentGrid(_battleDataJson);
        foreach (var row in _battleDataJson.Rows("first_unit_info"))
            RequestHero(new(row), equipment);
        foreach (var row in _battleDataJson.Rows("first_pet_info"))
            RequestPet(new(row));
        // The tiles are blocked only after all requests are out, and under the guard, so a failure
        // here does not cost the replay its units.
        if (GlobalFunction.IsBattleNightmare(Player.SelectBattleType))
            Guard.Run(BlockNightmareTiles);
    }

    /// <summary>
    /// Tiles are numbered from 1. Position 0 stands for no tile and gives the origin without asking
    /// the board.
    /// </summary>
    public Vector3 GetTileHeroPosition(int team, int pos) =>
        pos == 0 ? Vector3.Zero : BoardOf(team).GetHeroPosition(pos);

    public Vector3 GetTilePetPosition(int team) => BoardOf(team).GetPetPosition();

    public Quaternion GetTileHeroRotation(int team) => Quaternion.Euler(0, team == Side.Ally ? 0 : 180, 0);

    /// <summary>
    /// In a guild boss battle the size of an enemy depends on its position alone and the model is
    /// ignored. Allies, and both teams in other battles, are sized by model.
    /// </summary>
    public Vector3 GetTileHeroScale(int model_index, int team, int pos) =>
        new(
            team == Side.Enemy && GlobalFunction.IsBattleGuildBoss(Player.SelectBattleType)
                ? GuildBossScale(pos)
                : ModelScale(model_index)
        );

    /// <summary>
    /// The column is picked by position, so position 3 reads enemy_size_scale_3. A value of 0 or
    /// less counts as 1, which keeps the unit from vanishing or being mirrored.
    /// </summary>
    static float GuildBossScale(int pos) =>
        DataMgr.Row("GuildBoss", Player.SelectBattleValue1).GetFloatValue($"enemy_size_scale_{pos}")
            is > 0
                and var scale
            ? scale
            : 1;

    static float ModelScale(int model) =>
        model switch
        {
            8011 => 1.6f,
            8021 or 8031 => 2,
            8022 or 8023 => 1.4f,
            8032 => 1.3f,
            _ => 1,
        };

    // A missing boss size counts as 2.
    static float BossSize => (float)DataMgr.GetSetting("StageBossSize") is not 0 and var size ? size : DefaultBossSize;

    static bool IsSpecialBossEvent => GlobalFunction.IsBattleSpecialBoss(Player.SelectBattleType);

    /// <summary>
    /// During the event, SelectBattleValue2 is compared with the position of the enemy, so at most
    /// one tile holds the special boss.
    /// </summary>
    static bool IsSpecialBoss(UnitRow row) =>
        IsSpecialBossEvent && row.Team == Side.Enemy && row.Pos == Player.SelectBattleValue2;

    // The sample runs no special-boss event, so its heroes have no boss skin.
    static int SkinOf(UnitRow row) =>
        IsSpecialBoss(row) && DataMgr.Row("Character", row.Index).GetIntValue("boss_skin_seq") is > 0 and var skin
            ? skin
            : row.Skin;

    static BattleViewerHeroStatus? StatusBox(int team, int pos, float scale)
    {
        var box = SceneMain.Instance?.GetViewerStatusBox(team, pos);
        box?.SetScale(scale);
        return box;
    }

    // The pool keys waiting requests by their callback, so each request below has a closure of its own.
    void RequestHero(UnitRow row, EquipmentGrid equipment)
    {
        // An index of 0 or less names no hero, so no model is requested for the row.
        if (row.Index <= 0)
            return;
        var hero = row.ToRecord();
        hero.ListEquipment.AddRange(equipment.WornAt(row.Team, row.Pos));
        GameCtrl.Instance.ShowHeroModel(row.Index, SkinOf(row), unit => PlaceHero(unit, hero, row), true);
    }

    void RequestPet(PetRow row)
    {
        if (row.Index > 0)
            GameCtrl.Instance.ShowPetModel(row.Index, 0, unit => PlacePet(unit, row), true);
    }

    void PlaceHero(BattleViewerHero? unit, InfoHero hero, UnitRow row)
    {
        // Without a model the unit is left out of the lists, and the other requests are not
        // affected.
        if (unit == null)
            return;
        var isSpecialBoss = IsSpecialBoss(row);
        Stand(unit, GetTileHeroPosition(row.Team, row.Pos), row.Team, row.Pos);
        // This overrides the scale that Stand has just set, so it must follow it. During the
        // special boss event a normal boss keeps the scale from Stand, and only the special boss
        // gets BossSize.
        if (isSpecialBoss || (hero.IsNormalBoss && !IsSpecialBossEvent))
            unit.Transform.LocalScale = new(BossSize);

        // The event material is used only when neither the boss skin nor the row gives the special
        // boss a skin.
        var look = isSpecialBoss && SkinOf(row) == 0 ? BattleViewerHero.EventMaterial : 0;
        unit.ResetViewerModel(hero, row.Team, row.Pos, look);
        unit.SetViewerStatus(StatusBox(row.Team, row.Pos, HeroStatusScale));
        if (isSpecialBoss || hero.IsBoss)
            DressAsBoss(unit);
        row.WriteTo(unit.CurrentData);
        if (unit.ViewerModel_Index == LingeringModel)
            unit.IsNotDissolveActive = true;
        Enlist(unit);
    }

    void PlacePet(BattleViewerHero? unit, PetRow row)
    {
        if (unit == null)
            return;
        Stand(unit, GetTilePetPosition(row.Team), row.Team, row.Pos);
        unit.ResetViewerPetModel(row.ToRecord(), row.Team, row.Pos, 0);
        unit.SetViewerStatus(StatusBox(row.Team, row.Pos, 1));
        row.WriteTo(unit.CurrentData);
        Enlist(unit);
    }

    void Stand(BattleViewerHero unit, Vector3 place, int team, int pos)
    {
        unit.Transform.SetPositionAndRotation(place, GetTileHeroRotation(team));
        unit.Transform.LocalScale = GetTileHeroScale(unit.ViewerModel_Index, team, pos);
    }

    /// <summary>
    /// Runs after the unit has received its own status box, because hiding means replacing that box
    /// with null. An empty shader name leaves the shader as it is.
    /// </summary>
    void DressAsBoss(BattleViewerHero unit)
    {
        if (_bossStatus.IsAlive)
            unit.SetViewerStatus2(_bossStatus);
        if (_bossStatusHide)
            unit.SetViewerStatus(null);
        if (!string.IsNullOrEmpty(_bossShader))
            unit.ChangeShader(_bossShader);
    }

    /// <summary>
    /// Team and position are read from the unit itself, so both must be set on it before this call.
    /// They choose the base stats and the list that it joins.
    /// </summary>
    void Enlist(BattleViewerHero unit)
    {
        unit.DrawStatus(true);
        unit.DrawHero();
        for (var stat = 1; stat <= BattleViewerStatData.LastStat; stat++)
            unit.ViewerHero_Info?.SetBaseStat(stat, GetInfoStat(unit.ViewerHero_Team, unit.ViewerHero_Pos, stat));
        UnitsOf(unit.ViewerHero_Team).Add(unit);
    }

    void BlockNightmareTiles()
    {
        // The floor shown is the one after the last cleared: with 12 cleared, row 13 is read.
        var floor = DataMgr.Row("NightmareTower", Player.GetBattleClearIndex(EBattleType.BattleTypeNightmareTower) + 1);
        layer.CallFunction("InitNightTowerBlock");
        // Tiles count from 0 here, unlike hero positions. A tile goes to the script when its
        // block_loc value is 0.
        for (var tile = 0; tile < BoardOf(Side.Ally).hexagon_ground.Length; tile++)
            if (floor.GetIntValue($"block_loc_{tile}") == 0)
                layer.CallFunction("SetNightTowerBlockPosition", 0, tile);
    }
}
