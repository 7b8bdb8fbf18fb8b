namespace Brindlepop.Game.Scenes;

public static partial class MapLandscape
{
    /// <summary>One picture of the landscape, measured from the gate before its chapter.</summary>
    readonly record struct Piece(Sprite Sprite, Vector2 Position, Vector2 Scale, Color Color);

    /// <summary>Draws a chapter's land. It is laid out when first seen, so unseen chapters cost nothing.</summary>
    sealed class Land(int number) : Graphic
    {
        const int Patches = 7;
        const float PatchOpacity = 0.12f;

        // The shares of a chapter's light that the map shows; all of it would make the nights gloomy.
        const float LightOnGround = 0.55f;
        const float LightOnPieces = 0.25f;

        const float CloudsY = LandBeyondLastGate - 280;

        readonly Chapter chapter = Chapters.Get(number);
        Piece[]? pieces;
        (Color Near, Color Far) ground;

        protected override void Draw(DrawList list)
        {
            pieces ??= [.. LayOut()];
            var area = new Rect(new(-Width / 2, RiverY), new(Width / 2, RiverY + ChapterHeight));
            list.Add(Sprite.White, area, Rect.Unit, ground.Far, ground.Near, 1);
            foreach (var (sprite, position, scale, color) in pieces)
                list.Add(sprite, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(position), color);
        }

        IEnumerable<Piece> LayOut()
        {
            var (scenery, road) = (chapter.Scenery, Road.Of(number));
            var light = Color.Lerp(Color.White, chapter.TimeOfDay.Light, LightOnPieces);
            ground = (Lit(scenery.Ground.Near), Lit(scenery.Ground.Far));

            // Not the game's Rand: a chapter looks the same on every visit, whatever has been played.
            var random = new Random(number);
            for (var i = 0; i < Patches; i++)
            {
                var position = new Vector2(random.Next(-520, 520), RiverY + ChapterHeight * (i + 1) / (Patches + 1));
                yield return new(Assets.Sprite("map/patch"), position, Vector2.One, light.Faded(PatchOpacity));
            }

            yield return new(road.Sprite, default, road.Facing, scenery.Road * light);
            yield return new(Assets.Sprite($"map/rivers/{scenery.River}"), new(0, RiverY), road.Facing, light);
            yield return new(Assets.Sprite("map/bridge"), new(0, RiverY), Vector2.One, scenery.Road * light);
            foreach (var prop in new Planting(road, random, light).Plant(scenery))
                yield return prop;

            if (number > Chapters.Count)
                yield return new(Assets.Sprite("map/clouds"), new(0, CloudsY), Vector2.One, Color.White);
        }

        Color Lit(Color color) => Color.Lerp(color, chapter.TimeOfDay.Grade(color), LightOnGround);
    }
}
