namespace Brindlepop.Game.Scenes;

public static partial class MapLandscape
{
    /// <summary>Scatters a scenery's props over one chapter, clear of the road, the rivers and each other.</summary>
    sealed class Planting(Road road, Random random, Color light)
    {
        const int TriesPerProp = 60;
        const int TreesPerPass = 10;
        const int DetailsPerPass = 5;
        const int Litter = 16;

        const float RoadClearance = 62;
        const float RiverClearance = 95;
        const float SmallScale = 0.75f;

        /// <summary>Props meant to be noticed keep this near the middle, where every screen shows them.</summary>
        const float AlwaysSeen = 470;

        /// <summary>The width of the belts of trees that frame the road, at the narrow and the wide edge.</summary>
        const float TreeBelt = 170;

        /// <summary>The share of a picture's width that other props must leave free.</summary>
        const float SolidShare = 0.74f;

        /// <summary>The share of a tree's height that must stay free; crowns may overlap each other.</summary>
        const float TrunkShare = 0.45f;

        readonly List<Piece> planted = [];

        // The two gates, and the level buttons with their stars.
        readonly List<Rect> reserved =
        [
            new(new(-220, 0), new(220, 280)),
            new(new(-300, ChapterHeight - 40), new(220, ChapterHeight + 280)),
            .. road.Stops.Select(stop => new Rect(stop - new Vector2(70, 70), stop + new Vector2(70, 115))),
        ];

        readonly List<Rect> trees = [];

        /// <summary>The props from back to front.</summary>
        public IEnumerable<Piece> Plant(Scenery scenery)
        {
            foreach (var landmark in scenery.Landmarks)
                Place($"props/{landmark}", 0, AlwaysSeen, TriesPerProp * 4);
            foreach (var reach in (float[])[AlwaysSeen, Width / 2])
            {
                for (var i = 0; i < TreesPerPass; i++)
                    Place($"props/{scenery.Trees[i % scenery.Trees.Count]}", reach - TreeBelt, reach, isTree: true);
                for (var i = 0; i < DetailsPerPass; i++)
                    Place($"props/{scenery.Details[i % scenery.Details.Count]}", 0, reach);
            }

            for (var i = 0; i < Litter; i++)
                Place($"litter/{scenery.Litter}", 0, Width / 2);
            return planted.OrderByDescending(prop => prop.Position.Y);
        }

        void Place(string art, float nearest, float farthest, int tries = TriesPerProp, bool isTree = false)
        {
            var sprite = Assets.Sprite($"map/{art}");
            for (var attempt = 0; attempt < tries; attempt++)
            {
                var scale = attempt < tries / 2 ? 1 : SmallScale;
                var foot = new Vector2(
                    Side() * float.Lerp(nearest, farthest, random.NextSingle()),
                    RiverY + RiverClearance + random.NextSingle() * ChapterHeight);
                var halfWidth = sprite.Size.X * scale * SolidShare / 2;
                var outline = new Rect(
                    foot - new Vector2(halfWidth, sprite.Bounds.Max.Y * scale),
                    foot + new Vector2(halfWidth, -sprite.Bounds.Min.Y * scale));
                if (!IsClear(outline) || trees.Exists(tree => Solid(tree).Overlaps(Solid(outline))))
                    continue;

                (isTree ? trees : reserved).Add(outline);
                planted.Add(new(sprite, foot, new(Side() * scale, scale), light));
                return;
            }

            Rect Solid(Rect outline) => isTree ? outline with { Max = outline.At(new(1, TrunkShare)) } : outline;
        }

        bool IsClear(Rect outline) =>
            outline.Max.Y < ChapterHeight + RiverY - RiverClearance
            && !reserved.Exists(outline.Overlaps)
            && !Array.Exists(road.Points, outline.Grown(RoadClearance).Contains);

        int Side() => random.Next(2) * 2 - 1;
    }
}
