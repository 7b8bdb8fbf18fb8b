namespace Brindlepop.Game.Screens;

/// <summary>The app-wide audio holder: the catalogue of effects, the speaker that plays them, and the music.</summary>
public sealed partial class SoundBase(Speaker[] levelTracks, Speaker menuTrack) : Component
{
    public const int LevelTrackCount = 10;

    public static SoundBase Instance { get; private set; } = null!;

    /// <summary>Rises with every effect asked for, so that a button can tell whether its action made a sound.</summary>
    public static int EffectsPlayed { get; private set; }

    /// <summary>The level track that was chosen last.</summary>
    public int IdMusic { get; private set; }

    /// <summary>Plays a clip of the catalogue if sound is on: <c>SoundBase.Play(s => s.click_ok)</c>.</summary>
    public static void Play(Func<SoundBase, Sound> clip) => Play(clip(Instance));

    public static void Play(Sound clip, float volume = 1)
    {
        EffectsPlayed++;
        if (game_controller.current.sound)
            Instance.Node.Get<Speaker>().PlayOnce(clip, volume);
    }

    /// <summary>Starts an object's own clip anew if sound is on.</summary>
    public static void Play(Speaker? speaker)
    {
        if (game_controller.current.sound)
            speaker?.Play();
    }

    public void playmusicmenu()
    {
        if (!game_controller.current.music)
            return;

        stopmusic();
        if (!menuTrack.IsPlaying)
            menuTrack.Play();
    }

    public void stopmusicmenu() => menuTrack.Stop();

    /// <summary>Starts the track of the current level's chapter.</summary>
    public void playmusic()
    {
        // Chosen even while music is off, so that switching it on in the level gives this level's track.
        stopmusic();
        var chapter = Math.Max(0, game_controller.current.current_level - 1) / game_controller.LevelsPerGate;
        IdMusic = chapter % LevelTrackCount;
        if (game_controller.current.music)
            stopmusicmenu();
        Replaymusic();
    }

    public void stopmusic() => levelTracks[IdMusic].Stop();

    public void Replaymusic()
    {
        if (game_controller.current.music)
            levelTracks[IdMusic].Play();
    }

    protected override void OnWake()
    {
        if (this.BecomesAppWide(Instance))
            Instance = this;
    }

    protected override void OnStart()
    {
        playmusicmenu();

        // An effect is made within about a frame of its first use, but the first of all also loads the synthesiser.
        App.Sound.Prepare(click_ok);
    }
}
