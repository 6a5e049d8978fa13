/*
 * Builds the dialog that shows a store page's address, and wires its labels and buttons to a
 * PageAddressDialog. Build only prepares the layout with empty texts; PageAddressDialog.Show later
 * fills in the address and activates the root. COPY and OK call straight into that component.
 */
using System.Numerics;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using static Ashfront.Game.Menus.MenuLayout;
using static Ashfront.Game.Presentation.UiAnchor;

namespace Ashfront.Game.Menus.Main;

/// <summary>The page-address dialog over the main menu, on a modal layer of its own, clear of the medium banner.</summary>
public static class MenuPageAddressDialog
{
    public const string Name = "PageAddressDialog";
    private static readonly Vector2 CardSize = new(640, 330);
    private static readonly Vector2 ButtonSize = new(200, 58);

    public static PageAddressDialog Build(SceneObject canvas)
    {
        // This overlay gets a sort order of its own, where the quit dialog takes Overlay's
        // default.
        var root = Overlay(canvas, Name, MenuSceneBuilder.PageAddressSortOrder);
        var dialog = root.Add<PageAddressDialog>();
        var card = Card(root, "Card", "NO BROWSER FOUND", CardSize);
        UiFactory.Label(card, "Line", "Open this page in a browser of your own:", UiTheme.BodySize, Top, new Vector2(CardSize.X - 60, 34),
            new Vector2(0, 84), color: UiTheme.TextMuted);

        // The address sits in a field lit as selected text, ready to copy.
        var field = UiFactory.Panel(card, "AddressField", Top, new Vector2(CardSize.X - 60, 64), new Vector2(0, 126), UiTheme.Accent.WithAlpha(0.18f));
        field.OutlineColor = UiTheme.Accent;
        field.TakesPointer = false;
        // The label is 556 by 56 inside a 580 by 64 field, which leaves 12 at each side and 4
        // above and below; wrapping lets a long address use the height.
        var address = UiFactory.Label(field.SceneObject, "Address", "", UiTheme.SmallSize, Center, new Vector2(CardSize.X - 84, 56), bold: true);
        address.Wrap = true;
        dialog.AddressText = address;
        var copied = UiFactory.Label(card, "Copied", "", UiTheme.SmallSize, Top, new Vector2(CardSize.X - 60, 26), new Vector2(0, 198),
            bold: true, color: UiTheme.Health);
        // Hidden until OnCopyButton sets its text and activates it; Show hides it again, so an
        // earlier confirmation doesn't greet the next address.
        copied.SceneObject.Deactivate();
        dialog.CopiedText = copied;

        // COPY leaves the dialog open. At 200 wide and 115 either side of centre, the two buttons
        // keep a gap of 30.
        UiFactory.Button(card, "CopyButton", "COPY", Bottom, new Vector2(-115, -28), "OnCopyButton", dialog.OnCopyButton,
            hotkey: Key.C, primary: false, size: ButtonSize);
        Back(UiFactory.Button(card, "OkButton", "OK", Bottom, new Vector2(115, -28), "OnOkButton", dialog.OnOkButton,
            hotkey: Key.Enter, size: ButtonSize));
        return dialog;
    }
}
