using System.Collections;
using System.Globalization;

namespace Vorlund.Client;

// While a worker plays, nothing else may touch the battle or its snapshot.
public sealed partial class BattleLogCreator
{
    /// <summary>Asks for a new seed from the clock for each run.</summary>
    public const int AnySeed = -1;

    static string TableVersion => DataMgr.GetVersion().ToString(CultureInfo.InvariantCulture);

    /// <summary>Plays the prepared battle now.</summary>
    public void StartClientSimulator(int seed)
    {
        networkBattleLogic = null;
        Simulate(seed, TableVersion);
    }

    /// <summary>Plays the prepared battle on a worker. The callback comes on the main thread, and cannot be stopped.</summary>
    public void StartClientSimulator(Action? end)
    {
        networkBattleLogic = null;
        var version = TableVersion;
        // Scripts hand in this callback, and a script may only run on the main thread.
        OnWorker(() => Simulate(AnySeed, version), end);
    }

    /// <summary>Plays the prepared battle several times on a worker, and reports each run's number and the count.</summary>
    public void StartClientSimulator(int seed, int count, Action<int, int>? progress, Action? end)
    {
        networkBattleLogic = null;
        StartRoutine(SimulateBatch(seed, count, progress, end));
    }

    /// <summary>A run that is under way goes on to its end.</summary>
    public void StopClientSimulator() => StopAllRoutines();

    IEnumerator SimulateBatch(int seed, int count, Action<int, int>? progress, Action? end)
    {
        var version = TableVersion;
        var boardSkills = NeutralUnits()
            .Select(unit => (Unit: unit, Skills: unit.Info!.ListNewSkill.ToArray()))
            .ToArray();
        for (var current = 1; current <= count; current++)
        {
            var done = false;
            OnWorker(Run, () => done = true);
            while (!done)
                yield return null;
            progress?.Invoke(current, count);
        }
        end?.Invoke();

        void Run()
        {
            foreach (var (_, hero) in HeroesOnBoard(Side.Ally).Concat(HeroesOnBoard(Side.Enemy)))
                hero.StatRateIndex = 0;
            Simulate(seed, version);

            // A run ends by taking the board-wide buffs away, and the next one needs them.
            foreach (var (unit, skills) in boardSkills)
                unit.Info!.ListNewSkill.AddRange(skills);
        }
    }

    void Simulate(int seed, string tableVersion) =>
        battleLogic.SimulatorProcess(seed == AnySeed ? Environment.TickCount : seed, tableVersion);

    BattleLogHero[] NeutralUnits() =>
        [
            battleLogic.GetNeutralActiveHero(Side.Ally),
            battleLogic.GetNeutralActiveHero(Side.Enemy),
            battleLogic.GetNeutralPassiveHero(Side.Ally),
            battleLogic.GetNeutralPassiveHero(Side.Enemy),
        ];

    /// <summary>Work that fails is logged and counts as finished, so that nobody waits for ever.</summary>
    static void OnWorker(Action work, Action? finished) =>
        MainThread.RunInBackground(
            work,
            task =>
            {
                if (task.Exception is { } failure)
                    Log.Exception(failure.GetBaseException());
                finished?.Invoke();
            }
        );
}
