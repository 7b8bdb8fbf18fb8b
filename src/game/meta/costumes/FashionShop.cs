namespace Brindlepop.Game.Meta;

/// <summary>Opens a tabbed shop on the tab of the stored character.</summary>
public sealed class FashionShop(tabs_controller Tab) : Component
{
    static readonly int[] TabOfCharacter = [0, 2, 1, 3];

    protected override void OnEnable()
    {
        var character = Prefs.GetInt(PrefKeys.CharId);
        if (character >= 0 && character < TabOfCharacter.Length)
            Tab.changTab(TabOfCharacter[character]);
    }
}
