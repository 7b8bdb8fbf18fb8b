namespace Brindlepop.Desktop;

/// <summary>Preferences that rest in memory.</summary>
sealed class MemoryPrefs(PrefsData saved) : IPrefsStorage
{
    public PrefsData Load() => saved.Copy();

    public void Save(PrefsData data) => saved = data;
}
