using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;
using Zorvik.Business.Data;
using Zorvik.Mail;
using Zorvik.Mail.Data;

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
        // A town shop's goods, read element by element.
        typeof(ValueTuple<,,,>),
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
        typeof(Preferences),
        typeof(Screen),
        typeof(Input),
        typeof(KeyCode),
        typeof(SystemLanguage),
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
        // What a probe of the ground or a pointer's ray met.
        typeof(RaycastHit),
        typeof(Collider),
        // What the listed components hand on: their assets, their parts and the state of their play.
        typeof(Sprite),
        typeof(SpriteAtlas),
        typeof(Texture),
        typeof(RenderTexture),
        typeof(Material),
        typeof(Font),
        typeof(AudioClip),
        typeof(AudioSource),
        typeof(SpriteRenderer),
        typeof(ParticleRenderer),
        typeof(FloatRange),
        typeof(Gradient),
        typeof(Gradient.Key),
        typeof(AnimatorStateInfo),
        typeof(AnimatorParameter),
        typeof(Volume),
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
        typeof(RaycastResult),
        typeof(GraphicRaycaster),
        typeof(ColorBlock),
        typeof(TextLink),
        typeof(HorizontalLayoutGroup),
        typeof(VerticalLayoutGroup),
        typeof(GridLayoutGroup),
        typeof(RectOffset),
        // Records and rules
        typeof(DataKey),
        typeof(DataDynamic),
        typeof(InfoBase),
        typeof(InfoItem),
        typeof(InfoHero),
        // The battle-ready screen shows the decks' pets from their own records.
        typeof(InfoPet),
        // An opponent of the arena screens' match lists.
        typeof(InfoBattle),
        // The recipes that the player's state keeps for the equipment and fusion screens.
        typeof(StructCraft),
        typeof(StructArtifactTranscend),
        typeof(StructArmorAdvance),
        typeof(StructHeroFusion),
        // The battle screens read the battle driver's battle and its heroes.
        typeof(BattleLogic),
        typeof(BattleLogHero),
        typeof(BattleLogTeam),
        typeof(BattleLogHeroEffect),
        typeof(BattleLogConfig.BattleLogUtil),
        // The skill rows that a hero holds and whose descriptions the battle tools' scripts build.
        typeof(DataNewSkill),
        typeof(DataBattleRound),
        typeof(DataBattleTarget),
        typeof(DataBattleAction),
        // Guilds and chat: the records that GuildMgr hands the guild and chat screens, the rows that the chat
        // screen draws, and the chat window's parts that it drives.
        typeof(Zorvik.Guild.Tool.ChannelObject),
        typeof(GuildInfoObject),
        typeof(GuildCustomData),
        typeof(GuildMemberCustomInfo),
        typeof(ChatData),
        typeof(ChatTextData),
        typeof(ChatSystemActionData),
        typeof(ChatUIController),
        typeof(ChatInputBox),
        .. typeof(Zorvik.Guild.Data.BaseData)
            .Assembly.GetExportedTypes()
            .Where(type =>
                type.Namespace is "Zorvik.Guild.Data" or "Zorvik.Guild.Module"
                // The modules and the factory that makes them are the guild manager's, never a script's.
                && !type.IsAssignableTo(typeof(Zorvik.Guild.Module.GuildModuleBase))
                && type != typeof(Zorvik.Guild.Module.GuildModuleFactroy)
            ),
        // Mail: the mail screen reads the mails and their rewards from the mail client.
        typeof(MailManager),
        // The mail client's settings, whose fields the scripts may set through MailManager.Setting.
        typeof(MailSetting),
        typeof(MailData),
        typeof(MailReward),
        // What the mail client's callbacks hand the scripts: a claim's result per mail, the announcements with
        // their banners, the remote configuration and the experiments.
        typeof(MailRewardObject),
        typeof(AnnouncementsResponse),
        typeof(AnnouncementObject),
        typeof(BannerObject),
        typeof(MarkAnnouncementResponse),
        typeof(GetConfigResponse),
        typeof(ABTestResponse),
        typeof(Experiment),
        // Scripts and their screens
        typeof(LuaBehaviour),
        typeof(LuaSceneBase),
        typeof(LuaLayerBase),
        typeof(LuaLayerFrame),
        typeof(LuaLayerSorting),
        typeof(LuaCaching),
        typeof(LuaMgr),
        typeof(LuaGlobal),
        // Background work that the scripts start.
        typeof(AsyncTask),
        // What the scripts add to an object to run their routines on.
        typeof(LuaRoutineRunner),
        // The tween timings that templates hold for their scripts.
        typeof(LuaTweenData),
        typeof(stLuaTween),
        // The kinds of popup that the shop screens open.
        typeof(EPopupType),
        // The event popups' scripts call these parts of their templates, whose members scripts see only on a
        // listed type.
        typeof(PopupLayerEventBingo_BingoBoxAni),
        typeof(PopupLayerEventDiceBoard_Ani),
        typeof(PopupLayerGuildWarResultStarAni),
        typeof(PopupLayerEventDiceBoard_PlayerMovement),
        typeof(PlayerMoveIntervals),
        typeof(PopupLayerEventHeroCardMatch_CardMove),
        typeof(PopupLayerEventMimicCatch_MimicMove),
        typeof(MoveIntervals),
        // The shop screens' pack boxes, and the offer records that BusinessMgr and the boxes hand them.
        typeof(GemPackBox),
        typeof(NovicePackBox),
        typeof(PeriodicPackBox),
        typeof(ProductInfo),
        // The offer service's records that BusinessMgr hands the shop screens: gifts, ordinary offers, activities.
        typeof(GiftInfo),
        typeof(GiftProduct),
        typeof(OrdinaryInfo),
        typeof(OrdinaryProduct),
        typeof(GameProductItem),
        typeof(GameItem),
        typeof(ActivityInfo),
        typeof(ActivityLevel),
        typeof(ActivityExchange),
        typeof(ActivityTaskGroup),
        typeof(ActivityTask),
        typeof(GameAttributes),
        // The scripts set the push topic of a paying player.
        typeof(NotificationsManager),
        // The game
        typeof(AccountMgr),
        // The saved logins before and after an account change, which AccountMgr hands the scripts' callback.
        typeof(Zorvik.Account.Data.AccountSavedLoginData),
        typeof(UserData),
        typeof(InfoTownShop),
        typeof(InfoPersonal),
        typeof(InfoBattlePlayer),
        typeof(InfoBattleMatch),
        typeof(InfoBattleHistory),
        // The past fights that the history screens list.
        typeof(InfoArenaHistory),
        typeof(InfoArenaAdvancedHistory),
        typeof(InfoGuildWarHistory),
        // The chat lines that the scripts keep, and the translations of a message.
        typeof(InfoChat),
        typeof(TranslatedCache),
        typeof(DataMgr),
        // The tables as a record reads them, which a record hands on through its DataMgr.
        typeof(IDataManager),
        typeof(PopupMgr),
        typeof(SoundMgr),
        typeof(ResourceMgr),
        typeof(GameCtrl),
        typeof(AddressableMgr),
        typeof(PreInstantiateAssets),
        // The main scene's script starts the tutorial, and the menu asks whether it shows.
        typeof(TutorialMgr),
        typeof(NetworkMgr),
        // The entries of the gateway file, among which the scripts choose a server.
        typeof(ServerData),
        typeof(NetworkHandler),
        typeof(SceneMain),
        typeof(BattleLogCreator),
        // The battle driver lends the scripts its record factories, which make heroes and items from plain rows.
        typeof(Lua2Native),
        // The debug viewer deciphers a battle log.
        typeof(NetworkBattleLogic),
        // The battle screens drive the replay and its heads-up display.
        typeof(BattleViewer),
        typeof(BattleViewerUI),
        // The screens listen to the boards' touches.
        typeof(MapData_Tile),
        // The settings screen fits the graphics to the machine.
        typeof(RenderPipelineMgr),
        typeof(BattleViewerHero),
        typeof(BattleViewerBuff),
        typeof(BattleViewerDamage),
        typeof(BattleViewerHeroStatus),
        typeof(BattleViewerHeroStatusBox),
        typeof(BattleViewerInfoData),
        // The effects on a unit, which its snapshot's lists and an effect icon hand the scripts.
        typeof(BattleViewerHeroEffect),
        typeof(BattleReadyHeroStatus),
        typeof(SceneHeight),
        // The rift screen builds its map and listens to it.
        typeof(DungeonTileMap),
        // The hero screens draw a hero's tribe on the scene behind it.
        typeof(SceneInfo),
        // The stage screens play the scene's transition, and the first screens wait for it to open.
        typeof(CustomEffectRenderControl),
        typeof(CustomEffectRenderControl.TransitionPPS),
        typeof(ObjectAnimator),
        // What a model's GetDissolveData gives a screen: the state's dissolve direction and length.
        typeof(ObjectDissolveData),
        typeof(CameraAnimate),
        typeof(CameraShaker),
        // The cave's screens walk its corridor on.
        typeof(CaveInside),
        typeof(InGameMeterPopup),
        typeof(InGameMeterBox),
        typeof(ButtonBase),
        typeof(EngravingBox),
        typeof(ButtonTab),
        typeof(ButtonTabArea),
        typeof(DragArea),
        typeof(EquipmentGradeArea),
        typeof(GaugeBox),
        typeof(GaugeAnimate),
        typeof(CountBox),
        typeof(HeroBox),
        typeof(PetBox),
        typeof(HeroFilterBox),
        typeof(HeroGradeArea),
        typeof(ItemBox),
        typeof(NpcQuestBox),
        typeof(NpcTalkBox),
        typeof(PressBox),
        typeof(PriceArea),
        typeof(HPBox),
        typeof(UIMaterial),
        typeof(UITextMaterial),
        typeof(StateChange),
        typeof(StateChangeNode),
        typeof(VorScrollView),
        typeof(ListNote),
        typeof(VorUITargetTrace),
        typeof(VorButton),
        typeof(VorDrag),
        typeof(VorUtil),
        // The scripts fill the tile grid of VorUtil and read and set the flags of its tiles.
        typeof(HexItem),
        // The screens size, place, colour and find UI elements with its operations, called as members.
        typeof(VorExtensions),
        typeof(UIResizeView),
        typeof(UIResizeViewCell),
        typeof(UIParticleNode),
        typeof(NpcTransformData),
        typeof(CameraTrasnformData),
        typeof(ChildColorChange),
        typeof(TGAWrapper),
        typeof(Lang),
        typeof(LangInfo),
        typeof(GuildMgr),
        // The words for a service that answered with what is not its protocol.
        typeof(WrongAnswers),
        typeof(MMPMgr),
        // The shop screens' catalogue.
        typeof(BusinessMgr),
        typeof(ProtoSender),
        typeof(ProtoParserHandler),
        typeof(TamselZorvikIdDriver),
        // A reply's user data, whose every field the scripts may read through its handler, down to the last
        // nested message and list. They come last, so that a game type of the same name is found first.
        .. typeof(Proto.UserDataRes)
            .Assembly.GetExportedTypes()
            .Where(type => type.IsAssignableTo(typeof(Google.Protobuf.IMessage))),
        typeof(Google.Protobuf.Collections.RepeatedField<>),
        typeof(Google.Protobuf.Collections.MapField<,>),
    ];
}
