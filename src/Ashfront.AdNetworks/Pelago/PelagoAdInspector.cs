using Ashfront.AdNetworks.Presentation;

namespace Ashfront.AdNetworks.Pelago;

/// <summary>An overlay that lists the network's units and their states, for checking the set-up.</summary>
public static class PelagoAdInspector
{
    /// <summary>Opens the inspector; <paramref name="onClosed"/> runs on the network's thread when it closes, or with an error when it could not open.</summary>
    public static void Open(PelagoAds ads, Action<PelagoError?>? onClosed)
    {
        ads.OnMainLoop(() =>
        {
            if (PelagoAdInspectorView.IsOpen(ads.Engine))
            {
                ads.Worker.Post(() => onClosed?.Invoke(new PelagoError(PelagoError.AlreadyOpen, "The ad inspector is open already")));
                return;
            }
            PelagoAdInspectorView.Show(ads, () => ads.Worker.Post(() => onClosed?.Invoke(null)));
        });
    }
}
