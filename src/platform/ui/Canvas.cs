namespace Brindlepop.Platform;

/// <summary>
/// Makes its node, a root, cover the camera's view with a rectangle of about 1080 × 1920 canvas units. A canvas lies
/// in the world like everything else, so positions on it and in the world compare directly.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080, ReferenceHeight = 1920;

    /// <summary>
    /// On a screen of another shape, 0 keeps the reference width and 1 the reference height. It starts at whichever
    /// leaves the whole reference rectangle on screen.
    /// </summary>
    public float MatchHeight
    {
        get;
        set
        {
            field = value;
            FitAll();
        }
    } = Screen.Aspect > ReferenceWidth / ReferenceHeight ? 1 : 0;

    internal static void FitAll()
    {
        foreach (var root in Scene.RootSpan)
            root.Find<Canvas>()?.Fit();
    }

    protected override void OnWake() => Fit();

    void Fit()
    {
        var view = Camera.View;
        var (byWidth, byHeight) = (view.Size.X / ReferenceWidth, view.Size.Y / ReferenceHeight);
        var scale = byWidth * MathF.Pow(byHeight / byWidth, MatchHeight);
        (Node.LocalPosition, Node.Scale, Node.Size) = (view.Center, new(scale), view.Size / scale);
    }
}
