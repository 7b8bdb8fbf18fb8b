namespace Brindlepop.Playtest;

/// <summary>The maker's site on this machine: its sheet of games, its feed and their pictures.</summary>
public class MakerSite : IDisposable
{
    public const string StorePage = "https://store.test/store/apps/details?id=";

    /// <summary>Only a run that is going to fail waits this long, in real time.</summary>
    public const double Patience = 60;

    const string SheetPath = "/spreadsheet/ccc?key=key-1&usp=sharing&output=csv&id=KEY&gid=0";

    public LoopbackServer Server { get; } = new();

    public PromotionSettings Sources { get; set; } = new();

    public void PublishSheet(params string[] rows)
    {
        Server.Serve(SheetPath, string.Join("\r\n", rows.Prepend("Name,Link")));
        Sources = Sources with { Sheet = Server.Address("/"), AndroidSheetIdIOS = "key-1", PanelOnReturn = true };
    }

    public void PublishFeed(string elements)
    {
        Server.Serve("/more_game/files/android.xml", $"<moregames>{elements}</moregames>");
        Sources = Sources with { Feed = Server.Address("") };
    }

    /// <summary>Returns the picture's address.</summary>
    public string PublishPicture(string name, BitmapSprite picture) =>
        Server.Serve($"/{name}.png", Pictures.Encode(picture));

    /// <summary>Options that point the game at what has been published.</summary>
    public HeadlessOptions Options(HeadlessOptions? options = null) => (options ?? new()) with
    {
        Settings = new() { Promotion = Sources, Links = new() { Store = "https://store.test" } },
    };

    public void Dispose() => Server.Dispose();
}
