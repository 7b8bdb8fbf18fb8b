/*
 * Builds the pause and quit popups of a level. Each method makes its own AnimationManager, gives
 * its methods to the buttons as tap actions and attaches it to the finished popup. Leaving takes
 * two steps: Quit on the pause page only shows the quit page, whose own Quit button calls
 * exitgame. Departure adds a leaving motion that has to be started by its caller, since it does
 * not play when shown.
 */
using static Brindlepop.Game.Scenes.SharedPages;
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The pages that interrupt a level or end it.</summary>
public static partial class LevelPages
{
    /// <summary>
    /// Matches the row of two smaller buttons below the wide ones: 288 + 24 + 288 = 600. Change
    /// them together to keep the edges in line.
    /// </summary>
    const float ButtonWidth = 600;

    /// <summary>The pause page. The pause button calls its <see cref="AnimationManager.ShowMenu"/>.</summary>
    public static Node Pause()
    {
        var menu = new AnimationManager();
        // The audio lambdas look up mainscript.Instance at each tap, so building the page does not
        // need it.
        return Popup(Pages.Pause, "Paused", menu.CloseMenu,
            AudioPanel(
                SoundFlip(() => mainscript.Instance.soundon(), () => mainscript.Instance.soundoff()),
                MusicFlip(() => mainscript.Instance.musicon(), () => mainscript.Instance.musicoff())),
            Button("Resume", Tint.Green, menu.CloseMenu, "play", ButtonWidth).Reported("Pause_Resume"),
            Button("Restart", Tint.Gold, menu.ResetGame, "replay", ButtonWidth).Reported("Pause_Restart"),
            Row(24,
                Button("Help", Tint.Blue, menu.Info, "info", 288, 124).Reported("Pause_Help"),
                Button("Quit", Tint.Pink, () => Show(Pages.QuitScene), "exit", 288, 124).Reported("Pause_Quit")))
            .With(menu).Add(PromotionPages.Tile(Anchors.Bottom, 0, 200));
    }

    public static Node QuitScene()
    {
        var menu = new AnimationManager();
        return Popup(Pages.QuitScene, "Quit level?", menu.CloseMenu,
            Spacer(ContentWidth, 390).Add(
                DressedCat(SkinData.Blue, "idle_worry").At(-110, -185),
                Character("baby-bubble", "cry", "pink").Scaled(1.7f).At(180, -10).Bobbing()),
            Body("", 48, ContentWidth, lines: 2)
                .Showing(() => game_controller.current.UnLimitTime ? 0 : 1, QuitWarning),
            Row(
                Button("Quit", Tint.Pink, menu.exitgame, width: 320),
                Button("Stay", Tint.Green, menu.CloseMenu, width: 320))).With(menu);

        // Gets 0 while UnLimitTime holds and 1 otherwise, so the line about losing a life appears
        // only when a life is at stake.
        static string QuitWarning(int livesLost) =>
            livesLost > 0 ? "You will lose a life, and the\nmice will stay trapped!" : "The mice will stay trapped!";
    }

    /// <summary>How a popup's pieces leave: a hop, then out through the bottom of the screen.</summary>
    static ClipPlayer Departure(Node pieces, float seconds) => pieces.Attach(
        new ClipPlayer(new Clip().Y(pieces, (0, 0), (seconds, -2200, Ease.InBack))) { PlaysWhenShown = false });
}
