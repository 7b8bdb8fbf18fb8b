namespace Brindlepop.Game.Services;

/// <summary>One promoted game: a row of the promotion sheet.</summary>
/// <param name="IconLink">The address of the tile's picture.</param>
/// <param name="GameLink">The address of the game's page in the store.</param>
/// <param name="IconFullLink">The address of the full panel's picture.</param>
/// <param name="TimeChangeSmall">The seconds for which a tile shows the picture.</param>
/// <param name="TimeChangeFull">The seconds for which the full panel shows the picture.</param>
public sealed record MoregameInfor(
    string GameName,
    string IconLink,
    string GameLink,
    string FullLink,
    string IconFullLink,
    float TimeChangeSmall,
    float TimeChangeFull,
    string VideoSmallLink,
    string VideoFullLink);

/// <summary>A list of promoted games.</summary>
public sealed class MoregameInfors
{
    public List<MoregameInfor> Moregames { get; } = [];
}
