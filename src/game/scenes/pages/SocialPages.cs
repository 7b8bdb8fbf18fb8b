/*
 * Builds the nodes through which a player logs in or out, shares the game or joins the group, for
 * three places: the map, the menu and a level. OnMap, InMenu and InLevel each create a social
 * object of their own, bind buttons to its methods and return it on a "Social" node beside the
 * pages that use it. Controllers receive the parts they work on through out arguments while the
 * tree is being built, so the social object has to exist first. Other parts follow the login by
 * themselves, through watchers and conditions that read SocialLogin's static state.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

/// <summary>The pages that lead to the social network, with the objects that serve them.</summary>
public static partial class SocialPages
{
    /// <summary>
    /// DefaultPortrait is used twice: the map's controller receives it as DefaultAvt, and Portrait
    /// falls back to it, so both change together.
    /// </summary>
    const string DefaultPortrait = "ui/avatar", BlankPortrait = "avatars/nobody";

    /// <summary>The map's social object and its three pages.</summary>
    public static Node[] OnMap(MapFace map)
    {
        // Assigned to map.Social before the pages are built, because LoginPage reads map.Social at
        // once to bind its two buttons.
        var social = map.Social = new FB_Controller { DefaultAvt = Assets.Sprite(DefaultPortrait) };
        return [new Node("Social").With(social), LoginPage(map), InvitePage(social), LeaderboardPage(social)];
    }

    /// <summary>The player's picture, which opens the login panel, over the leaderboard's button.</summary>
    public static Node[] MapButtons(float size) =>
    [
        Portrait(size).Named("Profile").Tappable(() => Show(Pages.LoginFb)).Add(LoginBadge()),
        RoundButton("crown", Tint.Blue, () => Show(Pages.Leaderboard), size).Named("Leaderboard"),
    ];

    /// <summary>
    /// The menu and the map both register their login page as Pages.LoginFb, so the same Show call
    /// works in either scene.
    /// </summary>
    public static Node FriendsButton() => MenuButton("friends", "Friends", () => Show(Pages.LoginFb)).Add(LoginBadge());

    /// <summary>The menu's social object and its page. An offer that has paid gives way to its plain action.</summary>
    public static Node[] InMenu(MenuScript menu)
    {
        // Comes before the page, whose buttons bind to this instance and whose out arguments fill
        // its loginFB, btn_login and btn_logout.
        var social = new facebookingame();
        // The pitch and the greeting share one place, and the watcher shows the greeting exactly
        // when loginFB is inactive. Of the two offers, Share keeps its caption once paid and only
        // changes from shareGameSpecial to shareGame, while Join turns into "Visit" and calls the
        // menu's own JoinGroup.
        var page = ClosablePopup(Pages.LoginFb, "Friends",
            Shining(Portrait(220).As(out Picture portrait)),
            Layers(
                LoginPitch().With(new FBobj()).As(out social.loginFB),
                Greeting("Visit the map to see how far your friends have come.").As(out var greeting))
                .With(new Watcher<bool>(() => !social.loginFB.IsActive, greeting.SetActive)),
            Layers(
                LogInButton(social.setInit).With(new FBobj()).As(out social.btn_login),
                LogOutButton(social).With(new FBObjLogout()).As(out social.btn_logout)),
            Offer("envelope", "Tell your friends", "Share", facebookingame.ShareCoins, PrefKeys.ShareRewarded,
                social.shareGameSpecial, social.shareGame),
            Offer("group", "Join our group", "Join", facebookingame.GroupCoins, PrefKeys.JoinedGroup,
                social.JoinGroup, menu.JoinGroup, laterVerb: "Visit"));
        // This is the same Picture that Portrait's watcher writes to, so a sprite set through
        // imgAvt lasts only until that watcher writes again.
        menu.imgAvt = portrait;
        return [new Node("Social").With(social), page];
    }

    /// <summary>A level's social object, and the prompts that the win and game-over pages raise.</summary>
    public static Node[] InLevel(popupcontroller pages)
    {
        // The prompts below are both stored on the page controller and returned for the scene:
        // they are the same nodes, so what the controller shows or hides is what the player sees.
        var social = new facebookingame();
        pages.shareObject = Prompt("Well done!", "trophy", "Tell your friends how far you have come!",
            facebookingame.ShareCoins, "Share", social.shareGameSpecial, pages.HideShare);
        pages.joinObject = Prompt("Need a hand?", "group", "Join our group and swap tips with other players!",
            facebookingame.GroupCoins, "Join", social.JoinGroup, pages.HideJoin);
        return [new Node("Social").With(social), pages.shareObject, pages.joinObject];
    }

    /// <summary>
    /// Each pair of layers holds a logged-out and a logged-in version in one place. The logged-in
    /// ones start hidden, and the map receives all four nodes so that it can swap them. The avatar
    /// here has no watcher, unlike the one from Portrait; it is handed to the map's panel instead.
    /// </summary>
    static Node LoginPage(MapFace map) =>
        ClosablePopup(Pages.LoginFb, "Friends",
            Layers(
                Column(Company(), LoginPitch()).As(out map.Panel_login.Prompt),
                Column(
                    Shining(Avatar(280).As(out map.Panel_login.Portrait)),
                    Greeting("Your friends are marked along the road.")).Hidden().As(out map.Panel_login.Profile)),
            Layers(
                LogInButton(map.Social.setInit).As(out map.btn_login),
                LogOutButton(map.Social).Hidden().As(out map.btn_logout)));

    /// <summary>
    /// The verb is also the node's name, so "Share" gives "SharePrompt" and "Join" gives
    /// "JoinPrompt"; two prompts with one verb would share a name. The combined delegate hide +
    /// accept runs in that order, so the prompt is hidden before the action starts, and an
    /// exception in hide would keep accept from running.
    /// </summary>
    static Node Prompt(string title, string icon, string text, int coins, string verb, Action accept, Action hide) =>
        Overlay($"{verb}Prompt", title, hide,
            Spacer(ContentWidth, 300).Add(Shining(Icon(icon, 240))),
            Body(text, 48),
            Well(Amount("coin", $"+{coins}", 64)),
            Row(Button("Later", Tint.Blue, hide, width: 330), Button(verb, Tint.Green, hide + accept, width: 360)));

    /// <summary>
    /// Builds both lines at once and lets the number stored under paidKey choose: 1 shows the plain
    /// action, and any other value the paying one. The flag is only read here, so the line changes
    /// only after 1 has been stored elsewhere.
    /// </summary>
    static Node Offer(
        string icon, string title, string verb, int coins, string paidKey, Action paying, Action plain,
        string? laterVerb = null)
    {
        const float textWidth = 340;
        // The fixed box stacks the title 24 above its middle and the coins 26 below. The amount is
        // pivoted on its left edge, so that a longer number grows to the right and stays aligned
        // with the title.
        var promise = Spacer(textWidth, 104).Add(
            Title().At(0, 24),
            Amount("coin", $"+{coins}", 42).Pivoted(Anchors.Left).At(Anchors.Left, 0, -26));
        var open = Line(promise, verb, Tint.Green, paying);
        var done = Line(Title(), laterVerb ?? verb, Tint.Blue, plain);
        return Card(Either(() => Prefs.GetInt(paidKey) == 1, done, open));

        // A function rather than a variable, as both lines exist at the same time and each needs a
        // heading of its own.
        Node Title() => Heading(title, 42, textWidth, lines: 1).Aligned(TextAlign.Left);

        // Either line measures 104 + 14 + 340 + 14 + 230 = 702 across, so the button stays in
        // place when one line replaces the other.
        Node Line(Node text, string caption, Tint tint, Action action) =>
            Row(14, Icon(icon, 104), text, Button(caption, tint, action, width: 230, height: 104));
    }

    /// <summary>The reasons to log in. The coins are promised only until they have been paid.</summary>
    static Node LoginPitch()
    {
        // The choice below depends on whether the player has ever logged in, not on being logged
        // in now: someone who has logged out again gets the welcome and no promise of coins.
        var gift = Well(Row(20, Heading("First login", 50), Amount("coin", $"+{SocialLogin.LoginCoins}", 56)));
        var welcome = Heading("Come back and join them!", 52);
        return Column(16,
            Body("Log in to race your friends along the road!", 44),
            Either(() => SocialLogin.HasEverLoggedIn, welcome, gift));
    }

    static Node Greeting(string text) => Column(16, Heading("You are logged in!", 60), Body(text, 44, 640));

    static Node LogInButton(Action logIn) => Button("Log in", Tint.Green, logIn, "friends", 480);

    /// <summary>
    /// Takes the common SocialLogin type because the map passes its FB_Controller and the menu its
    /// facebookingame; the button is bound to that one instance.
    /// </summary>
    static Node LogOutButton(SocialLogin social) =>
        Button("Log out", Tint.Plum, social.Logout, width: 380, height: 120);

    /// <summary>
    /// The watcher sits on the outer node and switches only the inner badge, so the node that
    /// carries it is not the one it hides.
    /// </summary>
    static Node LoginBadge()
    {
        var badge = Badge().At(Anchors.Center, 0, 0);
        return new Node("LoginBadge").At(Anchors.TopRight, -16, -16).Add(badge)
            .With(new Watcher<bool>(() => !SocialLogin.HasEverLoggedIn, badge.SetActive));
    }

    /// <summary>The player's picture while logged in, and otherwise the default one.</summary>
    static Node Portrait(float size)
    {
        var frame = Avatar(size).As(out Picture picture);
        // Null stands for "use the default picture". It comes up when the player is logged out,
        // and also when the player is logged in but saveAvatar is still null.
        return frame.With(new Watcher<Sprite?>(
            () => SocialLogin.IsLoggedIn ? FB_Controller.saveAvatar : null,
            sprite => picture.Sprite = sprite ?? Assets.Sprite(DefaultPortrait)));
    }

    static Node Face(string art, float size)
    {
        var frame = Avatar(size).As(out Picture picture);
        picture.Sprite = Assets.Sprite(art);
        return frame;
    }

    /// <summary>A fan of friendly faces.</summary>
    static Node Company() => Spacer(ContentWidth, 300).Add(
        Shining(Spacer(220, 220)),
        Face("avatars/pink-cat", 190).At(-200, -24).Turned(12).Bobbing(10, 2.3f),
        Face("avatars/puppy", 190).At(200, -24).Turned(-12).Bobbing(10, 2.7f),
        Avatar(240).Bobbing(10));

    /// <summary>A name from the network, on one line.</summary>
    static Node PersonName(float size, float width, out Label label)
    {
        // Starts empty; the caller keeps the label and writes the name into it later.
        var text = Heading("", size, width, lines: 1).Aligned(TextAlign.Left).Verbatim().As(out label);
        label.Wraps = false;
        return text;
    }
}
