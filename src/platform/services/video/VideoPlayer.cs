namespace Brindlepop.Platform.Services;

/// <summary>Plays a local video into a texture, once, in real time and without sound.</summary>
public sealed class VideoPlayer(BitmapSprite texture) : Component
{
    IVideoStream? stream;
    double startedAt;
    int picturesShown;

    public bool IsPrepared => stream is { IsReady: true };

    /// <summary>False once the video is prepared, has failed or was stopped.</summary>
    public bool IsPreparing => stream is { IsReady: false, Error: null };

    /// <summary>Why the video could not be prepared, if so.</summary>
    public string? Error => stream?.Error;

    /// <summary>The prepared video's length in seconds.</summary>
    public float Length => stream?.Seconds ?? 0;

    /// <summary>Stays true on the last picture, until <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    public void Prepare(string path)
    {
        Stop();
        stream = App.Services.Video.Open(path, texture.Width, texture.Height);
    }

    /// <summary>Starts the prepared video, whose first picture is in the texture when this returns.</summary>
    public void Play()
    {
        (IsPlaying, startedAt, picturesShown) = (IsPrepared, Time.RealNow, 0);
        OnFrame();
    }

    /// <summary>Lets go of the video. The texture keeps its last picture.</summary>
    public void Stop()
    {
        stream?.Dispose();
        (stream, IsPlaying) = (null, false);
    }

    protected override void OnFrame()
    {
        var due = (Time.RealNow - startedAt) * IVideoStream.FramesPerSecond;
        while (IsPlaying && picturesShown <= due && stream!.TryRead(texture.Pixels))
        {
            picturesShown++;
            texture.MarkChanged();
        }
    }

    protected override void OnRemove() => Stop();
}
