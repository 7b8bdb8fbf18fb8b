namespace Brindlepop.Game.Core.Util;

public static partial class Utils
{
    /// <summary>The screen that the resizing helpers take as their measure.</summary>
    const float DesignWidth = 800, DesignHeight = 480;

    /// <summary>The plane in which an angle is measured.</summary>
    public enum AXIS
    {
        X_AND_Y = 0,
        X_AND_Z = 1,
    }

    /// <summary>The y at <paramref name="x"/> on the line through two points.</summary>
    public static float GetYInVectorIntoTwoPoint(Vector2 a, Vector2 b, float x) =>
        float.Lerp(a.Y, b.Y, (x - a.X) / (b.X - a.X));

    public static float GetAngleFromTwoPosition(Node? fromTrans, Node? toTrans, AXIS axisMove) => axisMove switch
    {
        AXIS.X_AND_Y => GetZangleFromTwoPosition(fromTrans, toTrans),
        AXIS.X_AND_Z => GetYangleFromTwoPosition(fromTrans, toTrans),
        _ => 0,
    };

    /// <summary>The turn, from 0 to -360, that points an upright object at another.</summary>
    public static float GetZangleFromTwoPosition(Node? fromTrans, Node? toTrans) =>
        Bearing(fromTrans, toTrans, Vector2.One);

    /// <summary>The same seen from above, where all nodes lie at one depth.</summary>
    public static float GetYangleFromTwoPosition(Node? fromTrans, Node? toTrans) =>
        Bearing(fromTrans, toTrans, Vector2.UnitX);

    public static float Get360Angle(float angle) =>
        angle is >= 0 and <= 360 ? angle : angle - 360 * MathF.Floor(angle / 360);

    public static float Get2DRotationToward(Vector2 targetPos, Vector2 fromPos) => (targetPos - fromPos).Angle();

    public static float ResizeWidth(float width) => width * Screen.Width / DesignWidth;

    public static float ResizeHeight(float height) => height * Screen.Height / DesignHeight;

    public static void SetReSizeFont(Label guiText) => guiText.FontSize = (int)(ResizeWidth(guiText.FontSize) * 0.5f);

    public static Sprite LoadSprite(string pathName) => Assets.Sprite(pathName);

    /// <summary>All the sprites of an art folder, by name.</summary>
    public static Sprite[] LoadListSprite(string path) =>
    [
        .. Directory.EnumerateFiles(Path.Combine(Assets.Folder, "art", path), "*.svg").Order(StringComparer.Ordinal)
            .Select(file => LoadSprite($"{path}/{Path.GetFileNameWithoutExtension(file)}")),
    ];

    public static Node CreateObjectFromPrefab(Template objInPrefabl, float posX, float posY) =>
        objInPrefabl.Spawn(position: new(posX, posY)).Turned(0);

    public static Node CreateObjectFromResource(string path, Vector2 pos) => Assets.Template(path).Spawn(position: pos);

    /// <summary>Makes nothing; <see cref="InsObject"/> is the one that works.</summary>
    public static Node? InstanceObject(float t, Template obj, Vector2 point) => null;

    /// <summary>
    /// After <paramref name="t"/> seconds makes a copy that lives for <paramref name="time"/> seconds.
    /// </summary>
    public static Routine InsObject(float t, Template obj, Vector2 point, float time)
    {
        yield return Wait.Seconds(t);
        CreateObjectFromPrefab(obj, point.X, point.Y).Remove(time);
    }

    public static void SetActiveObject(Node? _obj, bool isActive) => _obj.IfExists()?.SetActive(isActive);

    public static void SetParent(Node? _child, Node? _parent)
    {
        if (_child.Exists() && _parent.Exists())
            Parent(_parent, _child);
    }

    public static void Parent(Node objParent, Node objChild) => objChild.Reparent(objParent);

    /// <summary>Sets the label of the object's first child, if it has one.</summary>
    public static void SetText(Node obj, string txt) => obj.Children.FirstOrDefault()?.Find<Label>()?.Text = txt;

    static float Bearing(Node? from, Node? to, Vector2 axes)
    {
        if (!from.Exists() || !to.Exists())
            return 0;

        var way = (to.Position - from.Position) * axes;
        return -Get360Angle(new Vector2(way.Y, way.X).Angle());
    }
}
