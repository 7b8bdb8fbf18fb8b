namespace Brindlepop.Game.Services;

/// <summary>Shows the best score of the level chosen last, for as long as its object is shown.</summary>
public sealed class Offlineleadboard : Component
{
    public Label? label { get; private set; }

    protected override void OnEnable()
    {
        label = Node.Child("Slot/Score").Get<Label>();
        label.SetNumber(game_controller.ScoreOf(Prefs.GetInt(PrefKeys.OpenLevel)));
    }

    protected override void OnDisable() => label?.Text = "";
}
