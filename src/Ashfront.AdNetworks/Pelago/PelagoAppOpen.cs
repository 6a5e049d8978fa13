/*
 * Offers a full-screen unit that callers obtain only through the static Load, which hands it over
 * once loaded. Show passes to the base class, which checks the state and calls back the Raise
 * methods on the network's thread, where they become public events.
 */
namespace Ashfront.AdNetworks.Pelago;

/// <summary>An ad shown as the app comes back to the foreground; loaded through <see cref="Load"/>.</summary>
public sealed class PelagoAppOpen : PelagoFullScreenUnit
{
    private static readonly PelagoAdValue TestValue = new("USD", 0);
    private readonly PelagoScreenOrientation _orientation;

    private PelagoAppOpen(PelagoAds ads, string unitId, PelagoScreenOrientation orientation) : base(ads, unitId, "App open") =>
        _orientation = orientation;

    public event EventHandler? Presented;
    public event EventHandler? Dismissed;
    public event EventHandler<PelagoError>? FailedToPresent;
    public event EventHandler? Impression;
    public event EventHandler<PelagoAdValue>? Paid;

    protected override double LengthSeconds => Ads.Simulation.InterstitialSeconds;
    protected override string CountdownLabel => "Continue in ";
    protected override bool Portrait => _orientation == PelagoScreenOrientation.Portrait;

    /// <summary>Loads a unit; <paramref name="onDone"/> gets it, or the error, on the network's thread.</summary>
    public static void Load(PelagoAds ads, string unitId, PelagoScreenOrientation orientation, PelagoRequest request,
        Action<PelagoAppOpen?, PelagoError?> onDone)
    {
        // Checked before the unit is made, so a null callback leaves no unit behind.
        ArgumentNullException.ThrowIfNull(onDone);
        var unit = new PelagoAppOpen(ads, unitId, orientation);
        unit.BeginLoad(request, () => onDone(unit, null), e =>
        {
            // The caller never receives a failed unit and could not destroy it, so that happens
            // here before the error is reported.
            unit.Destroy();
            onDone(null, e);
        });
    }

    public void Show() => BeginShow();

    /// <summary>
    /// Raises the three events in a fixed order, before the base class posts the drawing to the
    /// main loop; View can therefore still be null in these handlers.
    /// </summary>
    protected override void RaisePresented()
    {
        Presented?.Invoke(this, EventArgs.Empty);
        Impression?.Invoke(this, EventArgs.Empty);
        Paid?.Invoke(this, TestValue);
    }

    protected override void RaiseFailedToPresent(PelagoError failure) => FailedToPresent?.Invoke(this, failure);
    protected override void RaiseDismissed() => Dismissed?.Invoke(this, EventArgs.Empty);
}
