/*
 * Puts a skin on the rig when a flag is set or an "a" is typed.
 */
namespace Brindlepop.Game.Screens;

/// <summary>A developer's switch for the skins of its object's rig.</summary>
public sealed class TestSetSkin : Component
{
    bool smallArms;

    public int number { get; private set; }

    public bool SmallArms
    {
        get => smallArms;
        set
        {
            smallArms = value;
            // Setting false only clears the flag; the rig keeps its skin.
            if (value)
                Node.Get<RigView>().Skin = "Skin_2";
        }
    }

    /// <summary>
    /// After 3 comes 0; the rig is not touched.
    /// </summary>
    public void NextNumber() => (smallArms, number) = (false, (number + 1) % 4);

    protected override void OnFrame()
    {
        if (Input.Typed.Contains('a', StringComparison.OrdinalIgnoreCase))
            Node.Get<RigView>().Skin = "Skin_3";
    }
}
