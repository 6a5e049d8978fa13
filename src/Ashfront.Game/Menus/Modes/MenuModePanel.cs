/*
 * Builds the panel on which the player picks a game mode, as an overlay that starts hidden. Build
 * puts the ModeSelection screen and its ModeSelectionUI on one object, then adds a card with a row
 * of mode buttons and a back button. Each button calls a method of the ModeSelectionUI directly,
 * and ModeCard draws its icon, texts and key badge. Only the ModeSelection is returned; callers
 * reach the other component through its object.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Input;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using static Ashfront.Game.Presentation.UiAnchor;
using static Ashfront.Game.Menus.MenuLayout;

namespace Ashfront.Game.Menus.Modes;

/// <summary>The mode selection panel over the main menu: four mode cards and a back button.</summary>
public static class MenuModePanel
{
    private const float CardWidth = 200;
    private const float CardHeight = 272;
    private const float CardGap = 20;

    private sealed record Mode(string Name, string Line, Sprite Icon, string Handler, Key Key);

    public static ModeSelection Build(SceneObject canvas)
    {
        var root = Overlay(canvas, SCREEN_NAME.MODE_SELECTION.ToString());
        ScreenTransition.Add(root);
        var screen = root.Add<ModeSelection>();
        screen.Name = SCREEN_NAME.MODE_SELECTION;
        var ui = root.Add<ModeSelectionUI>();
        ui.Name = SCREEN_NAME.MODE_SELECTION;

        // Four cards and three gaps take 860, and the extra 80 leaves 40 on each side, 940 in all.
        var card = Card(root, "Card", "CHOOSE A MODE", new Vector2(4 * CardWidth + 3 * CardGap + 80, 500));
        ClearOfMediumBanner(card);
        var modes = new[]
        {
            new Mode("ZOMBIE", "Clear every wave of the dead", GameIcons.Skull(), "OnZombieMissionsButtons", Key.Digit1),
            new Mode("ASSAULT", "Take the base before time runs out", SpriteFactory.Bullet(), "OnAssaultMissionsButtons", Key.Digit2),
            new Mode("TEAM DEATHMATCH", "First team to 25 kills", SpriteFactory.Swap(), "OnTDMButtons", Key.Digit3),
            new Mode("SURVIVAL", "Endless waves. How long can you last?", SpriteFactory.Heart(), "OnSurvivalButtons", Key.Digit4),
        };
        // Paired with the modes by index, so the order must match the array above; a swapped entry
        // would start the wrong mode.
        Action[] taps = { ui.OnZombieMissionsButtons, ui.OnAssaultMissionsButtons, ui.OnTDMButtons, ui.OnSurvivalButtons };
        // Centres the row on the card: the four offsets are -330, -110, 110 and 330.
        float start = -(modes.Length - 1) * (CardWidth + CardGap) / 2f;
        for (int i = 0; i < modes.Length; i++)
            ModeCard(card, modes[i], taps[i], new Vector2(start + i * (CardWidth + CardGap), 10));

        Back(UiFactory.Button(card, "BackButton", "BACK", Bottom, new Vector2(0, -24), "OnCloseButton", ui.OnCloseButton,
            hotkey: Key.Escape, primary: false, size: new Vector2(220, 56)));
        return screen;
    }

    private static void ModeCard(SceneObject card, Mode mode, Action tap, Vector2 offset)
    {
        // The handler's name also serves as the object's name, so it should differ from card to
        // card.
        var o = UiFactory.CardButton(card, mode.Handler, Center, new Vector2(CardWidth, CardHeight), offset, UiTheme.PanelRaised,
            mode.Handler, tap, mode.Key).SceneObject;
        var disc = UiFactory.Panel(o, "Disc", Top, new Vector2(92), new Vector2(0, 26), UiTheme.Accent.WithAlpha(0.16f));
        // Half the disc's size of 92, which rounds the square panel into a circle.
        disc.CornerRadius = 46;
        disc.OutlineWidth = 2;
        disc.OutlineColor = UiTheme.Accent.WithAlpha(0.7f);
        // The disc lets the pointer through, so a click on the icon still reaches the card button.
        disc.TakesPointer = false;
        Icon(disc.SceneObject, "Icon", mode.Icon, UiTheme.Accent, Center, 52);
        UiFactory.Label(o, "Name", mode.Name, UiTheme.SmallSize, Top, new Vector2(CardWidth - 16, 30), new Vector2(0, 130), bold: true);
        var line = UiFactory.Label(o, "Line", mode.Line, UiTheme.TinySize, Top, new Vector2(CardWidth - 30, 44), new Vector2(0, 162),
            color: UiTheme.TextMuted);
        // The longer descriptions do not fit on one line in a width of 170, so they wrap within
        // the 44 high label.
        line.Wrap = true;
        UiFactory.KeyBadge(o, mode.Key, Bottom, new Vector2(0, -16), primary: false);
    }
}
