namespace Brindlepop.Desktop;

/// <summary>Preferences that rest in memory.</summary>
sealed class MemoryPrefs(PrefsData saved) : IPrefsStorage
{
    public PrefsData Saved { get; private set; } = saved;

    public PrefsData Load() => Saved.Copy();

    public void Save(PrefsData data) => Saved = data;
}
