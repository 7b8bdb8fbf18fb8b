using static Brindlepop.Game.Scenes.Widgets;

namespace Brindlepop.Game.Scenes;

// What lives about the board for the eye and the ear alone: none of it changes the play.
public static partial class GameScene
{
    /// <summary>In world units.</summary>
    const float CritterRadius = 0.4f, BallsLineBelowBoard = 0.58f;

    /// <summary>Widths of the cloud band a second: the band comes round in a little over four minutes.</summary>
    const float CloudSpeed = 0.004f;

    static readonly string[] ButterflySkins = ["pink", "gold", "blue"];

    /// <summary>Left of the launcher and above the crate, on the grass, in canvas units from the launcher.</summary>
    static readonly Vector2 PinwheelPlace = new(-250, 230);

    /// <summary>The backdrop's clouds, which drift to the right and come round again.</summary>
    static Node DriftingClouds()
    {
        var band = Backdrops.CloudBand;
        return new Node("Clouds").Sized(band.Size.X, band.Size.Y).At(0, -band.Center.Y).With(
            new Picture(),
            new chagelevelgb { Layer = Backdrops.CloudsName },
            new AnimationScrollTexture { Speed_X = CloudSpeed });
    }

    static Node Critters() => new Node("Critters").With(new CritterVisits { Critter = Butterfly });

    /// <summary>
    /// A butterfly that darts across the board and puffs away under a shot. The critter is mirrored when it flies to
    /// the right, so its rig, which leans to the right, is turned to face left.
    /// </summary>
    static Node Butterfly(Random dice)
    {
        var skin = ButterflySkins[dice.Next(ButterflySkins.Length)];
        var rig = Character("butterfly", "flap", skin).Scaled(-1.15f, 1.15f);
        return new Node("bonus_score").OnLayer(PhysicsLayers.Critter).DrawnAt(DrawOrders.Characters)
            .With(new CircleCollider(CritterRadius) { IsTrigger = true }, new bonus { Dice = dice })
            .Add(InCanvasUnits("Look", default).Add(rig).PoppingIn());
    }

    /// <summary>A toy planted in the grass, which swings round a little as each shot lands.</summary>
    static Node Pinwheel() => InCanvasUnits("Pinwheel", Catapult).DrawnAt(DrawOrders.Walls).Add(
        Art("hud/pinwheel-stick").Pivoted(Anchors.Top).At(PinwheelPlace),
        Art("hud/pinwheel", 118).At(PinwheelPlace).With(new LockLevelRounded()));

    /// <summary>A line under the board that spans it while every ball is left, and shrinks to nothing.</summary>
    static Node BallsLine() => new Node("RemainLine").At(0, DangerLineY - BallsLineBelowBoard).DrawnAt(DrawOrders.Walls)
        .With(new Polyline { Width = 0.06f, Color = Color.White.Faded(0.6f) }, new RemainLine(),
            new BallsLeftLine { HalfWidth = WallX });
}
