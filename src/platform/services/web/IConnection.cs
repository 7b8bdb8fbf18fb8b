namespace Brindlepop.Platform.Services;

/// <summary>Whether the device has a network connection.</summary>
public interface IConnection
{
    bool IsUp { get; }
}

/// <summary>Gives the answer of the settings, since the stand-ins behind it need no real connection.</summary>
public sealed record FixedConnection(bool IsUp) : IConnection;
