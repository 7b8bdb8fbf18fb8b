namespace Brindlepop.Playtest;

// Winning and losing.
public sealed partial class Journey
{
    /// <summary>The level of her bad day, and the first two that open with the offer of more balls.</summary>
    const int UnluckyLevel = 2, FreeBallLevel = 13, PaidBallsLevel = 14;

    /// <summary>More losses than it takes for the continue offer to show its video.</summary>
    const int MostLosses = 12;

    bool sawBonusVideo;

    void StartPlaying()
    {
        See("Play", "Duel", "FULL");
        Expect(() => (Coins, Lives) == (50, InitScript.CapOfLife), "50 coins and all lives");
        Tell("The menu opens, with 50 coins and 5 lives.");

        host.Tap("Play");
        Reach(SceneNames.Game);
        See("Level 1");
        Tell("Play leads straight into level 1.");
        Win(1);
        See("Log in to race your friends");
        Close();
        AwaitPage(Pages.MenuPlay);
        See("Level 2", "Tap Play to go on!");
        Tell("The map suggests level 2.");
    }

    void PauseAndQuit()
    {
        Enter(2);
        host.SkipLevelPrompt();
        host.Tap(Pages.Pause);
        See("Paused");
        host.Tap("Resume");
        Expect(() => GamePlay.Instance.GameStatus == GameState.Playing, "play to go on");
        Tell("She pauses and resumes.");

        host.TapEach(Pages.Pause, "Quit");
        See("You will lose a life");
        host.Tap("Quit");
        Reach(SceneNames.Map);
        Expect(() => Lives == InitScript.CapOfLife - 1, "one life less");
        AwaitPage(Pages.MenuPlay);
        Close();
        Tell("She quits the level, which costs a life.");
    }

    void HaveABadDay()
    {
        Enter(UnluckyLevel);
        RunOutOfBalls();
        ForCoins(-AnimationManager.ContinuePrice, () => host.Tap("Buy"));
        Expect(() => Balls == 10, "ten more balls");
        Tell("She runs out of bubbles, and buys ten more.");

        LoseEveryLife();
        host.Tap("Play");
        See("More Lives", "Next life in");
        WatchVideo(VideoOffers.LifeButton);
        Expect(() => Lives == 1, "the life for the video");
        Tell("Play leads to the life shop, where a video gives one life.");

        Enter(UnluckyLevel);
        LoseEveryLife();
        host.Tap("Play");
        ForCoins(-AnimationManager.RefillPrice, () => host.Tap("Buy"));
        Expect(() => Lives == InitScript.CapOfLife, "all lives");
        Tell("She refills her lives for coins.");

        TakePity();
    }

    /// <summary>Declines to continue and retries, until that leads to the map.</summary>
    void LoseEveryLife()
    {
        while (Scene.Name == SceneNames.Game)
        {
            RunOutOfBalls();
            GiveUpAnd("Retry");
        }

        Expect(() => Lives == 0, "no lives");
        AwaitPage(Pages.MenuPlay);
        Tell("With no life left, Retry leads to the map.");
    }

    /// <summary>A player who keeps losing and has bought nothing is offered a last bubble for a video.</summary>
    void TakePity()
    {
        for (var losses = 0; losses < MostLosses; losses++)
        {
            Enter(UnluckyLevel);
            RunOutOfBalls();
            var offered = host.TryWaitUntil(() => host.CanTap("FreeBall"), 0.5);
            if (offered)
            {
                WatchVideo("FreeBall");
                Expect(() => Balls == 1, "the last bubble");
                Tell("After all those losses, a video gives her one more bubble.");
                RunOutOfBalls();
            }

            GiveUpAnd("Map");
            AwaitPage(Pages.MenuPlay);
            if (offered)
                return;
        }

        throw new HeadlessException("The continue offer never showed its video.");
    }

    void RunOutOfBalls()
    {
        if (new LevelPlayer(host, new ClumsyBot()).PlayToEnd())
            throw new HeadlessException("The level was won without trying.");
        See("Out of bubbles!");
    }

    void GiveUpAnd(string choice)
    {
        host.Tap("Give up");
        See("Failed!");
        var level = GamePlay.Instance;
        host.TapWhenItComes(choice);
        Expect(() => !level.Exists(), "the level to end");
        host.Wait(0.5);
        Tell($"She gives up, and taps {choice}.");
    }

