using static Brindlepop.Game.Scenes.SharedPages;
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The pages that interrupt a level or end it.</summary>
public static partial class LevelPages
{
    const float ButtonWidth = 600;

    /// <summary>The pause page. Its <see cref="AnimationManager.ShowMenu"/> is the action of the pause button.</summary>
    public static Node Pause()
    {
        var menu = new AnimationManager();
        return Popup(Pages.Pause, "Paused", menu.CloseMenu,
            AudioSwitches(FlipSound, FlipMusic),
            Button("Resume", Tint.Green, menu.CloseMenu, "play", ButtonWidth),
            Button("Restart", Tint.Gold, menu.ResetGame, "replay", ButtonWidth),
            Row(24,
                Button("Help", Tint.Blue, menu.Info, "info", 288, 124),
                Button("Quit", Tint.Pink, () => popupcontroller.instance.ShowPage(Pages.QuitScene), "exit", 288, 124))).With(menu);
    }

    public static Node QuitScene()
    {
        var menu = new AnimationManager();
        return Popup(Pages.QuitScene, "Quit level?", menu.CloseMenu,
            Stage(340, Character("cat-blue", "idle_worry").At(-110, 0), Character("baby-bubble", "cry", "pink").Scaled(1.7f).At(180, 150).Bobbing()),
            Body("", 48, ContentWidth, lines: 2).Showing(() => game_controller.current.UnLimitTime ? 0 : 1, QuitWarning),
            Row(
                Button("Quit", Tint.Pink, menu.exitgame, width: 320),
                Button("Stay", Tint.Green, menu.CloseMenu, width: 320))).With(menu);

        static string QuitWarning(int livesLost) =>
            livesLost > 0 ? "You will lose a life, and the\nmice will stay trapped!" : "The mice will stay trapped!";
    }

    /// <summary>Room in a column for characters, who are placed from the middle of its floor.</summary>
    static Node Stage(float height, params Node[] cast) =>
        Spacer(ContentWidth, height).Add(new Node("Floor").At(Anchors.Bottom, 0, 10).Add(cast));

    static void FlipSound() => Flip(game_controller.current.sound, mainscript.Instance.soundon, mainscript.Instance.soundoff);

    static void FlipMusic() => Flip(game_controller.current.music, mainscript.Instance.musicon, mainscript.Instance.musicoff);

    static void Flip(bool isOn, Action switchOn, Action switchOff) => (isOn ? switchOff : switchOn)();

    /// <summary>The motion with which a popup's pieces leave: a hop, then out through the bottom of the screen.</summary>
    static ClipPlayer Departure(Node pieces, float seconds) =>
        pieces.Attach(new ClipPlayer(new Clip().Y(pieces, (0, 0), (seconds, -2200, Ease.InBack))) { PlaysWhenShown = false });
}
