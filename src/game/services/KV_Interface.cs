using System.Globalization;

namespace Brindlepop.Game.Services;

/// <summary>The game's facade to the services: rewarded videos, game events and the news of a newer version.</summary>
public sealed partial class KV_Interface : Component
{
    public static KV_Interface Current { get; private set; } = null!;

    /// <summary>The update popup.</summary>
    public required Node PopUpdate { get; init; }

    /// <summary>
    /// Compares version numbers part by part, a missing part being 0. One that cannot be read is never newer.
    /// </summary>
    public static bool IsNewerVersion(string offered, string own)
    {
        if (VersionParts(offered) is not { } theirs || VersionParts(own) is not { } ours)
            return false;

        return Enumerable.Range(0, Math.Max(theirs.Count, ours.Count))
            .Select(index => theirs.ElementAtOrDefault(index).CompareTo(ours.ElementAtOrDefault(index)))
            .FirstOrDefault(order => order != 0) > 0;
    }

    /// <summary>Opens this app's page in the store.</summary>
    public void Update_Ver() => App.Services.Links.OpenAppPage();

    protected override void OnWake()
    {
        if (this.BecomesAppWide(Current))
            Current = this;
        setInitFB();
    }

    protected override void OnStart() => Run(CheckVersion());

    static List<int>? VersionParts(string version)
    {
        List<int> parts = [];
        foreach (var part in version.Trim().Split('.'))
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                return null;
            parts.Add(number);
        }

        return parts;
    }

    /// <summary>Starts the social network, and tells it that the app is in use.</summary>
    static void setInitFB()
    {
        var social = App.Services.Social;
        if (social.IsInitialised)
            Activate();
        else
            social.Initialise(Activate, SocialLogin.OnHideGame);

        void Activate()
        {
            if (social.IsInitialised)
                social.ActivateApp();
        }
    }

    Routine CheckVersion()
    {
        yield return Wait.Until(() => KV_Remote.current.Default_LuckyWheelTime != KV_Remote.NotArrived);
        Log.Info($"Default_LuckyWheelTime: {KV_Remote.current.Default_LuckyWheelTime}");
        if (IsNewerVersion(KV_Remote.current.ver_ANDROID, App.Version))
            PopUpdate.SetActive(true);
    }
}
