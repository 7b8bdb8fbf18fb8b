using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

public static partial class SharedPages
{
    static readonly Vector2 KnobOn = new(70, -0.4f), KnobOff = new(-77, -0.4f);

    /// <summary>The pages of the help panel: one of the <see cref="InstructionPictures"/> and its text.</summary>
    static readonly (int Picture, string Text)[] HelpPages =
    [
        (0, "Hold to aim and let go to shoot. Three bubbles of one color pop!"),
        (1, "Free the baby mice before you run out of bubbles."),
        (2, "Tap the waiting bubble to swap it with the loaded one."),
        (3, "Pop a color to fill its gauge, then tap the gauge for a big blast!"),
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
            [AudioSwitches(flipSound, flipMusic), help, .. rows]).With(menu);
    }

    /// <summary>The switches "Sound" and "Music". They show the true state, however it came about.</summary>
    public static Node AudioSwitches(Action flipSound, Action flipMusic) => Well(
        AudioSwitch("Sound", "sound", SoundIsOn, flipSound),
        AudioSwitch("Music", "music", MusicIsOn, flipMusic));

    /// <summary>A round button with a <see cref="Watcher{T}"/> that crosses it out while sound is off.</summary>
    public static Node SoundButton(Action on, Action off) => AudioButton("sound", SoundIsOn, SoundFlip(on, off));

    public static Node MusicButton(Action on, Action off) => AudioButton("music", MusicIsOn, MusicFlip(on, off));

    /// <summary>The action of a switch, from a scene's operations that turn sound on and off.</summary>
    public static Action SoundFlip(Action on, Action off) => () => (SoundIsOn() ? off : on)();

    public static Action MusicFlip(Action on, Action off) => () => (MusicIsOn() ? off : on)();

    /// <summary>The rules in a few pictures. It is a direct child of the scene's "Canvas".</summary>
    public static Node Help(string name = Pages.Help)
    {
        var shown = 0;
        var panel = (Node?)null;
        Node[] pages =
        [
            .. HelpPages.Select(page =>
                Column(InstructionPictures.Make(page.Picture), Body(page.Text, 46, ContentWidth, lines: 3))),
        ];
        Node[] dots = [.. pages.Select(_ => Art("effects/dot", 30).Colored(Palette.Violet))];

        return panel = Overlay(name, "How to play", () => panel!.SetActive(false),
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

    static Node AudioSwitch(string name, string icons, Func<bool> isOn, Action flip)
    {
        var row = Row(
            Icon($"{icons}-on", 100).As(out Picture icon),
            Heading(name, 58, 270, lines: 1).Aligned(TextAlign.Left),
            Switch(name, flip, out var mark, out var knob));
        return row.With(new Watcher<bool>(isOn, on =>
        {
            icon.Sprite = AudioIcon(icons, on);
            mark.SetActive(on);
            knob.LocalPosition = on ? KnobOn : KnobOff;
        }));
    }

    static Node AudioButton(string icons, Func<bool> isOn, Action flip)
    {
        var button = RoundButton($"{icons}-on", Tint.Plum, flip, 112).Named(icons);
        var icon = button.Child("Icon").Get<Picture>();
        return button.With(new Watcher<bool>(isOn, on => icon.Sprite = AudioIcon(icons, on)));
    }

    static Sprite AudioIcon(string icons, bool on) => IconSprite(on ? $"{icons}-on" : $"{icons}-off");
}
