using System.Text.RegularExpressions;

namespace Brindlepop.Desktop;

// What a player would see on the screen and could reach.
public sealed partial class HeadlessHost
{
    /// <summary>The fractions of a control's width and height at which a finger tries it, the middle first.</summary>
    static readonly float[] Probes = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];

    /// <summary>The controls that a tap would reach now, in the order of the tree.</summary>
    public List<Control> TappableControls() =>
    [
        .. VisibleNodes(transparentToo: true).Select(node => node.Find<Control>()).OfType<Control>()
            .Where(control => control is not ScrollView && PointOn(control) != null),
    ];

    /// <summary>The texts on screen, without tags, in the order of the tree. Those behind a page count too.</summary>
    public List<string> VisibleTexts() => [.. VisibleNodes(transparentToo: false).SelectMany(TextsOn)];

    /// <summary>The reachable control whose node has that name or, failing that, whose label has that text.</summary>
    public Control? FindControl(string nameOrText)
    {
        var controls = TappableControls();
        return controls.Find(control => control.Node.Name == nameOrText)
            ?? controls.Find(control => Captions(control).Contains(nameOrText));
    }

    public bool CanTap(string nameOrText) => FindControl(nameOrText) != null;

    /// <summary>A world point at which a tap would reach the control; null when it is hidden, covered or off.</summary>
    public Vector2? PointOn(Control control)
    {
        if (!control.Exists() || !control.Answers)
            return null;

        var node = control.Node;
        var shown = node.WorldRect.Intersect(Camera.Window);
        foreach (var y in Probes)
        {
            foreach (var x in Probes)
            {
                var point = shown.At(new(x, y));
                if (PointerRouter.ControlAt(Camera.ToView(point)) == control)
                    return point;
            }
        }

        return null;
    }

    /// <summary>The failure of a script that cannot go on, with what the screen offers.</summary>
    public HeadlessException Stuck(string problem)
    {
        var controls = TappableControls().Select(control =>
            string.Join(' ', Captions(control).Select(caption => $"\"{caption}\"").Prepend(control.Node.Name)));
        return new($"""
            {problem}
            Scene '{Scene.Name}', frame {Time.Frame}.
            Tappable: {string.Join(", ", controls)}
            Texts: {string.Join(" | ", VisibleTexts())}
            """);
    }

    static Vector2? FreePointOn(Node node) =>
        node.IsActiveInScene && Camera.Window.Contains(node.Position)
        && PointerRouter.NodeAt(Camera.ToView(node.Position)) is var cover && (cover == null || node.IsWithin(cover))
            ? node.Position
            : null;

    static List<Node> VisibleNodes(bool transparentToo)
    {
        var visible = new List<Node>();
        foreach (var root in Scene.Roots)
            Visit(root, Camera.Window);
        return visible;

        void Visit(Node node, Rect clip)
        {
            if (!node.IsActive || (node.Opacity <= 0 && !transparentToo) || node.ToWorld.GetDeterminant() == 0)
                return;

            var area = node.WorldRect;
            if (area.Overlaps(clip))
                visible.Add(node);
            foreach (var child in node.Children)
                Visit(child, node.ClipsChildren ? clip.Intersect(area) : clip);
        }
    }

    static IEnumerable<string> TextsOn(Node node) =>
        node.Find<Label>() is { IsRunning: true, Text.Length: > 0, Color.A: > 0 } label
            ? [label.ReadsTags ? Tags().Replace(label.Text, "") : label.Text]
            : [];

    static IEnumerable<string> Captions(Control control) =>
        control.Node.Branch().Where(node => node.FindInParents<Control>() == control).SelectMany(TextsOn);

    [GeneratedRegex("</?(color|size)(=[^>]*)?>")]
    private static partial Regex Tags();
}
