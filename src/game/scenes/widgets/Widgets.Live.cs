namespace Brindlepop.Game.Scenes;

public static partial class Widgets
{
    /// <summary>Makes a text follow a number; it is written anew only when the number changes.</summary>
    public static Node Showing(this Node text, Func<int> number, Func<int, string> format)
    {
        var label = text.Get<Label>();
        return text.With(new Watcher<int>(number, value => label.Text = format(value)));
    }

    /// <summary>Makes a text name the level that was chosen last.</summary>
    public static Node ShowingLevel(this Node text) =>
        text.Showing(() => Prefs.GetInt(PrefKeys.OpenLevel), level => $"Level {level}");

    /// <summary>Two views in one place, of which a condition chooses.</summary>
    public static Node Either(Func<bool> condition, Node whileTrue, Node whileFalse) =>
        Layers(whileTrue, whileFalse).With(new Watcher<bool>(condition, holds =>
        {
            whileTrue.SetActive(holds);
            whileFalse.SetActive(!holds);
        }));

    /// <summary>A rig that loops an animation. It takes no room in a layout.</summary>
    public static Node Character(string rig, string animation, string? skin = null) =>
        new Node(rig).With(new RigView(Rig.Load(rig)) { Skin = skin, StartAnimation = animation, StartLoops = true });

    /// <summary>One of the two cats, in the costume that the player has put on it, or else in its first.</summary>
    public static Node DressedCat(int character, string animation)
    {
        var cat = Character(CatRig(character), animation).As(out RigView view);
        return cat.With(new Watcher<int>(
            () => SkinData.main.NumbChar == character ? SkinData.main.NumbFashion : 0,
            costume => view.Skin = SkinData.SkinName(costume)));
    }

    public static string CatRig(int character) => character == SkinData.Blue ? "cat-blue" : "cat-pink";
}
