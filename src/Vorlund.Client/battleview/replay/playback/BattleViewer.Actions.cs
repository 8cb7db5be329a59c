/*
 * Turns one logged action into what the viewer shows. PlayActionItem finds the two units, picks
 * the effect key and passes them in a Played to Play, which switches on the action code and either
 * acts at once or calls a handler. An action's values are positional and their meaning depends on
 * the code, so an index that is right in one branch is wrong in another.
 */
using static Ostrel.BattleLogic.EBattleAction;

namespace Vorlund.Client;

// Playing one logged action on the units.
public sealed partial class BattleViewer
{
    /// <summary>An action with its units, and what its row of the skill table says about showing it.</summary>
    readonly record struct Played(
        BattleViewerActionData Action,
        BattleViewerHero Provider,
        BattleViewerHero Target,
        long EffectKey,
        bool ShowsText
    );

    /// <summary>
    /// Built anew at each access, so an entry carries the round and turn in force when it is
    /// written.
    /// </summary>
    UnitLog Journal => new(Round, Turn);

    public void PlayActionItem(BattleViewerActionData action)
    {
        // Only the provider has a fallback, the unit at team 0, position 0; a target that is not
        // found ends the call below.
        var provider = GetViewerHero(action.provider_team, action.provider_pos) ?? GetViewerHero(0, 0);
        var target = GetViewerHero(action.target_team, action.target_pos);
        // Stands before the check for missing units, so a round start takes effect even when its
        // target or provider cannot be found.
        if (action.Code == Hidden_RoundStart)
            StartRound(action.Int(0));
        // A unit whose model is missing shows nothing, but what it does to others still counts.
        if (target == null || provider == null)
            return;

        // A table without the display column, as the sample's, shows the text of every action.
        var row = DataMgr.Row("CharacterSkillAction", action.id, action.no);
        // An added effect brings its key in its own values. For other codes the table's action_key
        // wins, and 0 there falls back to the action's type: action_key 0 with type 12 gives 12.
        var effectKey =
            action.Code == Hidden_EffectAdd ? action.Long(EffectValue.Key)
            : row.GetLongValue("action_key") is not 0 and var key ? key
            : action.type;
        Play(new(action, provider, target, effectKey, ShowsText: row.GetIntValue("buff_display") == 0));
        // Comes after Play, so the target reacts in its new state, and it does so even for a code
        // that Play has no case for.
        target.ActionEvent(effectKey);
    }

    static void ShowTextOver(BattleViewerHero unit, string text) =>
        SceneMain.Instance!.GetEffectBox().ShowText(unit, text);

    void Play(in Played played)
    {
        var (action, provider, target, effectKey, _) = played;
        switch (action.Code)
        {
            case Marking_Die:
                target.Dead();
                SoundMgr.Instance?.PlayEFT("22 Fight Death");
                Journal.AddLog_Dead(provider, target, action.Int(1));
                break;
            case Marking_Immune_Hit:
                ShowTextOver(target, Lang.Trans("ui_battle_event_text_5"));
                Journal.AddLog_HitImmune(provider, target, action.Int(0));
                break;
            case Marking_Immune_CC:
                ShowTextOver(target, Lang.Trans("ui_battle_event_text_4"));
                Journal.AddLog_CCImmune(provider, target);
                break;
            case Attk or Debuff_Attk or Status_Attk:
                PlayDamage(played);
                break;
            case Heal or Buff_Heal or Status_Heal:
                PlayHeal(played);
                break;
            case Revive or HealthDiv or Hidden_RefreshHero:
                PlayHealthReset(played);
                break;
            case EnergyAdd or EnergySub or EnergyAbsorb or Hidden_EnergyChange:
                PlayEnergy(played);
                break;
            case AngerAdd or AngerSub or Hidden_AngerChange:
                PlayAnger(played);
                break;
            case PositionPush or PositionPull:
                MoveTo(target, action.Int(0));
                break;
            case PositionChange:
                SwapPlaces(target, action.Int(0), effectKey);
                break;
            case DamageDiv:
                provider.ActionEvent(effectKey);
                break;
            case Hidden_EffectAdd:
                PlayEffectAdd(played);
                break;
            case Hidden_EffectDelete:
                PlayEffectDelete(played);
                break;
            case Hidden_EffectChangeTurn or Hidden_EffectChangeStack or Hidden_EffectChangeValue:
                PlayEffectChange(played);
                break;
        }
    }

