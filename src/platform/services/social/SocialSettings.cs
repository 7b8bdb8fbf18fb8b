namespace Brindlepop.Platform.Services;

/// <summary>Who is on the stand-in social network.</summary>
public sealed record SocialSettings
{
    public SocialProfile Player { get; init; } = new() { Name = "Player" };
    public IReadOnlyList<SocialProfile> Friends { get; init; } = [];

    /// <summary>The maker's web endpoint, which holds the picture that goes with a shared link.</summary>
    public string PictureEndpoint { get; init; } = "";
}

/// <summary>A member of the stand-in social network.</summary>
public sealed record SocialProfile
{
    public string Name { get; init; } = "Friend";

    /// <summary>The level reached. A friend at 0 does not play yet, and can be invited.</summary>
    public int Level { get; init; }

    /// <summary>A web address, or a path that counts from the data folder. Empty gives a drawn portrait.</summary>
    public string Picture { get; init; } = "";
}
