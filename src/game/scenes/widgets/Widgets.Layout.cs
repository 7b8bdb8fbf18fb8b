namespace Brindlepop.Game.Scenes;

// Layouts place their children once, by their sizes. A hidden child keeps its place.
public static partial class Widgets
{
    const float Gap = 28, ListGap = 16;

    public static Node Row(params IEnumerable<Node> children) => Row(Gap, children);

    public static Node Row(float gap, params IEnumerable<Node> children) =>
        LineUp(new Node("Row").Add(children), Vector2.UnitX, gap);

    public static Node Column(params IEnumerable<Node> children) => Column(Gap, children);

    public static Node Column(float gap, params IEnumerable<Node> children) =>
        LineUp(new Node("Column").Add(children), -Vector2.UnitY, gap);

    /// <summary>Its children in equal cells, row by row, with a short last row centred.</summary>
    public static Node Tiles(int columns, float gap, params IEnumerable<Node> tiles)
    {
        var grid = new Node("Tiles").Add(tiles);
        var (count, step) = (grid.Children.Count, LargestChild(grid) + new Vector2(gap));
        var rows = (count + columns - 1) / columns;
        for (var i = 0; i < count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var inRow = Math.Min(columns, count - row * columns);
            Center(grid.Children[i], new Vector2(column - (inRow - 1) / 2f, (rows - 1) / 2f - row) * step);
        }

        grid.Size = Vector2.Max(default, step * new Vector2(Math.Min(columns, count), rows) - new Vector2(gap));
        return grid;
    }

    /// <summary>Children that share one place, such as the states of a button. It is as large as the largest.</summary>
    public static Node Layers(params IEnumerable<Node> children)
    {
        var layers = new Node("Layers").Add(children);
        layers.Size = LargestChild(layers);
        return layers;
    }

    /// <summary>Empty room, in which children can be placed by hand.</summary>
    public static Node Spacer(float width, float height) => new Node("Spacer").Sized(width, height);

    /// <summary>A column behind a window. The items are the children of its <see cref="ScrollView.Content"/>.</summary>
    public static Node ScrollList(float width, float height, params IEnumerable<Node> items)
    {
        var content = Column(ListGap, items).Named("Items").Pivoted(Anchors.Top).At(Anchors.Top, 0, 0);
        return new Node("List").Sized(width, height).Clipping().With(new ScrollView(content)).Add(content);
    }

    /// <summary>
    /// Lets the items that a <see cref="ScrollView"/>'s window cuts melt into the colours behind it, at each end, top
    /// and bottom or, across, left and right, for as long as more lies beyond it there. The fades take no taps.
    /// </summary>
    public static Node FadingEnds(this Node window, Color first, Color last, bool across = false, float depth = 72)
    {
        var (content, length) = (window.Get<ScrollView>().Content, across ? window.Size.Y : window.Size.X);
        var (start, end) = (Fade(first).Scaled(1, -1), Fade(last));
        window.Add(across
            ? [start.Turned(90).At(Anchors.Left, depth / 2, 0), end.Turned(90).At(Anchors.Right, -depth / 2, 0)]
            : [start.At(Anchors.Top, 0, -depth / 2), end.At(Anchors.Bottom, 0, depth / 2)]);
        return window.With(
            new Watcher<bool>(() => Beyond(atStart: true), start.SetActive),
            new Watcher<bool>(() => Beyond(atStart: false), end.SetActive));

        Node Fade(Color color) => Art("ui/edge-fade", length, depth).Named("Fade").Colored(color);

        // The first end is the top, or across the left. The edges are compared in the world, past a slack of two units
        // of the canvas, which keeps a list that rests at its end from fading there.
        bool Beyond(bool atStart)
        {
            var (view, items) = (window.WorldRect, content.WorldRect);
            var slack = 2 * MathF.Abs(across ? window.WorldScale.X : window.WorldScale.Y);
            return (across, atStart) switch
            {
                (false, true) => items.Max.Y > view.Max.Y + slack,
                (false, false) => items.Min.Y < view.Min.Y - slack,
                (true, true) => items.Min.X < view.Min.X - slack,
                (true, false) => items.Max.X > view.Max.X + slack,
            };
        }
    }

    /// <summary>Lines a <see cref="ScrollList"/> up again after items were added, removed or hidden.</summary>
    public static void Restack(this ScrollView list) =>
        LineUp(list.Content, -Vector2.UnitY, ListGap, skipsHidden: true);

    static Node LineUp(Node line, Vector2 direction, float gap, bool skipsHidden = false)
    {
        var along = Vector2.Abs(direction);
        var children = line.Children.Where(child => child.Exists() && (child.IsActive || !skipsHidden)).ToList();
        var length = MathF.Max(0, children.Sum(child => Vector2.Dot(Extent(child), along) + gap) - gap);
        line.Size = along * length + (Vector2.One - along) * LargestChild(line);

        var start = -length / 2;
        foreach (var child in children)
        {
            var room = Vector2.Dot(Extent(child), along);
            Center(child, direction * (start + room / 2));
            start += room + gap;
        }

        return line;
    }

    static void Center(Node child, Vector2 place)
    {
        child.Anchor = Anchors.Center;
        child.LocalPosition = place - child.Rect.Center * child.Scale;
    }

    static Vector2 Extent(Node node) => node.Size * Vector2.Abs(node.Scale);

    static Vector2 LargestChild(Node parent) => parent.Children.Select(Extent).Aggregate(Vector2.Zero, Vector2.Max);
}
