/*
 * Simulates the banner half of the kit with static state: the placements loaded, the one current
 * view and the options it was shown with. Load asks AdRuntime for a delayed answer and, on a fill,
 * marks the placement as loaded; Show needs that mark and builds the view through TestAdViews.
 * Hide either keeps the view out of sight or destroys it and forgets every load.
 */
using AdNetworks.Simulation;

namespace AdNetworks.UnityAds;

public static partial class Advertisement
{
    /// <summary>One banner at a time, at the position set before showing it.</summary>
    public static class Banner
    {
        private static BannerPosition position = BannerPosition.BOTTOM_CENTER;
        private static readonly HashSet<string> loaded = new(StringComparer.Ordinal);
        private static TestBannerView? view;
        private static BannerOptions? shownWith;

        public static bool isLoaded => loaded.Count > 0;
        /// <summary>
        /// Tells whether a view exists, which stays true after a Hide that does not destroy.
        /// </summary>
        public static bool IsShowing => view != null;

        /// <summary>
        /// Read when Show builds the view, so a banner already up does not move.
        /// </summary>
        public static void SetPosition(BannerPosition bannerPosition) => position = bannerPosition;

        public static void Load(string placementId, BannerLoadOptions? options)
        {
            AdRuntime.Record(SimNetwork.UnityAds, AdRequestKind.Banner, placementId, "position=" + position);
            if (!isInitialized)
            {
                // Queued with no delay rather than called here, so the error arrives from a later
                // pump and never inside Load.
                AdRuntime.Schedule(0f, () => options?.errorCallback?.Invoke("Unity Ads is not initialized"));
                return;
            }
            AdRuntime.ScheduleLoad(SimNetwork.UnityAds,
                () => { loaded.Add(placementId); options?.loadCallback?.Invoke(); },
                error => options?.errorCallback?.Invoke(error));
        }

        public static void Show(string placementId, BannerOptions? options)
        {
            // An unloaded placement is ignored without any callback. Showing does not use up the
            // load, so the same placement can be shown again.
            if (!loaded.Contains(placementId)) return;
            view?.Destroy();
            shownWith = options;
            view = TestAdViews.ShowBanner(SimNetwork.UnityAds, placementId, Placement(), () => shownWith?.clickCallback?.Invoke());
            options?.showCallback?.Invoke();
        }

        public static void Hide(bool destroy = false)
        {
            if (view == null) return;
            // Kept aside because the destroy branch clears shownWith before hideCallback is due.
            var hidden = shownWith;
            if (destroy)
            {
                view.Destroy();
                view = null;
                shownWith = null;
                loaded.Clear();
            }
            else view.Visible = false;
            hidden?.hideCallback?.Invoke();
        }

        private static BannerPlacement Placement()
        {
            var top = position is BannerPosition.TOP_LEFT or BannerPosition.TOP_CENTER or BannerPosition.TOP_RIGHT;
            var horizontal = position switch
            {
                BannerPosition.TOP_LEFT or BannerPosition.BOTTOM_LEFT => -1,
                BannerPosition.TOP_RIGHT or BannerPosition.BOTTOM_RIGHT => 1,
                _ => 0,
            };
            // On a 1920 by 1080 screen BOTTOM_CENTER gives X 800 and Top 1030. CENTER first gets
            // the same rectangle, then its Top is replaced by (1080 - 50) / 2 = 515.
            var p = BannerPlacement.AtEdge(top, horizontal, BannerPlacement.StandardWidth, BannerPlacement.StandardHeight);
            return position == BannerPosition.CENTER ? p with { Top = (Engine.Platform.Device.ScreenHeight - p.Height) / 2f } : p;
        }

        internal static void Reset()
        {
            // Removes the banner without calling hideCallback.
            view?.Destroy();
            view = null;
            shownWith = null;
            loaded.Clear();
            position = BannerPosition.BOTTOM_CENTER;
        }
    }
}
