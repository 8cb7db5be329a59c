/*
 * Checks how script functions and native actions run as background tasks, grouped by a key that
 * others can wait on. The tests start named functions of a small script whose steps share one
 * counter, so a run out of order raises an error in the script itself. Finished runs add their
 * names to a list through their callbacks, and the tests pump the host until the list is full or
 * an error is logged.
 */
namespace Vorlund.Client.Tests;

public sealed class BackgroundTaskTests : IDisposable
{
    // Each step fails unless the one before it has run to its end.
    const string Steps = """
        local last = 0
        local function step(number)
            assert(last == number - 1, "out of order")
            for _ = 1, 200000 do end
            last = number
        end
        function First() step(1) end
        function Second() step(2) end
        function Third() step(3) end
        function Broken() error("broken") end
        """;

    readonly ScriptHost game = new(("LuaAsyncTask.lua", Steps));
    readonly List<string> ended = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Script_runs_go_in_start_order_whatever_their_keys_and_waiters_come_last()
    {
        Start("First", key: "a");
        Start("Second", key: "a");
        // Third asserts that last is 2, so it fails if its different key lets it overtake Second.
        Start("Third", key: "b");
        AsyncTask.WaitTask(() => ended.Add("waiter"), "a");

        game.Until(() => ended.Count == 4 || game.Log.Errors.Any());

        // The waiter depends on key a alone, so Third may be reported before or after it and is
        // left out of the order.
        Assert.Equal(["First", "Second", "waiter"], ended.Where(name => name != "Third"));
        Assert.Contains("Third", ended);
    }

    [Fact]
    public void A_failed_run_is_logged_and_releases_its_waiters_without_calling_back()
    {
        game.Log.Expect("broken");
        Start("Broken", key: "a");

        game.Await(done => AsyncTask.WaitTask(done, "a"));

        Assert.Empty(ended);
        Assert.Single(game.Log.Errors);
    }

    [Fact]
    public void A_restart_loads_the_script_anew_while_the_runs_before_it_end_in_the_old_one()
    {
        using var gate = new ManualResetEventSlim();
        // The blocked task holds First back until the environment has been replaced. Both runs
        // then pass step(1), which needs last to be 0; in one shared environment the second would
        // find 1 and fail.
        AsyncTask.StartTask(() => gate.Wait(), task_key: "a");
        Start("First", key: "a");

        game.Scripts.InitLuaEnv();
        Start("First", key: "b");
        gate.Set();

        game.Until(() => ended.Count == 2 || game.Log.Errors.Any());
        Assert.Equal(["First", "First"], ended);
    }

    [Theory]
    [InlineData("nil")]
    [InlineData("''")]
    [InlineData("'never used'")]
    public void A_wait_on_a_key_without_a_run_calls_back_at_once(string key)
    {
        game.Run($"Native.AsyncTask.WaitTask(function() note('waited') end, {key})");

        // No frame is pumped in between, so the callback must have run inside WaitTask.
        Assert.Equal("waited", game.TakeNotes());
    }

    [Fact]
    public void A_screen_script_cannot_hand_a_function_of_its_own_to_a_worker_thread()
    {
        var failure = Assert.Throws<Vorlund.Engine.Lua.LuaException>(() =>
            game.Run("Native.AsyncTask.StartTask(function() note('ran') end)")
        );

        Assert.Contains("AsyncTask.StartTask does not take (function)", failure.Message);
        Assert.Equal("", game.TakeNotes());
    }

    void Start(string function, string key) => AsyncTask.StartTask(function, () => ended.Add(function), key);
}
