/*
 * Tests rigs from XML text to the pose that would be drawn. Rig.Read parses the text and asks a
 * function for the text of a named rig, so no files are needed. A RigPlayer holds the current
 * animation, its time and the queue, and raises events as Advance moves it on. Head combines a rig
 * and the player into a pose and reports where the head is and which picture it shows.
 */
namespace Brindlepop.Platform.Tests;

/// <summary>Reading, playing and posing a rig.</summary>
public class RigTests
{
    /// <summary>
    /// The head hangs from the body, so turning the body swings it. "halfway" is written after
    /// "bowed" but comes first, because an event without a time fires at the end of its animation.
    /// </summary>
    const string Frog = """
        <rig folder="frog">
          <bone name="body" at="0 -10"><bone name="head" at="0 -20" /></bone>
          <slot name="head" art="head" />
          <skin name="king"><slot name="head" art="crowned" /></skin>
          <animation name="idle" length="1"><event name="breath" time="0" /></animation>
          <animation name="bow" length="1">
            <rotate bone="body" keys="0: 0; 1: 90" />
            <art slot="head" keys="0.25: faces/shy; 0.75: *" />
            <event name="bowed" />
            <event name="halfway" time="0.5" />
          </animation>
        </rig>
        """;

    readonly Rig rig = Rig.Read("frog", _ => Frog);
    readonly RigPlayer player = new();
    readonly List<string> events = [];

    public RigTests() => player.EventFired += events.Add;

    /// <summary>
    /// Twenty frames of 0.125 and one of 2.5 cover the same time and must give the same events. The
    /// fractions are exact in binary, so no event is missed through rounding.
    /// </summary>
    [Theory]
    [InlineData(false, 0.125f, 20, "halfway bowed")]
    [InlineData(false, 2.5f, 1, "halfway bowed")]
    [InlineData(true, 0.125f, 20, "halfway bowed halfway bowed halfway")]
    [InlineData(true, 2.5f, 1, "halfway bowed halfway bowed halfway")]
    public void Events_fire_once_a_lap_however_long_the_frames(bool loop, float frame, int frames, string expected)
    {
        player.Play(rig.Animation("bow"), loop);

        for (var count = 0; count < frames; count++)
            player.Advance(frame);

        Assert.Equal(expected, string.Join(' ', events));
        // Looping leaves 0.5 of the third lap. Without a loop the time stops at the length, 1.
        Assert.Equal(loop ? 0.5f : 1, player.Time);
    }

    [Fact]
    public void A_queued_animation_takes_over_at_the_end_unless_another_is_played_first()
    {
        player.Play(rig.Animation("bow"), loop: true);
        player.Queue(rig.Animation("idle"), loop: true);
        // The looping bow gives way at the end of its lap, at 1, and the 0.25 left over is spent
        // in idle, whose event at 0 fires as well.
        player.Advance(1.25f);
        Assert.Equal(("idle", 0.25f), (player.Current?.Name, player.Time));
        Assert.Equal(["halfway", "bowed", "breath"], events);

        player.Queue(rig.Animation("idle"), loop: true);
        // Play drops what was queued, so the bow is still current long after its end.
        player.Play(rig.Animation("bow"), loop: false);
        player.Advance(3);
        Assert.Equal("bow", player.Current?.Name);
    }

    [Fact]
    public void A_handler_that_starts_another_animation_ends_the_old_ones_events()
    {
        // The handler answers the first event, at 0.5, by changing the animation. The bow's second
        // event must not follow, and the 4.5 s left of the step are not spent on idle, which stays
        // at 0.
        player.EventFired += _ => player.Play(rig.Animation("idle"), loop: true);
        player.Play(rig.Animation("bow"), loop: true);

        player.Advance(5);

        Assert.Equal(["halfway"], events);
        Assert.Equal(("idle", 0f), (player.Current?.Name, player.Time));
    }

    [Fact]
    public void A_picture_follows_its_bones_holds_the_last_frame_and_fades_into_the_next_animation()
    {
        player.Play(rig.Animation("bow"), loop: false);
        player.Advance(0.5f);
        // At 45 degrees the head's offset (0, -20) becomes (14, -14), which with the body at (0,
        // -10) rounds to (14, -24). A picture name with a slash is used as it is, others get the
        // rig's folder.
        Assert.Equal((14, -24, "faces/shy"), Head(rig, "king"));
        player.Advance(9);
        // Past the end the last frame holds: at 90 degrees the offset is (20, 0). From 0.75 the
        // star has given the slot back to the skin's own picture.
        Assert.Equal((20, -10, "frog/crowned"), Head(rig, "king"));

        player.Play(rig.Animation("idle"), loop: true);
        player.Advance(RigPlayer.FadeSeconds / 2);
        // Halfway through the fade the body is halfway between 90 and 0 degrees, so the head is
        // where it was at 45.
        Assert.Equal((14, -24, "frog/head"), Head(rig));
        player.Advance(RigPlayer.FadeSeconds);
        Assert.Equal((0, -30, "frog/head"), Head(rig));
    }

    [Fact]
    public void A_rig_changes_what_it_names_of_the_rig_it_extends_and_keeps_the_rest()
    {
        var toad = Rig.Read("toad", name => name == "frog" ? Frog : """
            <rig extends="frog" folder="toad">
              <bone name="head" at="0 -50" />
              <slot name="head" art="warty" />
              <animation name="leap" base="bow"><move bone="body" keys="0 -5" /></animation>
            </rig>
            """);

        player.Play(toad.Animation("leap"), loop: false);
        player.Advance(1);

        // The leap takes its length and its turn from the bow and adds a move of -5. The body is
        // at (0, -15), and the replaced head offset of 50 points sideways after 90 degrees.
        Assert.Equal((50, -15, "toad/warty"), Head(toad));
        // Events are not inherited with the base animation.
        Assert.Empty(events);
    }

    [Theory]
    [InlineData("""<rig extends="bad" />""", "extends itself")]
    [InlineData("""<rig><slot name="hat" bone="head" /></rig>""", "no bone 'head'")]
    [InlineData("""<rig><animation name="a" length="0" /></rig>""", "length")]
    [InlineData("""<rig><animation name="a" length="1"><event name="e" time="2" /></animation></rig>""", "after")]
    [InlineData("""<!DOCTYPE rig [<!ENTITY a "b">]><rig />""", "DTD")]
    public void A_malformed_rig_is_refused_with_the_reason(string xml, string reason) =>
        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => Rig.Read("bad", _ => xml)).Message);

    (int X, int Y, string? Art) Head(Rig shown, string? skin = null)
    {
        var pose = new RigPose(shown, player, new Matrix3x2[shown.Bones.Count], Matrix3x2.Identity);
        // These test rigs have a single slot, so the first one is the head.
        var slot = shown.SlotsIn(skin)[0];
        // Rounded to whole numbers, so that expected places can be written without rounding
        // errors.
        var at = Vector2.Round(pose.TransformOf(slot).Translation);
        return ((int)at.X, (int)at.Y, pose.ArtOf(0, slot));
    }
}
