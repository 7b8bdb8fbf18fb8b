namespace Brindlepop.Platform;

/// <summary>A timed routine that has been started.</summary>
public sealed class RunningRoutine
{
    readonly Routine steps;
    readonly int generation;
    Wait wait;
    double dueAt;
    int waitingSince;
    bool stopped;

    internal RunningRoutine(Component owner, Routine steps, string? name)
    {
        (Owner, this.steps, Name) = (owner, steps, name);
        generation = owner.RoutineGeneration;
    }

    public bool IsDone => stopped || generation != Owner.RoutineGeneration;

    internal Component Owner { get; }
    internal string? Name { get; }

    /// <summary>The scheduler's pass during which the routine last took a step; it takes no second one in it.</summary>
    internal long Pass { get; private set; }

    public void Stop() => stopped = true;

    internal void ResumeIfDue(Phase phase, long pass)
    {
        if (wait.Phase != phase || Pass == pass || IsDone)
            return;

        if (phase != Phase.Frame || (Time.Frame != waitingSince && Now + Time.Slack >= dueAt))
            TakeStep(pass);
    }

    internal void TakeStep(long pass)
    {
        try
        {
            if (wait.Condition?.Invoke() == false)
                return;

            stopped |= !steps.MoveNext();
            wait = steps.Current;
            (Pass, waitingSince, dueAt) = (pass, Time.Frame, Now + wait.Duration);
        }
        catch (Exception exception)
        {
            stopped = true;
            Log.Fault(exception);
        }
    }

    /// <summary>Runs the finally blocks of a routine that was cut short.</summary>
    internal void CleanUp() => Log.Guard(steps.Dispose);

    double Now => wait.InRealTime ? Time.RealNow : Time.Now;
}
