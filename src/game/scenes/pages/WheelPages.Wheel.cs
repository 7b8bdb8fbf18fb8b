/*
 * Builds the wheel's disc, pointer and rim of lights, and fills in the PrizeWheel that turns them.
 * Wheel makes a slice, a separator and a peg for each entry of Prizes, all stacked in one place,
 * and hands their parent nodes to the component. Prizes also feeds the popup's icons and names and
 * the confetti's colours, so an edit to the table reaches beyond the disc.
 */
using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

public static partial class WheelPages
{
    const int Bulbs = 24, TickSounds = 3;

    /// <summary>Distances from the wheel's centre.</summary>
    const float ContentRadius = 262, PegRadius = 385, BulbRadius = 440, PointerRadius = 470;

    /// <summary>The slices, in the order of the ids of <see cref="InitScript.LuckyWheelResult"/>.</summary>
    static readonly Prize[] Prizes =
    [
        new("1 Dragon", "x1", "boost-dragon", Color.Hex(0xffcf2e), Weight: 3),
        new("100 Coins", "100", "coin-pack-1", Color.Hex(0x2f9bff), Weight: 30),
        new("Full Lives", "Full", "heart", Color.Hex(0x5fd23a), Weight: 15),
        new("1 Rainbow", "x1", "boost-rainbow", Color.Hex(0xff6fb8), Weight: 14),
        new("200 Coins", "200", "coin-pack-3", Color.Hex(0x1fcfc4), Weight: 16),
        new("1 Super Swap", "x1", "boost-three-balls", Color.Hex(0xff8a24), Weight: 14),
        new("300 Coins", "300", "coin-pack-4", Color.Hex(0xa85cf0), Weight: 8),
    ];

    /// <summary>The wheel's parts, each straight above the centre; the wheel spreads them out as it is shown.</summary>
    static Node Wheel(PrizeWheel wheel)
    {
        // Created before the slices because Slice adds to it as a side effect. Select is lazy, so
        // each walk over that sequence would add the separators anew.
        var separators = new Node("Separators");
        wheel._Rewards = new Node("Rewards").Add(Prizes.Select(prize => Slice(prize, separators)));
        wheel._Knots = new Node("Knots").Add(Prizes.Select(_ => Art("wheel/peg").At(0, PegRadius)));
        wheel._Wheel =
            new Node("Disc").Add(wheel._Rewards, Art("wheel/shade"), separators, Art("wheel/hub"), wheel._Knots);

        // Only a thin blade down the pointer's middle meets the pegs.
        wheel._Selector = new Node("Selector").Sized(6, 100).Pivoted(Anchors.Top).At(0, PointerRadius)
            .Add(new Node("Look").With(new Picture(Assets.Sprite("wheel/pointer"))));

        (wheel._Elements_EqualDistribution, wheel._Friction) = (true, 3);
        (wheel._Rotation_MinTime, wheel._Rotation_MaxTime) = (4.2f, 5);
        // Loads wheel_tick_0 to wheel_tick_2; a higher TickSounds needs further effects numbered
        // the same way.
        wheel._Sounds_KnotCollision =
            [.. Enumerable.Range(0, TickSounds).Select(index => SoundBase.Effect($"wheel_tick_{index}"))];
        (wheel._PlayKnotSound, wheel._Sound_KnotCollision_MinVolume) = (SoundBase.Play, 0.6f);

        // The rim and the pointer are siblings of the disc, not its children, so they stay still
        // while it turns.
        return new Node("PrizeWheel").With(wheel)
            .Add(Sparkles(PointerRadius), Rim(wheel), wheel._Wheel, wheel._Selector);
    }

    static Node Slice(Prize prize, Node separators)
    {
        var background = Art("wheel/slice").Colored(prize.Color).As(out Picture sector);
        // The sector is drawn as a part of a circle, and the callback below sets how much: a share
        // of 0.25 shows a quarter.
        sector.Fill = Fill.Clockwise;
        var content = new Node("Content").At(0, ContentRadius).Add(
            Icon(prize.Icon, 150).At(0, -48),
            Number(prize.Amount, 66, 220).At(0, 68));
        separators.Add(new Node("Separator").With(new Picture(Assets.Sprite("wheel/separator"))).As(out var separator));

        // The weights in Prizes add up to 3 + 30 + 15 + 14 + 16 + 14 + 8 = 100, so each reads as a
        // percentage. Changing one alone shifts the odds of all the others.
        return new Node(prize.Name).Add(background, content).With(new PrizeWheel_Reward
        {
            Probability = prize.Weight,
            _Content = content,
            _RotateContent = true,
            _Separator = separator,
            _OnBackgroundSetFillAmount = share => sector.FillAmount = share,
        });
    }

    static Node Rim(PrizeWheel wheel)
    {
        // With 24 bulbs the step is 15 degrees, starting straight above the centre. The float 360f
        // keeps the fraction for a count that does not divide 360.
        Node[] lights = [.. Enumerable.Range(0, Bulbs).Select(index =>
            Art("wheel/light").At(Vector2.UnitY.Turned(360f * index / Bulbs) * BulbRadius))];
        var marquee = new Marquee(lights);
        // Added with += because the onlookers listen to the same two events; a plain assignment
        // would drop handlers that are already there.
        wheel._OnStartSpinning += marquee.Chase;
        wheel._OnFinishSpinning += _ => marquee.Flash();
        return Art("wheel/rim").With(marquee).Add(lights);
    }

    /// <summary>A prize's words in the popup and on its slice, its look, and its weight in the draw.</summary>
    sealed record Prize(string Name, string Amount, string Icon, Color Color, float Weight);
}
