namespace Brindlepop.Platform;

public sealed partial record Settings
{
    /// <summary>The address that tells whether the machine is online. With none, it counts as offline.</summary>
    public string ProbeAddress { get; init; } = "";

    /// <summary>The hosts in the addresses of profile pictures and of avatars.</summary>
    public string GraphHost { get; init; } = "localhost";

    public string AvatarHost { get; init; } = "localhost";
}
