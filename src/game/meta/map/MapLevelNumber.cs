namespace Brindlepop.Game.Meta;

/// <summary>The number of a level that lies ahead, read from its parent's name.</summary>
public sealed class MapLevelNumber : Component
{
    /// <summary>The parent's name is this and the level's number.</summary>
    public const string NamePrefix = "Level";

    const int DrawOrder = 1;
    const float Nudge = 0.05f;

    /// <summary>How far the label of that level moves to the right as it starts, in world units.</summary>
    public static float NudgeOf(int level) => (level >= 10 ? -Nudge : 0) + (level is 1 or 11 ? Nudge : 0);

    protected override void OnStart()
    {
        var level = Node.Parent!.NumberAfter(NamePrefix);
        Node.DrawOrder = DrawOrder;
        Node.Get<Label>().Text = $"{level}";
        Node.Position += new Vector2(NudgeOf(level), 0);
    }
}
