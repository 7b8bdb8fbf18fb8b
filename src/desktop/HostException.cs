using SDL;

namespace Brindlepop.Desktop;

/// <summary>The machine lacks something that the game needs. The message is one line, for the player.</summary>
public sealed class HostException(string message) : Exception(message)
{
    internal static HostException FromSdl(string what) => new($"{what}: {SDL3.SDL_GetError()}");
}
