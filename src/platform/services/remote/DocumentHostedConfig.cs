/*
 * Keeps fetched values apart from active ones, so a fetch shows in GetText only once Activate has
 * put it in force. A key that the active values lack reads as its default, or as empty without
 * one.
 */
namespace Brindlepop.Platform.Services;

/// <summary>The hosted configuration, read from a document.</summary>
internal sealed class DocumentHostedConfig(RemoteDocument document) : IHostedConfig
{
    readonly Dictionary<string, string> defaults = [];
    RemoteValues fetched = new(), active = new();

    public void CheckDependencies(Action<bool> done) => App.Post(() => done(true));

    public void SetDefault(string key, string text) => defaults[key] = text;

    public void Fetch(Action<bool> done) => document.Read(values =>
    {
        // A failed read keeps the last fetched values, so a later Activate does not clear them.
        fetched = values ?? fetched;
        done(values != null);
    });

    public void Activate(Action done)
    {
        active = fetched;
        App.Post(done);
    }

    public string GetText(string key) => active.GetRecord(key, defaults.GetValueOrDefault(key, ""));
}
