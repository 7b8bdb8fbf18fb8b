namespace Brindlepop.Game.Bubbles;

// The blasts. Each collects the bubbles in its reach, behind the one that set it off, and pops them as one group.
public sealed partial class ball
{
    const float FireReach = 1.1f, BoardSunReach = 0.5f, ShotSunReach = 0.6f;
    const float RowReach = 15, ColumnReach = 3, DragonReach = 2.6f, FiveRowReach = 1.2f;

    /// <summary>The entries of the item sounds.</summary>
    const int AreaSound = 0, RowSound = 1, ColumnSound = 2;

    /// <summary>How a blast treats the bubbles in its reach. None harms iron, spikes, bumpers or chains.</summary>
    enum Force
    {
        /// <summary>Opens gifts, spares masks and sets off items.</summary>
        Light,

        /// <summary>Pops gifts and masks, and sets off items.</summary>
        Heavy,

        /// <summary>Pops gifts, masks and items alike.</summary>
        Sweeping,
    }

    /// <summary>Whether a light blast may pop a bubble of that tag.</summary>
    public static bool checktag(string tag) => !Withstands(tag) && !Tags.IsMasked(tag);

    /// <summary>
    /// Shows a silent effect on each object; with <paramref name="random"/>, half get a row rocket instead.
    /// </summary>
    public static void showEffect(IEnumerable<Node> effect, EffectId id_exp, bool random)
    {
        foreach (var node in effect)
            Level.explode(random && Rand.Below(2) == 0 ? EffectId.RowRocket : id_exp, node.Position, limitsound: true);
    }

    public void DestroyAround() => BlastCircle(FireReach, EffectId.Fire);

    public void DestroyAroundsun() => BlastCircle(BoardSunReach, EffectId.BoardSun);

    public void DestroyYellowAround()
    {
        Log.Info("Destroy yellow ball ");
        BlastCircle(ShotSunReach, EffectId.ShotSun);
    }

    public void DestroyRow()
    {
        PlayItemSound(RowSound);
        Blast(Along(Beside(RowReach), Beside(-RowReach)), Force.Light);
        Level.explode(EffectId.RowRocket, Center, limitsound: true);
    }

    public void DestroyColumn()
    {
        PlayItemSound(ColumnSound);
        Level.explode(EffectId.ColumnRocket, Center, limitsound: false);
        Blast(Above(0, -0.25f, 0.25f), Force.Light);
        Level.delayDestroyAloneBall(0);
    }

    public void Destroy3Colum()
    {
        float[] lines = [0, -0.5f, 0.5f];
        PlayItemSound(ColumnSound);
        foreach (var x in lines)
            Level.explode(EffectId.ColumnRocket, Center + new Vector2(x, 1.8f), limitsound: false);
        Blast(Above(lines), Force.Heavy);
    }

    public void Destroy3Row(bool water)
    {
        HidePictures();
        PlayItemSound(RowSound);
        Blast(BubblesInBand(0.8f, 0.65f), Force.Sweeping);
        if (!water)
        {
            showEffect(CellsInBand(0.8f, 0.6f), EffectId.BandCell, random: false);
            return;
        }

        foreach (var y in (float[])[0.6f, 0, -0.6f])
            Level.explode(EffectId.RowRocket, Center + new Vector2(0, y), limitsound: true);
    }

    public void Destroy5Row(bool water, bool tree)
    {
        HidePictures();
        PlayItemSound(AreaSound);
        if (water)
            PlayItemSound(RowSound);
        if (tree)
        {
            PlayItemSound(ColumnSound);
            foreach (var x in (float[])[0, -1, 1, -2, 2, -3, 3])
                Level.explode(EffectId.ColumnRocket, Center with { X = x }, limitsound: false);
        }

        Blast(BubblesInBand(FiveRowReach, FiveRowReach), Force.Sweeping);
        showEffect(CellsInBand(FiveRowReach, FiveRowReach), EffectId.BandCell, random: water);
    }

