/*
 * Builds the status boxes of both teams and the pools of damage and buff texts, and hands them out
 * by team and position or by the first free text. InitObject, called from OnStart, has to run
 * before a box is asked for, as the arrays hold nulls until then. Boxes and texts are created
 * hidden, and a text counts as free while its object is inactive, so showing and hiding it is all
 * the bookkeeping the pools have.
 */
namespace Vorlund.Client;

// The boxes above the units and the pools of floating texts. All are made once and serve every battle.
public sealed partial class SceneMain
{
    const int Slots = 8;
    const int FirstFloatingTexts = 10;
    const string ReadyBox = "BattleReadyHeroStatus";
    const string StatusBox = "BattleViewerHeroStatus";
    const string PetBox = "BattleViewerPetStatus";

    readonly BattleReadyHeroStatus[] _allyReadyStatusBox = new BattleReadyHeroStatus[Slots];
    readonly BattleReadyHeroStatus[] _enemyReadyStatusBox = new BattleReadyHeroStatus[Slots];
    readonly BattleViewerHeroStatus[] _allyViewerStatusBox = new BattleViewerHeroStatus[Slots];
    readonly BattleViewerHeroStatus[] _enemyViewerStatusBox = new BattleViewerHeroStatus[Slots];
    readonly List<BattleViewerDamage> _fieldDamageBox = [];
    readonly List<BattleViewerBuff> _fieldEffectBox = [];
    BattleViewerHeroStatus _allyPetViewerStatusBox = null!;
    BattleViewerHeroStatus _enemyPetViewerStatusBox = null!;

    /// <summary>
    /// Positions count from 1, so 1 to 8 map to slots 0 to 7 and anything else throws.
    /// </summary>
    public BattleReadyHeroStatus GetReadyStatusBox(int team, int pos) =>
        (team == Side.Ally ? _allyReadyStatusBox : _enemyReadyStatusBox)[pos - 1];

    /// <summary>
    /// The pet's position is tested first because its box lies outside the arrays.
    /// </summary>
    public BattleViewerHeroStatus GetViewerStatusBox(int team, int pos) =>
        pos == BattleConfig.PET_POS
            ? (team == Side.Ally ? _allyPetViewerStatusBox : _enemyPetViewerStatusBox)
            : (team == Side.Ally ? _allyViewerStatusBox : _enemyViewerStatusBox)[pos - 1];

    /// <summary>A text that is not in use, still hidden.</summary>
    public BattleViewerDamage GetDamageBox() => _fieldDamageBox.Find(IsFree) ?? AddDamageBox();

    /// <inheritdoc cref="GetDamageBox"/>
    public BattleViewerBuff GetEffectBox() => _fieldEffectBox.Find(IsFree) ?? AddEffectBox();

    /// <summary>
    /// Adds a text even if free ones are left; GetDamageBox is the way to reuse one.
    /// </summary>
    public BattleViewerDamage AddDamageBox() => Grow(_fieldDamageBox, "BattleViewerDamage");

    public BattleViewerBuff AddEffectBox() => Grow(_fieldEffectBox, "BattleViewerBuff");

    /// <summary>
    /// Hiding the texts also returns them to the pool.
    /// </summary>
    public void HideDamageBox() => _fieldDamageBox.ForEach(text => text.SceneObject.SetActive(false));

    public void HideEffectBox() => _fieldEffectBox.ForEach(text => text.SceneObject.SetActive(false));

    /// <summary>
    /// A caller must show the text it was given before asking for another, or it gets the same one
    /// again.
    /// </summary>
    static bool IsFree(Component text) => !text.SceneObject.ActiveSelf;

    // Status boxes and the enemies' ready boxes go behind the area's other content, the rest in front of it.
    void InitObject()
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            _enemyReadyStatusBox[slot] = NewBox<BattleReadyHeroStatus>(
                ReadyBox,
                $"EnemyReadyStatusBox{slot}",
                behind: true
            );
            _enemyViewerStatusBox[slot] = NewBox<BattleViewerHeroStatus>(
                StatusBox,
                $"EnemyViewerStatusBox{slot}",
                behind: true
            );
        }
        // Runs downwards because each box placed behind goes to the very front of the sibling
        // order. Slot 0 is placed last and so lies furthest back, before slots 1 to 7; among the
        // enemies, whose loop runs upwards, slot 7 lies furthest back.
        for (var slot = Slots - 1; slot >= 0; slot--)
        {
            _allyReadyStatusBox[slot] = NewBox<BattleReadyHeroStatus>(ReadyBox, $"AllyReadyStatusBox{slot}");
            _allyViewerStatusBox[slot] = NewBox<BattleViewerHeroStatus>(
                StatusBox,
                $"AllyViewerStatusBox{slot}",
                behind: true
            );
        }
        _allyPetViewerStatusBox = NewBox<BattleViewerHeroStatus>(PetBox, "AllyPetViewerStatusBox");
        _enemyPetViewerStatusBox = NewBox<BattleViewerHeroStatus>(PetBox, "EnemyPetViewerStatusBox");
        // Only a starting stock: with ten damage texts showing, the next GetDamageBox makes an
        // eleventh, which stays in the pool.
        for (var count = 0; count < FirstFloatingTexts; count++)
        {
            AddDamageBox();
            AddEffectBox();
        }
    }

    T NewBox<T>(string template, string name, bool behind = false)
        where T : Component
    {
        // A missing template throws here and ends InitObject, leaving the later boxes unmade.
        var box = ResourceMgr.CreateModel<T>(AreaBase!, template) ?? throw Missing(template);
        box.SceneObject.SetActive(false);
        box.Name = name;
        box.AddComponent<VorUITargetTrace>();
        if (behind)
            box.Transform.SetAsFirstSibling();
        return box;
    }

    T Grow<T>(List<T> pool, string template)
        where T : Component
    {
        var text = ResourceMgr.CreateWorldUIModel<T>(AreaBase!, template) ?? throw Missing(template);
        // Hidden before it joins the pool, so that it counts as free until the caller shows it.
        text.SceneObject.SetActive(false);
        pool.Add(text);
        return text;
    }

    static InvalidDataException Missing(string template) => new($"The content has no usable template '{template}'.");
}
