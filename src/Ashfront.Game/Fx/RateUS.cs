using System.Collections;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Fx;

/// <summary>
/// The five-star rating dialog: a tap lights the stars up to the one tapped, thanks the player, sends
/// four and five stars on to the store page and closes the dialog 2 s later.
/// </summary>
public sealed class RateUS : Component
{
    public const float CloseSeconds = 2f;
    public const int StoreRating = 4;

    public SceneObject? ThankYou { get; set; }

    /// <summary>The lit stars, first to fifth.</summary>
    public SceneObject?[] YellowStars { get; set; } = new SceneObject?[5];

    /// <summary>The store page ratings of four and five stars open; set by the scene from configuration.</summary>
    public string? StoreUrl { get; set; }

    /// <summary>Told, on the main loop, when no browser took the store page, so the scene can show its address.</summary>
    public Action<string>? PageNotOpened { get; set; }

    public void Rate1() => Rate(1);
    public void Rate2() => Rate(2);
    public void Rate3() => Rate(3);
    public void Rate4() => Rate(4);
    public void Rate5() => Rate(5);

    /// <summary>Closes the dialog without a rating: the player's way out that is not a star.</summary>
    public void OnCloseButton() => SceneObject.Deactivate();

    private void Rate(int stars)
    {
        ThankYou?.Activate();
        for (int i = 0; i < stars && i < YellowStars.Length; i++)
            YellowStars[i]?.Activate();
        StartRoutine(Fade());
        if (stars >= StoreRating) OpenStore();
    }

    private IEnumerator Fade()
    {
        yield return new WaitSeconds(CloseSeconds);
        SceneObject.Deactivate();
    }

    private void OpenStore()
    {
        if (string.IsNullOrWhiteSpace(StoreUrl))
        {
            Engine.Log.Warning("Rate us: no store page to open");
            return;
        }
        string url = StoreUrl;
        if (Engine.Urls.Open(url, () => Engine.MainLoop.Post(() => PageNotOpened?.Invoke(url)))) return;
        Engine.Log.Warning($"Rate us: store page not opened ('{url}')");
        PageNotOpened?.Invoke(url);
    }
}
