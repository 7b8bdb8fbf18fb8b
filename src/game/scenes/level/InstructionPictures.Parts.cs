/*
 * Turns the small text diagrams of the instruction pictures into nodes. Board reads the rows sign
 * by sign, places a bubble, halo or target for each and names the targets, and Shooting later
 * finds those names to draw dotted lines from the launcher. Note, Sequence, Beam and the marks add
 * what lies around the board. Everything uses canvas units from the middle of the picture, with y
 * pointing up, and bubbles pass through one method that fits their scale to those units.
 */
namespace Brindlepop.Game.Scenes;

public static partial class InstructionPictures
{
    /// <summary>
    /// A letter's place here is its distance from BallColor.blue, so the letters must stand in the
    /// order of the enum. A letter that is missing here gets index -1 and must not appear on a
    /// board.
    /// </summary>
    const string ColorLetters = "bgryvp";
    const string Aim = "Aim";
    /// <summary>
    /// Neighbours in a row are separated by a space in the text, so they lie two half pitches, 72
    /// units, apart. Rows are 62 apart because that is about 72 times 0.866, the height of an
    /// equilateral triangle. Diagonal neighbours are then also about 72 apart, and the bubbles pack
    /// like those of the real board.
    /// </summary>
    const float BubbleScale = 0.81f, HalfPitch = 36, RowPitch = 62, DotPitch = 26;

    /// <summary>
    /// Eight bubbles fill the columns 0 to 14, so a row runs from -252 to -252 + 14 * 36 = 252 and
    /// is centred. Four rows lie at 168, 106, 44 and -18, which leaves room for the launcher at
    /// -160.
    /// </summary>
    static readonly Vector2 firstCell = new(-252, 168), launcher = new(0, -160);

    /// <summary>
    /// Digits count from 1 into specials, so each digit in the rows needs its entry there, or the
    /// lookup throws. Spaces and dots draw nothing but still take up a column, which is how a
    /// leading space shifts every second row by half a bubble.
    /// </summary>
    static Node Board(string rows, params BallColor[] specials)
    {
        var board = Widgets.Art("effects/diagram");
        // The list is made once because five passes read it. For example, a sign in row 1, column
        // 1 lands at (-252 + 36, 168 - 62) = (-216, 106).
        var cells = rows.Split('\n')
            .SelectMany((line, row) => line.Select((sign, column) =>
                (Sign: sign, At: firstCell + new Vector2(column * HalfPitch, -row * RowPitch))))
            .ToList();

        // Back to front: plain bubbles, the lit ones with their halos, and the special kinds, whose smoke covers all.
        foreach (var (sign, at) in cells.Where(cell => char.IsLower(cell.Sign)))
            board.Add(Bubble(ColorOf(sign), at.X, at.Y));
        // All halos go in before any lit bubble. A halo is 116 wide while neighbours are only 72
        // apart, so drawing halo and bubble in pairs would lay halos over lit neighbours.
        foreach (var (_, at) in cells.Where(cell => char.IsUpper(cell.Sign)))
            board.Add(Icon("bubbles/holo-glow", at.X, at.Y, 116));
        foreach (var (sign, at) in cells.Where(cell => char.IsUpper(cell.Sign)))
            board.Add(Bubble(ColorOf(sign), at.X, at.Y));
        foreach (var (sign, at) in cells.Where(cell => char.IsDigit(cell.Sign)))
            board.Add(Bubble(specials[sign - '1'], at.X, at.Y));
        // The name is the only link to Shooting, which looks for it among the direct children of
        // the board. Wrapping the target in another node would leave it without a dotted line.
        foreach (var (_, at) in cells.Where(cell => cell.Sign == '*'))
            board.Add(Icon("effects/diagram-target", at.X, at.Y, 68).Named(Aim));
        return board;
    }

    /// <summary>
    /// 'r' and 'R' both give index 2 and so BallColor.blue + 2; the case only decides whether the
    /// bubble is lit.
    /// </summary>
    static BallColor ColorOf(char letter) => BallColor.blue + ColorLetters.IndexOf(char.ToLowerInvariant(letter));

