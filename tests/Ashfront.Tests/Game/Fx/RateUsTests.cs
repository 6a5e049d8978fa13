/*
 * Drives the rating dialog through its real buttons and checks the lit stars, the thank-you, the
 * closing delay and the store address. Each test opens a dialog on a fresh canvas, taps buttons
 * found by their handler name, then runs the host in 0.1 s frames. The engine is given a
 * NoUrlOpener, whose Opened list shows which addresses the dialog asked for.
 */
using Ashfront.Game.Fx;
using Ashfront.Platform.Desktop;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Game.Fx;

public class RateUsTests
{
    private const string Store = "https://store.example.com/ashfront";

    private readonly NoUrlOpener _urls = new();
    private readonly Engine _engine;
    private readonly HeadlessHost _host;

    public RateUsTests()
    {
        _engine = new Engine(new EngineServices { UrlOpener = _urls });
        _host = new HeadlessHost(_engine, 0.1f);
    }

    private RateUS OpenDialog(string? storeUrl = Store)
    {
        // The canvas stays off while the dialog is built; the dialog is then activated separately,
        // since switching on the canvas is not relied on to show it.
        var canvas = _engine.CreateObject("Canvas", active: false);
        canvas.Add<UIRect>().Stretch();
        var rate = RateUsDialogBuilder.Build(canvas, storeUrl);
        canvas.Activate();
        rate.SceneObject.Activate();
        return rate;
    }

    private static void Tap(RateUS rate, int stars)
    {
        var buttons = new List<Button>();
        rate.SceneObject.FindAllBelow(buttons);
        // Single fails the test if no button, or more than one, carries the handler name, such as
        // Rate4; Click must also report success.
        Assert.True(buttons.Single(b => b.Tap!.Handler == "Rate" + stars).Click());
    }

    private static int LitStars(RateUS rate) => rate.YellowStars.Count(s => s!.IsSwitchedOn);

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_rating_lights_its_stars_thanks_and_closes_two_seconds_later_opening_the_store_from_four_stars(int stars, bool opensStore)
    {
        var rate = OpenDialog();
        Assert.Equal(0, LitStars(rate));
        Assert.False(rate.ThankYou!.IsSwitchedOn);

        Tap(rate, stars);
        Assert.Equal(stars, LitStars(rate));
        Assert.True(rate.ThankYou.IsSwitchedOn);
        Assert.Equal(opensStore ? new[] { Store } : Array.Empty<string>(), _urls.Opened);

        // The dialog is still open 1.9 s after the tap and closed at 2.1 s, which brackets the
        // two-second wait.
        _host.Run(1.9f);
        Assert.True(rate.SceneObject.IsSwitchedOn);
        _host.Run(0.2f);
        Assert.False(rate.SceneObject.IsSwitchedOn);
    }

    [Fact]
    public void Without_a_store_page_a_top_rating_opens_nothing_and_says_so()
    {
        var rate = OpenDialog(storeUrl: null);
        Tap(rate, 5);
        Assert.Empty(_urls.Opened);
        Assert.Contains(_engine.Log.Recent, e => e.Message.StartsWith("Rate us: no store page", StringComparison.Ordinal));
        Assert.Equal(5, LitStars(rate));
    }

    [Fact]
    public void A_second_tap_during_the_wait_adds_stars_and_opens_the_store_again()
    {
        var rate = OpenDialog();
        Tap(rate, 4);
        _host.Run(1f);
        // A lower rating does not put stars out: 4 stay lit after a tap on 2, and that tap opens
        // no store page.
        Tap(rate, 2);
        Assert.Equal(4, LitStars(rate));
        Tap(rate, 5);
        Assert.Equal(5, LitStars(rate));
        Assert.Equal(2, _urls.Opened.Count);
        // This is 2.1 s after the first tap but just 1.1 s after the later ones, so further taps
        // do not postpone the closing.
        _host.Run(1.1f);
        Assert.False(rate.SceneObject.IsSwitchedOn);
    }

    [Fact]
    public void A_dialog_shown_again_keeps_the_last_rating()
    {
        var rate = OpenDialog();
        Tap(rate, 3);
        _host.Run(2.5f);
        // Activation resets nothing: the three stars and the thank-you from the earlier showing
        // are still on.
        rate.SceneObject.Activate();
        Assert.Equal(3, LitStars(rate));
        Assert.True(rate.ThankYou!.IsSwitchedOn);
    }
}
