namespace Brindlepop.Game.Meta;

/// <summary>The player's marker in the chapter list. It stands before the tile of the chapter being played.</summary>
public sealed class user_map(Label nextLevel) : Component
{
    ScrollView List => Node.FindInParents<ScrollView>()!;

    /// <summary>Places the marker for that many levels passed.</summary>
    public void setindex(int level)
    {
        nextLevel.Text = $"{Math.Min(level + 1, MapFace.current.maxlevel)}";
        Node.SiblingIndex = level / game_controller.LevelsPerGate;
        List.Restack();
        ScrollIntoView();
    }

    protected override void OnStart() => setindex(game_controller.current.level_active);

    protected override void OnEnable() => ScrollIntoView();

    void ScrollIntoView()
    {
        var travel = List.Content.Size.Y - List.Node.Size.Y;
        var aboveBottom = Node.LocalPosition.Y + List.Content.Size.Y / 2;
        List.NormalizedPosition = (aboveBottom - List.Node.Size.Y / 2) / travel;
    }
}
