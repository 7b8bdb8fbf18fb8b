/*
 * Runs the tour from the command line: it checks the screen size, picks the stops by name, and
 * sends one Tourist through them in order. A stop that fails is noted and the rest still go on.
 * The verdict is good only if no fault was gathered.
 */
using System.CommandLine;
using System.Text.RegularExpressions;

namespace Brindlepop.Playtest;

/// <summary>Writes a picture of everything that the game can show, for a person to look through.</summary>
public static class TourVerb
{
    static readonly Option<string> Out = new("--out")
    {
        HelpName = "DIR",
        Description = "The folder for the pictures",
        Required = true,
    };

    static readonly Option<string> Size = Verb.Option("--size", "The screen, as WxH", "540x960");
    static readonly Option<string> Only = Verb.Option("--only", "Only the stops whose names hold this text", "");

    public static Command Command => Verb.Create("tour", "Pictures every scene and page", Run, Out, Size, Only);

    static Verdict Run(ParseResult given)
    {
        // Each side has three or four digits and no leading zero, so 100 to 9999 pass and 99x960
        // does not.
        if (Regex.Match(given.GetValue(Size)!, @"^([1-9]\d{2,3})x([1-9]\d{2,3})$") is not { Success: true } size)
            return new Verdict(false, "the size must read like 540x960");

        var (folder, only) = (given.GetValue(Out)!, given.GetValue(Only)!);
        var (width, height) = (int.Parse(size.Groups[1].Value), int.Parse(size.Groups[2].Value));
        var tourist = new Tourist(folder, width, height, given.GetValue(Verb.Seed));
        var stops = Itinerary.Stops.Where(stop => stop.Name.Contains(only)).ToList();
        if (stops.Count == 0)
            return new Verdict(false, "there is no such stop");

        // ToList makes the visits happen here, before the tourist is asked what it has not
        // pictured.
        var faults = stops.Where(stop => !tourist.TryVisit(stop)).Select(stop => $"{stop.Name} failed").ToList();
        // Only a full tour can be blamed for missing pages.
        if (only == "")
            faults.AddRange(tourist.Unpictured.Select(page => $"'{page}' is in no picture"));
        return new Verdict(faults.Count == 0, string.Join(", ", [$"{tourist.Taken} pictures in {folder}", .. faults]));
    }
}
