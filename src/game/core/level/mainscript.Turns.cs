/*
 * Each kind's method checks the level, then hands ChangeAll a range of kinds and the change to
 * make. Resolve sets off the smoke as soon as a shot has been matched, while the drop pass ends
 * with the morphs and then the ghosts. Spikes and masks change after a delay that is booked as
 * part of the turn, so a pending loss waits for them.
 */
namespace Brindlepop.Game.Core;

// The special bubbles that change with every shot, each from the level that introduces it.
public sealed partial class mainscript
{
    const int FirstMorphLevel = 51, FirstSmokeLevel = 261, FirstGhostLevel = 361;
    const int FirstSwitchingSpikeLevel = 421, FirstMaskLevel = 461;
    const float SpikeDelay = 0.5f, MaskDelay = 0.7f;

    /// <summary>Of many bubbles that change at once, only so many are heard.</summary>
    const int MostChangesHeard = 5;

    public void darkcloudchange()
    {
        if (HasReached(FirstSmokeLevel))
            ChangeAll(BallColor.dark_cloud_on, BallColor.dark_cloud_big_off, null,
                smoke => smoke.Visual.Get<darkcloud>().changeState());
    }

    public void canonball()
    {
        if (!HasReached(FirstGhostLevel))
            return;

        // Switched once for all ghosts, not once for each of their searches.
        creatorBall.EnableGridColliders();
        ChangeAll(BallColor.canon_on, BallColor.canon_off, null, ghost => ghost.canon_shoot());
        creatorBall.OffGridColliders();
    }

    /// <summary>
    /// CallInTurn holds the turn for the delay plus TurnSlack, here 0.5 + 0.05 = 0.55 seconds,
    /// which keeps IsResolving true until the spikes have switched.
    /// </summary>
    public void changeMalBall()
    {
        if (HasReached(FirstSwitchingSpikeLevel))
            CallInTurn(this, nameof(delaymalball), SpikeDelay);
    }

    public void delaymalball() => ChangeAll(BallColor.ball_mal_on, BallColor.ball_mal_off, s => s.spike_iron, spike =>
    {
        spike.initball(spike.maincolor == BallColor.ball_mal_on ? BallColor.ball_mal_off : BallColor.ball_mal_on);
        changMalEffect(spike);
    });

    public void ChangeMask()
    {
        if (HasReached(FirstMaskLevel))
            CallInTurn(this, nameof(delaymaskball), MaskDelay);
    }

    public void delaymaskball() =>
        ChangeAll(BallColor.blue_mask_off, BallColor.pink_mask_on, s => s.Randchange, bubble =>
    {
        // Read before the tag changes, because kind and tag must move together: a masked bubble of
        // kind n becomes n + 1 and loses the suffix, and the next change takes it back to n with
        // the suffix.
        var wasMasked = Tags.IsMasked(bubble.Tag);
        bubble.maincolor += wasMasked ? 1 : -1;
        bubble.Tag = wasMasked ? bubble.Tag[..^Tags.Masked.Length] : bubble.Tag + Tags.Masked;
        bubble.Visual.Get<ballmask>().changeState();
    });

    public void randColorball()
    {
        // RandomBoardColor needs at least one entry in colorsDict, which the drop pass refreshes
        // just before this call.
        if (!HasReached(FirstMorphLevel) || colorsDict.Count == 0)
            return;

        ChangeAll(BallColor.blue_rand, BallColor.pink_rand, s => s.Randchange, morph =>
        {
            RandomBallEffect(morph);
            morph.initball(dataBall.InColor(BallColor.blue_rand, RandomBoardColor()));
        });
    }

    public void changMalEffect(ball bubble) => ShowOnBoard(Templates.fish_prefab, bubble);

    public void RandomBallEffect(ball bubble) => ShowOnBoard(Templates.RandomEffect_prefab, bubble);

    static bool HasReached(int level) => game_controller.current.current_level >= level;

    /// <summary>Shows an effect that moves with the board.</summary>
    void ShowOnBoard(Template effect, ball bubble) => ShowPooled(effect, creatorBall.Meshes, bubble.Node.Position);

    /// <summary>Changes every unpopped bubble whose kind lies in a range.</summary>
    void ChangeAll(BallColor first, BallColor last, Func<SoundBase, Sound>? sound, Action<ball> change)
    {
        var changed = 0;
        // BoardBubbles returns a new list, so a change may add or remove board bubbles during the
        // loop.
        foreach (var bubble in BoardBubbles())
        {
            if (bubble.maincolor < first || bubble.maincolor > last || !bubble.Circle.IsRunning)
                continue;

            // The count is compared before it rises: of eight changes, those counted 0 to 4 sound
            // and the last three are silent.
            if (sound != null && changed++ < MostChangesHeard)
                SoundBase.Play(sound);
            change(bubble);
        }
    }
}
