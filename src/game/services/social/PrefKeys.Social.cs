namespace Brindlepop.Game.Core;

public static partial class PrefKeys
{
    /// <summary>1 once the first login has been rewarded.</summary>
    public const string LoginRewarded = "flagFB";

    /// <summary>1 after a logout, 0 after a login.</summary>
    public const string LoggedOut = "FBlogout";

    /// <summary>1 once a special share has paid, after which the main menu offers only the plain one.</summary>
    public const string ShareRewarded = "SpecialShare";
}
