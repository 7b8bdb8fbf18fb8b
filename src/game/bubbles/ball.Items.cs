/*
 * Runs the effects of a shot that has stopped. StopBall calls ItemBall first; if that returns
 * false, it schedules checkNearestBallsItems instead, so a plain shot reacts to what it touches
 * while an item blasts on its own. Blasts either run at once or go through BlastLater, which
 * queues a method by name on the level. Board items reach their blasts through checkItemBall when
 * caught, or ReactTo when touched, and both ways share isLit.
 */
namespace Brindlepop.Game.Bubbles;

// What a shot sets off where it stops: its own item, or the special bubbles that it touches.
public sealed partial class ball
{
    const float TouchReach = 0.4f;
    /// <summary>
    /// Seconds. They stay below LingerSeconds, the 1 second for which a popped bubble's node
    /// remains, so a blast can still start from a bubble that has popped meanwhile.
    /// </summary>
    const float FirstBlastDelay = 0.1f, SecondBlastDelay = 0.5f, CaughtRowDelay = 0.3f;

    /// <summary>This board item has been set off, which happens only once.</summary>
    bool isLit;

    /// <summary>Sets off the item that the shot carries; false when it carries none.</summary>
    public bool ItemBall()
    {
        if (checkNotItemBall(this))
            return false;

        if (Tag is Tags.Fire or Tags.Tree or Tags.Water)
            HidePictures();
        if (Tags.IsMultiShot(Tag))
            HowToDrawLine.Instance.InitialShoot();
        switch (Tag)
        {
            case Tags.Fire or Tags.FireSun: DestroyAround(); break;
            case Tags.Tree or Tags.TreeSun: DestroyColumn(); break;
            case Tags.Water: BlastLater(nameof(DestroyRow), FirstBlastDelay); break;
            case Tags.Sun: DestroyYellowAround(); break;
            case Tags.FireTree: ItemRedGreen(); break;
            case Tags.FireWater: ItemRedBlue(); break;
            case Tags.TreeWater: ItemGreenBlue(); break;
            case Tags.WaterSun: Destroy3Row(water: true); break;
            case Tags.FireTreeWater or Tags.TreeWaterSun: Destroy5Row(water: true, tree: true); break;
            case Tags.FireWaterSun: Destroy5Row(water: true, tree: false); break;
            case Tags.FireTreeSun: Destroy5Row(water: false, tree: true); break;
            case Tags.Dragon: Level.RunInTurn(DestroyDragon()); break;
            // StopBall schedules no touch reactions once ItemBall returns true, so the rainbow has
            // to ask for them itself.
            case Tags.Rainbow:
                DestroyRainBow();
                checkNearestBallsItems();
                break;
        }

        return true;
    }

    public void ItemRedGreen()
    {
        BlastLater(nameof(DestroyAround), FirstBlastDelay);
        BlastLater(nameof(Destroy3Colum), SecondBlastDelay);
    }

    public void ItemRedBlue()
    {
        BlastLater(nameof(DestroyAround), FirstBlastDelay);
        // Called at once, so it precedes the blast around the shot, which waits 0.1 seconds.
        Destroy3Row(water: false);
    }

    public void ItemGreenBlue()
    {
        BlastLater(nameof(DestroyRow), FirstBlastDelay);
        BlastLater(nameof(Destroy3Colum), SecondBlastDelay);
    }

    public void delayDestroyAround() => Light(nameof(DestroyAround), SecondBlastDelay);

    public void delayDestroyAroundSun() => Light(nameof(DestroyAroundsun), SecondBlastDelay);

    public void delayDestroyColumn() => Light(nameof(DestroyColumn), SecondBlastDelay);

    /// <summary>
    /// Caught by the same blast, a Water item goes off at 0.3 seconds, 0.2 before a Fire or Tree.
    /// </summary>
    public void delayDestroyRow() => Light(nameof(DestroyRow), CaughtRowDelay);

    /// <summary>An item that another blast has caught sets off its own.</summary>
    public static void checkItemBall(ball caught)
    {
        switch (caught.Tag)
        {
            case Tags.Fire: caught.delayDestroyAround(); break;
            case Tags.Water: caught.delayDestroyRow(); break;
            case Tags.Tree: caught.delayDestroyColumn(); break;
            case Tags.Sun: caught.delayDestroyAroundSun(); break;
        }
    }

    /// <summary>The reactions of the special bubbles that the landed shot touches.</summary>
    public void checkNearestBallsItems()
    {
        foreach (var touched in Around(Center, TouchReach))
        {
            // The blast of an item earlier in the list may have popped it.
            if (touched.Destroyed)
                continue;

            ReactTo(touched);
            // The tag still reads Harmless or Death here, because explode sets it to Gone only
            // after the swell. Stopping leaves the remaining touched bubbles without a reaction.
            if (touched.Tag is Tags.Harmless or Tags.Death)
                return;
        }
    }

    void ReactTo(ball touched)
    {
        switch (touched.Tag)
        {
            // Acts on the shot, not on the spike.
            case Tags.Spike or Tags.SpikeOn: DestroyOneBall(); break;
            case Tags.Rock: touched.TurnInto(creatorBall.RandomLevelColor()); break;
            // checkNearestColor pops these tags even in a group of one, but a group under three
            // still resets the combo.
            case Tags.Death: touched.checkNearestColor(); break;
            case Tags.Harmless:
                touched.checkNearestColor();
                DestroySingle();
                break;
            case Tags.Drain:
                touched.PopAndDrop(DropPassDelay);
                DestroySingle();
                break;
            case Tags.Cloud: touched.PopAndDrop(2 * DropPassDelay); break;
            case Tags.Smoke: touched.PopAndDrop(DropPassDelay); break;
            case Tags.Water: touched.delayDestroyRow(); break;
            // The guard also marks the item as lit. One already waiting for its delayed blast
            // fails it, and keeps its delay.
            case Tags.Fire when touched.TryLight(): touched.DestroyAround(); break;
            case Tags.Tree when touched.TryLight(): touched.DestroyColumn(); break;
            case Tags.Sun when touched.TryLight(): touched.DestroyAroundsun(); break;
        }
    }

    void PopAndDrop(float dropDelay)
    {
        DestroySingle();
        Level.delayDestroyAloneBall(dropDelay);
    }

    /// <summary>
    /// True on the first call only, which sets the flag as it answers.
    /// </summary>
    bool TryLight() => !isLit && (isLit = true);

    void Light(string blast, float seconds)
    {
        // A Fire caught at 0 and again at 0.2 seconds blasts once, at 0.5.
        if (TryLight())
            BlastLater(blast, seconds);
    }

    void BlastLater(string blast, float seconds) => Level.CallInTurn(this, blast, seconds);
}
