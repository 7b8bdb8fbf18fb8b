namespace Brindlepop.Game.Services;

/// <summary>A video player and the texture that it draws into.</summary>
public sealed class MoregameVideoItem
{
    public MoregameVideoItem(int width, int height)
    {
        texture = new("video", width, height, new byte[width * height * 4]);
        videoPlayer = new(texture);
    }

    public BitmapSprite texture { get; }
    public VideoPlayer videoPlayer { get; }
}
