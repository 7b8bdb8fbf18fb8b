namespace Brindlepop.Game.Scenes;

/// <summary>The pieces that screens are built from: nodes centred on their origins, in canvas units.</summary>
public static partial class Widgets
{
    /// <summary>The room for content in a popup of the usual width.</summary>
    public const float ContentWidth = 720;

    /// <summary>Stands for the babies wherever they are counted.</summary>
    public const string BabyIcon = "characters/mouse-head";

    /// <summary>How much higher than its reference height a canvas is on a tall screen.</summary>
    public static float SpareHeight => MathF.Max(0, Screen.Tallness * Canvas.ReferenceWidth - Canvas.ReferenceHeight);

    /// <summary>Hands out a widget's first component of that type from the middle of an expression.</summary>
    public static Node As<T>(this Node widget, out T part) where T : Component
    {
        part = widget.FindInBranch<T>() ?? throw new InvalidOperationException($"'{widget}' has no {typeof(T).Name}.");
        return widget;
    }

    /// <summary>A picture from the art folder. A side that is left out keeps the picture's proportions.</summary>
    public static Node Art(string path, float? width = null, float? height = null)
    {
        var sprite = Assets.Sprite(path);
        var scale = width / sprite.Size.X ?? height / sprite.Size.Y ?? 1;
        return new Node(Path.GetFileName(path))
            .Sized(width ?? sprite.Size.X * scale, height ?? sprite.Size.Y * scale)
            .With(new Picture(sprite));
    }

    /// <summary>A picture of the icons folder by its name, or any other by its path, fitted into a square.</summary>
    public static Node Icon(string name, float size = 96) =>
        new Node(Path.GetFileName(name)).Sized(size, size).With(new Picture(IconSprite(name)) { KeepsAspect = true });

    public static Sprite IconSprite(string name) => Assets.Sprite(name.Contains('/') ? name : $"icons/{name}");

    /// <summary>A sliced picture at any width, with ends that grow with its height and so stay round.</summary>
    public static Node Strip(string path, float width, float height)
    {
        var strip = Art(path, width, height).As(out Picture picture);
        picture.UnitScale = height / Assets.Sprite(path).Size.Y;
        return strip;
    }

    /// <summary>A plain sheet of colour over the whole of its parent.</summary>
    public static Node Sheet(string name, Color color) =>
        new Node(name).Filling().With(new Picture(Sprite.White) { Color = color });

    /// <summary>A prize in front of slowly turning rays, which take no room in a layout.</summary>
    public static Node Shining(Node prize)
    {
        var reach = Extent(prize).Y * 2.1f;
        var rays = Art("ui/rays", reach).Colored(Palette.Gold).Spinning();
        return Layers(prize).Behind(rays).Behind(Art("ui/glow", reach * 0.8f).Colored(Palette.Lemon));
    }

    /// <summary>Tints a picture, or sets the colour of a text.</summary>
    public static Node Colored(this Node widget, Color color)
    {
        widget.Get<Graphic>().Color = color;
        return widget;
    }

    /// <summary>Adds a child under all the others.</summary>
    public static Node Behind(this Node widget, Node backdrop)
    {
        widget.Add(backdrop);
        backdrop.SiblingIndex = 0;
        return widget;
    }
}
