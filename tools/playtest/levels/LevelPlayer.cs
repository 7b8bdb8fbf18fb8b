namespace Brindlepop.Playtest;

/// <summary>
/// Plays the level that is on screen to its win or its loss, with the board's rules watched at every frame.
/// </summary>
public sealed class LevelPlayer(HeadlessHost host, IBot bot)
{
    /// <summary>No level takes this many moves, so a bot that gets here is being ignored.</summary>
    const int MostMoves = 1000;

    /// <summary>Returns true at the win popup and false at the offer to continue.</summary>
    public bool PlayToEnd()
    {
        var rules = new BoardRules();
        host.FrameEnded += rules.Watch;
        try
        {
            for (var moves = 0; !HasEnded;)
            {
                if (TryMove(rules) && ++moves > MostMoves)
                    throw new HeadlessException($"Level {game_controller.current.current_level} does not end.");
                host.Step();
            }
        }
        finally
        {
            host.FrameEnded -= rules.Watch;
        }

        return GamePlay.Instance.GameStatus == GameState.Win;
    }

    /// <summary>Follows a prompt or, when the level waits for one, lets the bot make a move; true for a move.</summary>
    public bool TryMove(BoardRules rules)
    {
        if (FollowPrompt() || !rules.AwaitsShot || !PromptsHaveCome)
            return false;

        bot.Move(host);
        return true;
    }

    static bool HasEnded => popupcontroller.instance.currentPage is Pages.MenuComplete or Pages.MenuPreGameOver;

    /// <summary>The pause button wakes at the moment at which a lesson or an offer would begin.</summary>
    static bool PromptsHaveCome => mainscript.Instance.btnPause.Interactable;

    /// <summary>Closes a popup that the level has opened by itself, or does what a lesson asks.</summary>
    bool FollowPrompt()
    {
        var page = popupcontroller.instance.currentPage;
        if (page != Pages.Default)
            host.Tap(page == Pages.BoostShopFree ? "Free" : "close");
        else if (GamePlay.Instance.GameStatus != GameState.Tutorial)
            return false;
        else if (Tutorial.Instance.ShownHands.FirstOrDefault() is { } hand)
            TapHand(hand);
        else if (Tutorial.Instance.id == Lesson.Aiming)
            bot.Move(host);
        return true;
    }

    /// <summary>
    /// The board hand stands still and goes by itself when its few seconds are up, perhaps in the very next frame, so
    /// it is tapped where it is at once rather than waited for.
    /// </summary>
    void TapHand(Node hand)
    {
        if (hand == Tutorial.Instance.BoardHand)
            host.Tap(hand.Position);
        else
            host.Tap(hand);
    }
}
