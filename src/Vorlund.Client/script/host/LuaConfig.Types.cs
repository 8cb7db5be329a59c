using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;
using Zorvik.Business.Data;

namespace Vorlund.Client;

public static partial class LuaConfig
{
    public static readonly List<Type> tween_lua_call_list =
    [
        typeof(Ease),
        typeof(LoopType),
        typeof(Tweens),
        typeof(Tween),
        typeof(Sequence),
        typeof(TransformTweens),
    ];

    public static readonly List<Type> LuaCallNative =
    [
        // Values
        typeof(object),
        typeof(List<>),
        typeof(Dictionary<,>),
        typeof(Vector2),
        typeof(Vector3),
        typeof(Vector4),
        typeof(Vector2Int),
        typeof(VectorExtensions),
        typeof(Quaternion),
        typeof(QuaternionExtensions),
        typeof(Color),
        typeof(Color32),
        typeof(Rect),
        typeof(Ray),
        typeof(Bounds),
        typeof(Maths),
        typeof(Keyframe),
        typeof(AnimationCurve),
        // The engine
        typeof(EngineObject),
        typeof(EngineObjectExtensions),
        typeof(SceneObject),
        typeof(Component),
        typeof(Transform),
        typeof(Time),
        typeof(Wait),
        typeof(Screen),
        typeof(Input),
        typeof(KeyCode),
        typeof(App),
        typeof(Resources),
        typeof(Assets),
        typeof(ClipPlayer),
        typeof(ClipState),
        typeof(AnimationClip),
        typeof(Animator),
        typeof(ParticleSystem),
        typeof(Renderer),
        typeof(SkinnedMeshRenderer),
        typeof(Camera),
        // The engine's UI
        typeof(RectTransform),
        typeof(RectTransformUtility),
        typeof(Canvas),
        typeof(CanvasGroup),
        typeof(Graphic),
        typeof(Image),
        typeof(Text),
        typeof(Selectable),
        typeof(Slider),
        typeof(Toggle),
        typeof(InputField),
        typeof(ScrollRect),
        typeof(UIEvent),
        typeof(UIEvent<>),
        typeof(PointerEventData),
        // Records and rules
        typeof(DataKey),
        typeof(DataDynamic),
        typeof(InfoBase),
        typeof(InfoItem),
        typeof(InfoHero),
        typeof(InfoPet),
        // Scripts and their screens
        typeof(LuaBehaviour),
        typeof(LuaSceneBase),
        typeof(LuaLayerBase),
        typeof(LuaLayerFrame),
        typeof(LuaLayerSorting),
        typeof(LuaCaching),
        typeof(LuaMgr),
        typeof(LuaGlobal),
        typeof(AsyncTask),
        typeof(LuaRoutineRunner),
        typeof(LuaTweenData),
        typeof(stLuaTween),
        typeof(EPopupType),
        typeof(UnitBox),
        typeof(PopupLayerEventBingo_BingoBoxAni),
        typeof(PopupLayerEventDiceBoard_Ani),
        typeof(PopupLayerGuildWarResultStarAni),
        typeof(PopupLayerEventDiceBoard_PlayerMovement),
        typeof(PopupLayerEventHeroCardMatch_CardMove),
        typeof(PopupLayerEventMimicCatch_MimicMove),
        typeof(GemPackBox),
        typeof(NovicePackBox),
        typeof(PeriodicPackBox),
        typeof(ProductInfo),
        typeof(NotificationsManager),
        typeof(GiftInfo),
        typeof(GiftProduct),
        typeof(OrdinaryInfo),
        typeof(OrdinaryProduct),
        typeof(GameProductItem),
        typeof(GameItem),
        typeof(ActivityInfo),
        typeof(ActivityLevel),
        .. GameTypes(
            "UserData InfoTownShop InfoPersonal InfoBattlePlayer InfoBattleMatch InfoBattleHistory DataMgr PopupMgr SoundMgr ResourceMgr GameCtrl AddressableMgr TutorialMgr NetworkMgr NetworkHandler AccountMgr SceneMain BattleLogUtil BattleLogCreator BattleViewer BattleViewerUI MapData_Tile RenderPipelineMgr BattleViewerHero BattleViewerBuff BattleViewerDamage BattleViewerHeroStatus BattleViewerHeroStatusBox BattleViewerInfoData BattleReadyHeroStatus SceneHeight DungeonTileMap SceneInfo SceneChapter CustomEffectRenderControl ShaderManager ObjectAnimator CameraAnimate InGameMeterPopup InGameMeterBox ButtonBase ButtonTab ButtonTabArea DragArea EquipmentGradeArea GaugeBox GaugeAnimate CountBox HeroBox PetBox HeroFilterBox HeroGradeArea ItemBox NpcQuestBox NpcTalkBox PressBox PriceArea HPBox UIMaterial UITextMaterial StateChange StateChangeNode VorScrollView VorUITargetTrace VorButton VorDrag VorUtil VorExtensions UIResizeView UIResizeViewCell UIParticleNode NpcTransformData CameraTrasnformData ChildColorChange TGAWrapper Lang GuildMgr MMPMgr BusinessMgr ProtoSender ProtoParserHandler TamselZorvikIdDriver"
        ),
    ];

    static IEnumerable<Type> GameTypes(string names) =>
        names.Split(' ').Select(name => typeof(LuaConfig).Assembly.GetType(Own(name))).OfType<Type>();
}
