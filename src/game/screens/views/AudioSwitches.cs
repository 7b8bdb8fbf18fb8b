namespace Brindlepop.Game.Screens;

/// <summary>The look of the sound and music switches: the true state, however it came about.</summary>
public sealed class AudioSwitches : Component
{
    static readonly Vector2 KnobOn = new(70, -0.4f), KnobOff = new(-77, -0.4f);

    /// <summary>The marks that show while sound, or music, is on.</summary>
    public Node imgSound = null!, imgMusic = null!;

    /// <summary>The knobs.</summary>
    public Node recBtnSound = null!, recBtnMusic = null!;

    /// <summary>The pictures beside the switches.</summary>
    public Watcher<bool> SoundIcon = null!, MusicIcon = null!;

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        Show(game_controller.current.sound, imgSound, recBtnSound);
        Show(game_controller.current.music, imgMusic, recBtnMusic);
    }

    static void Show(bool on, Node mark, Node knob)
    {
        mark.SetActive(on);
        knob.LocalPosition = on ? KnobOn : KnobOff;
    }
}
