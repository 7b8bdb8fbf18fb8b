namespace Brindlepop.Game.Services;

/// <summary>Lets a button report a named event.</summary>
public sealed class EventFB : Component
{
    public void LogEvent(string name) => game_controller.current.LogEventString(name);
}
