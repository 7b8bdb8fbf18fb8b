namespace Brindlepop.Game.Core;

// What boosts and offers do to the level, the swap of the launcher's bubbles, and the level's settings.
public sealed partial class mainscript
{
    const float GrantDelay = 1, SwapSeconds = 0.3f;

    public required Box_animation Box_animation { get; init; }

    public void add10ball() => AddBalls(10);

    public void add3ball() => Grant(waitforadd3ball());

    public void addrandomball() => Grant(waitforaddrandomball());

    public void add1ball() => Grant(waitforadd1ball());

    public void showmoreway() => HowToDrawLine.Instance.drawLine.ShowMoreWay();

    public void showThreeball() => Box_animation.StartBreak();

    public void lockdevil() => MakeHarmless(BallColor.blue_sub, BallColor.pink_sub);

    public void lockdead() => MakeHarmless(BallColor.die, BallColor.die);

    public void locksubholo() => MakeHarmless(BallColor.holo_clean, BallColor.holo_clean);

    public void LockBallEffect(ball bubble) => ShowOnBoard(Templates.FrezenEffect_prefab, bubble);

    /// <summary>Swaps the loaded bubble with the next.</summary>
    public void ChangeBoost()
    {
        Log.Info("ChangeBubble");
        Rotate(boxCatapult, boxSecond);
    }

    /// <summary>Rotates all three bubbles, or swaps two if there is no third.</summary>
    public void ChangeThreeBoost()
    {
        if (boxFirst.Busy == null || boxFirst.Busy == boxSecond.Busy)
            Rotate(boxCatapult, boxSecond);
        else
            Rotate(boxCatapult, boxSecond, boxFirst);
    }

    /// <summary>Sets whether the loaded bubble is shot along three lines, and shows the lines for it.</summary>
    public void SetMultiShot(bool on)
    {
        yellowBall = on;
        HowToDrawLine.Instance.InitialShoot();
    }

    public void soundoff() => game_controller.current.SwitchSound(false);

    public void soundon() => game_controller.current.SwitchSound(true);

    public void musicoff()
    {
        game_controller.current.SwitchMusic(false);
        SoundBase.Instance.stopmusic();
    }

    public void musicon()
    {
        game_controller.current.SwitchMusic(true);
        SoundBase.Instance.Replaymusic();
    }

    public void Rate() => App.Services.Links.OpenAppPage();

    /// <summary>Asks for the video that gives one more ball.</summary>
    public void Rewardgetball() => KV_Interface.Current.ShowVideoAd(VideoRewards.LastBall);

    void Grant(Routine wait)
    {
        SoundBase.Play(s => s.add_move);
        Run(wait);
    }

    Routine waitforadd3ball() => Utils.cr_runDelayed(GrantDelay, () => AddBalls(3));

    Routine waitforaddrandomball() => Utils.cr_runDelayed(GrantDelay, () => AddBalls(GamePlay.Instance.ball_number));

    Routine waitforadd1ball() => Utils.cr_runDelayed(GrantDelay, () =>
    {
        AddBalls(1);
        boxFirst.Busy ??= createFirstBall(boxFirst.Node.Position);
    });

    void AddBalls(int count)
    {
        LevelData.LimitAmount += count;
        GamePlay.Instance.outofmove = PreGameOver = isDelay = false;
        gotodie = true;
        Characters.CharIdle();
    }

    void MakeHarmless(BallColor first, BallColor last) => ChangeAll(first, last, s => s.Randchange, bubble =>
    {
        LockBallEffect(bubble);
        bubble.initball(BallColor.bubble);
    });

    /// <summary>Moves each slot's bubble one slot forward, and the loaded one to the last slot.</summary>
    void Rotate(params Grid[] slots)
    {
        // A bubble that is still hopping into the catapult is held by two slots, and cannot be swapped with itself.
        if (boxCatapult.Busy is not { newBall: true, launched: false } loaded || boxSecond.Busy is not { } next
            || next == loaded)
            return;

        SoundBase.Play(s => s.change);
        Grid.waitForAnim = true;
        loaded.newBall = false;
        ball[] moved = [.. slots.Skip(1).Select(slot => slot.Busy!), loaded];
        foreach (var (slot, bubble) in slots.Zip(moved))
        {
            slot.Busy = bubble;
            bubble.ShowHigherLayer();
            var move = Tween.MoveTo(bubble.Node, slot.Node.Position, SwapSeconds);
            if (slot == boxCatapult)
                move.Then(bubble.Node.Get<bouncer>().newBall);
        }

        next.ShowLayer();
        SetMultiShot(Tags.IsMultiShot(next.Tag));
    }
}
