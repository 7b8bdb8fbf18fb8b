namespace Brindlepop.Desktop.Tests;

/// <summary>Runs the headless host on a scene of the test's own.</summary>
static class Stage
{
    /// <summary>A host whose only scene is a canvas with the given nodes, built anew at every restart.</summary>
    public static HeadlessHost Showing(Func<IEnumerable<Node>> nodes) => new(new HeadlessOptions
    {
        Start = () =>
        {
            Scene.Register("stage", () => [new Node("Canvas").With(new Canvas()).Add(nodes())]);
            Scene.Open("stage");
        },
    });

    public static VectorSprite Svg(string root, string shapes) =>
        new("test picture", () => $"""<svg xmlns="http://www.w3.org/2000/svg" {root}>{shapes}</svg>""");

    public static Node Fill(Color color) => new Node().Filling().With(new Picture(Sprite.White) { Color = color });
}
