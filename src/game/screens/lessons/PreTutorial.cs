namespace Brindlepop.Game.Screens;

/// <summary>A level's info panel. It holds a level that is being played, and leaves any other as it is.</summary>
public sealed class PreTutorial : Component
{
    bool holdsLevel;

    /// <summary>Only the first is shown.</summary>
    public required Sprite[] pictures { get; init; }

    public required Picture Image { get; init; }
    public required ParticleEmitter Sparkles { get; init; }

    /// <summary>The close button.</summary>
    public void Stop()
    {
        SoundBase.Play(s => s.popup[1]);
        if (holdsLevel)
            GamePlay.Instance.Release(GameState.Tutorial);
        Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        holdsLevel = GamePlay.Instance.GameStatus == GameState.Playing;
        if (holdsLevel)
            GamePlay.Instance.GameStatus = GameState.Tutorial;
    }

    protected override void OnStart()
    {
        Log.Info(Node.Name);
        Image.Sprite = pictures[0];
        SoundBase.Play(s => s.popup[0]);
        Sparkles.Play();
    }
}
