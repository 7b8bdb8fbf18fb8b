using System.Globalization;
using System.Text.RegularExpressions;

namespace Brindlepop.Platform;

/// <summary>A picture drawn from SVG. Its root gives the bounds (viewBox) and the slice borders (data-slice).</summary>
public sealed partial class VectorSprite : Sprite
{
    readonly Func<string> readSvg;
    readonly Lazy<(Rect Bounds, Insets Slice)> header;

    public VectorSprite(string name, Func<string> readSvg) : base(name)
    {
        this.readSvg = readSvg;
        header = new(ReadHeader);
    }

    VectorSprite(string name, VectorSprite original, Func<string, string> edit) : base(name)
    {
        readSvg = () => edit(original.ReadSvg());
        header = original.header;
    }

    public override Rect Bounds => header.Value.Bounds;
    public override Insets Slice => header.Value.Slice;

    /// <summary>The document's text. It is not kept, and may be asked for on any thread.</summary>
    public string ReadSvg() => readSvg();

    /// <summary>A variant of the same size whose document is an edit of this one's, such as another palette.</summary>
    public VectorSprite Derive(string name, Func<string, string> edit) => new(name, this, edit);

    (Rect, Insets) ReadHeader()
    {
        var svg = ReadSvg();
        if (Numbers(ViewBox().Match(svg)) is not [var x, var y, var width, var height])
            throw new InvalidDataException($"The picture '{Name}' has no viewBox.");

        var slice = Numbers(SliceBorders().Match(svg)) is [var left, var top, var right, var bottom]
            ? new Insets(left, top, right, bottom)
            : default;
        return (new Rect(new(x, y), new(x + width, y + height)), slice);
    }

    static float[] Numbers(Match attribute) => Array.ConvertAll(
        attribute.Groups[1].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
        number => float.Parse(number, CultureInfo.InvariantCulture));

    [GeneratedRegex("viewBox=\"([^\"]*)\"")]
    private static partial Regex ViewBox();

    [GeneratedRegex("data-slice=\"([^\"]*)\"")]
    private static partial Regex SliceBorders();
}
