/*
 * Runs the win popup from its opening to the return to the map. ShowWin starts two routines side
 * by side: one reveals stars, plate and buttons and then pays the coin bonus, the other counts the
 * score up on its own clock. Next and Home both end in CloseMenu, which for this popup loads the
 * map with the level marked as won. The multiplier drawn in PayBonus stays in mainscript.rnd,
 * where the video reward reads it.
 */
namespace Brindlepop.Game.Screens;

/// <summary>The pieces of the win popup, in the order in which they appear.</summary>
public sealed record WinParts(
    Node Fireworks, Node Plate, Label Score, Node CoinGroup, Label Bonus, Node HomeButton, Node NextButton,
    Node VideoOffer, Label Multiplier);

// The win popup.
public sealed partial class AnimationManager
{
    /// <summary>The loop of an end-of-level popup's rig, once its opening is over.</summary>
    const string SettledAnimation = "animation_2";

    const float StarsDelay = 2.5f, SecondsPerStar = 1, ButtonsDelay = 1, BonusDelay = 0.2f;
    const float ScoreDelay = 5, DepartureSeconds = 1;
    const int ScoreStep = 500, LargestMultiplier = 4;

    /// <summary>The win popup's animated title.</summary>
    public RigView logo = null!;

    public WinParts Win = null!;

    public void Next() => Run(nameof(enum_next));

    public void Home() => Run(nameof(enum_home));

    void ShowWin()
    {
        AskForInterstitial(AdPlaces.WinOpened);
        Run(RevealStarsAndBonus());
        Run(CountScore());
    }

    /// <summary>
    /// With three stars the plate appears after 2.5 + 3 = 5.5 seconds, the home button at 6.5, the
    /// next button and the bonus at 6.7.
    /// </summary>
    Routine RevealStarsAndBonus()
    {
        yield return Wait.Seconds(StarsDelay);

        logo.Play(SettledAnimation, loop: true);
        for (var i = 0; i < mainscript.Instance.stars; i++)
        {
            SoundBase.Play(SoundBase.Instance.star_[i]);
            Stars[i].SetActive(true);
            yield return Wait.Seconds(SecondsPerStar);
        }

        Win.Plate.SetActive(true);
        Win.Score.Node.SetActive(true);
        Win.CoinGroup.SetActive(true);
        yield return Wait.Seconds(ButtonsDelay);

        Win.HomeButton.SetActive(true);
        // Shorter than DepartureSeconds, so a tap on home during this wait still leaves time for
        // the bonus to be paid.
        yield return Wait.Seconds(BonusDelay);

        Win.NextButton.SetActive(true);
        if (LevelState.coins_bonus > 0)
            PayBonus(LevelState.coins_bonus);
    }

    void PayBonus(int coins)
    {
        InitScript.Instance.AddGems(coins);
        Win.Bonus.SetNumber(coins);

        var multiplier = mainscript.Instance.rnd = Rand.Between(1, LargestMultiplier);
        // A multiplier of 1 would add nothing, so there is no offer then.
        Win.VideoOffer.SetActive(multiplier > 1);
        Win.Multiplier.Text = $"x{multiplier}";
        SoundBase.Play(s => s.Purchasecomplete);
    }

    Routine CountScore()
    {
        yield return Wait.Seconds(ScoreDelay);

        // A score of 1200 shows 0, 500 and 1000, one per frame; the exact figure is written after
        // the loop.
        for (var n = 0; n <= mainscript.Instance.Score; n += ScoreStep)
        {
            Win.Score.SetNumber(n);
            if (n % 3 == 0)
                SoundBase.Play(s => s.scoring);
            yield return Wait.NextFrame;
        }

        Win.Score.Text = $"Score: {mainscript.Instance.Score}";
        if (LevelState.isShared)
            PageSystem.ShowShare();
        LevelState.isShared = false;
    }

    Routine enum_next()
    {
        Win?.Fireworks.SetActive(false);
        Depart();
        yield return Wait.Seconds(DepartureSeconds);

        LoadingCover.Show();
        PlaySoundButton();
        CloseMenu();
    }

    Routine enum_home()
    {
        Depart();
        yield return Wait.Seconds(DepartureSeconds);

        LoadingCover.Show();
        CloseMenu();
    }
}
