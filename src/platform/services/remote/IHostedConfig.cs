namespace Brindlepop.Platform.Services;

/// <summary>The hosted remote-configuration service. Its answers come on the main thread, in a later frame.</summary>
public interface IHostedConfig
{
    /// <summary>Answers whether the service can run on this device.</summary>
    void CheckDependencies(Action<bool> done);

    /// <summary>Sets what a key reads as for as long as no activated values hold it.</summary>
    void SetDefault(string key, string text);

    /// <summary>Fetches fresh values, past any cache, and answers whether that succeeded.</summary>
    void Fetch(Action<bool> done);

    /// <summary>Puts the fetched values in force.</summary>
    void Activate(Action done);

    string GetText(string key);
}
