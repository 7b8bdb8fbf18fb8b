namespace Brindlepop.Game.Core;

/// <summary>A level's button on the map. It starts locked; the map switches on what has been reached.</summary>
public sealed class Level : Component
{
    /// <summary>The button's name is this, its level's number and a closing parenthesis.</summary>
    public const string NamePrefix = "Level (";

    int number;

    public required Label label { get; init; }
    public required Node lockimage { get; init; }

    /// <summary>Marks the level as the one to play.</summary>
    public required Node activeimage { get; init; }

    /// <summary>The button's two looks: before the player gets to it, and from then on.</summary>
    public required Node AheadFace { get; init; }

    public required Node ReachedFace { get; init; }

    public required Node StarFrame { get; init; }
    public required IReadOnlyList<Node> Stars { get; init; }

    /// <summary>The button pulses.</summary>
    public bool current
    {
        get => Node.Get<ClipPlayer>().Enabled;
        set => Node.Get<ClipPlayer>().Enabled = value;
    }

    public void unlock_level() => lockimage.SetActive(false);

    public void active_level() => activeimage.SetActive(false);

    /// <summary>Shows the number of a level that has been reached. Only such a level can be tapped.</summary>
    public void Active_Lable()
    {
        AheadFace.SetActive(false);
        ReachedFace.SetActive(true);
        label.Node.SetActive(true);
        Node.Get<Button>().Interactable = true;
    }

    public void StartLevel()
    {
        // First, because the popup shows the stars of the current level as it opens.
        game_controller.current.current_level = number;
        InitScript.Instance.OnLevelClicked(number);
    }

    protected override void OnStart()
    {
        number = Node.NumberAfter(NamePrefix);
        label.Text = $"{number}";

        var earned = game_controller.StarsOf(number);
        StarFrame.SetActive(earned > 0);
        for (var i = 0; i < earned; i++)
            Stars[i].SetActive(true);
    }
}
