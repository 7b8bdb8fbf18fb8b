namespace Brindlepop.Game.Core;

/// <summary>The state of a level or of a duel. Most input acts only in <see cref="Playing"/>.</summary>
public enum GameState
{
    Playing = 0,
    Highscore = 1,
    GameOver = 2,
    Pause = 3,
    Win = 4,

    /// <summary>A free item is on its way to the launcher.</summary>
    WaitForItem = 5,

    /// <summary>The second of grace after a popup closes.</summary>
    WaitAfterClose = 6,

    /// <summary>The board is being built and scrolled in.</summary>
    BlockedGame = 7,

    /// <summary>A lesson or the offer of more balls holds the level.</summary>
    Tutorial = 8,

    /// <summary>The ready banner shows.</summary>
    PreTutorial = 9,
    PreOver = 10,
    LevelUp = 11,
}