    /// <summary>Adds the loaded bubble and its dotted line to every aim of the board.</summary>
    static Node Shooting(this Node board, BallColor kind, Vector2? bounce = null)
    {
        // The loop adds dots to the very children it searches, hence the copy. With a bounce, each
        // line runs from the aim to the corner instead of to the launcher.
        foreach (var aim in board.Children.Where(child => child.Name == Aim).ToList())
            board.Add(Dots(bounce ?? launcher, aim.LocalPosition, kind));
        // The leg from the corner down to the launcher is common to all aims, so it is added once,
        // outside the loop.
        if (bounce is { } corner)
            board.Add(Dots(launcher, corner, kind));
        // Added last, so that the loaded bubble covers the dots that end at the launcher.
        return board.Add(Bubble(kind, launcher.X, launcher.Y, 0.95f));
    }

    /// <summary>
    /// The dots are counted from the target back towards the start, so one always sits exactly on
    /// the target and the uneven rest falls at the start. Over a distance of 100 they lie 0, 26, 52
    /// and 78 from the target, leaving a gap of 22. If both points coincide, a single dot remains.
    /// </summary>
    static IEnumerable<Node> Dots(Vector2 from, Vector2 to, BallColor kind)
    {
        // Kinds that come after pink in the enum are not plain colours, so their line is gold
        // instead of taking a tint from BubbleVisuals.
        var tint = kind > BallColor.pink ? Palette.Gold : BubbleVisuals.TintOf(kind);
        for (var along = 0f; along <= Vector2.Distance(from, to); along += DotPitch)
        {
            var at = to.MovedTowards(from, along);
            yield return Icon("effects/dot", at.X, at.Y, 19).Add(Icon("effects/dot", 0, 0, 13).Colored(tint));
        }
    }

    static Node Bubble(BallColor kind, float x, float y, float scale = BubbleScale)
    {
        // The division by ArtScale cancels the factor between canvas units and the world, so that
        // scale means the same here as for the icons beside the bubble.
        var visual = BubbleVisuals.Make(kind).At(x, y).Scaled(scale / Camera.ArtScale);

        // On the board smoke has an order of its own, which would put it behind the popup.
        visual.DrawOrder = null;
        return visual;
    }

    static Node Icon(string art, float x, float y, float size) => Widgets.Icon(art, size).At(x, y);

    static Node Arrow(float x, float y, float size = 60) => Icon("effects/arrow", x, y, size);

    /// <summary>
    /// The beam is centred on the point and lies level at 0 degrees. At 90 it stands upright, so
    /// length is then its height.
    /// </summary>
    static Node Beam(float x, float y, float degrees, float length) =>
        Widgets.Art("effects/streak", length, 44).At(x, y).Turned(degrees);

    /// <summary>
    /// Approval and Warning occupy the same spot, so a picture can carry only one of them.
    /// </summary>
    static Node Approval() => Icon("effects/tick", 240, -145, 96);

    static Node Warning() => Icon("effects/cross", 240, -145, 96);

    /// <summary>The inset in the corner: this bubble gives that.</summary>
    static Node Note(BallColor cause, Node result) =>
        Icon("effects/diagram-inset", -185, -148, 232).Add(Bubble(cause, -64, 0), Arrow(0, 0, 42), result.At(64, 0));

    /// <summary>
    /// The position given to the result does not matter in these overloads, because the Note that
    /// takes a node moves it to the right of the arrow.
    /// </summary>
    static Node Note(BallColor cause, BallColor result) => Note(cause, Bubble(result, 0, 0));

    static Node Note(BallColor cause, string art) => Note(cause, Icon(art, 0, 0, 74));

    /// <summary>
    /// The caption takes the tint of the given colour, so color should be one of the plain colours.
    /// </summary>
    static Node Note(BallColor cause, string text, BallColor color) =>
        Note(cause, Widgets.Caption(text, 52).Colored(BubbleVisuals.TintOf(color)));

    /// <summary>One bubble from turn to turn, along the foot of the picture.</summary>
    static IEnumerable<Node> Sequence(params BallColor[] turns)
    {
        const float pitch = 200, y = -105;
        for (var turn = 0; turn < turns.Length; turn++)
        {
            // Centres the row for any number of turns. Three turns stand at -200, 0 and 200, and
            // the arrows halfway between them at -100 and 100; a single turn stands at 0 without
            // an arrow.
            var x = (turn - (turns.Length - 1) / 2f) * pitch;
            if (turn > 0)
                yield return Arrow(x - pitch / 2, y);
            yield return Bubble(turns[turn], x, y, 1.3f);
        }
    }
}
