namespace Brindlepop.Game.Meta;

/// <summary>A chapter's tile in the chapter list: locked, or open with its count of stars.</summary>
public sealed class map_emty : Component
{
    /// <summary>The tile's name is this, its chapter's number and a closing parenthesis.</summary>
    public const string NamePrefix = "MapChapter(";

    const int Levels = game_controller.LevelsPerGate;

    public required MapFace mapface { get; init; }
    public required Label numbStar { get; init; }
    public required Node OpenLook { get; init; }
    public required Node LockedLook { get; init; }

    /// <summary>The chapter, counted from 0.</summary>
    public int currenGate { get; private set; }

    /// <summary>The stars earned in the chapter.</summary>
    public int numb { get; private set; }

    public void activemap()
    {
        OpenLook.SetActive(true);
        LockedLook.SetActive(false);
        numb = Enumerable.Range(currenGate * Levels + 1, Levels).Sum(game_controller.StarsOf);
        numbStar.Text = $"{numb}/{Levels * game_controller.MostStars}";
    }

    public void jumptomap() => mapface.jumptomap(currenGate);

    protected override void OnStart()
    {
        currenGate = Node.NumberAfter(NamePrefix) - 1;
        if (mapface.GateReached >= currenGate)
            activemap();
    }
}
