namespace Brindlepop.Game.Services;

/// <summary>Helpers for the social network's paths and answers, and for drawing over the screen.</summary>
public static class Util
{
    public static string GetPictureURL(string id, int? width = null, int? height = null, string? type = null)
    {
        var query = Part(nameof(width), width) + Part(nameof(height), height) + Part(nameof(type), type);
        return query.Length == 0 ? $"/{id}/picture" : $"/{id}/picture?g{query}";

        static string Part(string name, object? value) =>
            value == null ? "" : FormattableString.Invariant($"&{name}={value}");
    }

    public static GraphEntry RandomFriend(IReadOnlyList<GraphEntry> friends)
    {
        var friend = Rand.Pick(friends);
        return new() { ["id"] = friend.Text("id"), ["first_name"] = friend.Text("first_name") };
    }

    public static Dictionary<string, string> DeserializeJSONProfile(string text) =>
        GraphEntry.Parse(text).Where(pair => pair.Value is string)
            .ToDictionary(pair => pair.Key, pair => $"{pair.Value}");

    /// <summary>The entries of an answer that is a list: of scores, or of invitable friends.</summary>
    public static List<GraphEntry> DeserializeScores(string text) => GraphEntry.ParseList(text);

    public static List<GraphEntry> DeserializeJSONFriends(string text) => GraphEntry.ParseList(text);

    /// <summary>Draws a picture for this frame only, at pixels counted from the screen's top left corner.</summary>
    public static void DrawActualSizeTexture(float x, float y, Sprite texture, float scale = 1) =>
        DrawOnce(x, y, texture.Size * scale, new Picture(texture));

    /// <summary>Draws a text for this frame only, in the size, colour and alignment of another label.</summary>
    public static void DrawSimpleText(float x, float y, Label style, string text) =>
        DrawOnce(x, y, new(Screen.Width, Screen.Height),
            new Label(text, style.FontSize) { Color = style.Color, Align = style.Align });

    static void DrawOnce(float x, float y, Vector2 size, Graphic graphic)
    {
        var canvas = Scene.Add(new Node("Drawing").DrawnAt(DrawOrders.LoadingCover).With(new Canvas(), new OneFrame()));
        var pixel = canvas.Size.X / Screen.Width;
        canvas.Add(new Node { Size = size }.Pivoted(Anchors.TopLeft).Scaled(pixel)
            .At(Anchors.TopLeft, x * pixel, -y * pixel).With(graphic));
    }

    sealed class OneFrame : Component
    {
        readonly int frame = Time.Frame;

        protected override void OnFrame()
        {
            if (Time.Frame > frame)
                Node.Remove();
        }
    }
}
