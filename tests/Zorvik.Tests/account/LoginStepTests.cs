/*
 * Drives a ProcessSequen with steps that end only when the test says so, which makes the order of
 * its callbacks visible.
 */
using Zorvik.Account.Process;

namespace Zorvik.Tests;

public sealed class LoginStepTests
{
    [Fact]
    public void A_sequence_skips_bypassed_steps_stops_at_a_failure_and_tells_everyone_in_order()
    {
        using var host = new TestHost();
        List<string> heard = [];
        var empty = new ProcessSequen();
        empty.Start(() => heard.Add($"empty {empty.code}"));
        Assert.Equal(["empty 0"], heard);

        var (skipped, failing, never) = (new HeldStep(), new HeldStep(), new HeldStep());
        var sequence = new ProcessSequen(skipped, failing, never);
        skipped.SetBypass(true);
        sequence.OnDoneEvent += (code, _, _) => heard.Add($"done {code}");
        sequence.onComplete += step => heard.Add($"complete {step.code}");
        sequence.Start(() => heard.Add($"first {sequence.code}"));
        // A Start during a run begins nothing new: its callback waits for the same end, and
        // failing.Runs stays 1.
        sequence.Start(() => heard.Add($"joined {sequence.code}"));
        // A bypass set on a step that is already running does not take, so Bypass still reads
        // false.
        failing.SetBypass(true);

        Assert.Equal((0, 1, false), (skipped.Runs, failing.Runs, failing.Bypass));
        failing.End(5);
        Assert.Equal(["empty 0", "done 5", "first 5", "joined 5", "complete 5"], heard);
        // The failure ends the sequence with the step's message, and the step after it is not run.
        Assert.Equal(("refused", 0), (sequence.errorMsg, never.Runs));
    }

    sealed class HeldStep : ProcessBase<object>
    {
        public int Runs { get; private set; }

        public void End(int code) => OnEnd(code, null, "refused");

        protected override void OnStart() => Runs++;
    }
}
