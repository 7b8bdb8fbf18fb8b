using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Brindlepop.Game.Services;

/// <summary>The maker's XML feed: coin sales, promoted apps and pushed games, each in the document's order.</summary>
public sealed record PromotionFeed(
    List<PromotionFeed.Sale> Sales, List<PromotionFeed.PromotedApp> Apps, List<PromotionFeed.Push> Pushes)
{
    public const string Path = "/more_game/files/android.xml";

    const int MostBytes = 256 << 10;

    public static Download Request() =>
        App.Services.Web.Get(new(App.Settings.Promotion.Feed.TrimEnd('/') + Path) { MaxBytes = MostBytes });

    /// <summary>Null for a text that is no feed. An element that is of no use is logged and left out.</summary>
    public static PromotionFeed? Parse(string text)
    {
        XDocument document;
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            document = XDocument.Load(reader);
        }
        catch (XmlException)
        {
            // An empty answer and the site's "Page not found" end here too.
            Log.Warn("don't load!");
            return null;
        }

        return new(
            All(document, "sale", ReadSale),
            All(document, "app", app => new PromotedApp(WebLink(app), Text(app, "icon"))),
            All(document, "pushgame", ReadPush));
    }

    /// <summary>Downloads an icon into a view, which stays as it is when no picture comes.</summary>
    public static Routine FetchIcon(string address, Picture view)
    {
        var download = App.Services.Web.Get(new(address) { IsPicture = true });
        yield return download.Finished;
        view.Sprite = download.Picture ?? view.Sprite;
    }

    static List<T> All<T>(XDocument document, string name, Func<XElement, T> read)
    {
        List<T> all = [];
        foreach (var element in document.Elements("moregames").Elements(name))
        {
            try
            {
                all.Add(read(element));
            }
            catch (FormatException exception)
            {
                Log.Error($"The promotion feed's element '{name}' is skipped", exception);
            }
        }

        return all;
    }

    /// <summary>A negative bonus would shrink the packs, and below -100 take coins from whoever buys one.</summary>
    static Sale ReadSale(XElement sale) => Number(sale, "proportion") is >= 0 and var bonus
        ? new(Number(sale, "status"), Text(sale, "link"), bonus)
        : throw new FormatException("Its proportion is negative.");

    /// <summary>A push that is off opens nothing, and must count whatever its link: it ends an earlier one.</summary>
    static Push ReadPush(XElement push)
    {
        var status = Number(push, "status");
        var link = status == Push.On ? WebLink(push) : Text(push, "link");
        return new(status, Text(push, "name"), Text(push, "icon"), link);
    }

    static string Text(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value ?? throw new FormatException($"It has no '{attribute}'.");

    static int Number(XElement element, string attribute) =>
        int.TryParse(Text(element, attribute), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"Its '{attribute}' is no whole number.");

    static string WebLink(XElement element) => Text(element, "link") is var link && WebAddress.Parse(link) != null
        ? link
        : throw new FormatException("Its link is no http or https address.");

    /// <summary>A bonus, in percent, on the coin packs of the app that the link names. Status 0 is off.</summary>
    public sealed record Sale(int Status, string Link, int Proportion);

    /// <summary>An app that the menu may show.</summary>
    public sealed record PromotedApp(string Link, string Icon);

    /// <summary>A game that the player is paid to look at.</summary>
    public sealed record Push(int Status, string Name, string Icon, string Link)
    {
        /// <summary>Any other status is off.</summary>
        public const int On = 1;
    }
}
