/*
 * Keeps two lists that components fill: routines, which try their first step on starting and later
 * ones in Resume, and named calls, which RunDueCalls delivers once their time is reached. Ended
 * entries stay in their list until Sweep, which Scene.FinishRemovals runs last. The loops that run
 * component code therefore go by index, and new entries only join at the end.
 */
using System.Reflection;

namespace Brindlepop.Platform;

/// <summary>
/// Runs the timed routines and the delayed calls of all components, each in the order of their starts.
/// </summary>
internal static class Scheduler
{
    static readonly List<RunningRoutine> routines = [];
    static readonly List<DelayedCall> calls = [];
    static long pass;

    public static RunningRoutine Start(Component owner, Routine steps, string? name)
    {
        var routine = new RunningRoutine(owner, steps, name);
        if (!owner.Exists() || !owner.Node.IsActiveInScene)
        {
            Log.Warn($"A routine of {owner.GetType().Name} was not started: '{owner.Node}' is not active.");
            routine.Stop();
            return routine;
        }

        // Listed before its first step, so a routine that this step starts comes after it in the
        // order.
        routines.Add(routine);
        routine.TakeStep(pass);
        return routine;
    }

    public static void Stop(Component owner, string name)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner && routine.Name == name)
                routine.Stop();
        }
    }

    public static void Resume(Phase phase)
    {
        pass++;
        // Count is read anew each time, so routines started during the pass are reached too,
        // carrying the pass number that their first step was given.
        for (var i = 0; i < routines.Count; i++)
            routines[i].ResumeIfDue(phase, pass);
    }

    public static void Call(Component owner, string name, float seconds, float? every) =>
        calls.Add(new DelayedCall(owner, NamedCalls.Require(owner, name), every) { DueAt = Time.Now + seconds });

    public static void Cancel(Component owner, string? name)
    {
        foreach (var call in calls)
            call.IsOver |= call.Matches(owner, name);
    }

    public static void RunDueCalls()
    {
        // The count is fixed first, so a call added by a delivered method waits for the next run,
        // even with 0 seconds.
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            if (call.IsOver || !Time.Reached(call.DueAt) || !call.Owner.Exists())
                continue;

            // Settled before delivery, so that a method which cancels its own repeating call is
            // not overruled. The next time counts from the due time: every 0.5, due at 2.0 and
            // delivered at 2.1, comes due again at 2.5.
            call.IsOver = call.Every == null;
            call.DueAt += call.Every ?? 0;
            NamedCalls.Deliver(call.Owner, call.Method);
        }
    }

    /// <summary>Forgets what has ended. Runs between passes only.</summary>
    public static void Sweep()
    {
        calls.RemoveAll(static call => call.IsOver || !call.Owner.Exists());

        // Moves the living routines forward in their order: of A, an ended B and C, C takes index
        // 1 and one trailing slot is cut.
        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine.IsDone)
                routine.CleanUp();
            else
                routines[kept++] = routine;
        }

        routines.RemoveRange(kept, routines.Count - kept);
    }

    public static void Reset()
    {
        routines.Clear();
        calls.Clear();
    }

    sealed record DelayedCall(Component Owner, MethodInfo Method, float? Every)
    {
        public double DueAt { get; set; }
        public bool IsOver { get; set; }

        public bool Matches(Component owner, string? name) =>
            !IsOver && Owner == owner && (name == null || Method.Name == name);
    }
}
