namespace Brindlepop.Platform;

/// <summary>
/// A piece of behaviour on a node. It wakes when the node first becomes active, switched on or not; it starts, and
/// gets frame and step callbacks, only while switched on. Contacts, routines and delayed calls reach it either way.
/// </summary>
public abstract class Component : SceneObject
{
    bool awake;

    public Node Node
    {
        get => field ?? throw new InvalidOperationException($"This {GetType().Name} is on no node yet.");
        private set;
    }

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (awake)
                Refresh();
        }
    } = true;

    /// <summary>Switched on, on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>The callback lists that hold the component; they drop it lazily once it no longer runs.</summary>
    internal Hook Listed { get; set; }

    /// <summary>Rises whenever all routines of the component end; a routine lives while it still matches.</summary>
    internal int RoutineGeneration { get; private set; }

    internal virtual NodeContents Contents => NodeContents.None;

    /// <summary>Runs a timed routine, its first step at once. It ends when the node is hidden or removed.</summary>
    public RunningRoutine Run(Routine routine) => Scheduler.Start(this, routine, name: null);

    /// <summary>Runs the routine that the named method returns, so that <see cref="StopRoutine"/> can end it.</summary>
    public RunningRoutine Run(string method) => Scheduler.Start(this, (Routine)NamedCalls.Call(this, method)!, method);

    public void StopRoutine(string method) => Scheduler.Stop(this, method);

    public void StopAllRoutines() => RoutineGeneration++;

    /// <summary>Calls the named method after some game time, even if the node is hidden by then.</summary>
    public void CallLater(string method, float seconds) => Scheduler.Call(this, method, seconds, every: null);

    public void CallRepeatedly(string method, float firstAfter, float every) =>
        Scheduler.Call(this, method, firstAfter, every);

    /// <summary>Cancels the delayed and repeating calls of that method, or all of the component's for null.</summary>
    public void CancelCalls(string? method = null) => Scheduler.Cancel(this, method);

    /// <summary>Takes the component off its node at once.</summary>
    public void Remove()
    {
        if (IsRemoved)
            return;

        Enabled = false;
        Node.Detach(this);
        End();
    }

    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    /// <summary>Once per physics step, which is every 0.02 s of game time.</summary>
    protected virtual void OnStep() { }

    protected virtual void OnFrame() { }

    /// <summary>
    /// Once per frame, after routines and tweens: the place where clips, skeletons and particles advance.
    /// </summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnRemove() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    /// <summary>A solid collider of the node began to touch another.</summary>
    protected virtual void OnCollision(Collider other) { }

    /// <summary>A collider of the node began to touch another, and one of the two is a trigger.</summary>
    protected virtual void OnTrigger(Collider other) { }

    /// <summary>At every step for as long as a collider of the node touches another, solid or not.</summary>
    protected virtual void OnTouching(Collider other) { }

    /// <summary>The pointer was pressed on a collider of the node.</summary>
    protected virtual void OnTap() { }

    internal void Join(Node node) => Node = node;

    /// <summary>Catches up with the node's activity and the component's switch.</summary>
    internal void Refresh()
    {
        if (IsRemoved)
            return;

        if (!Node.IsActiveInScene)
        {
            StopAllRoutines();
        }
        else if (!awake)
        {
            awake = true;
            Invoke(Hook.Wake);
        }

        var running = Enabled && Node.IsActiveInScene && !IsRemoved;
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
            Callbacks.Enlist(this);
        Invoke(running ? Hook.Enable : Hook.Disable);
    }

    internal void End()
    {
        (IsRemoved, IsRunning) = (true, false);
        StopAllRoutines();
        if (awake)
            Invoke(Hook.Remove);
    }

    /// <summary>Runs one callback. An exception ends that callback and nothing else.</summary>
    internal void Invoke(Hook hook, Collider? other = null)
    {
        try
        {
            switch (hook)
            {
                case Hook.Wake: OnWake(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Step: OnStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Remove: OnRemove(); break;
                case Hook.Collision: OnCollision(other!); break;
                case Hook.Trigger: OnTrigger(other!); break;
                case Hook.Touching: OnTouching(other!); break;
                case Hook.Tap: OnTap(); break;
                case Hook.FocusLost or Hook.FocusGained:
                    OnAppFocus(hook == Hook.FocusGained);
                    OnAppPause(hook == Hook.FocusLost);
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
    }

    /// <summary>Which of the repeating callbacks a type overrides; the engine never visits it for the others.</summary>
    internal static Hook RepeatingHooksOf(Type type)
    {
        return If(nameof(OnStep), Hook.Step) | If(nameof(OnFrame), Hook.Frame) | If(nameof(OnAnimate), Hook.Animate);

        Hook If(string method, Hook hook) =>
            type.GetMethod(method, NamedCalls.AnyInstanceMember, [])!.DeclaringType == typeof(Component) ? 0 : hook;
    }
}
