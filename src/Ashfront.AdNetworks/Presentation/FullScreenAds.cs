using Ashfront.Platform.Hosting;

namespace Ashfront.AdNetworks.Presentation;

/// <summary>The full-screen ads on screen, for the automation's <c>ad close</c> and <c>ad skip</c> steps.</summary>
public static class FullScreenAds
{
    /// <summary>The tap handler of every full-screen ad's close control.</summary>
    public const string CloseHandler = "AdClose";

    /// <summary>The tap handler of a skippable ad's skip control.</summary>
    public const string SkipHandler = "AdSkip";

    /// <summary>The tap handler of the advert's call-to-action button.</summary>
    public const string CallToActionHandler = "AdCallToAction";

    /// <summary>The topmost full-screen ad shown, or null.</summary>
    public static FullScreenAdView? Current(Engine engine)
    {
        var shown = AdLayer.For(engine).Shown;
        return shown.Count == 0 ? null : shown[^1];
    }

    public static bool IsShown(Engine engine) => Current(engine) is not null;
}
