using System.Reflection;

namespace Vorlund.Client.Tests;

// Whether scripts find what the listed types offer, on the objects that they are handed.
public sealed partial class ScriptSurfaceSweep
{
    /// <summary>
    /// A script sees the members of an object's own type only when that type is listed; otherwise those of its
    /// nearest listed base, or none. So each type that a script can be handed, and that has members of its own
    /// beyond a listed base, must be listed itself. A script is handed what a listed member gives back, what a
    /// callback that it gave is called with, and the items, keys and type arguments of each of those.
    /// </summary>
    [Fact]
    public void Every_object_handed_to_a_script_shows_the_members_of_its_own_type()
    {
        var walk = new HandedWalk(Listed);
        walk.Walk();
        var hidden = walk
            .Handed.Where(handed => !walk.IsListed(handed.Key) && HiddenMembers(handed.Key, walk).Any())
            .Where(handed => !UnlistedOnPurpose.ContainsKey(handed.Key.Name))
            .Select(handed =>
                $"{handed.Key.Name} shows {(NearestListedBase(handed.Key, walk)?.Name is { } face ? "only " + face : "nothing")}, handed by "
                + string.Join(", ", handed.Value.Distinct().OrderBy(by => by.Contains('`')).ThenBy(by => by).Take(3))
            )
            .ToList();
        var unused = UnlistedOnPurpose.Keys.Where(name => !walk.Handed.Keys.Any(type => type.Name == name));

        Assert.True(
            walk.Types > 300 && walk.Members > 10000 && walk.Handed.Count > 200,
            $"only {walk.Counts} were reached"
        );
        Assert.True(hidden.Count == 0, $"{walk.Counts}; {hidden.Count} found:\n{string.Join('\n', hidden.Order())}");
        Report(unused.Select(name => $"{name} is kept unlisted but is no longer handed to scripts"));
    }

    [Fact]
    public void Every_method_of_a_listed_type_is_found_by_a_script_on_its_objects()
    {
        var walk = new NilWalk(this);
        var missing = new List<string>();
        var (types, methods) = (0, 0);
        foreach (var type in Listed.Where(type => !type.IsGenericTypeDefinition && !type.IsAbstract))
        {
            if (walk.ObjectOf(type) is not { } target)
                continue;
            types++;
            lua.Global["target"] = target;
            game.Log.Expect("");
            foreach (
                var name in MembersOf(type)
                    .OfType<MethodInfo>()
                    .Where(m => !m.IsStatic && !m.IsSpecialName)
                    .Select(m => m.Name)
                    .Distinct()
            )
            {
                methods++;
                if (
                    !NotCallable.ContainsKey($"{type.Name}.{name}")
                    && lua.DoString($"return target['{name}'] ~= nil")[0] is not true
                )
                    missing.Add($"{type.Name}.{name}");
            }
        }

        Assert.True(types > 100 && methods > 2000, $"only {types} types and {methods} methods were reached");
        Report(missing);
    }

