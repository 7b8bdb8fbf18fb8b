/*
 * Claims a numbered place for the baby, flies it there and then plays random pastimes until the
 * level is decided. OnStart sets the target and the rig, which StartMove needs, and flyend lands
 * the baby and starts the pastimes. OnStep polls the game status and replaces them with a win or
 * lose animation.
 */
namespace Brindlepop.Game.Bubbles;

/// <summary>
/// A rescued baby, who flies to a free place beside the launcher and lives there until the level ends.
/// </summary>
public sealed class SmoothMove_target : Component
{
    public const int Places = 34;

    const string flyAnimation = "fly", flyEnd = "fly_end";
    const string idleAnimation = "idle", eatAnimation = "eat", winAnimation = "win", loseAnimation = "lose";
    const int MostDraws = 31, PlacesPerDrawOrder = 3;
    const float FlightSpeed = 6, FlyAnimationSeconds = 3, LandingSeconds = 0.75f;
    const float PastimeInterval = 5, PastimeDelay = 3;

    static readonly string[] Pastimes = [idleAnimation, eatAnimation, winAnimation];

    RigView skeleton = null!;
    Node target_pos = null!;

    /// <summary>The number of the baby's place.</summary>
    int numb;

    /// <summary>The baby has yet to react to the end of the level.</summary>
    bool winstt = true;

    /// <summary>The pastime that was drawn last.</summary>
    public int StateID { get; private set; }

    public void StartMove()
    {
        var seconds = Vector2.Distance(Node.Position, target_pos.Position) / FlightSpeed;
        Node.DrawOrder = DrawOrders.Babies + 1;
        skeleton.Play(flyAnimation, loop: false);
        // Fits the animation to the flight: 12 units take 2 seconds, so it runs at 3 / 2 = 1.5
        // times its speed.
        skeleton.Speed = FlyAnimationSeconds / seconds;
        Tween.MoveTo(Node, target_pos.Position, seconds, Ease.InOutQuad);
        Run(flyend(seconds - LandingSeconds));
    }

    public void change() => Run(changeState());

    protected override void OnStart()
    {
        var taken = mainscript.Instance.stt_pos;
        numb = Rand.Below(Places);
        // The first draw counts, so there are at most 31; if the last place is taken too, the baby
        // shares it.
        for (var draws = 1; taken[numb] && draws < MostDraws; draws++)
            numb = Rand.Below(Places);
        taken[numb] = true;

        target_pos = Scene.FindTagged(Tags.BabyPlaces)!.Children[numb];
        Node.Reparent(Scene.FindTagged(Tags.BabyGroup));
        skeleton = Node.Get<RigView>();
        StartMove();
    }

    protected override void OnStep()
    {
        var state = GamePlay.Instance.GameStatus;
        // The pattern covers both outcomes, so winstt guards each. A baby in flight keeps it set
        // and reacts once landing begins.
        if (state is GameState.Win or GameState.GameOver && winstt && skeleton.CurrentAnimation != flyAnimation)
        {
            CancelCalls();
            // A changeState still waiting would otherwise play its pastime over the ending.
            StopAllRoutines();
            skeleton.Play(state == GameState.Win ? winAnimation : loseAnimation, loop: true);
            winstt = false;
        }
        else if (state == GameState.WaitAfterClose && !winstt)
        {
            skeleton.Play(winAnimation, loop: true);
            CallRepeatedly(nameof(change), 0, PastimeInterval);
            // Set again so that the pastimes restart only once.
            winstt = true;
        }
    }

    Routine flyend(float time)
    {
        // A flight under 4.5 units is shorter than the landing, which then starts at once.
        if (time > 0)
            yield return Wait.Seconds(time);

        // Three neighbouring numbers share a draw order: places 0 to 2 add 0, place 33 adds 11.
        Node.DrawOrder = DrawOrders.Babies + numb / PlacesPerDrawOrder;
        skeleton.Play(flyEnd, loop: false);
        skeleton.Queue(idleAnimation, loop: true);
        skeleton.Speed = 1;
        if (GamePlay.Instance.GameStatus == GameState.Playing)
            CallRepeatedly(nameof(change), 0, PastimeInterval);
    }

    Routine changeState()
    {
        StateID = Rand.Below(Pastimes.Length);
        // Shorter than the interval, so one change plays before the next is drawn.
        yield return Wait.Seconds(PastimeDelay);
        skeleton.Play(Pastimes[StateID], loop: true);
    }
}
