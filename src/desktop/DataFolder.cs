namespace Brindlepop.Desktop;

/// <summary>The folder of the player's files, claimed for one running game. Even a crash frees it.</summary>
sealed class DataFolder : IDisposable
{
    readonly FileStream claim;

    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        var lockFile = System.IO.Path.Combine(Path, "running.lock");
        try
        {
            Directory.CreateDirectory(Path);
            claim = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (IsSharingViolation(exception))
        {
            throw new HostException($"Another Brindlepop is using {Path}. Close it, or choose another --data-dir.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new HostException($"The data folder {Path} cannot be used: {exception.Message}");
        }
    }

    public string Path { get; }

    public void Dispose() => claim.Dispose();

    /// <summary>Windows reports ERROR_SHARING_VIOLATION, the others their own number for EWOULDBLOCK.</summary>
    static bool IsSharingViolation(IOException exception) =>
        (exception.HResult & 0xFFFF) == (OperatingSystem.IsWindows() ? 32 : OperatingSystem.IsLinux() ? 11 : 35);
}
