/*
 * Any draws a screen, remote settings and settings from the seeded random, and packs them into the
 * options of a headless host. Its Start callback puts the duel server, the promotion site and the
 * remote settings into App.Services before it starts the game. The one random goes through all of
 * this and on into PromotionSite, so a draw that is added, dropped or moved changes what a seed
 * yields from there on.
 */
namespace Brindlepop.Playtest;

/// <summary>The surroundings that the game may find itself in: screens, settings and remote settings.</summary>
static class Deployments
{
    public const string GiftCode = "MEOW-150";

    const string NewVersion = """{ "Default_LuckyWheelTime": 1, "ver_ANDROID": "99.0" }""";
    const string EagerAds = """{ "APIInfo_android": { "timeInterstitial": 5, "IsUseWaterFall": false } }""";

    /// <summary>Nothing in them depends on another thread's timing, so the seed repeats the run.</summary>
    public static HeadlessOptions Any(Random random, ISockets duelServer)
    {
        // Phones and tablets, and one in five held sideways, where the game shows its landscape panels.
        var (width, height) = random.Pick((1080, 1920), (1080, 1920), (1080, 2340), (1200, 1600), (1920, 1080));
        // The empty object stands here twice, so half the runs get no remote values and a quarter
        // get each of the other two.
        var remote = random.Pick("{}", "{}", EagerAds, NewVersion);
        return new()
        {
            Seed = random.Next(int.MaxValue / 2),
            ScreenWidth = width,
            ScreenHeight = height,
            Settings = random.OneIn(4) ? new() : AnySettings(random),
            Start = () =>
            {
                App.Services.Sockets = duelServer;
                App.Services.Web = new PromotionSite(random);
                App.Services.RemoteSettings = new FixedRemoteSettings(remote);
                BrindlepopGame.Start();
            },
        };
    }

    /// <summary>
    /// The player's level may lie up to nine past the last one, and a friend's as high as 30 * 20 =
    /// 600.
    /// </summary>
    static Settings AnySettings(Random random) => new()
    {
        Online = !random.OneIn(8),
        GiftCode = GiftCode,
        Links = new() { Store = "https://store.example", GroupPage = "https://social.example/group" },
        Promotion = random.OneIn(3) ? PromotionSite.Settings : new(),
        Ads = new()
        {
            Interstitials = !random.OneIn(3),
            Banners = random.OneIn(3),
            VideoSeconds = random.Pick(1, 4),
            UseStoredRecord = random.OneIn(2),
            Main = AnySupply(random),
            Engine = AnySupply(random),
        },
        Social = new()
        {
            Player = new() { Name = "Robin", Level = random.OneIn(6) ? random.Next(LevelsVerb.LastLevel + 10) : 0 },
            Friends =
            [
                .. Enumerable.Range(1, random.Pick(0, 3, 30)).Select(number =>
                    new SocialProfile { Name = $"Friend {number}", Level = random.Pick(0, number, number * 20) }),
            ],
        },
    };

    /// <summary>
    /// Three in four work, and one in eight falls to each of the two failures.
    /// </summary>
    static AdSupply AnySupply(Random random) =>
        random.OneIn(4) ? random.Pick(AdSupply.Empty, AdSupply.FailsToShow) : AdSupply.Working;

    /// <summary>Remote settings that arrive in the first frame.</summary>
    sealed class FixedRemoteSettings : IRemoteSettings
    {
        /// <summary>
        /// Posted, not raised at once, because nobody can have subscribed to the events while the
        /// constructor still runs.
        /// </summary>
        public FixedRemoteSettings(string json) => App.Post(() =>
        {
            // Set before the events, so that their handlers read the new values.
            Values = RemoteValues.Parse(json)!;
            Updated?.Invoke();
            Completed?.Invoke();
        });

        public event Action? Updated, Completed;

        public RemoteValues Values { get; private set; } = new();
    }
}
