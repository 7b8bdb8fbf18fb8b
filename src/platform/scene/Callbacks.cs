/*
 * Decides when components get their callbacks. Enlist puts a component on the list for its start
 * and on those of the repeating hooks that its type has. Run first starts whatever is pending,
 * then calls one hook on its list, while Tell and TellAll call a hook directly, without the lists.
 * Each list holds additions back until its next Refresh, and a bit in the component's Listed marks
 * it as being on that list.
 */
namespace Brindlepop.Platform;

/// <summary>The moments at which the engine calls a component.</summary>
[Flags]
internal enum Hook
{
    /// <summary>
    /// Each hook has a bit of its own, so that one value can hold a set of them, as Listed does.
    /// </summary>
    Wake = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    Step = 1 << 3,
    Frame = 1 << 4,
    Animate = 1 << 5,
    Disable = 1 << 6,
    Remove = 1 << 7,
    Collision = 1 << 8,
    Trigger = 1 << 9,
    Touching = 1 << 10,
    Tap = 1 << 11,
    FocusLost = 1 << 12,
    FocusGained = 1 << 13,
}

/// <summary>Starts components and gives them their repeating callbacks, in creation order.</summary>
internal static class Callbacks
{
    /// <summary>
    /// A type's hooks are worked out once, and Reset keeps them, as they do not depend on the
    /// scene.
    /// </summary>
    static readonly Dictionary<Type, Hook> hooksByType = [];
    static readonly CallList starts = new(Hook.Start);
    static readonly CallList[] repeating = [new(Hook.Step), new(Hook.Frame), new(Hook.Animate)];

    /// <summary>
    /// A component that stops running is dropped at the next Refresh, so it has to be enlisted
    /// again when it resumes.
    /// </summary>
    public static void Enlist(Component component)
    {
        var type = component.GetType();
        if (!hooksByType.TryGetValue(type, out var hooks))
            hooksByType[type] = hooks = Component.RepeatingHooksOf(type);

        if (!component.HasStarted)
            starts.Add(component);
        foreach (var list in repeating)
        {
            if ((hooks & list.Hook) != 0)
                list.Add(component);
        }
    }

    public static void StartPending()
    {
        // A Start may enlist further components. They wait as newcomers, and the loop goes round
        // again until none are left.
        while (starts.HasNewcomers)
        {
            foreach (var component in starts.Refresh())
            {
                // The bit goes before the check, so that a component stopped by another's Start
                // can be enlisted again and start later.
                component.Listed &= ~Hook.Start;
                if (!component.IsRunning || component.HasStarted)
                    continue;

                // Set before the call, so that a component switched off and on within its own
                // Start is not queued for a second one.
                component.HasStarted = true;
                component.Invoke(Hook.Start);
            }

            starts.Members.Clear();
        }
    }

    /// <summary>
    /// Only the three repeating hooks have lists; another value would just start what is pending.
    /// The limit to a node applies to the hook, not to those starts.
    /// </summary>
    public static void Run(Hook hook, Node? within = null)
    {
        StartPending();
        foreach (var list in repeating)
        {
            if (list.Hook != hook)
                continue;

            foreach (var component in list.Refresh())
            {
                // Checked again here, since an earlier callback in the same pass may have stopped
                // this component.
                if (component.IsRunning && component.HasStarted && (within == null || component.Node.IsWithin(within)))
                    component.Invoke(hook);
            }
        }
    }

    /// <summary>
    /// Unlike Run, this also reaches running components that have not started.
    /// </summary>
    public static void TellAll(Hook hook)
    {
        foreach (var component in Scene.AllOf<Component>())
        {
            if (component.IsRunning)
                component.Invoke(hook);
        }
    }

    public static void Tell(Node node, Hook hook, Collider? other = null)
    {
        // By index, since a callback may attach or remove components.
        for (var i = 0; i < node.ComponentSpan.Length && node.IsActiveInScene; i++)
            node.ComponentSpan[i].Invoke(hook, other);
    }

    public static void Reset()
    {
        starts.Clear();
        foreach (var list in repeating)
            list.Clear();
    }

    /// <summary>
    /// A list that changes only between passes, so that callbacks may switch components on and off freely.
    /// </summary>
    sealed class CallList(Hook hook)
    {
        readonly List<Component> newcomers = [];

        public Hook Hook => hook;
        public List<Component> Members { get; } = [];
        public bool HasNewcomers => newcomers.Count > 0;

        public void Add(Component component)
        {
            // Already listed, perhaps switched off and on since the last Refresh; a second entry
            // would call it twice per pass.
            if ((component.Listed & hook) != 0)
                return;

            component.Listed |= hook;
            newcomers.Add(component);
        }

        /// <summary>
        /// Callers loop over the returned list itself, so this must not run on the same list during
        /// such a loop.
        /// </summary>
        public List<Component> Refresh()
        {
            if (HasNewcomers)
            {
                Members.AddRange(newcomers);
                Members.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
                newcomers.Clear();
            }

            // Closes gaps in place and keeps the order: of A, B, C with B stopped, C moves to
            // index 1, kept ends at 2 and the last entry is cut. Clearing B's bit lets Add take it
            // again.
            var kept = 0;
            for (var i = 0; i < Members.Count; i++)
            {
                if (Members[i].IsRunning)
                    Members[kept++] = Members[i];
                else
                    Members[i].Listed &= ~hook;
            }

            Members.RemoveRange(kept, Members.Count - kept);
            return Members;
        }

        public void Clear()
        {
            Members.Clear();
            newcomers.Clear();
        }
    }
}
