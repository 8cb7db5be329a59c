/*
 * Checks that native functions called from a script with nil in place of a name, key, list or
 * object answer as they do when nothing is found, instead of raising an error. Most tests take a
 * Lua expression and its expected answer from a table of cases and compare the two as text. The
 * loading calls answer through a callback instead, so those tests pump the host until the script's
 * note arrives or an error is logged.
 */
namespace Vorlund.Client.Tests;

public sealed class NilArgumentTests : IDisposable
{
    readonly ScriptHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Trans differs by its arguments: the name alone gives the not-found text, with nothing
    /// between the brackets, while a further argument gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("Native.NetworkMgr.Instance:UnderscoreToCamel(nil)", "")]
    [InlineData("Native.Lang.Trans(nil)", "Not Found []")]
    [InlineData("Native.Lang.Trans(nil, 1)", "")]
    [InlineData("Native.Lang.TransToVoid(nil)", "")]
    [InlineData("Native.Lang.TransToLENG(nil)", "")]
    [InlineData("Native.Lang.HasProp(nil)", "false")]
    [InlineData("Native.Lang.FormatK(nil, 1)", "")]
    public void A_text_function_given_nil_answers_as_for_a_missing_text(string call, string answer) =>
        Assert.Equal(answer, game.Run($"return tostring({call})"));

    /// <summary>
    /// A final true asks for an empty record in place of nil, so GetIntValue can still be called on
    /// it and gives 0. ClearCustom returns no value, which tostring would reject, so select counts
    /// its results instead. Settings are floating-point and print as 0.0, sizes are whole and print
    /// as 0.
    /// </summary>
    [Theory]
    [InlineData("Native.DataMgr.GetDynamicData(nil, 1)", "nil")]
    [InlineData("Native.DataMgr.GetDynamicData(nil, 1, 0, true):GetIntValue('id')", "0")]
    [InlineData("Native.DataMgr.GetDynamicFirstData(nil, 0, 0, true):GetIntValue('id')", "0")]
    [InlineData("Native.DataMgr.GetDynamicList(nil)", "nil")]
    [InlineData("Native.DataMgr.GetDynamicDictionary(nil)", "nil")]
    [InlineData("Native.DataMgr.GetDynamicConcurrentDictionary(nil)", "nil")]
    [InlineData("Native.DataMgr.GetDynamicDataByOrder(nil, 0)", "nil")]
    [InlineData("Native.DataMgr.GetDynamicDataSize(nil)", "0")]
    [InlineData("Native.DataMgr.GetDynamicDataSize(nil, 1)", "0")]
    [InlineData("Native.DataMgr.GetSetting(nil)", "0.0")]
    [InlineData("Native.DataMgr.GetStrSetting(nil)", "")]
    [InlineData("Native.DataMgr.GetCustom(nil, 1)", "0.0")]
    [InlineData("Native.DataMgr.GetSoundVolume(nil)", "0.0")]
    [InlineData("select('#', Native.DataMgr.ClearCustom(nil))", "0")]
    [InlineData("Native.DataMgr.GetInfoItemList(false, nil).Count", "0")]
    public void A_table_query_given_nil_for_its_name_answers_as_for_a_table_without_data(string call, string answer) =>
        Assert.Equal(answer, game.Run($"return tostring({call})"));

    [Theory]
    [InlineData("GetDynamicIntValue(nil, 7)", "7")]
    [InlineData("GetDynamicStrValue(nil)", "")]
    [InlineData("GetPlayerPrefsToInt(nil, 7)", "7")]
    [InlineData("GetServerPrefsToString(nil, 'x')", "x")]
    [InlineData("GetDynamicInfoData(nil, 1)", "nil")]
    [InlineData("GetDynamicInfoCount(nil)", "0")]
    [InlineData("GetDynamicStringList(nil, 0)", "")]
    [InlineData("GetDynamicListIntValue(nil, 0)", "0")]
    public void A_player_value_asked_for_under_nil_gives_the_default(string call, string answer)
    {
        // The store holds a number and a text under another key, so a default below cannot come
        // from the store being empty.
        game.Player.SetDynamicValue("any", 1);
        game.Player.SetDynamicValue("any", "text");

        Assert.Equal(answer, game.Run($"return tostring(Native.UserData.Instance:{call})"));
    }

    [Theory]
    [InlineData("nil")]
    [InlineData("{}")]
    public void A_list_of_templates_left_out_still_completes(string list)
    {
        // The completion callback is the sole sign that the call has finished, since with no
        // templates there is no object to look for.
        game.Run(
            $"Native.AddressableMgr.Instance:InstantiateAsyncAssets({list}, nil, nil, function() note('done') end)"
        );
        game.Until(() => game.TakeNotes() == "done" || game.Log.Errors.Any());

        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData("Native.DataMgr.Instance:AddLoadContainsData(nil, done)")]
    [InlineData("Native.DataMgr.Instance:AddLoadData(nil, done)")]
    public void A_table_queue_given_nil_for_its_tables_still_calls_back(string call)
    {
        // The function is declared in the same chunk as the call, because the case text refers to
        // it by the name done.
        game.Run($"local function done() note('done') end {call}");
        game.Until(() => game.TakeNotes() == "done" || game.Log.Errors.Any());

        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// The cases leave out the key, the component name or the searched object itself. For the last,
    /// Find is called as a static function on VorExtensions, since Lua itself would fail on a
    /// method call on nil.
    /// </summary>
    [Theory]
    [InlineData("Native.GameCtrl.Instance:GetCacheObject(nil)")]
    [InlineData("Native.GameCtrl.Instance:GetCacheData(nil)")]
    [InlineData("Native.GuildMgr.Instance:GetGuildInfoFromCache(nil)")]
    [InlineData("Native.GuildMgr.Instance:GetGuildCreateInfo(nil)")]
    [InlineData("holder:AddComponent(Native.LuaCaching):GetCaching(nil)")]
    [InlineData("holder:Find(nil, 'Image')")]
    [InlineData("holder:Find('child', nil)")]
    [InlineData("Native.VorExtensions.Find(nil, 'child', 'Image')")]
    [InlineData("Native.VorUtil.GetChildByName(holder, nil)")]
    [InlineData("Native.VorUtil.GetChildByName(nil, 'child')")]
    [InlineData("Native.VorUtil.GetMaxParticleDuration(nil)")]
    public void A_look_up_under_nil_finds_none_as_for_a_key_without_an_entry(string call)
    {
        game.Scripts.GetLuaEnv().Global["holder"] = new SceneObject("holder");

        Assert.Equal("nil", game.Run($"return tostring({call})"));
    }

    [Theory]
    [InlineData("GetProduct")]
    [InlineData("GetGiftInfo")]
    public void An_offer_asked_for_under_nil_is_none_as_for_an_id_without_an_entry(string query)
    {
        // The message ends after the colon because a nil id adds no text to it.
        game.Log.Expect("can't find productInfo by id: ");

        Assert.Equal("nil", game.Run($"return tostring(Native.BusinessMgr.Instance:{query}(nil))"));
    }

    [Fact]
    public void A_deep_link_without_a_text_reaches_no_one()
    {
        // Starting from a text rather than null makes a callback that passes null show up as a
        // change.
        string? link = "none";
        MMPMgr.OnAppOpenAttributionCallback = given => link = given;

        game.Run("Native.MMPMgr.Instance:onAppOpenAttribution(nil)");

        Assert.Equal("none", link);
    }
}
