namespace Ashfront.AdNetworks.Presentation;

/// <summary>What a shown full-screen ad tells its SDK, on the main loop.</summary>
internal interface IFullScreenAdListener
{
    /// <summary>The ad ran its full length.</summary>
    void OnCountdownFinished();

    /// <summary>The viewer tapped the advert's call to action.</summary>
    void OnClicked();

    /// <summary>The ad left the screen, by its close or its skip control.</summary>
    void OnClosed(bool skipped);
}
