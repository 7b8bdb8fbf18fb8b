using System.CommandLine;

namespace Brindlepop.Playtest;

/// <summary>Plays a new player's first week, and prints a line for each step of it.</summary>
public static class JourneyVerb
{
    public static Command Command => Verb.Create("journey", "Plays a new player's first week by tapping", given =>
    {
        var options = new HeadlessOptions { Seed = given.GetValue(Verb.Seed), Settings = Neighbourhood.Settings };
        using var host = new HeadlessHost(options);
        var journey = new Journey(host);
        journey.Travel();
        return new Verdict(true, $"{journey.Steps} steps, {journey.Played.TotalMinutes:0} minutes of play");
    });
}