    void StartRound(int round)
    {
        // Round 1 and replays that are not live report nothing and leave the buff dictionary as it
        // is.
        if (round <= 1 || Mode != ReplayMode.Live)
            return;
        var isRift = GlobalFunction.IsBattleDimension(Player.SelectBattleType);
        TGAWrapper.BattleRound(round, isRift ? viewerUI.DimensionAuto : IsAuto);
        Player.GetDynamicInfoDict("TGA_DimensionBuffData").Clear();
    }

    void PlayEnergy(in Played played)
    {
        var (action, provider, target, _, _) = played;
        // The place of the target's resulting energy depends on the code: value 0 for a plain
        // change, 2 for an absorption, and 1 for a gain or loss, where value 0 holds the amount.
        var result = action.Int(
            action.Code switch
            {
                Hidden_EnergyChange => 0,
                EnergyAbsorb => 2,
                _ => 1,
            }
        );
        SetEnergy(target, result);
        switch (action.Code)
        {
            case EnergyAdd:
                if (target.ViewerHero_Pos == BattleConfig.PET_POS)
                    target.ChangeAnimation(BattleViewerHero.AnimationState.Reaction);
                Journal.AddLog_EnergyAdd(provider, target, action.Int(0), result);
                break;
            case EnergySub:
                Journal.AddLog_EnergySub(provider, target, action.Int(0), result);
                break;
            case EnergyAbsorb:
                // An absorption changes two units: values 0 and 2 belong to the target, 1 and 3 to
                // the provider, and the second of each pair is the new energy.
                SetEnergy(provider, action.Int(3));
                Journal.AddLog_EnergyAbsorb(provider, target, (action.Int(1), action.Int(3)), (action.Int(0), result));
                break;
            default:
                Journal.AddLog_EnergyChange(target, result);
                break;
        }

        static void SetEnergy(BattleViewerHero unit, int energy)
        {
            unit.CurrentData.Energy = energy;
            unit.DrawEnergyStatus();
        }
    }

    void PlayAnger(in Played played)
    {
        var (action, provider, target, _, _) = played;
        // A plain change holds the new anger at 0; a gain or loss holds the amount there and the
        // new anger at 1.
        target.CurrentData.Anger = action.Int(action.Code == Hidden_AngerChange ? 0 : 1);
        target.DrawAngerStatus();
        if (action.Code == AngerAdd)
            Journal.AddLog_AngerAdd(provider, target, action.Int(0));
        else if (action.Code == AngerSub)
            Journal.AddLog_AngerSub(provider, target, action.Int(0));
        else
            Journal.AddLog_AngerChange(target, action.Int(0));
    }

    void MoveTo(BattleViewerHero unit, int pos)
    {
        unit.CurrentData.Pos = pos;
        unit.MoveHome(pos, GetTileHeroPosition(unit.ViewerHero_Team, pos));
    }

    void SwapPlaces(BattleViewerHero unit, int destination, long effectKey)
    {
        // Both are read before the first move, because MoveTo rewrites the unit's position. With
        // the unit at 2 and a destination of 5, the unit goes to 5 and the one found there goes to
        // 2; with nobody there, only the unit moves.
        var (other, origin) = (GetViewerHero(unit.ViewerHero_Team, destination), unit.ViewerHero_Pos);
        MoveTo(unit, destination);
        if (other == null)
            return;
        MoveTo(other, origin);
        other.ActionEvent(effectKey);
    }
}
