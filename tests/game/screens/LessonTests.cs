/*
 * Plays the lessons in headless levels and checks what ends them, what they leave behind and how
 * their hands, text and hints are placed. The helpers build on one another: Open starts a level,
 * AtStart waits for the lesson check to release the pause button, and ToHands closes an
 * instruction page, fires the shot that booster lessons need and waits for a hand. AssertIsOver
 * then reads the state that a finished lesson must leave. Tutor and CurrentPage read singletons
 * that describe the level now open, so a test that opens several disposes of one before the next.
 */
using Brindlepop.Desktop;

namespace Brindlepop.Game.Tests;

/// <summary>The lessons, on the levels that ship with the game.</summary>
public class LessonTests
{
    static Tutorial Tutor => Tutorial.Instance;

    static string CurrentPage => popupcontroller.instance.currentPage;

    [Theory]
    [InlineData(5, Tags.Fire, 1080, 1920)]
    [InlineData(8, Tags.Tree, 1080, 2340)]
    [InlineData(10, Tags.FireTree, 1440, 1920)]
    [InlineData(15, Tags.Water, 1440, 1920)]
    [InlineData(17, Tags.FireTreeWater, 1080, 1920)]
    [InlineData(18, Tags.Sun, 1080, 2340)]
    [InlineData(20, Tags.Dragon, 1080, 1920)]
    public void A_gauge_lesson_loads_its_item_when_the_gauges_themselves_are_tapped(
        int number, string item, int width, int height)
    {
        using var level = AtHands(number, new() { ScreenWidth = width, ScreenHeight = height });

        // Tapping in the reverse of the lesson's own order shows that the loaded item does not
        // depend on following that order.
        foreach (var gauge in Lesson.OfLevel[number].Gauges.Reverse())
        {
            // Checked before each gauge is tapped: the lesson still runs and this gauge still
            // holds its one free item, so the double tap on the gauge before has neither ended the
            // lesson nor spent this one.
            Assert.Equal((GameState.Tutorial, 1), (level.State, level.Controller.itemfree[(int)gauge]));
            TapTwice(level, level.Controller.Gauges[(int)gauge].Button);
            level.Host.Wait(0.65);
        }

        level.Host.Wait(1);
        Assert.Equal(item, level.Loaded.Tag);
        AssertIsOver(level);
    }

    /// <summary>On a narrow screen a hand at a gauge on the cat's side would lie over its face.</summary>
    [Theory]
    [InlineData(15, 1080, 1920, true)]
    [InlineData(20, 1080, 2340, true)]
    [InlineData(18, 1080, 1920, false)]
    [InlineData(17, 1440, 1920, false)]
    public void The_cat_steps_out_of_the_way_of_a_hand_that_would_cover_its_face_and_comes_back_after(
        int number, int width, int height, bool stepsAside)
    {
        using var level = AtStart(number, new() { ScreenWidth = width, ScreenHeight = height });
        var cat = Scene.Find("cat-blue")!;
        // The resting place has to be read before ToHands brings up the hand that may move the
        // cat, which is why this test does not start from AtHands.
        var place = cat.Position;
        ToHands(level, number);
        level.Host.Wait(0.5);

        var face = Scene.Find("Face")!.WorldRect;
        // The rectangle is shifted by as much as the cat has moved. This relies on the "Face" node
        // staying behind when the cat moves; if it travelled along, the shift would count twice.
        var faceNow = face with { Min = face.Min + cat.Position - place, Max = face.Max + cat.Position - place };
        var hands = Tutor.ShownHands.Select(hand => hand.Child("HandLook").WorldRect).ToList();
        // Without this check, the next one would pass on an empty list.
        Assert.NotEmpty(hands);
        Assert.DoesNotContain(hands, hand => hand.Overlaps(faceNow));
        // Stepping aside means leaving the camera's window altogether; a cat that need not move
        // must keep its face at least partly in view.
        Assert.Equal(!stepsAside, Camera.Window.Overlaps(faceNow));

        foreach (var gauge in Lesson.OfLevel[number].Gauges)
        {
            TapTwice(level, level.Controller.Gauges[(int)gauge].Button);
            level.Host.Wait(0.65);
        }

        level.Host.Wait(1.5);
        AssertIsOver(level);
        Assert.Equal(place, cat.Position);
    }

