using Vorlund.Engine.Rendering;

namespace Vorlund.Client.Tests;

public sealed class ModelTests : IDisposable
{
    readonly ShellHost host = new();
    readonly ObjectAnimator model;

    public ModelTests()
    {
        var unit = AddressableMgr.Instance.GetAsset("101")!.CloneDetached();
        unit.GetComponentInChildren<AttackViewer>(includeInactive: true)!.DestroyNow();
        model = unit.Clone().AddComponent<ObjectAnimator>();
        model.ResetObjectModel();
        host.StepFrames(2);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_state_plays_once_reports_its_end_and_names_the_state_that_follows()
    {
        List<string> events = [];
        model.EventCallback(events.Add, ["Step", "Step"]);

        var next = host.Await<int>(done =>
        {
            model.Play("Attack", callback: done);
            model.Play("Attack", callback: _ => events.Add("replayed"));
        });
        host.Advance(1);
        model.Event("Step");
        model.Event("Other");

        Assert.Equal(Animator.StringToHash("Idle"), next);
        Assert.Equal(["Finished", "Step", "Step"], events);
    }

    [Theory]
    [InlineData("End", true)]
    [InlineData("Attack", false)]
    public void A_play_that_cannot_start_still_calls_back_once_with_nothing_to_follow(string state, bool shown)
    {
        model.SceneObject.SetActive(shown);
        List<int> calls = [];

        model.Play(state, callback: calls.Add, callbackDelay: 1);
        host.Advance(2);

        Assert.Equal([0], calls);
    }

    [Fact]
    public void An_event_dissolve_glows_leaves_the_shadows_and_puts_the_colour_back()
    {
        var receiver = model.animator!.GetComponent<SkinnedMeshControllerReceiver>()!;
        receiver.ControlEvent_DissolveOn(new() { StringParameter = "#fff", FloatParameter = 0.5f });
        host.Advance(0.25f);
        Assert.Equal(0.5f, Block().GetFloat("_Dissolve"), tolerance: 0.1f);
        Assert.Equal(3.90666f, Block().GetColor("_DissolveColor").A, tolerance: 1e-4f);
        Assert.False(model.GetComponent<ShaderBounds>()!.CastShadow);

        host.Advance(0.5f);
        Assert.Equal(1, Block().GetFloat("_Dissolve"));
        Assert.NotEqual(3.90666f, Block().GetColor("_DissolveColor").A, tolerance: 1e-4f);

        model.Dissolve_Show(animate: false);
        Assert.False(model.skinRenderer!.HasPropertyBlock);
    }

    [Fact]
    public void A_hero_glows_through_its_ultimate_and_returns_to_its_own_colour()
    {
        var tints = new List<Color>();
        model.Play("Anger");
        for (var step = 0; step < 120; step++)
        {
            host.Advance(1 / 30f);
            tints.Add(Block().GetColor("_Color_control"));
        }

        Assert.Contains(tints, tint => tint != Color.White && tint.A > 0);
        Assert.Equal(Color.White, tints[^1]);
    }

    [Fact]
    public void A_script_reads_the_dissolve_rule_of_a_state()
    {
        model.dissolve_data =
        [
            new()
            {
                key = "Die",
                on = false,
                time = 0.75f,
            },
        ];
        LuaMgr.Instance.InitLuaEnv();
        var lua = LuaMgr.Instance.GetLuaEnv();
        lua.Global["model"] = model;

        var read = lua.DoString("local rule = model:GetDissolveData('Die') return rule.key, rule.on, rule.time");

        Assert.Equal(["Die", false, 0.75], read);
    }

    [Fact]
    public void An_effect_starts_at_its_moment_and_ends_with_its_state_unless_it_is_timed()
    {
        var (plain, timed) = (Effect("Stun", 0.3f), Effect("Stun", 0));
        timed.duration = 1;
        model.fxAnimator!.fxDataList = [plain, timed];

        model.Play("Stun", noTrigger: true);
        host.Advance(0.2f);
        Assert.Equal((false, true), (plain.IsShown, timed.IsShown));
        host.Advance(0.2f);
        Assert.True(plain.IsShown);

        model.Play("Idle");
        host.Advance(0.2f);
        Assert.Equal((false, true), (plain.IsShown, timed.IsShown));
        host.Advance(0.6f);
        Assert.False(timed.IsShown);
    }

    [Fact]
    public void The_pooled_copies_of_an_effect_are_reset_and_released_with_it()
    {
        var restarting = Effect("Run", 0.1f);
        (restarting.viewRestart, restarting.duration) = (true, 30);
        model.fxAnimator!.fxDataList = [restarting];
        model.Play("Run");
        host.Advance(4);
        Assert.True(Instances().Count(instance => instance.ActiveSelf) > 1);

        model.fxAnimator.ResetFX();
        Assert.DoesNotContain(Instances(), instance => instance.ActiveSelf);

        model.Play("Idle");
        model.fxAnimator.DestroyFX();
        host.StepFrames(2);
        Assert.Empty(Instances());

        IEnumerable<SceneObject> Instances() =>
            model
                .animator!.Transform.Children.Where(child => child.Name.StartsWith("VFX_heal"))
                .Select(child => child.SceneObject);
    }

    [Fact]
    public void An_effect_joined_after_its_moment_starts_at_once_and_one_kept_by_the_next_state_runs_on()
    {
        var kept = Effect("Stun", 0.4f);
        kept.keepState = Animator.StringToHash("Idle");
        model.fxAnimator!.fxDataList = [kept];
        model.Play("Stun", noTrigger: true);
        host.StepFrames(2);
        Assert.False(kept.IsShown);

        model.animator!.Play("Stun", 0.5f);
        model.fxAnimator.Play("Stun");
        host.StepFrames(1);
        Assert.True(kept.IsShown);

        model.Play("Idle");
        host.Advance(0.3f);
        Assert.True(kept.IsShown);
    }

    [Fact]
    public void An_effect_on_demand_plays_by_its_key_once_until_another_key_hides_it()
    {
        var stun = Animator.StringToHash("Stun");
        var glow = Effect("Stun", 0);
        (glow.additional_play_enable, glow.additional_play_key) = (true, "glow");
        model.fxAnimator!.fxDataList = [glow, Effect("Stun", 5)];
        model.Play("Stun", noTrigger: true);
        host.Advance(0.2f);
        Assert.False(glow.IsShown);

        Assert.Equal(["glow"], model.fxAnimator.GetAdditionalList(stun));
        Assert.Empty(model.fxAnimator.GetAdditionalList(0));
        Assert.True(model.fxAnimator.PlayAdditional("glow"));
        Assert.False(model.fxAnimator.PlayAdditional("glow"));
        Assert.True(glow.IsShown);
        Assert.False(model.fxAnimator.PlayAdditional("other"));
        Assert.False(glow.IsShown);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void A_sound_of_a_looping_state_plays_in_every_pass_or_only_the_first(bool once, int plays)
    {
        var clip = AudioClip.FromSamples("long", new float[80_000], 8000);
        model.soundPlayer!.soundDataList =
        [
            new()
            {
                stateHash = Animator.StringToHash("Stun"),
                clip = clip,
                startTime = 0.105f,
                loopOnce = once,
            },
        ];

        model.Play("Stun", noTrigger: true);
        host.StepFrames(1);
        host.Advance(2.8f * model.animator!.CurrentState.Length);

        Assert.Equal(plays, AudioMixer.Voices.Count(voice => voice.Clip == clip));
    }

    static FXData Effect(string state, float time) =>
        new()
        {
            stateHash = Animator.StringToHash(state),
            startTime = time,
            template = AddressableMgr.Instance.GetAsset("VFX_heal"),
        };

    PropertyBlock Block()
    {
        var block = new PropertyBlock();
        model.skinRenderer!.GetPropertyBlock(block);
        return block;
    }
}
