/*
 * Fetches the pictures and videos of the promoted games and keeps them by package id for the tiles
 * and the full panel. Pictures are loaded when a view first needs them and stay in memory. Videos
 * are fetched ahead by CacheVideos, one after another, into files whose paths are entered in the
 * dictionaries; GetGame looks a path up there and plays it through StartVideo, and without one the
 * view gets a picture.
 */
namespace Brindlepop.Game.Services;

public sealed partial class MoregameManager
{
    /// <summary>
    /// 64 &lt;&lt; 20 is 67,108,864 bytes, or 64 MiB, for each video.
    /// </summary>
    const int MostVideoBytes = 64 << 20;
    const float VideoTimeoutSeconds = 120;

    /// <summary>The tiles' and the full panel's pictures, by package id.</summary>
    readonly Dictionary<string, BitmapSprite> MoregameLoaded = [], FullMoregameLoaded = [];

    /// <summary>The paths of the tiles' cached videos, by package id.</summary>
    public Dictionary<string, string> MoregameVideoLoaded { get; } = [];

    /// <summary>The paths of the full panel's cached videos, by package id.</summary>
    public Dictionary<string, string> FullMoregameVideoLoaded { get; } = [];

    /// <summary>Hands over a game's picture, at once if it is kept already; null if it cannot be had.</summary>
    static void WithPicture(
        Dictionary<string, BitmapSprite> kept, MoregameInfor game, string address, Action<BitmapSprite?>? done)
    {
        var package = PackageOf(game);
        if (kept.TryGetValue(package, out var known))
        {
            done?.Invoke(known);
            return;
        }

        App.Services.Web.Get(new(address) { IsPicture = true }, download =>
        {
            // Two requests for one picture can overlap; the first to arrive is kept, and both
            // callers get that one.
            if (download.Picture is { } picture)
                kept.TryAdd(package, Opaque(picture));
            done?.Invoke(kept.GetValueOrDefault(package));
        });
    }

    static BitmapSprite Opaque(BitmapSprite picture)
    {
        // Alpha is every fourth byte, at 3, 7, 11 and so on; the picture is changed in place.
        for (var alpha = 3; alpha < picture.Pixels.Length; alpha += 4)
            picture.Pixels[alpha] = byte.MaxValue;
        return picture;
    }

    /// <summary>Prepares and plays a video, and then tells whether it does play.</summary>
    static Routine StartVideo(VideoPlayer player, string path, Action<bool> done)
    {
        player.Prepare(path);
        do
            yield return Wait.NextFrame;
        while (player.IsPreparing);

        if (player.Error is { } error)
            Log.Error($"The video '{Path.GetFileName(path)}' cannot be played: {error}");
        player.Play();
        // An error is only logged above; whether the player plays decides what the caller shows.
        done(player.IsPlaying);
    }

    static Routine CacheVideo(Dictionary<string, string> cached, string package, string address, string ending)
    {
        if (address.Length == 0)
            yield break;

        var path = VideoCache.PathOf(package, ending);
        if (!File.Exists(path))
        {
            var download = App.Services.Web.Get(
                new(address) { MaxBytes = MostVideoBytes, TimeoutSeconds = VideoTimeoutSeconds });
            yield return download.Finished;
            if (download.Failed)
            {
                Log.Error(download.Error);
                yield break;
            }

            Log.Info("GetOK");
            // Storing runs on a pool thread while the routine waits frame by frame, so Result
            // below does not block.
            var storing = Task.Run(() => VideoCache.TryStore(path, download.Bytes));
            yield return Wait.Until(() => storing.IsCompleted);
            if (!storing.Result)
                yield break;
        }

        cached.TryAdd(package, path);
    }

    Routine CacheVideos()
    {
        // Pooling a second time would let two tiles hold the same video item.
        if (!areItemsPooled)
            useableMoregameItems.AddRange(smallMoreGameVideos);
        areItemsPooled = true;

        // The copy lets the list change while this routine waits between downloads.
        foreach (var game in MoregameInfors.Moregames.ToList())
        {
            var package = PackageOf(game);
            yield return Wait.For(Run(CacheVideo(MoregameVideoLoaded, package, game.VideoSmallLink, "Small.mp4")));
            yield return Wait.For(Run(CacheVideo(FullMoregameVideoLoaded, package, game.VideoFullLink, "Full.mp4")));
        }
    }
}
