namespace Brindlepop.Game.Screens;

/// <summary>The animations of the cat, on the object of its rig.</summary>
public class Bixo : Component
{
    public const string Idle = "idle", Idle_worry = "idle_worry";

    /// <summary>The throw.</summary>
    public const string Fore = "throw", Fore_worry = "throw_worry";

    public const string Celeb = "celebrate", Lose = "lose";

    public RigView Skeleton => Node.Get<RigView>();
}

/// <summary>The animations of the cat's companion, the dog, who has the cat's and one more.</summary>
public sealed class Pitpul : Bixo
{
    public const string Lose_loop = "lose_loop";
}
