namespace Brindlepop.Platform.Services;

/// <summary>Decodes through the ffmpeg program. Where that is not on the search path, every video fails.</summary>
public sealed class FfmpegDecoder(string? searchPath) : IVideoDecoder, IDisposable
{
    readonly CancellationTokenSource stopping = new();

    // Looked up here, because starting a program by its bare name would try the working folder first.
    readonly Lazy<string?> program = new(() => (searchPath ?? "").Split(Path.PathSeparator)
        .Where(Path.IsPathFullyQualified)
        .Select(folder => Path.Combine(folder, OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg"))
        .FirstOrDefault(File.Exists));

    public IVideoStream Open(string path, int width, int height) =>
        new FfmpegStream(program, path, width, height, stopping.Token);

    public void Dispose() => stopping.Cancel();
}
