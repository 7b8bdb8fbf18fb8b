/*
 * Saves profiles through PrefsFile into a temporary folder, spoils or blocks the file, and checks
 * what a fresh PrefsFile loads. The Save and Load helpers each open and dispose their own
 * instance, so data passes between them only by way of the disk.
 */
namespace Brindlepop.Desktop.Tests;

/// <summary>The profile on disk, through damage and failed saves.</summary>
public sealed class PrefsFileTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    string ProfilePath => folder[PrefsFile.FileName];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_last_of_many_saves_is_what_the_next_run_reads()
    {
        var last = new PrefsData(
            new() { ["coins"] = int.MinValue }, new() { ["volume"] = 0.1f }, new() { ["\"ü\""] = "猫\n\\" });
        using (var file = new PrefsFile(folder.Path))
        {
            // Disposal must leave the last of these 501 saves on disk, for Load reads it straight
            // afterwards.
            for (var coins = 0; coins < 500; coins++)
                file.Save(Coins(coins));
            file.Save(last.Copy());
        }

        Assert.Equivalent(last, Load(), strict: true);
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"ints":{"coins":""")]
    [InlineData("[1]")]
    [InlineData("{}")]
    [InlineData("""{"ints":[]}""")]
    public void A_damaged_file_is_set_aside_each_time_and_the_last_good_copy_used(string damage)
    {
        Save(Coins(7));

        // The second round shows that the good copy survives its first use and that the earlier
        // damaged file is not overwritten.
        foreach (var time in new[] { 1, 2 })
        {
            File.WriteAllText(ProfilePath, damage);
            Assert.Equal(7, Load().Ints["coins"]);
            Assert.Equal(damage, File.ReadAllText(folder[$"prefs.damaged-{time}.json"]));
        }

        Assert.Contains("coins", File.ReadAllText(ProfilePath));
    }

    [Fact]
    public void A_value_of_the_wrong_type_costs_only_itself()
    {
        File.WriteAllText(ProfilePath, """
            {"ints":{"a":"1","b":1.5,"c":99999999999,"coins":7,"d":null},
             "floats":{"e":1e999,"f":[],"volume":1,"coins":2},"texts":{"g":3,"h":null,"i":"\ud800","name":"Tom"}}
            """);

        // Dropped are, for example, c, which is above int's 2147483647, e, which overflows a
        // float, and i, a lone surrogate. The float coins goes too, though 2 is a valid float: the
        // ints already hold that key.
        var expected = new PrefsData(new() { ["coins"] = 7 }, new() { ["volume"] = 1 }, new() { ["name"] = "Tom" });
        Assert.Equivalent(expected, Load(), strict: true);
    }

    [Fact]
    public void A_failed_save_leaves_the_old_file_whole_and_is_tried_again()
    {
        Save(Coins(1));
        // A directory where the temporary file belongs makes the write fail.
        var obstacle = Directory.CreateDirectory(ProfilePath + ".tmp");
        using var file = new PrefsFile(folder.Path);

        file.Save(Coins(2));
        Assert.True(SpinWait.SpinUntil(() => file.Failure != null, TimeSpan.FromSeconds(30)));
        Assert.Equal(1, Load().Ints["coins"]);

        obstacle.Delete();
        // Save is not called again: the file retries by itself.
        Assert.True(SpinWait.SpinUntil(() => file.Failure == null, TimeSpan.FromSeconds(30)));
        Assert.Equal(2, Load().Ints["coins"]);
    }

    static PrefsData Coins(int coins) => new(new() { ["coins"] = coins }, [], []);

    void Save(PrefsData data)
    {
        using var file = new PrefsFile(folder.Path);
        file.Save(data);
    }

    PrefsData Load()
    {
        using var file = new PrefsFile(folder.Path);
        return file.Load();
    }
}
