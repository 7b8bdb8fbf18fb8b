namespace Brindlepop.Platform;

/// <summary>Renders sounds in the background, and keeps every effect and the two most recently used tracks.</summary>
sealed class ClipCache(Action<Action> runInBackground)
{
    /// <summary>
    /// A track takes 10 MB to keep, and a third of a second and 20 MB more to make again. Two are kept, since a player
    /// goes back and forth between the map and a level, whose tracks would otherwise be made anew at every change.
    /// </summary>
    const int TracksKept = 2;

    readonly Lock gate = new();
    readonly Dictionary<Sound, Entry> entries = [];
    long uses;

    /// <summary>The place where the sound's clip is, or will be once it is rendered.</summary>
    public Entry Request(Sound sound)
    {
        lock (gate)
        {
            if (!entries.TryGetValue(sound, out var entry))
            {
                entries[sound] = entry = new Entry();
                StartRendering(sound, entry);
            }

            entry.LastUse = ++uses;
            return entry;
        }
    }

    void StartRendering(Sound sound, Entry entry) => runInBackground(() =>
    {
        entry.Clip = Render(sound);
        ForgetOldTracks();
    });

    static SoundClip Render(Sound sound)
    {
        try
        {
            return Synthesiser.Render(ScoreParser.Load(sound.FilePath));
        }
        catch (Exception fault)
        {
            Log.Error($"The sound '{sound.Name}' stays silent", fault);
            return SoundClip.Silence;
        }
    }

    void ForgetOldTracks()
    {
        lock (gate)
        {
            var tracks = entries.Where(pair => pair.Value.Clip is { IsTrack: true });
            foreach (var (sound, _) in tracks.OrderByDescending(pair => pair.Value.LastUse).Skip(TracksKept).ToList())
                entries.Remove(sound);
        }
    }

    /// <summary>Holds a clip, for the cache and for every voice that plays it.</summary>
    public sealed class Entry
    {
        public volatile SoundClip? Clip;

        public long LastUse { get; set; }
    }
}
