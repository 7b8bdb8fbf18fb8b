namespace Brindlepop.Game.Screens;

/// <summary>A lesson's tap target on the board.</summary>
public sealed class ItemTutorial : Component
{
    protected override void OnTap() => Tutorial.Instance.ClickBtn();
}
