namespace Brindlepop.Game.Screens;

/// <summary>The costume preview: takes the two cats under it through their costumes.</summary>
public sealed class BixoScript : Component
{
    /// <summary>The menu's decorations change on the frames whose number this divides.</summary>
    public const int FramesPerChange = 450;

    const int Cats = 2, Costumes = 7;

    RigView[] skeleton = [];

    public static bool beginGame { get; private set; }

    /// <summary>The costume that comes next.</summary>
    public int i { get; private set; } = 1;

    /// <summary>The app has been paused at least once.</summary>
    public bool hasfocus { get; private set; }

    protected override void OnStart()
    {
        skeleton = [.. Node.AllInBranch<RigView>()];
        Dress(0);
        beginGame = true;
    }

    protected override void OnFrame()
    {
        if (Time.Frame % FramesPerChange != 0)
            return;

        Dress(i);
        Log.Info($"ChangeSkin{i}");
        i = (i + 1) % Costumes;
    }

    protected override void OnAppPause(bool paused) => hasfocus |= paused;

    void Dress(int costume)
    {
        foreach (var cat in skeleton.Take(Cats))
            cat.Skin = SkinData.SkinName(costume);
    }
}
