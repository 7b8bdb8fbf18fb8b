namespace Brindlepop.Platform;

/// <summary>Shows and plays a rig, with the rig's origin on the node's.</summary>
public sealed class RigView(Rig rig) : Graphic
{
    /// <summary>Keeps a speed worked out as length over time finite when the time is 0.</summary>
    const float MaxSpeed = 1000;

    readonly RigPlayer player = new();
    IReadOnlyList<RigSlot> slots = rig.Slots;

    /// <summary>Raised with an event's name when playback passes it. Handlers outlive <see cref="Restart"/>.</summary>
    public event Action<string>? EventFired
    {
        add => player.EventFired += value;
        remove => player.EventFired -= value;
    }

    /// <summary>Another rig starts afresh, in the same skin if it has one of that name.</summary>
    public Rig Rig
    {
        get;
        set
        {
            field = value;
            Skin = Skin != null && HasSkin(Skin) ? Skin : null;
            Restart();
        }
    } = rig;

    /// <summary>The skin's name, or null for the plain rig.</summary>
    public string? Skin
    {
        get;
        set
        {
            slots = Rig.SlotsIn(value);
            field = value;
        }
    }

    /// <summary>Plays when the view wakes, unless something plays already, and on <see cref="Restart"/>.</summary>
    public string? StartAnimation { get; set; }

    public bool StartLoops { get; set; }

    /// <summary>The node's units per unit of the art: 1 on a canvas.</summary>
    public float UnitScale { get; set; } = 1;

    public float Speed
    {
        get;
        set => field = Math.Clamp(value, 0, MaxSpeed);
    } = 1;

    /// <summary>The name of the animation that runs or holds its last frame.</summary>
    public string? CurrentAnimation => player.Current?.Name;

    public bool HasSkin(string name) => Rig.Skins.ContainsKey(name);

    /// <inheritdoc cref="RigPlayer.Play"/>
    public void Play(string name, bool loop) => player.Play(Rig.Animation(name), loop);

    /// <inheritdoc cref="RigPlayer.Queue"/>
    public void Queue(string name, bool loop) => player.Queue(Rig.Animation(name), loop);

    /// <summary>Plays an animation to its end, and loops another from there.</summary>
    public void PlayOnce(string name, string then)
    {
        Play(name, loop: false);
        Queue(then, loop: true);
    }

    /// <summary>Forgets all playback and begins <see cref="StartAnimation"/> without a fade.</summary>
    public void Restart()
    {
        player.Clear();
        if (StartAnimation != null)
            Play(StartAnimation, StartLoops);
    }

    protected override void OnWake()
    {
        if (player.Current == null)
            Restart();
    }

    protected override void OnAnimate() => player.Advance(Time.Delta * Speed);

    protected override void Draw(DrawList list)
    {
        // A rig's y axis points down, while a node's points up and the draw list expects the same of a sprite.
        var flip = Matrix3x2.CreateScale(1, -1);
        var bones = (stackalloc Matrix3x2[Rig.Bones.Count]);
        var pose = new RigPose(Rig, player, bones, flip * Matrix3x2.CreateScale(UnitScale));
        for (var index = 0; index < slots.Count; index++)
        {
            var slot = slots[index];
            if (pose.ArtOf(index, slot) is not { } art)
                continue;

            var color = (slot.Tint * Color).Faded(pose.OpacityOf(index, slot));
            list.Add(Assets.Sprite(art), flip * pose.TransformOf(slot), color);
        }
    }
}