    /// <summary>Types that are handed to scripts as their listed base on purpose, and why.</summary>
    static readonly Dictionary<string, string> UnlistedOnPurpose = new()
    {
        ["AttackViewer"] = ModelPart,
        ["BattleViewerEventReceiver"] = ModelPart,
        ["FXAnimator"] = ModelPart,
        ["ObjectEventReceiver"] = ModelPart,
        ["SkinnedMeshController"] = ModelPart,
        ["SoundPlayer"] = ModelPart,
        ["VfxBattleData"] = ModelPart,
        ["ChatLoadingData"] = "a row that the chat window draws itself while the history loads",
        ["UITableViewCell"] = "a cell that the chat window fills itself",
        ["LocalizationManager"] = "the texts that the e-mail account screens look up themselves",
        ["AttackViewer_Targets"] = ModelPart,
        ["BattleViewerActionData"] = ModelPart,
        ["BattleViewerHeroEffect"] = ModelPart,
        ["AfterTransparentData"] = EffectSetting,
        ["LightContrast"] = EffectSetting,
        ["EncString"] = "scripts get the text inside",
        ["EncValue"] = "scripts get the number inside",
        ["BusinessModuleDataBase"] = EachItsOwn,
        ["ProtoParser"] = "the resolver of replies, which the transport drives",
        ["HttpObject"] = "a request under way, which callers may ignore; its end comes to the callback",
        ["HttpLatencies"] = "the timings of an exchange, which the transport reports itself",
        ["PropertyMap"] = "an analytics event's properties, which scripts fill through TGAWrapper.AddData",
        ["UserDataManager"] = "the battle's view of the player's state, which the battle driver fills",
        ["LoginError"] = "why a login failed, which the account manager turns into its popup",
        ["AccountSavedLoginData"] = "handed to the account manager's own delegate only",
        ["NetworkBattleResult"] = "handed to the battle driver's own delegate only",
        ["MailSetting"] = "the mail client's settings, which the transport writes",
        ["HttpRequest"] = Exchange,
        ["HttpResponse"] = Exchange,
        ["LuaEnv"] = "the script host that the scripts already run in",
        ["LuaTable"] = "a table of the script's own, which reaches it as that table",
        ["Routine"] = "a handle of a running routine, which scripts only hand back to stop it",
        ["AnimatorController"] = "the states that a template gives an animator, which scripts play by name",
        ["AnimationEvent"] = ClipKey,
        ["BoneTrack"] = ClipKey,
        ["PropertyTrack"] = ClipKey,
        ["ParticleBurst"] = "a burst of a particle system, which its template sets and the system plays",
        ["MethodBinding"] = "a handler that a template binds to an event, which scripts replace with functions",
        ["AssetLocation"] = ContentRecord,
        ["Catalog"] = ContentRecord,
        ["ContentFile"] = ContentRecord,
        ["KeyStroke"] = "a key pressed this frame, which scripts ask of Input by its code",
        ["LayoutSize"] = "what a control asks of the layout, which the layout reads",
        ["TextGenerator"] = TextLayout,
        ["TextSettings"] = TextLayout,
        ["VertexHelper"] = "the mesh that a control builds for itself each time it is drawn",
        ["Mesh"] = RendererOwn,
        ["Shader"] = RendererOwn,
        ["PropertyBlock"] = RendererOwn,
        ["DepthView"] = RendererOwn,
        ["TargetDescription"] = RendererOwn,
        ["Frustum"] = RendererOwn,
        ["VolumeStack"] = RendererOwn,
        ["VolumeProfile"] = RendererOwn,
        ["PipelineSettings"] = RendererOwn,
        ["RendererData"] = RendererOwn,
    };

    const string Exchange = "an exchange with a server, which the transport writes and reads itself";

    const string ClipKey = "a key of a clip, which the clip's player reads";

    const string ContentRecord = "the content loader's own record of where an asset is packed";

    const string TextLayout = "the text's own layout, which the text control runs";

    const string RendererOwn = "the renderer's own data, which scripts hand on to the components that draw";

    const string EffectSetting = "a setting of a scene effect that its template holds and the effect reads";

    const string EachItsOwn = "a base whose objects each show their own listed type";

    const string ModelPart = "a part of a model that the replay drives, and that scripts only pass on";

    /// <summary>Methods of listed types that scripts cannot call, and why.</summary>
    static readonly Dictionary<string, string> NotCallable = new()
    {
        ["RectTransform.GetWorldCorners"] = "it fills a span of the caller's, which no script holds",
    };

    // The game's own types and the engine's: a script reads the members of what a probe or a pointer's ray met.
    static bool IsGame(Type type) => IsOwn(type);

    static Type? NearestListedBase(Type type, HandedWalk walk)
    {
        for (var face = type.BaseType; face != null && face != typeof(object); face = face.BaseType)
        {
            if (walk.IsListed(face))
                return face;
        }
        return null;
    }

    /// <summary>The members of a type and its bases that scripts miss on its objects while it is not listed.</summary>
    static IEnumerable<MemberInfo> HiddenMembers(Type type, HandedWalk walk)
    {
        for (var face = type; face != null && face != typeof(object) && !walk.IsListed(face); face = face.BaseType)
        {
            foreach (
                var member in face.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                    .Where(member => member is MethodInfo { IsSpecialName: false } or PropertyInfo or FieldInfo)
                    .Where(member => !IsPlatformPlumbing(member) && !LuaConfig.IsLeftOut(member))
            )
                yield return member;
        }
    }

