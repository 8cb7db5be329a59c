/*
 * Switches the language while a main scene holds a label, then reads which font the label ended up
 * with.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class LanguageFontTests : IDisposable
{
    readonly KitHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first three rows expect the font of the language changed to. In the last row "kept" is
    /// the name the test itself gives the label's font, so a change from Korean to English must
    /// leave that font in place.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Korean, SystemLanguage.Japanese, "FontJapan")]
    [InlineData(SystemLanguage.Korean, SystemLanguage.ChineseTraditional, "FontChina")]
    [InlineData(SystemLanguage.Japanese, SystemLanguage.Korean, "NanumSquareEB")]
    [InlineData(SystemLanguage.Korean, SystemLanguage.English, "kept")]
    public void A_change_to_or_from_a_language_with_its_own_font_gives_the_main_scene_the_new_font(
        SystemLanguage from,
        SystemLanguage to,
        string font
    )
    {
        Lang.LanguageType = from;
        LuaMgr.Instance.InitLuaEnv();
        LuaMgr.Instance.AddLuaFile("SceneMain.lua", "\n");
        var scene = new SceneObject(nameof(SceneMain));
        scene.AddComponent<SceneMain>().Enabled = false;
        var text = game.Add<Text>("Label", scene.AddComponent<RectTransform>());
        text.Font = new Font { Name = "kept" };

        // The font is read only after SaveLanguage has called done.
        game.Await(done => Lang.SaveLanguage(to, done));

        Assert.Equal(font, text.Font?.Name);
    }
}
