namespace Brindlepop.Playtest;

/// <summary>Prints figures beside their limits as they come in, and keeps the score.</summary>
public sealed class FigureTable
{
    int met, missed;

    public Verdict Verdict => new(missed == 0, $"{met} of {met + missed} limits met");

    public static void Heading(string title) => Console.WriteLine($"\n{title,-58}{"figure",12}{"limit",15}");

    /// <summary>A figure that has no limit of its own.</summary>
    public static void Note(string name, double figure, string unit) => Console.WriteLine(Row(name, figure, unit));

    public void AtMost(string name, double figure, double limit, string unit)
    {
        var isMet = figure <= limit;
        _ = isMet ? met++ : missed++;
        Console.WriteLine($"{Row(name, figure, unit)}{Amount(limit, unit)}{(isMet ? "ok" : "MISSED")}");
    }

    static string Row(string name, double figure, string unit) => $"  {name,-56}{Amount(figure, unit)}";

    static string Amount(double amount, string unit) =>
        $"{amount.ToString(amount switch { 0 or >= 100 => "F0", >= 10 => "F1", >= 1 => "F2", _ => "F3" }),9} {unit,-5}";
}
