namespace Brindlepop.Game.Screens;

/// <summary>The animations of the duel's character, on the object of its rig.</summary>
public sealed class char_action : Component
{
    public const string Idle_Center = "idle_center", Idle_Left = "idle_left", Idle_Right = "idle_right";
    public const string Force_Center = "throw_center", Force_Left = "throw_left", Force_Right = "throw_right";
    public const string Celeb = "celebrate", Celeb_loop = "celebrate_loop", Lose = "lose", Lose_loop = "lose_loop";

    public RigView Skeleton => Node.Get<RigView>();
}
