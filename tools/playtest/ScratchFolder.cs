namespace Brindlepop.Playtest;

/// <summary>A data folder that lasts for one run.</summary>
sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("brindlepop-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
