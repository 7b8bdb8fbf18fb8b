/*
 * Drives a Mixer by hand. Prepare and Play queue synthesis jobs in a plain queue, Synthesise runs
 * them when the test chooses, and Listen pulls samples as a sound device would. Nothing happens in
 * between, so a test decides exactly how late a sound is ready and how much time has passed for
 * the mixer. Scores are short texts written to a temporary folder.
 */
namespace Brindlepop.Platform.Tests;

/// <summary>The mixer, with the test standing in for both the sound device and the background thread.</summary>
public sealed class MixerTests : IDisposable
{
    const string Beep = "loudness -12\nat 0 blip a4 length 0.5";
    const string Drone = "loudness -12\ntempo 240\npart p pad\nsection A\nchords C\np a3\nloop A";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly Queue<Action> jobs = [];
    readonly Mixer mixer;

    public MixerTests() => mixer = new Mixer(jobs.Enqueue);

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_track_waits_for_its_synthesis_but_a_late_effect_is_dropped()
    {
        var track = mixer.Play(Score("track", Drone), 1, loop: true);
        var effect = mixer.Play(Score("effect", Beep), 1, loop: false);

        // Half a second passes with the jobs still unrun. The track keeps its voice and waits,
        // while the effect has lost its moment and gives its voice up.
        Assert.Equal(0, Peak(Listen(0.5)));
        Assert.True(mixer.IsPlaying(track));
        Assert.False(mixer.IsPlaying(effect));

        Synthesise();
        Listen(3);
        Assert.True(Peak(Listen(0.2)) > 0.1f);
    }

    [Fact]
    public void Starting_and_stopping_a_track_do_not_click()
    {
        var voice = mixer.Play(Score("track", Drone), 1, loop: true);
        Synthesise();

        var playing = Listen(0.5);
        mixer.Stop(voice);
        // Samples alternate left and right, so neighbours on one channel are two apart. The two
        // leading zeros let the very first samples be compared with silence.
        float[] heard = [0, 0, .. playing, .. Listen(0.03)];

        Assert.False(mixer.IsPlaying(voice));
        // The lower bound proves that something was heard, as pure silence would have no steps
        // either.
        Assert.InRange(heard.Zip(heard.Skip(2), (a, b) => Math.Abs(a - b)).Max(), 0.001f, 0.03f);
        Assert.Equal(0, Peak(Listen(0.1)));
    }

    [Fact]
    public void An_effect_fired_many_times_at_once_sounds_once_and_later_copies_overlap()
    {
        var beep = Score("beep", Beep);
        var first = mixer.Play(beep, 1, loop: false);
        Synthesise();
        var alone = Listen(3);
        Assert.False(mixer.IsPlaying(first));

        // Thirty plays with no reading in between must sound exactly like the single beep recorded
        // above. One more play after 0.1 s gets a voice of its own and does not cut the first one
        // off.
        var burst = Enumerable.Range(0, 30).Select(_ => mixer.Play(beep, 1, loop: false)).ToList();
        var together = Listen(0.1);
        var later = mixer.Play(beep, 1, loop: false);

        Assert.Equal(alone[..together.Length], together);
        Assert.DoesNotContain(later, burst);
        Assert.True(mixer.IsPlaying(burst[0]));
    }

    [Fact]
    public void A_pile_up_never_clips_and_never_silences_the_music()
    {
        var track = mixer.Play(Score("track", Drone), 1, loop: true);
        // Each effect has its own name, so they are not merged as copies of one sound and really
        // compete for voices.
        var effects = Enumerable.Range(0, 60).Select(i => mixer.Play(Score($"{i}", Beep), 1, loop: false)).ToList();
        Synthesise();

        Assert.InRange(Peak(Listen(0.3)), 0.8f, 0.99f);
        Assert.True(mixer.IsPlaying(track));
        // The oldest effect has given way to newer ones, but the track, started before them all,
        // has not.
        Assert.False(mixer.IsPlaying(effects[0]));
        Assert.True(mixer.IsPlaying(effects[^1]));
    }

    [Fact]
    public void The_master_volume_silences_what_is_playing()
    {
        mixer.Play(Score("track", Drone), 1, loop: true);
        Synthesise();

        mixer.MasterVolume = 0;

        // The volume glides down, so the first tenth of a second still carries sound and the next
        // is silent.
        Assert.True(Peak(Listen(0.1)) > 0);
        Assert.Equal(0, Peak(Listen(0.1)));
    }

    [Fact]
    public void A_bad_score_is_logged_once_and_stays_silent()
    {
        var bad = Score("bad", "at 0 kazoo c4");
        List<string> lines = [];
        void Record(LogLevel level, string line) => lines.Add(line);

        // Record takes messages of any level, so Single below also rules out a second message from
        // the later Play.
        Log.Written += Record;
        mixer.Prepare(bad);
        Synthesise();
        var voice = mixer.Play(bad, 1, loop: true);
        Synthesise();
        Log.Written -= Record;

        Assert.Equal(0, Peak(Listen(0.1)));
        Assert.False(mixer.IsPlaying(voice));
        Assert.Contains("bad.score:1", Assert.Single(lines));
    }

    [Fact]
    public void Effects_and_the_two_latest_tracks_stay_in_memory()
    {
        Sound[] sounds = [Score("beep", Beep), Score("a", Drone), Score("b", Drone), Score("c", Drone)];
        Array.ForEach(sounds, mixer.Prepare);
        Synthesise();

        // Three tracks were rendered. The beep and the two latest tracks need no new job, but the
        // first track was dropped and has to be queued again.
        Array.ForEach([sounds[0], sounds[2], sounds[3]], mixer.Prepare);
        Assert.Empty(jobs);
        mixer.Prepare(sounds[1]);
        Assert.Single(jobs);
    }

    Sound Score(string name, string text)
    {
        var path = Path.Combine(folder.FullName, $"{name}.score");
        File.WriteAllText(path, text);
        return new Sound(name, path);
    }

    void Synthesise()
    {
        // Dequeues until nothing is left, so jobs that are queued by other jobs run as well.
        while (jobs.TryDequeue(out var job))
            job();
    }

    /// <summary>
    /// Goes on from where the last call stopped. A second holds two samples a frame, read in pieces
    /// of up to 1024, with a shorter last piece.
    /// </summary>
    float[] Listen(double seconds)
    {
        const int deviceBuffer = 1024;
        var heard = new float[Mixer.FramesIn(seconds) * 2];
        for (var start = 0; start < heard.Length; start += deviceBuffer)
            mixer.Read(heard.AsSpan(start, Math.Min(deviceBuffer, heard.Length - start)));
        return heard;
    }

    static float Peak(float[] samples) => samples.Max(Math.Abs);
}
