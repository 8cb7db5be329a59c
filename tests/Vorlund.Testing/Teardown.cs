using System.Runtime.ExceptionServices;

namespace Vorlund.Testing;

/// <summary>The end of a fixture, whose every step runs whatever an earlier one did.</summary>
public static class Teardown
{
    /// <summary>
    /// Runs the steps in order. A failure stops no later step, and none is lost: one is thrown as it is, several
    /// together, so that a folder that cannot go never hides the errors that a test's log holds.
    /// </summary>
    public static void Each(params ReadOnlySpan<Action> steps)
    {
        List<Exception> failures = [];
        foreach (var step in steps)
        {
            try
            {
                step();
            }
            catch (Exception failure)
            {
                failures.Add(failure);
            }
        }
        if (failures is [var only])
            ExceptionDispatchInfo.Throw(only);
        if (failures.Count > 1)
            throw new AggregateException(failures);
    }

    /// <summary>
    /// Ends what a constructor started before it failed: a test class whose constructor throws is never disposed, and a
    /// program that it started would outlive the run. A failure of the steps is thrown beside the setup's; the caller
    /// throws the setup's alone.
    /// </summary>
    public static void AfterFailedSetup(Exception setup, params ReadOnlySpan<Action> steps)
    {
        try
        {
            Each(steps);
        }
        catch (Exception teardown)
        {
            throw new AggregateException(setup, teardown);
        }
    }
}
