using System.Numerics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus.Shop;

/// <summary>
/// On the shop's message box: each time it opens, its close button stands beside the video offer when the
/// offer is shown and in the middle when it is not.
/// </summary>
public sealed class DialogueButtons : Component
{
    public SceneObject? Offer { get; set; }
    public UIRect? Close { get; set; }

    /// <summary>The close button's place beside the offer; alone it keeps the height and moves to x = 0.</summary>
    public Vector2 BesideOffer { get; set; }

    protected override void OnActivated()
    {
        if (Close is null) return;
        bool offered = Offer is { IsSwitchedOn: true };
        Close.Position = offered ? BesideOffer : new Vector2(0, BesideOffer.Y);
    }
}