    /// <summary>Pops the whole group of every colour that the rainbow touches.</summary>
    public void DestroyRainBow()
    {
        ShowPopEffect();
        BubbleGroup caught = [this];
        foreach (var neighbour in Around(Center, NeighbourReach).Where(neighbour => !caught.Contains(neighbour)))
        {
            if (neighbour.Tag == Tags.Gift)
            {
                neighbour.unboxGift();
            }
            else if (Tags.ColorOf(neighbour.Tag) != null)
            {
                neighbour.checkIce = true;
                neighbour.checkNearestBallNextColor(caught);
            }
            else if (neighbour.Tag is Tags.Ice or Tags.Lock)
            {
                caught.Add(neighbour);
            }
        }

        PopCaught(caught);
    }

    /// <summary>The dragon comes and burns everything below the bubble and a way above it, chains included.</summary>
    public Routine DestroyDragon()
    {
        yield return Wait.Seconds(0.2f);
        HidePictures();
        yield return Wait.Seconds(0.2f);
        ShowPopEffect();
        yield return Wait.Seconds(0.5f);
        Level.Dragon();
        yield return Wait.Seconds(2);

        BubbleGroup caught = [this];
        foreach (var bubble in BubblesInBand(float.PositiveInfinity, DragonReach))
        {
            if ((bubble.Tag == Tags.Chain || !Withstands(bubble.Tag)) && caught.Add(bubble))
                bubble.checkIce = true;
        }

        showEffect(caught.Where(bubble => bubble.Exists()).Select(bubble => bubble.Node), EffectId.Fire, random: false);
        PlayItemSound(AreaSound);
        PopCaught(caught);
        Level.delayDestroyAloneBall(0.5f);
    }

    static bool Withstands(string tag) => tag is Tags.Iron or Tags.Spike or Tags.Bumper or Tags.Chain;

    static void PlayItemSound(int index) => SoundBase.Play(s => s.soundItem[index]);

    Vector2 Beside(float x) => Center + new Vector2(x, 0);

    IEnumerable<ball> Above(params float[] lines) =>
        lines.SelectMany(x => Along(Beside(x), Beside(x) + new Vector2(0, ColumnReach)));

    // The dragon's reach is five rows to the hair, and rounding must not decide whether the fifth is in it.
    bool IsInBand(Node node, float below, float above) =>
        node.Position.Y - Center.Y is var rise && rise > -below && rise < above - 0.001f;

    IEnumerable<ball> BubblesInBand(float below, float above) =>
        Level.BoardBubbles().Where(bubble => !bubble.Destroyed && IsInBand(bubble.Node, below, above));

    IEnumerable<Node> CellsInBand(float below, float above) =>
        creatorBall.Instance.squares.OfType<Box>().Select(cell => cell.Node)
            .Where(cell => IsInBand(cell, below, above));

    void BlastCircle(float radius, EffectId effect)
    {
        PlayItemSound(AreaSound);
        Level.explode(effect, Center, limitsound: false);
        Blast(Around(Center, radius).Where(bubble => !bubble.willdestroyball), Force.Light);
    }

    void Blast(IEnumerable<ball> inReach, Force force)
    {
        BubbleGroup caught = [this];
        foreach (var bubble in inReach.Where(bubble => !caught.Contains(bubble)))
        {
            if (force == Force.Light && bubble.Tag == Tags.Gift)
            {
                bubble.unboxGift();
            }
            else if (force == Force.Light ? checktag(bubble.Tag) : !Withstands(bubble.Tag))
            {
                if (force != Force.Sweeping)
                    checkItemBall(bubble);
                bubble.checkIce = true;
                caught.Add(bubble);
            }
        }

        PopCaught(caught);
    }

    void PopCaught(BubbleGroup caught)
    {
        Level.ComboCount++;
        destroy(caught, QuickPace);
    }
}
