namespace Brindlepop.Game.Bubbles;

// Groups of one colour, and the pop of a group or of one bubble.
public sealed partial class ball
{
    /// <summary>A pace of one frame from pop to pop.</summary>
    public const float QuickPace = 0.0001f;

    const int SmallestMatch = 3, HighestMatchCombo = 6;
    const int LargeGroup = 10, HugeGroup = 20;
    const int BabyBonus = 1000, LockBonus = 40;
    const int FirstIceLevel = 21;
    const float SwellSeconds = 0.1f, SwellScale = 1.2f, ScoreDelay = 0.3f, DropPassDelay = 0.1f;

    /// <summary>How long a popped bubble stays, unseen, for the delayed blasts that start from it.</summary>
    const float LingerSeconds = 1;

    /// <summary>The bubble belongs to a group or a blast that is popping.</summary>
    bool willdestroyball;

    /// <summary>A blast has caught the bubble, so its pop wakes no ice and no gift.</summary>
    bool checkIce;

    /// <summary>The gauge that the bubble's match fed.</summary>
    public int id { get; private set; }

    /// <summary>False for the free items, the rainbow and the dragon.</summary>
    public static bool checkNotItemBall(ball bubble) =>
        !Tags.IsItem(bubble.Tag) && bubble.Tag is not (Tags.Rainbow or Tags.Dragon);

    /// <summary>The match: pops the bubble's group if it is large enough.</summary>
    public void checkNearestColor()
    {
        BubbleGroup group = [this];
        checkNextNearestColor(group);
        Level.countOfPreparedToDestroy = group.Count;

        var matches = group.Count >= SmallestMatch;
        if (matches)
            CountMatch();
        else
            CountMiss();
        if (matches || (Tag is Tags.Death or Tags.Harmless or Tags.Drain && !willdestroyball))
            destroy(group, QuickPace);
    }

    /// <summary>
    /// Adds the bubbles of this one's colour that touch it, and theirs. A lock joins but leads no further.
    /// </summary>
    public void checkNextNearestColor(BubbleGroup group)
    {
        foreach (var neighbour in Around(Center, NeighbourReach))
        {
            if (neighbour.Tag == Tag && group.Add(neighbour))
                neighbour.checkNextNearestColor(group);
            else if (neighbour.Tag == Tags.Lock && neighbour.maincolor == Tags.ColorOf(Tag))
                group.Add(neighbour);
        }
    }

    /// <inheritdoc cref="checkNextNearestColor"/>
    public void checkNearestBallNextColor(BubbleGroup group) => checkNextNearestColor(group);

    /// <summary>
    /// Pops a group, waiting <paramref name="speed"/> seconds between pops, and scores it as this bubble's.
    /// </summary>
    public void destroy(IEnumerable<ball> group, float speed) => Level.RunInTurn(DestroyCor([.. group], speed));

    public void DestroyArraylist(BubbleGroup group)
    {
        destroy(group, 0.05f);
        group.Clear();
    }

    public void destroy()
    {
        growUpPlaySound();
        destroy(this);
    }

    public static void destroy(ball bubble) => bubble.growUpDelayed();

    public void growUpPlaySound() => CallLater(nameof(growUpDelayed), 1f / Rand.Between(2, 9));

    public void growUpDelayed() => growUp(limitsound: false, limitpop: false);

    /// <summary>
    /// Pops the bubble. However many groups and blasts reach it, it pops once, and not at all once it falls.
    /// </summary>
    public void growUp(bool limitsound, bool limitpop)
    {
        if (!this.Exists() || Destroyed || falling)
            return;

        Destroyed = true;
        Level.RunInTurn(explode(limitsound, limitpop));
    }

    /// <summary>Pops the bubble by itself, for its own score.</summary>
    public void DestroySingle()
    {
        if (Destroyed || falling)
            return;

        growUp(limitsound: false, limitpop: false);
        if (ball_data.score_exp > 0)
            Level.PopupScore(ball_data.score_exp, Center, limitsound: true);
    }

    void CountMatch()
    {
        if (Tags.ColorOf(Tag) is { } color and <= BallColor.yellow)
        {
            id = color - BallColor.blue;
            Level.itemfree[id] += LevelData.Value_Item[id];
            Level.addtofullitem(id);
        }

        if (Level.ComboCount < HighestMatchCombo)
            Level.ComboCount++;
    }

    void CountMiss()
    {
        Level.ComboCount = 0;
        if (!checkNotItemBall(this))
            return;

        Level.randColorball();
        Level.canonball();
    }

    Routine DestroyCor(List<ball> group, float speed)
    {
        foreach (var member in group)
            member.willdestroyball = true;

        var popsPerWait = group.Count switch { < LargeGroup => 1, < HugeGroup => 2, _ => 3 };
        var (bonus, popped) = (0, 0);
        foreach (var member in group.Where(member => member.Exists()))
        {
            if (!member.Destroyed && !member.falling)
                bonus = member.isTarget ? BabyBonus : member.Tag == Tags.Lock ? LockBonus : bonus;
            popped++;
            member.growUp(limitsound: group.Count >= LargeGroup && popped % 3 == 1, limitpop: false);
            if (popped % popsPerWait == 0)
                yield return Wait.Seconds(speed);
        }

        Level.RunInTurn(showPopupScore(bonus + Math.Max(1, Level.ComboCount) * ball_data.score_exp * group.Count));
        Level.RunInTurn(Level.checkcoloringame());
        Level.delayDestroyAloneBall(DropPassDelay);
    }

    Routine explode(bool limitsound, bool limitpopup)
    {
        Tween.ScaleTo(Node, Node.Scale * SwellScale, SwellSeconds);
        yield return Wait.Seconds(SwellSeconds);
        yield return Wait.FrameEnd;
        if (!this.Exists())
            yield break;

        HidePictures();
        if (maincolor is not (BallColor.item_fire or BallColor.item_tree or BallColor.dragon))
            ShowPopEffect(limitsound);
        if (!limitpopup)
            Level.RunInTurn(ShowPopupScoreforball());
        FreeBaby(withPraise: true);
        if (game_controller.current.current_level >= FirstIceLevel && !checkIce)
            checkNextBallItem(maincolor);
        SetOffKind();

        Tag = Tags.Gone;
        LeaveCell();
        Node.Remove(LingerSeconds);
    }

    void SetOffKind()
    {
        switch (Tag)
        {
            case Tags.Lock:
                SoundBase.Play(s => s.UnlockChain);
                Level.RunInTurn(checkNextBallLock(ball_data.rotation));
                break;
            case Tags.Death: Level.GotoDie(Center); break;
            case Tags.Drain: Level.emtyholo(); break;
        }
    }

    Routine ShowPopupScoreforball()
    {
        yield return Wait.Seconds(ScoreDelay);
        if (ball_data.score_exp > 0)
            Level.PopupScoreforBall(ball_data.score_exp, Center, plus: false);
    }

    Routine showPopupScore(int scoreCounter)
    {
        yield return Wait.Seconds(ScoreDelay);
        if (ball_data.score_exp > 0)
            Level.PopupScore(scoreCounter, Center, limitsound: false);
    }
}
