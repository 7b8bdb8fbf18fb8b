using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

public static partial class SharedPages
{
    /// <summary>The pages of the help panel: one of the <see cref="InstructionPictures"/> and its text.</summary>
    static readonly (int Picture, string Text)[] HelpPages =
    [
        (0, "Hold to aim and let go to shoot. Three bubbles of one color pop!"),
        (1, "Free the baby mice before you run out of bubbles."),
        (2, "Tap the waiting bubble to swap it with the loaded one."),
        (3, "Pop a color to fill its gauge, then tap it for a blast!"),
    ];

    public static int HelpPageCount => HelpPages.Length;

    /// <summary>The gear in a canvas's top right corner, which opens a <see cref="SettingsPanel"/>.</summary>
    public static Node SettingsButton(Node settings) =>
        RoundButton("settings", Tint.Blue, () => settings.Get<AnimationManager>().ShowSettings(settings), 120)
            .At(Anchors.TopRight, -90, -88);

    /// <summary>The switches and the way to the <see cref="Help"/> panel, over any rows of the scene's own.</summary>
    public static Node SettingsPanel(Action flipSound, Action flipMusic, params IEnumerable<Node> rows)
    {
        var menu = new AnimationManager();
        var help = Button("How to play", Tint.Blue, menu.Info, "help", 600, 130);
        return Overlay("Settings", "Settings", () => menu.ShowSettings(menu.Node),
            [AudioPanel(flipSound, flipMusic), help, .. rows]).With(menu);
    }

    /// <summary>The switches "Sound" and "Music", with their <see cref="AudioSwitches"/>.</summary>
    public static Node AudioPanel(Action flipSound, Action flipMusic)
    {
        var look = new AudioSwitches();
        return Well(
            Line(AudioIcon("sound", SoundIsOn, 100).As(out look.SoundIcon),
                Switch("Sound", flipSound, out look.imgSound, out look.recBtnSound)),
            Line(AudioIcon("music", MusicIsOn, 100).As(out look.MusicIcon),
                Switch("Music", flipMusic, out look.imgMusic, out look.recBtnMusic))).With(look);

        static Node Line(Node icon, Node control) =>
            Row(icon, Heading(control.Name, 58, 270, lines: 1).Aligned(TextAlign.Left), control);
    }

    /// <summary>A round button with a <see cref="Watcher{T}"/> that crosses it out while sound is off.</summary>
    public static Node SoundButton(Action on, Action off) => AudioButton("sound", SoundIsOn, SoundFlip(on, off));

    public static Node MusicButton(Action on, Action off) => AudioButton("music", MusicIsOn, MusicFlip(on, off));

    /// <summary>The action of a switch, from a scene's operations that turn sound on and off.</summary>
    public static Action SoundFlip(Action on, Action off) => () => (SoundIsOn() ? off : on)();

    public static Action MusicFlip(Action on, Action off) => () => (MusicIsOn() ? off : on)();

    /// <summary>The rules in a few pictures. It is a direct child of the scene's "Canvas".</summary>
    public static Node Help(string name = Pages.Help, Action? onClose = null)
    {
        var shown = 0;
        var panel = (Node?)null;
        Node[] pages =
        [
            .. HelpPages.Select(page =>
                Column(InstructionPictures.Make(page.Picture), Body(page.Text, 46, ContentWidth, lines: 3))),
        ];
        Node[] dots = [.. pages.Select(_ => Art("effects/dot", 30).Colored(Palette.Violet))];

        return panel = Overlay(name, "How to play", onClose ?? (() => panel!.SetActive(false)),
            Layers(pages).With(new Watcher<int>(() => shown, ShowPage)),
            Row(60, Arrow("arrow-left", -1), Row(22, dots), Arrow("arrow-right", 1)));

        Node Arrow(string icon, int step) =>
            RoundButton(icon, Tint.Green, () => shown = (shown + step + pages.Length) % pages.Length);

        void ShowPage(int number)
        {
            foreach (var (index, page) in pages.Index())
            {
                page.SetActive(index == number);
                dots[index].Opacity = index == number ? 1 : 0.25f;
            }
        }
    }

    static bool SoundIsOn() => game_controller.current.sound;

    static bool MusicIsOn() => game_controller.current.music;

    static Node AudioIcon(string icons, Func<bool> isOn, float size) =>
        CrossedOutWhileOff(Icon($"{icons}-on", size), icons, isOn);

    static Node AudioButton(string icons, Func<bool> isOn, Action flip)
    {
        var button = RoundButton($"{icons}-on", Tint.Plum, flip, 112).Named(icons);
        CrossedOutWhileOff(button.Child("Icon"), icons, isOn);
        return button;
    }

    static Node CrossedOutWhileOff(Node icon, string icons, Func<bool> isOn) => icon.With(
        new Watcher<bool>(isOn, on => icon.Get<Picture>().Sprite = IconSprite(on ? $"{icons}-on" : $"{icons}-off")));
}
