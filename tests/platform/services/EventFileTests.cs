/*
 * Overfills a bounded EventFile with 200 numbered events, then reads it back after disposal: the
 * size must stay near the bound and the surviving numbers must run unbroken up to 199.
 */
using System.Text.Json;

namespace Brindlepop.Platform.Tests;

public sealed class EventFileTests
{
    [Fact]
    public void The_file_keeps_the_newest_events_whole_within_its_bound()
    {
        const int bound = 2000, events = 200;
        using var engine = new TestEngine();
        var path = Path.GetTempFileName();

        using (var file = new EventFile(path, bound))
        {
            // An unescaped quote or newline in the name would split or spoil a line and fail the
            // parsing below.
            for (var i = 0; i < events; i++)
                file.Append("test", "a \"quoted\"\nname", [("number", i)]);
        }

        var (length, lines) = (new FileInfo(path).Length, File.ReadAllLines(path));
        File.Delete(path);
        Assert.InRange(length, bound / 3, bound);
        Assert.Equal(
            Enumerable.Range(events - lines.Length, lines.Length),
            lines.Select(line => JsonElement.Parse(line).GetProperty("values").GetProperty("number").GetInt32()));
    }
}
