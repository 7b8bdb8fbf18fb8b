namespace Brindlepop.Platform;

public static partial class Physics
{
    public static readonly Vector2 Gravity = new(0, -9.81f);

    /// <summary>For each layer, the bits of the layers that it has contacts with.</summary>
    static readonly uint[] touchable = new uint[LayerSet.Capacity];

    static readonly List<Body> bodies = [];
    static readonly List<Collider> seekers = [];
    static readonly List<(Collider A, Collider B)> contacts = [];
    static readonly HashSet<(Collider A, Collider B)> earlierContacts = [];

    /// <summary>
    /// Lets a layer have contacts with others. Layers that were never paired pass through each other.
    /// </summary>
    public static void LetTouch(int layer, params ReadOnlySpan<int> others)
    {
        foreach (var other in others)
        {
            touchable[layer] |= 1u << other;
            touchable[other] |= 1u << layer;
        }
    }

    internal static void Watch(Collider collider)
    {
        if (!seekers.Contains(collider))
            seekers.Add(collider);
    }

    internal static void Add(Body body) => bodies.Add(body);

    internal static void Step()
    {
        bodies.RemoveAll(static body => !body.Exists());
        foreach (var body in bodies)
        {
            if (body.IsRunning)
                body.Advance();
        }

        RefileMoved();
        FindContacts();
        foreach (var (a, b) in contacts)
            Report(a, b);
    }

    /// <summary>Draws each body where it is by now, since steps and frames do not keep the same pace.</summary>
    internal static void SmoothBodies(float sinceStep)
    {
        foreach (var body in bodies)
            body.Node.DrawnOffset = body.IsRunning ? body.LocalVelocity * sinceStep : default;
    }

    internal static void Reset()
    {
        Array.Clear(touchable);
        grids.Clear();
        moved.Clear();
        bodies.Clear();
        seekers.Clear();
        contacts.Clear();
    }

    static void FindContacts()
    {
        earlierContacts.Clear();
        foreach (var contact in contacts)
            earlierContacts.Add(contact);
        contacts.Clear();

        seekers.RemoveAll(static seeker => !seeker.Exists() || !seeker.IsSeeker);
        foreach (var seeker in seekers)
        {
            if (!seeker.IsRunning)
                continue;

            foreach (var other in Near(seeker.Bounds, new LayerSet(touchable[seeker.Node.Layer])))
            {
                var pair = seeker.Serial < other.Serial ? (seeker, other) : (other, seeker);
                if (other.Node != seeker.Node && seeker.Touches(other) && !contacts.Contains(pair))
                    contacts.Add(pair);
            }
        }
    }

    static void Report(Collider a, Collider b)
    {
        // An earlier report of this step may have switched one of them off.
        if (!a.IsRunning || !b.IsRunning)
            return;

        var solid = !a.IsTrigger && !b.IsTrigger;
        if (solid)
        {
            a.Node.Find<Body>()?.BounceOff(a, b);
            b.Node.Find<Body>()?.BounceOff(b, a);
        }

        if (!earlierContacts.Contains((a, b)))
            TellBoth(a, b, solid ? Hook.Collision : Hook.Trigger);
        TellBoth(a, b, Hook.Touching);
    }

    static void TellBoth(Collider a, Collider b, Hook hook)
    {
        Callbacks.Tell(a.Node, hook, b);
        Callbacks.Tell(b.Node, hook, a);
    }
}
