namespace Brindlepop.Game.Screens;

/// <summary>The content of the instruction page: a picture and a text about what is new in the level.</summary>
public sealed class Instruction : Component
{
    /// <summary>A text that would shrink to less than this part of its size is broken into more lines.</summary>
    const float SmallestShrink = 0.8f;

    /// <summary>The part of the width that it then gets, which splits its long line near the middle.</summary>
    const float NarrowColumn = 0.8f;

    static readonly Dictionary<int, (int Picture, string Text)> data = new()
    {
        [1] = (0, "Match 3 bubbles of \n the same color to pop!"),
        [2] = (1, "Rescue all the baby \n mouse to win!"),
        [5] = (3, "Fill firecrackers by popping or \n dropping bubbles of that \n color!"),
        [8] = (4, "The green firecracker clears in vertical \n when you throw it!"),
        [11] = (22, "Metal Bubbles cannot be matched. Drop them by popping bubbles around them!"),
        [12] = (2, "Super Swap lets you see \n the next 3 bubbles!"),
        [15] = (5, "The blue firecracker \n clears in horizontal"),
        [18] = (6, "Sun shoots rays \n in 3 directions!"),
        [20] = (7, "Combine all firecrackers \n to create an ultra blast!"),
        [21] = (8, "Pop bubbles next to Ice to \n reveal more bubbles of \n the same color!"),
        [31] = (9, "Avoid Spike Bubbles-they \n will pop any unmatched \n bubbles that touch them!"),
        [41] = (10, "Bumper Bubbles bounce \n away bubbles that come \n their way!"),
        [51] = (11, "The Morph Bubble \n changes color every move!"),
        [61] = (12, "Pop the bubble with the \n lock on it to break the \n chain!"),
        [71] = (13, "Don't pop the Black Cat \n Bubble or he will steal 2 of \n your supply bubbles!"),
        [81] = (14, "Pop the + Bubble to get 2 \n more supply bubbles!"),
        [91] = (15, "Don't hit the Death \n Bubble or it's round over!"),
        [121] = (16, "Cloud Bubbles can hold up \n other bubbles. \n Hit them to drop \n everything they're touching!"),
        [141] = (17, "These bubbles have magical \n powers, they fill your firecracker \n all the way when popped!"),
        [161] = (18, "These bubbles have dark \n  powers, they drain your \n firecrackers when popped!"),
        [231] = (19, "Pop next to the Gift Bubble \n to reveal a special surprise!"),
        [261] = (20, "The Smoke Bubble hides \n bubbles around it in smoke! \n Watch out"),
        [361] = (21, "The ghosts shoot new bubbles onto the board! Pop all the bubbles holding them up "
            + "or use your firecrackers to destroy them!"),
        [421] = (23, "Check out the Switch Spike, \n Caution! It becomes dangerously \n spiky every other shot!"),
        [461] = (24, "The Mask Bubble protects \n itself with armor after every \n other throw!"),
        [561] = (25, "Hit the Rock to reveal the \n bubble underneath!"),
    };

    /// <summary>The levels that introduce something.</summary>
    public static IEnumerable<int> Levels => data.Keys;

    public required Label str_tut { get; init; }

    /// <summary>The place of the picture.</summary>
    public required Node ui_tut { get; init; }

    /// <summary>The pictures, which are built only when they are shown.</summary>
    public required Template[] sprites { get; init; }

    protected override void OnEnable()
    {
        if (!data.TryGetValue(game_controller.current.current_level, out var page))
            return;

        // A text that brings its own line breaks shrinks to fit, and gets further ones only if it must.
        (str_tut.Text, str_tut.Wraps) = (page.Text, !page.Text.Contains('\n'));
        if (str_tut.FittedFontSize < str_tut.FontSize * SmallestShrink && !str_tut.Wraps)
            (str_tut.Wraps, str_tut.Node.Size) = (true, str_tut.Node.Size * new Vector2(NarrowColumn, 1));
        if (ui_tut.Children.Count == 0)
            sprites[page.Picture].Spawn(ui_tut);
    }
}
