using SkiaSharp;

namespace Brindlepop.Desktop;

/// <summary>Reads and writes picture files.</summary>
public static class Pictures
{
    const int LongestSide = 4000;

    /// <summary>Decodes a PNG or JPEG; null when the bytes are no picture of a sensible size.</summary>
    public static BitmapSprite? Decode(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } size })
            return null;

        return codec.GetPixels(Format(size.Width, size.Height), out var pixels) == SKCodecResult.Success
            ? new BitmapSprite("picture", size.Width, size.Height, pixels)
            : null;
    }

    /// <summary>Writes a PNG, or a JPEG when the path's extension asks for one.</summary>
    public static void Save(BitmapSprite picture, string path)
    {
        var jpeg = Path.GetExtension(path).ToLowerInvariant() is ".jpg" or ".jpeg";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Encode(picture, jpeg));
    }

    public static byte[] Encode(BitmapSprite picture, bool jpeg = false)
    {
        using var image = SKImage.FromPixelCopy(Format(picture.Width, picture.Height), picture.Pixels);
        using var encoded = image.Encode(jpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, quality: 90);
        return encoded.ToArray();
    }

    static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
