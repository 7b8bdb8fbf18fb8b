/*
 * Gives out ad objects whose shared base class handles loading and whose subclasses handle
 * showing. A posted load sets HasContent, lets the subclass react and then reports the result. A
 * full-screen ad spends its content on each showing and needs another Load, whereas a banner keeps
 * it and can be hidden and shown repeatedly.
 */
namespace Brindlepop.Platform.Services;

/// <summary>The main ad network, with placeholders for ads.</summary>
internal sealed class StandInMainAds(AdSettings settings) : IMainAdNetwork
{
    const string Network = "Main ad network";

    public IAd RewardedVideo { get; } = new FullScreenAd(settings.Main, supplied: true, settings.VideoSeconds);

    public void Initialise(string appId) => Log.Info($"{Network}: initialised.");

    public IAd CreateInterstitial() => new FullScreenAd(settings.Main, settings.Interstitials, videoSeconds: null);

    public IBannerAd CreateBanner(BannerSize size) => new BannerAd(settings.Main, settings.Banners, size);

    /// <summary>An ad that takes until the next frame to load, or to fail.</summary>
    abstract class Ad(AdSupply supply, bool supplied) : IAd
    {
        bool loading, destroyed;

        public event Action<AdEvent>? Reported;

        public virtual bool IsLoaded => HasContent;

        protected bool HasContent { get; set; }
        protected AdSupply Supply => supply;

        public void Load(string unitId)
        {
            // Calls made while a load is pending are dropped, so two in a row give one report.
            if (loading)
                return;

            loading = true;
            App.Post(() =>
            {
                // Cleared before reporting, so that a handler of FailedToLoad can call Load again
                // at once.
                loading = false;
                if (destroyed)
                    return;

                HasContent = supplied && supply != AdSupply.Empty;
                // Comes before the report, so a banner that is not hidden is already on screen
                // when Loaded arrives.
                OnContentChanged();
                Report(HasContent ? AdEvent.Loaded : AdEvent.FailedToLoad);
            });
        }

        public abstract void Show();

        public void Destroy()
        {
            (destroyed, HasContent) = (true, false);
            OnContentChanged();
        }

        protected virtual void OnContentChanged() { }

        protected void Report(AdEvent happened) => Reported?.Invoke(happened);
    }

    sealed class FullScreenAd(AdSupply supply, bool supplied, float? videoSeconds) : Ad(supply, supplied)
    {
        /// <summary>
        /// A loaded ad reads as not loaded while a modal root is up, and as loaded again afterwards
        /// without another Load.
        /// </summary>
        public override bool IsLoaded => HasContent && PlaceholderAd.CanShow;

        public override void Show()
        {
            if (!IsLoaded)
                return;

            // Spent before anything is reported, so a handler that reloads on Closed does not have
            // its new content wiped.
            HasContent = false;
            if (Supply == AdSupply.FailsToShow)
            {
                App.Post(() => Report(AdEvent.Closed));
                return;
            }

            PlaceholderAd.Show(Network, videoSeconds, () => Report(AdEvent.LeavingApp), outcome =>
            {
                // A watched video reports Opening, Rewarded, Closed; a skipped one omits Rewarded.
                // An interstitial also ends as Finished, hence the test for a length.
                if (videoSeconds != null && outcome == AdOutcome.Finished)
                    Report(AdEvent.Rewarded);
                Report(AdEvent.Closed);
            });
            Report(AdEvent.Opening);
        }
    }

    sealed class BannerAd(AdSupply supply, bool supplied, BannerSize size) : Ad(supply, supplied), IBannerAd
    {
        Node? strip;
        bool hidden;

        public override void Show() => SetHidden(false);

        public void Hide() => SetHidden(true);

        /// <summary>
        /// Reapplies the last wish: a banner hidden while loading stays hidden until Show, and a
        /// destroyed one loses its strip because HasContent is false.
        /// </summary>
        protected override void OnContentChanged() => SetHidden(hidden);

        void SetHidden(bool hide)
        {
            hidden = hide;
            strip.IfExists()?.RemoveNow();
            if (HasContent && !hidden)
                strip = PlaceholderBanner.Show(Network, size, Click);
        }

        void Click()
        {
            Report(AdEvent.Opening);
            Report(AdEvent.LeavingApp);
            Report(AdEvent.Closed);
        }
    }
}
