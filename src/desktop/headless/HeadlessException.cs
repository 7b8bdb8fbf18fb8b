namespace Brindlepop.Desktop;

/// <summary>A headless run went wrong: the game logged a fault, or did not do what the script waited for.</summary>
public sealed class HeadlessException(string message) : Exception(message);
