namespace Brindlepop.Game.Meta;

/// <summary>A level's popup for one kind of boost. Its tables are indexed by <see cref="BoostType"/>.</summary>
public abstract class BoostOffer(string page) : Component
{
    public Sprite[] icons = [];
    public string[] titles = [], descriptions = [];
    public Picture icon = null!;
    public Label title = null!, description = null!;

    /// <summary>The kind on offer.</summary>
    public BoostType boostType { get; private set; }

    /// <summary>Opens the offer, and holds the board's input until the level is back on its default page.</summary>
    public virtual void SetBoost(BoostType type)
    {
        mainscript.Instance.touch = true;
        boostType = type;
        popupcontroller.instance.ShowPage(page);
        icon.Sprite = icons[(int)type];
        icon.Node.Size = icons[(int)type].Size;
        title.Text = titles[(int)type];
        description.Text = descriptions[(int)type];
    }
}