    /// <summary>Where the tail's art ends in its point, as fractions of its rectangle.</summary>
    static readonly Vector2 TailTip = new(26 / 80f, 8 / 64f);

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(12)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(20)]
    public void The_text_points_its_tail_at_what_the_hand_points_at_and_covers_nothing_that_a_hand_points_at(int number)
    {
        // Three screen shapes, each with a level of its own, since placement depends on the
        // proportions of the screen.
        foreach (var (width, height) in ((int, int)[])[(1080, 1920), (1080, 2340), (1440, 1920)])
        {
            using var level = AtHands(number, new() { ScreenWidth = width, ScreenHeight = height });
            level.Host.Wait(0.5);
            var lesson = Lesson.OfLevel[number];
            // The order of the arms decides: a highlight on the board wins over gauges, and of
            // several gauges the first listed is the one meant. A lesson with neither points at
            // the second bubble if it is the swap lesson, and otherwise at the ThreeBallShow
            // booster.
            var meant = lesson switch
            {
                { OnBoard: not null } => Tutor.BoardHighlight,
                { Gauges: [var first, ..] } => level.Controller.Gauges[(int)first].Button,
                _ when number == Lesson.Swapping => level.Controller.boxSecond.Node,
                _ => Tutor.BoosterBar.Buttons[BoostType.ThreeBallShow],
            };
            // The text must keep clear of all the lesson's gauges, not just the one its tail
            // points at. In a gauge lesson the first gauge is in here twice, which does no harm.
            var targets = lesson.Gauges.Select(gauge => level.Controller.Gauges[(int)gauge].Button).Append(meant);
            var plate = Tutor.TextPlate.WorldRect;
            var tail = Tutor.TextPlate.Child("speech-tail");
            // TailTip is a fraction of the tail's rectangle, so it is turned into a local point
            // first and then taken to world space, which carries any flip or turn of the tail
            // along.
            var (tip, root) = (Vector2.Transform(tail.Rect.At(TailTip), tail.ToWorld), tail.Position);
            var (target, reach) = (meant.Position, tail.WorldRect.Size.X);
            var at = $"Level {number} on {width}x{height}";

            // A target below the plate needs the tip below the lower edge; any other target needs
            // it above the upper edge.
            var facing = target.Y < plate.Min.Y ? tip.Y < plate.Min.Y : tip.Y > plate.Max.Y;
            Assert.True(facing, $"{at}: the tail is not on the side of the text that faces the target.");
            // If the target lies within the plate's width, the tip must come within one tail width
            // of it. Otherwise the root must sit in the half of the plate nearer the target: with
            // the centre at 0, a target at 3 and a root at 1 give 3, which passes, while a root at
            // -1 gives -3.
            var hangs = target.X > plate.Min.X && target.X < plate.Max.X
                ? MathF.Abs(tip.X - target.X) < reach
                : (root.X - plate.Center.X) * (target.X - plate.Center.X) > 0;
            Assert.True(hangs, $"{at}: the tail hangs away from the target.");
            // A root within a tail width of the target may lean either way; from farther off, the
            // tip must lie on the target's side of the root.
            var leans = MathF.Abs(target.X - root.X) < reach || (tip.X - root.X) * (target.X - root.X) > 0;
            Assert.True(leans, $"{at}: the tail leans away from the target.");
            Assert.DoesNotContain(targets, other => other.WorldRect.Overlaps(plate));
        }
    }

    [Theory]
    [InlineData(1080, 2340)]
    [InlineData(1440, 1920)]
    public void The_swap_lesson_swaps_once(int width, int height)
    {
        using var level = AtHands(Lesson.Swapping, new() { ScreenWidth = width, ScreenHeight = height });
        // Taken before the taps, because the swap changes what the box holds. If the second tap
        // swapped as well, this bubble would no longer be the loaded one.
        var next = level.Controller.boxSecond.Busy;

        TapTwice(level, level.Controller.boxSecond.Node);

        Assert.Same(next, level.Loaded);
        AssertIsOver(level);
    }

    [Fact]
    public void The_super_swap_lesson_uncovers_the_third_bubble_and_a_double_tap_opens_no_offer()
    {
        using var level = AtHands(Lesson.SuperSwap, new() { ScreenHeight = 2340 });

        TapTwice(level, Tutor.BoosterBar.Buttons[BoostType.ThreeBallShow]);

        Assert.True(level.Controller.boosterBreak);
        // The expected default page is what shows that the second tap opened no offer.
        AssertIsOver(level);
    }

    [Fact]
    public void The_empty_gauge_is_filled_for_nothing()
    {
        using var level = AtHands(Lesson.Filling);
        var coins = InitScript.Instance.Gems;

        // The second tap falls on whatever the first one opened, and must not spoil the offer that
        // the next line accepts.
        TapTwice(level, level.Controller.Gauges[(int)BoostType.RedBallBoost].Button);
        level.Host.Tap("Free");
        level.WaitUntilLoaded();

        Assert.Equal((1, coins), (level.Controller.itemfree[(int)BoostType.RedBallBoost], InitScript.Instance.Gems));
        AssertIsOver(level);
    }

    [Theory]
    [InlineData(6, Tags.Fire, true)]
    [InlineData(9, Tags.Tree, false)]
    [InlineData(16, Tags.Water, true)]
    public void A_board_lesson_rings_its_item_until_it_is_tapped_or_five_seconds_pass(int number, string tag, bool taps)
    {
        using var level = AtHands(number);
        // The ring is matched to its bubble by position: exactly one may lie within 0.05 of the
        // highlight's centre.
        var ringed = Assert.Single(Bubbles.ball.Around(Tutor.BoardHighlight.Position, 0.05f));
        Assert.Equal((tag, GameState.Tutorial), (ringed.Tag, level.State));

        if (taps)
            level.Host.Tap(ringed.Node.Position);
        else
            level.Host.Wait(5);

        AssertIsOver(level);
    }

    /// <summary>
    /// The longer row outlasts the five seconds after which a board lesson ends by itself; this
    /// lesson must still be waiting.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void The_first_lesson_lets_a_held_pointer_aim_and_shoots_where_it_is_let_go(double watchedSeconds)
    {
        using var level = AtStart(Lesson.Aiming);
        level.Host.Tap("Got it!");
        level.Host.Wait(watchedSeconds);
        Assert.Contains("Hold to Aim!", level.Host.VisibleTexts());
        // Kept from before the shot, since the launcher may hold another bubble once this one
        // flies.
        var bubble = level.Loaded;

        // A beginner's click on the launcher is no shot, and must not use the lesson up.
        level.Host.Tap(new Vector2(0.3f, -2.9f));
        Assert.True(Tutor.isTutorial);
        level.Host.Drag(new(-0.3f, -2.9f), new(1, 1));
        level.Host.WaitUntil(() => bubble.launched, 0.2f);
        level.Host.Wait(0.15);

        // The press began at X -0.3 and was let go at X 1, so a positive X shows that the point of
        // release set the direction.
        Assert.True(bubble.Node.Position.X > 0);
        AssertIsOver(level);
    }

    [Fact]
    public void The_bounce_hint_stays_for_four_shots()
    {
        using var level = AtStart(Lesson.Bouncing);

        for (var shot = 0; shot < 4; shot++)
        {
            // The pointers go with the first shot, while the hint itself stays until the fourth.
            Assert.Equal((true, shot == 0), (Tutor.BounceHint.IsActiveInScene, Tutor.Pointers.IsActive));
            level.ShootAt(new Vector2(0.1f, 0));
        }

        Assert.False(Tutor.BounceHint.IsActiveInScene);
        AssertIsOver(level);
    }

    [Fact]
    public void The_bounce_hint_turns_where_a_bubble_does_and_its_rings_stay_on_the_narrowest_screen()
    {
        using var level = AtStart(Lesson.Bouncing, new() { ScreenWidth = 1080, ScreenHeight = 1920 });
        var rings = Tutor.BounceHint.Branch().Where(node => node.Name == "highlight-ring").ToList();

        Assert.Equal(2, rings.Count);
        foreach (var ring in rings)
        {
            var (box, centre) = (ring.WorldRect, ring.Position);
            // A bubble turns when its edge meets the wall, so its centre is then one radius
            // inside. Taking the absolute value covers both walls.
            Assert.Equal(GameScene.WallX - ball.Radius, MathF.Abs(centre.X), 3);
            Assert.True(Camera.View.Contains(box.Min) && Camera.View.Contains(box.Max), $"{box} leaves {Camera.View}");
        }
    }

    [Fact]
    public void Back_ends_a_lesson_even_while_its_item_flies_but_leaves_a_later_pause_alone()
    {
        // The braces dispose of this level before the second one opens.
        using (var level = AtHands(10))
        {
            level.Host.Tap(Tutor.GreenHand);
            // Back comes straight after the tap, while the item is still on its way; the count of
            // 1 two seconds later shows that it was not spent.
            level.Host.PressBack();
            level.Host.Wait(2);
            Assert.Equal(1, level.Controller.itemfree[(int)BoostType.GreenBallBoost]);
            AssertIsOver(level);
        }

        using var paused = AtStart(Lesson.Bouncing);
        paused.Host.Tap(Pages.Pause);
        paused.Host.PressBack();
        Assert.Equal((Pages.Pause, GameState.Pause), (CurrentPage, paused.State));
    }

    [Fact]
    public void A_lesson_that_falls_due_during_a_pause_waits_for_its_end()
    {
        // Opened without AtStart, because the pause has to fall between the lesson check and the
        // lesson itself: PreTutorial, then Playing, then the loss of focus that pauses.
        using var level = Open(2);
        level.Host.WaitUntil(() => level.State == GameState.PreTutorial);
        level.Host.WaitUntil(() => level.State == GameState.Playing);
        level.Host.SetFocus(false);
        level.Host.SetFocus(true);
        level.Host.Wait(3);
        Assert.Equal((Pages.Pause, GameState.Pause), (CurrentPage, level.State));

        // "Got it!" belongs to the lesson's page, so it can be tapped only if the lesson came up
        // after the resume.
        level.Host.TapEach("Resume", "Got it!");

        AssertIsOver(level);
    }

    [Fact]
    public void A_win_by_the_shot_that_a_lesson_waited_for_is_not_held_up()
    {
        // The reds stand in columns 5 and 6, counted from 0, so a red shot at column 7 makes three
        // in a row and reaches the target of 1.
        var file = TestLevel.File("b . . . . R r . . . . b", target: 1);
        using var level = TestLevel.Open(file.ToXml(), number: 10);
        level.Host.WaitUntil(() => Tutor.isTutorial);

        level.Load(BallColor.red).ShootAt(row: 0, column: 7);
        level.Host.WaitUntil(() => CurrentPage == Pages.MenuComplete, 20);
        level.Host.PressBack();

        Assert.Equal((Pages.MenuComplete, GameState.Win), (CurrentPage, level.State));
        Assert.Empty(Tutor.ShownHands);
    }

    /// <summary>
    /// A null file stands for the shipped level of that number.
    /// </summary>
    static TestLevel Open(int number, HeadlessOptions? options = null) => TestLevel.Open(null, number, options);

    static TestLevel AtStart(int number, HeadlessOptions? options = null)
    {
        var level = Open(number, options);
        // The pause button becomes usable only when the lesson check is through, which makes it
        // the signal to wait for.
        level.Host.WaitUntil(() => level.Controller.btnPause.Interactable, 10, "the lesson check");
        level.Host.Wait(0.2);
        return level;
    }

    static TestLevel AtHands(int number, HeadlessOptions? options = null) => ToHands(AtStart(number, options), number);

    /// <summary>
    /// Returns the level it was given, so that AtHands can chain it onto AtStart.
    /// </summary>
    static TestLevel ToHands(TestLevel level, int number)
    {
        if (CurrentPage == Pages.Instruction)
            level.Host.Tap("Got it!");
        level.Host.Wait(0.6);
        if (Tutor.IsBoosterTutorial(number))
        {
            // Until the first shot a gauge does not even open its offer.
            level.Host.Tap(level.Controller.Gauges[(int)BoostType.RedBallBoost].Button);
            level.ShootAt(new Vector2(3.6f, -1));
        }

        // The hand may come some time after the shot or the closed page, hence the wait before the
        // text is read.
        level.Host.WaitUntil(() => Tutor.ShownHands.Any(), 3, "a hand");
        Assert.Contains(Lesson.OfLevel[number].Text, level.Host.VisibleTexts());
        return level;
    }

    /// <summary>
    /// Callers use the second tap to show that an impatient player neither undoes nor repeats the
    /// first.
    /// </summary>
    static void TapTwice(TestLevel level, Node thing)
    {
        level.Host.Tap(thing.Position);
        level.Host.Tap(thing.Position);
    }

    /// <summary>
    /// Comparing all five signs in one tuple makes a failure show the whole state at once.
    /// </summary>
    static void AssertIsOver(TestLevel level) => Assert.Equal(
        (GameState.Playing, Pages.Default, false, false, 0),
        (level.State, CurrentPage, Tutor.isTutorial, Tutor.Pointers.IsActiveInScene, Tutor.ShownHands.Count()));
}
