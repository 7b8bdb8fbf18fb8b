namespace Brindlepop.Game.Screens;

/// <summary>Keeps a view in step with a value: shows it when its node appears and whenever it changes.</summary>
public sealed class Watcher<T>(Func<T> read, Action<T> show) : Component
{
    T? shown;

    public void Refresh() => show(shown = read());

    protected override void OnEnable() => Refresh();

    protected override void OnFrame()
    {
        if (!EqualityComparer<T>.Default.Equals(read(), shown))
            Refresh();
    }
}
