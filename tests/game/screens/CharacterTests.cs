/*
 * Watches the characters beside the launcher react to aiming, throwing, losing and playing on.
 * Each test acts through the host or TestLevel and then reads an arm's rotation or the name of the
 * current animation, with waits long enough for one animation to give way to the next.
 */
namespace Brindlepop.Game.Tests;

public class CharacterTests
{
    [Fact]
    public void The_arms_follow_the_pointer_only_inside_the_aim_zone_and_come_upright_when_let_go()
    {
        using var level = TestLevel.Start(BallColor.red, "g");
        var arm = level.Controller.Characters.long_2;

        level.Host.Press(arm.Position + new Vector2(2, 2));
        level.Host.Step();
        // Just below the aim zone and on the other side of the arm: if it were followed, the arm
        // would leave the -45 degrees set by the press at (2, 2).
        level.Host.Move(new(-2, ball.AimZoneBottom - 0.1f));
        level.Host.Step();

        Assert.Equal(-45, arm.Rotation, 0.1f);

        level.Host.Release();
        level.Host.WaitUntil(() => arm.Rotation == 0, 2);
    }

    /// <summary>
    /// With 11 balls the first shot leaves 10, and the throw that follows is already a worried one.
    /// </summary>
    [Theory]
    [InlineData(30, "throw", "idle")]
    [InlineData(11, "throw_worry", "idle_worry")]
    public void Cat_and_dog_throw_the_next_bubble_and_settle_into_their_mood(int balls, string thrown, string idle)
    {
        using var level = TestLevel.Start(BallColor.red, "g", balls);
        var (cat, dog) = (level.Controller.Characters.Bixo.Skeleton, level.Controller.Characters.Pull.Skeleton);
        level.ShootAt(0, 6);
        // Lets the first throw end, or its animation could be mistaken for that of the second.
        level.Host.Wait(3);

        level.ShootAt(0, 9);
        level.Host.WaitUntil(() => cat.CurrentAnimation == thrown, 0.2);
        // The dog may start later than the cat, so it gets a longer limit.
        level.Host.WaitUntil(() => dog.CurrentAnimation == thrown, 0.8);
        level.Host.Wait(3);

        Assert.Equal((idle, idle), (cat.CurrentAnimation, dog.CurrentAnimation));
    }

    [Fact]
    public void The_dog_and_a_rescued_baby_mourn_a_loss_and_cheer_up_when_play_goes_on()
    {
        // The last ball frees the baby but leaves the green bubble, so a rescue and a loss come
        // together.
        using var level = TestLevel.Start(BallColor.red, "g . . . . r R", balls: 1);
        level.ShootAt(0, 7);
        level.Host.Wait(8);
        var (dog, baby) = (level.Controller.Characters.Pull, Scene.FirstOf<SmoothMove_target>()!.Node.Get<RigView>());
        Assert.Equal(("lose_loop", "lose"), (dog.Skeleton.CurrentAnimation, baby.CurrentAnimation));

        // Given after the loss and just enough for the price, so that Buy can continue the level.
        InitScript.Instance.AddGems(AnimationManager.ContinuePrice);
        level.Host.Tap("Buy");
        level.Host.Wait(0.2);

        Assert.Equal(("idle", "win"), (dog.Skeleton.CurrentAnimation, baby.CurrentAnimation));
    }
}
