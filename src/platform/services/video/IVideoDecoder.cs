namespace Brindlepop.Platform.Services;

/// <summary>Turns MP4 files into pictures without making a frame wait.</summary>
public interface IVideoDecoder
{
    /// <summary>Starts to decode a local file into pictures of that size, with the video fitted into them.</summary>
    IVideoStream Open(string path, int width, int height);
}

/// <summary>A video that is being decoded. Disposing of it ends the work.</summary>
public interface IVideoStream : IDisposable
{
    const int FramesPerSecond = 30;

    /// <summary>The length is known, and the first picture has been decoded.</summary>
    bool IsReady { get; }

    /// <summary>Why the video will never be ready, if so.</summary>
    string? Error { get; }

    float Seconds { get; }

    /// <summary>Copies the next picture out, laid out as in a <see cref="BitmapSprite"/>, if one is waiting.</summary>
    bool TryRead(Span<byte> pixels);
}
