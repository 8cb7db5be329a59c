/*
 * Registers the boot scene together with the pictures and the cut-scene that go with it. AddTo
 * adds the shared content first and then gives AddScene a callback that fills the scene: splash,
 * managers, account screens, popups and tutorial. AddManagers needs only the content and a scene
 * object, and nothing from the splash.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The boot scene: the splash, the managers and the two overlays that outlive it.</summary>
internal sealed class BootContent : IContentSet
{
    const string ButtonSound = "Button";

    public void AddTo(ContentBuilder content)
    {
        Valley.AddTo(content);
        OverlaySprites.AddTo(content);
        CutScene.AddTo(content);
        content.AddScene(
            GameCtrl.BootScene,
            scene =>
            {
                AddSplash(Widget.Canvas(content, scene, GameCtrl.BootScene));
                AddManagers(content, scene);
                content.Place(AccountScreens.Address, scene.Transform);
                new PopupOverlay(content, scene).Build();
                new TutorialOverlay(content, scene).Build();
            }
        );
    }

    static void AddSplash(Widget root)
    {
        root.Sheet("Night", Color.Black);
        var splash = root.Child("Splash");
        Valley.Place(splash, Sky.Dawn);
        splash.Logo();
        root.With<IntroResourceLoad>().With<SceneIntro>(boot => boot.splash = splash.Object);
    }

    public static void AddManagers(ContentBuilder content, SceneObject scene)
    {
        // The local function Source hangs each player under this manager's object, so the manager
        // has to exist before the sources are made.
        var sound = Holder(scene, nameof(SoundMgr)).AddComponent<SoundMgr>();
        (sound.BGMPlayer, sound.EFTPlayer, sound.EFTPlayer2) = (
            Source("Music"),
            Source("Effects"),
            Source("PitchedEffects")
        );
        (sound.EFTPlayer3, sound.EFTPlayer4) = (Source("Heroes"), Source("HeroMotions"));
        sound.EFT_Button = Optional<AudioClip>(ButtonSound);
        Holder(scene, nameof(ResourceMgr)).AddComponent<ResourceMgr>()._materialHit = Optional<Material>("MaterialHit");

        AudioSource Source(string name) => Holder(sound.SceneObject, name).AddComponent<AudioSource>();

        // Content that lacks the address leaves the field null instead of failing the build, so
        // the button sound and the hit material may be left out.
        T? Optional<T>(string address)
            where T : class => content.Has(address) ? content.Get<T>(address) : null;
    }

    static SceneObject Holder(SceneObject parent, string name)
    {
        // The object is created outside any parent, and SetParent is what brings it into the
        // scene.
        var holder = SceneObject.CreateDetached(name);
        holder.Transform.SetParent(parent.Transform);
        return holder;
    }
}
