namespace Brindlepop.Platform.Services;

/// <summary>
/// Everything outside the game that it talks to, reached as <see cref="App.Services"/>. Each service is its local
/// stand-in, made from the settings on first use, unless a host or a test has put another in its place by then.
/// </summary>
public sealed partial class OutsideServices(EngineSetup setup) : IDisposable
{
    /// <summary>
    /// A stack, so that the service made last is disposed of first.
    /// </summary>
    readonly Stack<IDisposable> owned = [];

    public IConnection Connection { get => field ??= new FixedConnection(Settings.Online); set; }

    public IDownloader Web { get => field ??= Own(new HttpDownloader()); set; }

    public ISockets Sockets { get => field ??= new SystemSockets(); set; }

    public ILinks Links { get => field ??= new BrowserLinks(setup.Shell, Settings.Links, Settings.AppId); set; }

    public IShareSheet ShareSheet { get => field ??= new ClipboardShareSheet(setup.Shell); set; }

    public IMainAdNetwork MainAds { get => field ??= new StandInMainAds(Settings.Ads); set; }

    public IEngineAdService EngineAds { get => field ??= new StandInEngineAds(Settings.Ads); set; }

    public IRemoteSettings RemoteSettings
    {
        get =>
            field ??= Own(new DocumentRemoteSettings(Document(Settings.Remote.Game), Settings.Remote.RefreshSeconds));
        set;
    }

    public IHostedConfig HostedConfig
    {
        get => field ??= new DocumentHostedConfig(Document(Settings.Remote.Hosted));
        set;
    }

    /// <summary>
    /// Hosted and engine analytics and attribution write through the same Events instance; the
    /// label passed here sets the two analytics channels apart.
    /// </summary>
    public IAnalytics HostedAnalytics { get => field ??= new FileAnalytics(Events, "hosted"); set; }

    public IAnalytics EngineAnalytics { get => field ??= new FileAnalytics(Events, "engine"); set; }

    public IAttribution Attribution { get => field ??= new FileAttribution(Events); set; }

    public ISocialNetwork Social { get => field ??= new StandInSocialNetwork(Settings.Social, Settings.AppId); set; }

    public INotifications Notifications { get => field ??= Schedules; set; }

    public IRepeatingNotifications RepeatingNotifications { get => field ??= Schedules; set; }

    public IStore Store { get => field ??= new StandInStore(); set; }

    public IInstalledApps InstalledApps { get => field ??= new ListedApps(Settings.Promotion.InstalledApps); set; }

    public IVideoDecoder Video
    {
        get => field ??= Own(new FfmpegDecoder(Environment.GetEnvironmentVariable("PATH")));
        set;
    }

    Settings Settings => setup.Settings;

    string DataFolder => setup.DataFolder;

    /// <summary>
    /// One instance for the path matters, because EventFile orders writes only within its own chain
    /// of tasks; two instances could write to the same file at once.
    /// </summary>
    EventFile Events =>
        field ??= Own(new EventFile(Path.Combine(DataFolder, EventFile.Name), Settings.Analytics.MaxFileBytes));

    FileNotifications Schedules => field ??= Own(new FileNotifications(DataFolder));

    public void Dispose()
    {
        // Popping empties the stack, so a repeated call does not dispose of the same service
        // again. Disposing of the event file blocks until its queued events are written.
        while (owned.TryPop(out var service))
            service.Dispose();
    }

    /// <summary>Has a service disposed when the run ends.</summary>
    T Own<T>(T service) where T : IDisposable
    {
        owned.Push(service);
        return service;
    }

    RemoteDocument Document(string source) => new(source, Settings.Remote.TimeoutSeconds);
}
