/*
 * Writes a given text as the settings file of a temporary folder and checks what Settings.Load
 * makes of it or how it refuses.
 */
namespace Brindlepop.Desktop.Tests;

/// <summary>Reading settings.json.</summary>
public class SettingsTests
{
    /// <summary>
    /// Besides the other letter case and the comment, the text has a trailing comma, which is
    /// accepted too.
    /// </summary>
    [Fact]
    public void The_file_overrides_what_it_names_in_any_case_and_may_carry_comments() =>
        Assert.Equal("mine", Load("""{ /* ours */ "APPID": "mine", }""").AppId);

    [Theory]
    [InlineData("", "line 1")]
    [InlineData("{\n\"appId\" \"mine\" }", "line 2")]
    [InlineData("null", "one JSON object")]
    [InlineData("""{ "apId": "mine" }""", "'apId'")]
    [InlineData("""{ "appId": null }""", "'appId' must not be null")]
    public void A_malformed_file_is_refused_with_the_place_of_the_fault(string text, string expected) =>
        Assert.Contains(expected, Assert.Throws<InvalidDataException>(() => Load(text)).Message);

    static Settings Load(string text)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder[Settings.FileName], text);
        return Settings.Load(folder.Path);
    }
}
