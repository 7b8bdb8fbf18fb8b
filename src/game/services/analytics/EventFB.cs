namespace Brindlepop.Game.Services;

/// <summary>Lets a button report a named event.</summary>
public sealed class EventFB : Component
{
    public void LogEvent(string name) => game_controller.current.LogEventString(name);

    /// <summary>Reports every tap of the button on the same object under that name.</summary>
    public EventFB On(Button button, string name)
    {
        button.Clicked += () => LogEvent(name);
        return this;
    }
}
