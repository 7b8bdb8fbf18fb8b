namespace Brindlepop.Playtest;

/// <summary>The outside world of a player who has friends.</summary>
public static class Neighbourhood
{
    /// <summary>Some of the friends play, and the others can be invited.</summary>
    public static Settings Settings => new()
    {
        Links = new() { Store = "https://store.example" },
        Social = new()
        {
            Player = new() { Name = "Robin" },
            Friends =
            [
                new() { Name = "Ann" }, new() { Name = "Ben" }, new() { Name = "Cleo" },
                new() { Name = "Dora", Level = 27 }, new() { Name = "Eli", Level = 22 },
                new() { Name = "Maximiliane Featherstonehaugh", Level = 140 }, new() { Name = "Gus", Level = 3 },
            ],
        },
    };
}
