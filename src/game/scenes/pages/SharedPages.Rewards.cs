/*
 * Holds the table of reward icons and names and builds the popup that shows what the player got.
 * RewardPopup prepares a success view, with a chest and one card per RewardSlot, and a hidden
 * failure box, then gives both to Result_Pop. The cards are made once with blank amounts, to be
 * found later by name.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

public static partial class SharedPages
{
    /// <summary>The picture and the name of each kind of reward, in the order of <see cref="RewardSlot"/>.</summary>
    static readonly (string Icon, string Name)[] RewardLooks =
    [
        ("boost-long-aim", "Long Aim"), ("boost-rainbow", "Rainbow"), ("coin-pack-3", "Coins"),
        ("boost-dragon", "Dragon"), ("boost-three-balls", "Super Swap"), ("heart-infinite", "Hours"),
        ("no-ads", "Forever"), ("item-blue", "Firecracker"), ("item-green", "Firecracker"),
        ("item-fire", "Fire Ball"), ("item-sun", "Sun Ball"),
        ("boost-lock-minus", "Minus Lock"), ("boost-lock-death", "Skull Lock"), ("boost-lock-drain", "Drain Lock"),
    ];

    /// <summary>
    /// The slot's number is the index, so the table must follow the enum's order. The popup makes a
    /// card for each slot, so a slot without a row would throw while the scene is being built.
    /// </summary>
    public static string RewardIcon(RewardSlot slot) => RewardLooks[(int)slot].Icon;

    public static string RewardName(RewardSlot slot) => RewardLooks[(int)slot].Name;

    /// <summary>The overlay that carries <see cref="Result_Pop"/>. It comes after a canvas's other overlays.</summary>
    public static Node RewardPopup()
    {
        // Declared before the overlay exists because the buttons need Close, which reads this
        // variable. It is assigned in the return statement, ahead of any tap.
        var popup = (Node?)null;
        var items = Spacer(900, 620).Named("Items").At(0, -150)
            .Add(Enum.GetValues<RewardSlot>().Select(RewardCard)).PoppingIn();
        var chest = new Node("Chest").At(0, 330).With(
            new RigView(Rig.Load("reward-chest")) { StartAnimation = "open" },
            new AnimationResult(items) { Open = "open", EndOpen = "end_open", Opened = "opened" });

        var success = new Node("Success").Add(
            chest,
            Ribbon("You got").At(0, 640),
            items,
            Button("Great!", Tint.Green, Close, width: 420).At(0, -590).As(out var close));
        var failure = PopupBox("Sorry!", Close,
            Icon("effects/cross", 200),
            Body("Something went wrong. Please try again later."),
            Button("OK", Tint.Green, Close)).Named("Failure").Hidden();
        return popup = OverlayPanel("PopupSuccess", success, failure).Colored(Palette.DeepDimmer)
            .With(new Result_Pop(success, failure, items) { CloseButton = close });

        void Close() => popup!.SetActive(false);
    }

    /// <summary>
    /// Node names serve as keys here: the card carries its slot's name and the number
    /// Result_Pop.AmountLabel, so renaming either breaks lookups by name. AdsRemoved has no amount
    /// and gets fixed text.
    /// </summary>
    static Node RewardCard(RewardSlot slot) => Card(CardLook.Highlighted,
        Icon(RewardIcon(slot), 150),
        Number(slot == RewardSlot.AdsRemoved ? "No ads" : "", 56, 210).Named(Result_Pop.AmountLabel),
        Body(RewardLooks[(int)slot].Name, 32, 210, lines: 1)).Named($"{slot}");
}
