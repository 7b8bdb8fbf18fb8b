namespace Brindlepop.Game.Screens;

/// <summary>Fits its camera, and the map's grid, to a tall screen.</summary>
public sealed class CameraX : Component
{
    /// <summary>The camera shows more of the world on a tall screen, so that the board keeps its width.</summary>
    public bool OrthoSize { get; init; }

    public Node? MapGrid { get; init; }

    /// <summary>The screen's height over its width.</summary>
    public float tl { get; private set; }

    protected override void OnWake()
    {
        tl = Screen.Tallness;
        Log.Warn($"{tl}");
        if (Scene.Name == SceneNames.Map)
            MapGrid?.LocalPosition = new(0, (tl - 1.78f) * -398 - 712);
        if (tl >= 1.8f && OrthoSize)
            Node.Get<Camera>().HalfHeight = (tl - 2) * 3 + 7.3f;
    }
}
