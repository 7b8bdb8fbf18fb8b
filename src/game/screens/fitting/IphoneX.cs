namespace Brindlepop.Game.Screens;

/// <summary>Enlarges its object on a tall screen.</summary>
public sealed class IphoneX : Component
{
    const float TallScale = 1.3f;

    /// <summary>The screen is at least twice as tall as it is wide.</summary>
    public static bool IsTall => Screen.Tallness >= 2;

    protected override void OnStart()
    {
        if (IsTall)
            Node.Scale = new(TallScale);
    }
}

/// <summary>Marks an object at the top of a tall screen, which needs no fitting.</summary>
public sealed class IphoneX_Top : Component;

/// <summary>Marks an object at the bottom of a tall screen, which needs no fitting.</summary>
public sealed class iphonX_bottom : Component;
