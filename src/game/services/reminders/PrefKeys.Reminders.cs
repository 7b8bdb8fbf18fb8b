namespace Brindlepop.Game.Core;

public static partial class PrefKeys
{
    /// <summary>The list of the registered reminders, as JSON.</summary>
    public const string Reminders = "Alarm";
}
