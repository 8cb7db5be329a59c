using System.Reflection;

namespace Vorlund.Client.Tests;

// Whether scripts find what the listed types offer, on the objects that they are handed.
public sealed partial class ScriptSurfaceSweep
{
    /// <summary>
    /// A script sees the members of an object's own type only when that type is listed; otherwise those of its
    /// nearest listed base. So each type that a listed member hands out, and that adds members to a listed base,
    /// must be listed itself.
    /// </summary>
    [Fact]
    public void Every_object_handed_to_a_script_shows_the_members_of_its_own_type()
    {
        var listed = Listed.ToHashSet();
        var hidden = Listed
            .SelectMany(type => MembersOf(type).SelectMany(member => HandedOut(member).Select(t => (t, type, member))))
            .Where(handed => IsGame(handed.t) && !handed.t.IsGenericType && !handed.t.IsGenericParameter)
            .Where(handed => !listed.Contains(handed.t))
            .Where(handed => NearestListedBase(handed.t, listed) is not null)
            .Where(handed => OwnMembers(handed.t).Any())
            .GroupBy(handed => handed.t)
            .Where(type => !UnlistedOnPurpose.ContainsKey(type.Key.Name))
            .Select(type =>
                $"{type.Key.Name} shows only {NearestListedBase(type.Key, listed)!.Name}, handed out by "
                + string.Join(", ", type.Select(h => $"{h.type.Name}.{h.member.Name}").Distinct().Take(3))
            );

        Report(hidden);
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
    };

    const string ModelPart = "a part of a model that the replay drives, and that scripts only pass on";

    /// <summary>Methods of listed types that scripts cannot call, and why.</summary>
    static readonly Dictionary<string, string> NotCallable = new()
    {
        ["RectTransform.GetWorldCorners"] = "it fills a span of the caller's, which no script holds",
    };

    // The game's own types; the engine's that are not listed are values that scripts only pass on.
    static bool IsGame(Type type) => IsOwn(type) && type.Namespace?.StartsWith("Vorlund.Engine") != true;

    static IEnumerable<Type> HandedOut(MemberInfo member)
    {
        var type = member switch
        {
            MethodInfo method => method.ReturnType,
            PropertyInfo property => property.PropertyType,
            FieldInfo field => field.FieldType,
            _ => null,
        };
        if (type == null)
            return [];
        if (type.HasElementType)
            return [type.GetElementType()!];
        return type.IsGenericType ? [type, .. type.GenericTypeArguments] : [type];
    }

    static Type? NearestListedBase(Type type, HashSet<Type> listed)
    {
        for (var face = type.BaseType; face != null && face != typeof(object); face = face.BaseType)
        {
            if (listed.Contains(face))
                return face;
        }
        return null;
    }

    static IEnumerable<MemberInfo> OwnMembers(Type type) =>
        type.GetMembers(Exposed | BindingFlags.DeclaredOnly)
            .Where(member => member is MethodInfo { IsSpecialName: false } or PropertyInfo or FieldInfo)
            .Where(member => !LuaConfig.IsLeftOut(member));
}
