/*
 * Holds one small diagram for each rule that an instruction popup can show, as a table of
 * functions that build nodes. A picture is known only by its index in the table, and Make calls
 * the function at that index, so each call yields new nodes. An entry draws its board first, then
 * usually the shot, then the notes and marks around it. Boards with fewer rows leave the foot of
 * the picture free for a sequence, arrows or loose bubbles. The digits of a board must agree in
 * number and order with the kinds listed after its text.
 */
using static Brindlepop.Game.Core.BallColor;

namespace Brindlepop.Game.Scenes;

/// <summary>The pictures of the instruction popups: little boards that each show one rule.</summary>
public static partial class InstructionPictures
{
    // In a board, letters are plain colours and digits the kinds listed after it. Capitals are lit, * is the aim.
    static readonly Func<Node>[] pictures =
    [
        () => Board("""
            b b g g y y b b
             g y b R g g y
            y b g R R b g b
             y . . * . . b
            """).Shooting(red).Add(Approval()),
        () => Board("""
            y y r 2 r g g y
             r b b G 1 y 3
            r b . G G . y b
             . . . * . . .
            """, green_target, red_target, blue_target).Shooting(green)
            .Add(Note(green_target, "characters/mouse-head")),
        () => Board("""
            g g y y b b r r
             g r r y b g g
            """).Add(Bubble(green, -220, -110), Bubble(yellow, -125, -130), Bubble(red, -10, -130, 1.2f))
            .Add(Icon("icons/boost-three-balls", 180, -90, 160)),
        () => Board("""
            b g R R R y y b
             b g R R R b g
            y b . R R . g y
             . . . * . . .
            """).Shooting(red).Add(Note(red, item_fire)),
        () => Board("""
            b r y G Y b r r
             r y b R g g y
            y g r B B r y b
             g . . * . . b
            """).Add(Beam(0, 75, 90, 300)).Shooting(item_tree).Add(Note(green, item_tree)),
        () => Board("""
            b r y g y b r r
             r y b r g g y
            Y G R * B R Y B
             g . . . . . b
            """).Add(Beam(0, 44, 0, 620)).Shooting(item_water).Add(Note(blue, item_water)),
        () => Board("""
            b r y g g b r r
             r B b R g G y
            y G R B B R Y b
             . * . * . * .
            """).Shooting(item_sun).Add(Note(yellow, item_sun)),
        () => Board("""
            B R Y G G B R R
             R B B R G G Y
            Y G R B B R Y B
            """).Add(Beam(0, 106, 0, 620), Beam(-180, 100, 90, 220), Beam(180, 100, 90, 220))
            .Add(Icon("effects/burst", 0, 90, 230), Arrow(0, -70).Turned(90))
            .Add(Enumerable.Range(0, 4).Select(item => Bubble(item_fire + item, item * 104 - 156, -150, 1.1f))),
        () => Board("""
            y g 1 1 1 1 g y
             g 1 1 R 1 1 b
            b b 1 R R 1 y b
             . . . * . . .
            """, ice).Shooting(red).Add(Note(ice, red)),
        () => Board("""
            b b g g y y r r
             g y r r b g y
            y 1 g 1 1 b 1 b
             . . . * . . .
            """, mal).Shooting(yellow).Add(Note(mal, "effects/burst"), Warning()),
        () => Board("""
            b b g y y r G G
             g y r b b . G
            y r . . . . * .
             . . 1 . . . .
            """, reaction_0).Shooting(green, bounce: new(-36, -12)).Add(Approval()),
        () => Board("""
            b b g 2 y y r r
             g 1 r r b 3 y
            y b g 4 1 b g b
            """, blue_rand, red_rand, green_rand, yellow_rand)
            .Add(Sequence(blue_rand, red_rand, yellow_rand)),
        () => Board("""
            b b g g y y r r
             1 2 3 4 3 1 2
            y b . R R . g b
             . . . * . . .
            """, blue_chain_0, green_chain_0, yellow_chain_0, red_lock_0).Shooting(red).Add(Note(blue_chain_0, blue)),
        () => Board("""
            b b g g r r b b
             g r b 1 g 2 r
            r b g Y Y b g b
             . . . * . . .
            """, yellow_sub, red_sub).Shooting(yellow).Add(Note(yellow_sub, "-2", red), Warning()),
        () => Board("""
            y y g g r r y y
             g r y 1 g 2 r
            r y g B B y g y
             . . . * . . .
            """, blue_plus, red_plus).Shooting(blue).Add(Note(blue_plus, "+2", green), Approval()),
        () => Board("""
            b b g g y y r r
             g y r r b g y
            y b g 1 b b g b
             . . . * . . .
            """, die).Shooting(green).Add(Note(die, "effects/skull"), Warning()),
        () => Board("""
            b g . . . . y r
             . . . 1 . . .
            . . . * R G . .
             . . . . B Y .
            """, cloud).Shooting(yellow).Add(Arrow(130, -100).Turned(-90), Approval()),
        () => Board("""
            y y g g r r y y
             g 2 y 1 g 3 r
            r y g B B y g y
             . . . * . . .
            """, holo_blue, holo_red, holo_green).Shooting(blue).Add(Note(holo_blue, item_water), Approval()),
        () => Board("""
            b b g g y y r r
             g y r r b g y
            y b g 1 b b g b
             . . . * . . .
            """, holo_clean).Shooting(red).Add(Note(item_fire, holo_clean), Warning()),
        () => Board("""
            b b y y r r b b
             y r b 1 y b r
            r b y G G b y b
             . . . * . . .
            """, gift).Shooting(green).Add(Note(gift, item_sun), Approval()),
        () => Board("""
            b b g g y y r r
             g y r . b g y
            y g b . . g b r
             r 1 y . y 2 g
            . b g . . b r .
            """, dark_cloud_off, dark_cloud_on).Add(Arrow(-10, -18)),
        () => Board("""
            b b g g R R y y
             g y b . R R b
            y . . . 1 * . b
            """, canon_off).Shooting(red)
            .Add(Bubble(violet, -108, 44), Arrow(-36, 44, 44).Turned(180), Note(canon_off, violet), Approval()),
        () => Board("""
            b g y R R y g b
             g R R R R R y
            y . 1 1 . * . b
             . . 1 . . . .
            """, iron).Shooting(red).Add(Arrow(-150, -70).Turned(-90), Approval()),
        () => Board("""
            b b g g y y r r
             g y r r b g y
            y 1 g 2 1 b 2 b
            """, ball_mal_on, ball_mal_off).Add(Sequence(ball_mal_off, ball_mal_on, ball_mal_off)),
        () => Board("""
            b b g g y y r r
             g 1 r r b 2 y
            y b g 3 4 b g b
            """, blue_mask_off, green_mask_on, red_mask_on, yellow_mask_off)
            .Add(Sequence(red_mask_on, red_mask_off, red_mask_on)),
        () => Board("""
            b b g g y y r r
             g y 1 r b 1 y
            y b g 1 1 b g b
             . . . * . . .
            """, dust).Shooting(blue).Add(Note(dust, green)),
    ];

    /// <summary>
    /// The Instruction page makes one template for each index below Count, in table order, so a new
    /// entry reaches it without further wiring. Adding at the end keeps the existing indexes, while
    /// inserting or reordering shifts every later picture. Because the entries are functions,
    /// nothing is built while the class initialises, and firstCell and launcher are read only once
    /// a picture is made. Make does not check its index, so a value outside 0 to Count - 1 throws.
    /// </summary>
    public static int Count => pictures.Length;

    /// <summary>A draft of a picture, 640 by 440 canvas units.</summary>
    public static Node Make(int index) => pictures[index]();
}