    void Pass(int level)
    {
        Enter(level);
        if (level is FreeBallLevel or PaidBallsLevel)
            TakeMoreBalls(forVideo: level == FreeBallLevel);
        Win(level);

        if (level % game_controller.LevelsPerGate == 0)
        {
            OpenTheGift(level / game_controller.LevelsPerGate);
            return;
        }

        Expect(() => Page is Pages.MenuPlay or Pages.Rate or Pages.Invite, "the next level's popup", 10);
        if (Page != Pages.MenuPlay)
        {
            Tell($"She closes the page '{Page}'.");
            Close();
        }

        See($"Level {level + 1}");
        if (level == LastLesson)
            Close();
    }

    /// <summary>From the map, on which the level's popup may be open already.</summary>
    void Enter(int level)
    {
        if (!host.TryWaitUntil(() => Page == Pages.MenuPlay, 0.5))
            host.TapLevel(level);
        See($"Level {level}", "Rescue the baby mice!");
        host.Tap("Play");
        Reach(SceneNames.Game);
    }

    void TakeMoreBalls(bool forVideo)
    {
        AwaitPage(Pages.GetMoreBall);
        var due = Balls + (forVideo ? 1 : GamePlay.Instance.ball_number);
        if (forVideo)
            WatchVideo("+1 bubble");
        else
            host.Tap("Buy");
        Expect(() => Balls == due, $"{due} balls");
        Tell($"She starts with more bubbles, for {(forVideo ? "a video" : "coins")}.");
    }

    void Win(int level)
    {
        if (!new LevelPlayer(host, new SkilledBot()).PlayToEnd())
            throw new HeadlessException($"Level {level} was lost.");

        var (score, stars) = (mainscript.Instance.Score, mainscript.Instance.stars);
        host.Wait(7);
        See("Complete!", $"Score: {score}");
        Tell($"She wins level {level} with {score} points and {stars} of 3 stars.");
        if (host.TryWaitUntil(() => host.CanTap("Later"), 0.5))
        {
            host.Tap("Later");
            Tell("She will tell her friends later.");
        }

        if (!sawBonusVideo && host.CanTap("Multiply"))
            MultiplyBonus();
        host.Tap("Next");
        Reach(SceneNames.Map);
        Expect(() => MapFace.current.GroupsLevel[level - 1].Stars.Count(star => star.IsActive) >= stars, "the stars");
    }

    void MultiplyBonus()
    {
        var (bonus, before) = (GamePlay.Instance.coins_bonus, InitScript.Instance.Gems);
        var multiplier = mainscript.Instance.rnd;
        See($"x{multiplier}");
        WatchVideo("Multiply");
        Expect(() => InitScript.Instance.Gems == before + bonus * (multiplier - 1), "the multiplied bonus");
        sawBonusVideo = true;
        Tell($"A video multiplies the bonus by {multiplier}.");
    }

    void OpenTheGift(int number)
    {
        var doors = MapFace.current.GroupGate[number - 1].Node;
        Expect(() => doors.Get<RigView>().CurrentAnimation == gate.G_break, "the gate to break");
        Expect(() => Camera.View.Contains(doors.Position), "the gate to be in view", withinSeconds: 0);
        AwaitPage(Pages.Gift);
        var before = BoostsOwned;
        WatchVideo(WheelPages.OpenGift);
        See("+1 ");
        host.Tap("OK");
        Expect(() => BoostsOwned == before + 1, "the gift's boost");
        Tell($"Gate {number} breaks, and a video opens the gift box.");
    }

    /// <summary>Shoots where it does the least good.</summary>
    sealed class ClumsyBot : IBot
    {
        readonly BoardSight sight = new();

        public void Move(HeadlessHost host)
        {
            sight.Look();
            var (judge, loaded) = (new ShotJudge(sight), mainscript.Instance.boxCatapult.Busy!.Tag);
            var worst = Aim.Survey(sight).OrderBy(aim => judge.Worth(loaded, aim.Landing)).FirstOrDefault();
            host.Tap(Aim.PointerFor(worst.Degrees));
        }
    }
}
