namespace Brindlepop.Platform;

/// <summary>The scene's view of the world, centred on its node. A scene without one sees the default view.</summary>
public sealed class Camera : Component
{
    public const float DefaultHalfHeight = 6.5f;

    /// <summary>World units per canvas unit in the default view: the scale of art that stands in the world.</summary>
    public const float ArtScale = DefaultHalfHeight * 2 / Canvas.ReferenceHeight;

    public static Camera? Main { get => field.IfExists(); private set; }

    /// <summary>The part of the world that is on screen.</summary>
    public static Rect View => Rect.Around(
        Main?.Node.Position ?? default,
        new Vector2(Screen.Aspect, 1) * (Main?.HalfHeight ?? DefaultHalfHeight) * 2);

    /// <summary>Half of the world height that the screen shows.</summary>
    public float HalfHeight
    {
        get;
        set
        {
            field = value;
            Canvas.FitAll();
        }
    } = DefaultHalfHeight;

    internal static Matrix3x2 WorldToView
    {
        get
        {
            var view = Window;
            return Matrix3x2.CreateTranslation(-view.Min.X, -view.Max.Y)
                * Matrix3x2.CreateScale(1 / view.Size.X, -1 / view.Size.Y);
        }
    }

    /// <summary>The <see cref="View"/> and, while a banner shows, the margins beside and under it.</summary>
    public static Rect Window
    {
        get
        {
            var view = View;
            var extra = view.Size * (Screen.ReservedShare / (1 - Screen.ReservedShare));
            return new(view.Min - extra with { X = extra.X / 2 }, view.Max + new Vector2(extra.X / 2, 0));
        }
    }

    /// <summary>
    /// The world point under a point of the view, (0, 0) being its top left and (1, 1) its bottom right.
    /// </summary>
    public static Vector2 ToWorld(Vector2 viewPoint) => Window.At(new(viewPoint.X, 1 - viewPoint.Y));

    public static Vector2 ToView(Vector2 worldPoint) => Vector2.Transform(worldPoint, WorldToView);

    protected override void OnWake()
    {
        Main = this;
        Canvas.FitAll();
    }
}
