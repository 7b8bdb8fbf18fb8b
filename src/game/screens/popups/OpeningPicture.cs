namespace Brindlepop.Game.Screens;

/// <summary>A popup's rig that plays from its start whenever it is shown, and reveals things on its events.</summary>
public abstract class OpeningPicture(params Node[] revealed) : Component
{
    /// <summary>The event that ends the opening.</summary>
    public required string EndOpen { get; init; }

    protected RigView anim => Node.Get<RigView>();

    protected override void OnWake() => anim.EventFired += HandleEvent;

    protected override void OnEnable()
    {
        Reveal(false);
        anim.Restart();
    }

    protected abstract void HandleEvent(string name);

    protected void Reveal(bool shown = true)
    {
        foreach (var node in revealed)
            node.SetActive(shown);
    }
}

/// <summary>A picture that opens to show its items.</summary>
public sealed class AnimationResult(Node Items) : OpeningPicture(Items)
{
    /// <summary>The event at which the items appear.</summary>
    public required string Open { get; init; }

    /// <summary>The animation that loops after the opening.</summary>
    public required string Opened { get; init; }

    protected override void HandleEvent(string name)
    {
        if (name == Open)
        {
            SoundBase.Play(s => s.Purchasecomplete);
            Reveal();
        }
        else if (name == EndOpen)
        {
            anim.Play(Opened, loop: true);
            SoundBase.Play(s => s.Tobbin_celeb);
        }
    }
}

/// <summary>A picture that is joined from the left and the right once it has opened.</summary>
public sealed class AnimationWin(Node Left, Node Right) : OpeningPicture(Left, Right)
{
    /// <summary>The animation that loops after the opening.</summary>
    public required string Like { get; init; }

    protected override void HandleEvent(string name)
    {
        if (name != EndOpen)
            return;

        anim.Play(Like, loop: true);
        SoundBase.Play(s => s.Tobbinwin);
        Reveal();
    }
}