    /// <summary>
    /// Follows what a script can be handed, from the listed types out: each game type that it meets, with the
    /// members that hand it over, and the members of each listed type that it meets on the way.
    /// </summary>
    sealed class HandedWalk(IEnumerable<Type> listed)
    {
        readonly HashSet<Type> listed = [.. listed];
        readonly HashSet<Type> walked = [];
        readonly HashSet<(Type, bool)> unfolded = [];
        readonly Queue<Type> pending = [];

        public Dictionary<Type, List<string>> Handed { get; } = [];

        public int Types { get; private set; }

        public int Members { get; private set; }

        public string Counts => $"{Types} listed types and {Members} members walked, {Handed.Count} game types handed";

        public bool IsListed(Type type) =>
            listed.Contains(type) || type.IsGenericType && listed.Contains(type.GetGenericTypeDefinition());

        public void Walk()
        {
            foreach (var type in listed.Where(type => !type.IsGenericTypeDefinition))
                pending.Enqueue(type);
            // A script function may take on each signature of the list, and is then called with its arguments.
            foreach (var callback in LuaConfig.NativeCallLua.Where(IsDelegate))
                Take(callback, "a callback of the list");
            while (pending.TryDequeue(out var type))
            {
                if (!walked.Add(type))
                    continue;
                Types++;
                foreach (var member in MembersOf(type))
                {
                    Members++;
                    WalkMember(member, $"{type.Name}.{member.Name}");
                }
            }
        }

        void WalkMember(MemberInfo member, string by)
        {
            switch (member)
            {
                case MethodBase method:
                    if (method is MethodInfo { ReturnType: var returned })
                        Hand(returned, by);
                    foreach (var parameter in method.GetParameters())
                    {
                        var type = parameter.ParameterType;
                        if (type.IsByRef)
                            Hand(type.GetElementType()!, by);
                        if (!parameter.IsOut)
                            Take(type.IsByRef ? type.GetElementType()! : type, by);
                    }
                    break;
                case PropertyInfo property:
                    if (property.GetMethod?.IsPublic == true)
                        Hand(property.PropertyType, by);
                    if (property.SetMethod?.IsPublic == true)
                        Take(property.PropertyType, by);
                    break;
                case FieldInfo field:
                    Hand(field.FieldType, by);
                    if (!field.IsInitOnly && !field.IsLiteral)
                        Take(field.FieldType, by);
                    break;
            }
        }

        /// <summary>A type that native code gives to a script.</summary>
        void Hand(Type type, string by) => Unfold(type, by, handed: true);

        /// <summary>A type that a script gives to native code: only a function that it gives is handed anything.</summary>
        void Take(Type type, string by) => Unfold(type, by, handed: false);

        void Unfold(Type type, string by, bool handed)
        {
            if (type.IsByRef || type.IsPointer || type.IsArray)
            {
                Unfold(type.GetElementType()!, by, handed);
                return;
            }
            if (type.IsGenericParameter || type.ContainsGenericParameters && !type.IsGenericType)
                return;
            if (IsDelegate(type) && !type.ContainsGenericParameters)
            {
                // A delegate that a script is handed it calls; one that it gives is its own function, called by us.
                if (!unfolded.Add((type, handed)))
                    return;
                var signature = type.GetMethod(nameof(Action.Invoke))!;
                foreach (var parameter in signature.GetParameters())
                    Unfold(parameter.ParameterType, by, !handed);
                Unfold(signature.ReturnType, by, handed);
                return;
            }
            if (!handed)
            {
                foreach (var argument in type.GenericTypeArguments)
                    Unfold(argument, by, handed);
                return;
            }
            if (!unfolded.Add((type, true)))
            {
                Note(type, by);
                return;
            }
            foreach (var argument in type.GenericTypeArguments)
                Unfold(argument, by, handed);
            if (!type.IsGenericType)
                foreach (var items in type.GetInterfaces().Where(IsSequence))
                    Unfold(items.GenericTypeArguments[0], by, handed);
            Note(type, by);
            if (IsListed(type) && !type.ContainsGenericParameters)
                pending.Enqueue(type);
        }

        void Note(Type type, string by)
        {
            if (!IsGame(type) || type.IsEnum || type.IsGenericType || IsDelegate(type))
                return;
            if (!Handed.TryGetValue(type, out var handers))
                Handed[type] = handers = [];
            handers.Add(by);
        }

        static bool IsSequence(Type type) =>
            type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IEnumerable<>);

        static bool IsDelegate(Type type) => type.IsSubclassOf(typeof(Delegate));
    }
}
