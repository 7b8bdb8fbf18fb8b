using static Brindlepop.Platform.Services.StandInLook;

namespace Brindlepop.Platform.Services;

/// <summary>
/// The strip that stands in for a banner. The game's view shrinks to make room, so it covers nothing.
/// </summary>
public sealed class PlaceholderBanner : Component
{
    /// <summary>The name of the strip's button.</summary>
    public const string Name = "Banner ad";

    /// <summary>The share of the screen's height that the strip takes.</summary>
    const float Share = 0.06f;

    const float Height = 104, StandardWidth = 760, SmartWidth = 920;
    const float MarginSize = 3 * Canvas.ReferenceHeight;

    /// <summary>Shows a banner, in the place of any other, until the returned root is removed.</summary>
    internal static Node Show(string network, BannerSize size, Action clicked)
    {
        Scene.FirstOf<PlaceholderBanner>()?.Node.RemoveNow();

        var width = size switch
        {
            BannerSize.Standard => StandardWidth,
            BannerSize.Smart => SmartWidth,
            _ => Canvas.ReferenceWidth,
        };
        var ad = Art("ui/card", width, Height).Named(Name).With(new Button(Click) { Squashes = false })
            .Add(Text($"Placeholder banner: {network}", 34, width - 60).At(Anchors.Center, 0, 3));
        var root = Root("Placeholder banner", BannerOrder).With(new PlaceholderBanner()).Add(
            Margin(Anchors.Left, Anchors.Right),
            Margin(Anchors.Right, Anchors.Left),
            Margin(Anchors.Bottom, Anchors.Top),
            ad.Pivoted(Anchors.Top).At(Anchors.Bottom, 0, -10));
        Scene.Keep(Scene.Add(root));
        return root;

        void Click()
        {
            Notice.Show(PlaceholderAd.ClickCounted);
            clicked();
        }
    }

    protected override void OnEnable() => Screen.ReservedShare = Share;

    protected override void OnDisable() => Screen.ReservedShare = 0;

    /// <summary>Hides what lies beyond one edge of the game's view.</summary>
    static Node Margin(Vector2 edge, Vector2 pivot) =>
        Sheet("Margin", Backing).Sized(MarginSize, MarginSize).Pivoted(pivot).At(edge, 0, 0);
}
