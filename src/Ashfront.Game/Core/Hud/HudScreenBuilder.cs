/*
 * Builds the in-level HUD's object tree in code: Build makes the GamePlayUI root, and each helper
 * below hangs one part of the HUD under it. The finished parts are handed to those that drive
 * them: the KitHud gets what shows combat state, GamePlayUI gets what it switches itself, and
 * WeaponButtons and TouchControls get the weapon controls. The game mode picks the count frame's
 * layout, the room the HUD scales within and whether there is a last-enemy view. Several parts are
 * found later by child index or object name, so creation order and names are part of the contract.
 * The accessibility pass must come last, because it searches the finished tree.
 */
using System.Numerics;
using Ashfront.AdNetworks.Pelago;
using Ashfront.Game.Core;
using Ashfront.Game.Gameplay.Components;
using Ashfront.Game.Gameplay.Loadout;
using Ashfront.Game.Presentation;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Controls;
using Ashfront.Kit.Hud;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using static Ashfront.Game.Presentation.UiAnchor;

namespace Ashfront.Game.Core.Hud;

/// <summary>
/// The in-level HUD: counters or team scores, minimap, crosshair, health, ammunition, pop-ups and the
/// on-screen buttons with their keys. It also hands the kit the elements it drives.
/// </summary>
public static class HudScreenBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent with y growing downwards, so an offset from a bottom or
    /// right anchor is negative to move inwards. These fields take precedence over any members of
    /// the same name that the static import of UiAnchor brings in.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 0);
    private static readonly Vector2 TopRight = new(1, 0);
    private static readonly Vector2 BottomLeft = new(0, 1);
    private static readonly Vector2 BottomRight = new(1, 1);

    /// <summary>
    /// Captures the mode and map area now and takes the canvas only when the returned delegate
    /// runs; each run builds a new HUD on the canvas it is given.
    /// </summary>
    public static ScreenBuilder For(GAME_MODE mode, MinimapArea? area) => canvas => Build(canvas, mode, area);

    /// <summary>
    /// A timer plate that is to follow the high-contrast look must already stand beside the HUD
    /// when this runs, since the closing accessibility pass looks for it under the root's parent.
    /// </summary>
    public static GamePlayUI Build(SceneObject canvas, GAME_MODE mode, MinimapArea? area)
    {
        var hud = Screens.Root<GamePlayUI>(canvas, SCREEN_NAME.GAME_PLAY);
        var root = hud.SceneObject;
        // Relies on Screens.Root having put a UiScaleFit on the root; without one this line
        // throws. Survival gets a room of 990 by 480, the other modes 830 by 480.
        root.Get<UiScaleFit>()!.Content = HudAccessBuilder.RoomFor(mode);
        var kit = KitHud.For(canvas.Engine);

        kit.Flash.Overlay = FullScreenFlash(root);
        HurtEdges(root, kit);
        CountFrame(root, mode);
        hud.MiniMap = MiniMap(root, area);
        Crosshair(root, kit);
        kit.DamageDirection = DamageDirection(root);
        Health(root, kit);
        Ammo(root, kit);
        // One object with two holders: GamePlayUI and the kit both refer to the same pop-up
        // parent.
        hud.PopUpObject = PopUps(root);
        kit.PopUps = hud.PopUpObject;
        LastEnemyCallout(root, mode);

        // The buttons component has to exist before WeaponIcons, which reads its alternative
        // weapon number, and before FireControls, which binds its handlers. WeaponIcons in turn
        // returns the toggle that the component works on.
        var buttons = root.Add<WeaponButtons>();
        buttons.Guns = WeaponIcons(root, buttons);
        WeaponSlots(root);
        // Holds the two faces of the controls: the key hint line, and the on-screen buttons that
        // FireControls and the pause button below add to it.
        var touch = root.Add<TouchControls>();
        touch.KeyHints = KeyHintLine(root);
        FireControls(root, hud, buttons, touch);
        // Stands to the left of the minimap at the same height: 216 is the map's 200 units of
        // width plus a gap of 16. A change to the map's width has to be repeated here.
        var pause = HudButton.Build(root, "PauseButton", SpriteFactory.Pause(), "", TopRight, new Vector2(-(UiTheme.Margin + 216), TopRightClearance),
            "OnPauseButton", hud.OnPauseButton, size: 56f, action: PlayAction.Pause);
        pause.IsBack = true;
        touch.AddControl(pause);
        // Must stay after everything else. It collects plates and labels by comparing their
        // present colour with the theme's, finds the scores and the action view by name, and
        // copies the kit's health bar and damage mark, so a part added later would miss the
        // palette and the high-contrast look.
        HudAccessBuilder.Build(root, kit);
        return hud;
    }

    private static Image FullScreenFlash(SceneObject root)
    {
        // Covers the whole screen, so it must not take the pointer, or it would stand between the
        // player and the buttons. It starts with an alpha of 0: present but unseen.
        var flash = UiFactory.Fill(root, "ScreenFlash").Add<Image>();
        flash.Color = new Color(0.8f, 0, 0, 0);
        flash.TakesPointer = false;
        return flash;
    }

    /// <summary>The hurt vignette's four edges, each a band that fades inwards from its side of the screen.</summary>
    private static void HurtEdges(SceneObject root, KitHud kit)
    {
        // The depth of each band. The other axis has size 0 because the anchors already stretch
        // the band along the full side: the left edge runs from (0, 0) to (0, 1) and is 230 wide.
        // Front is the top of the screen and behind is the bottom.
        const float band = 230f;
        kit.Vignette.SetEdges(
            Edge(root, "HurtLeft", new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(band, 0), new Vector2(-1, 0)),
            Edge(root, "HurtRight", new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(band, 0), new Vector2(1, 0)),
            Edge(root, "HurtFront", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, band), new Vector2(0, 1)),
            Edge(root, "HurtBehind", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, band), new Vector2(0, -1)));
    }

    /// <summary>
    /// The direction in towards points out of the screen with y upwards, while the rect's position
    /// has y downwards, hence the flipped sign when the band is moved out. For the top edge,
    /// towards (0, 1) gives a position of (0, -230 * EdgeFadeMargin), which is upwards; for the
    /// bottom edge (0, -1) gives the same distance downwards. The band starts deactivated, so it
    /// shows only once something activates it.
    /// </summary>
    private static Image Edge(SceneObject root, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 towards)
    {
        var o = root.Scene.CreateObject(name, root);
        var rect = o.Add<UIRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.Size = size;
        // The band's clear outer end sits just off the screen, so its strongest part meets the edge.
        rect.Position = new Vector2(towards.X, -towards.Y) * (MathF.Max(size.X, size.Y) * SpriteFactory.EdgeFadeMargin);
        var image = o.Add<Image>();
        image.Sprite = SpriteFactory.EdgeFade(towards);
        image.TakesPointer = false;
        o.Deactivate();
        return image;
    }

    /// <summary>Child 0 is the enemy counter (the red score in team deathmatch), child 1 the blue score.</summary>
    private static void CountFrame(SceneObject root, GAME_MODE mode)
    {
        // GamePlayUI reads the first two children by index, and HudAccessBuilder finds RedScore
        // and BlueScore by name. Any further label must therefore be added after those two, and
        // the names must stay.
        bool teams = mode == GAME_MODE.TDM;
        var frame = UiFactory.Panel(root, GamePlayUI.EnemiesCountFrameName, TopLeft, new Vector2(teams ? 300 : 250, 92),
            new Vector2(UiTheme.Margin, UiTheme.Margin), UiTheme.HudPlate);
        frame.TakesPointer = false;
        var o = frame.SceneObject;
        if (teams)
        {
            UiFactory.HudLabel(o, "RedScore", "0", UiTheme.HudNumberSize, new Vector2(0.25f, 0.42f), new Vector2(120, 50), color: UiTheme.TeamRed);
            UiFactory.HudLabel(o, "BlueScore", "0", UiTheme.HudNumberSize, new Vector2(0.75f, 0.42f), new Vector2(120, 50), color: UiTheme.TeamBlue);
            UiFactory.HudLabel(o, "Versus", "vs", UiTheme.SmallSize, new Vector2(0.5f, 0.42f), new Vector2(40, 30), bold: false, color: UiTheme.TextMuted);
            // Built from the same constant that GameManager tests the scores against, so the text
            // and the winning score change together.
            UiFactory.HudLabel(o, "Limit", "FIRST TO " + GameManager.TeamScoreLimit, UiTheme.TinySize, new Vector2(0.5f, 0.86f), new Vector2(280, 20),
                color: UiTheme.Accent);
        }
        else
        {
            // Survival still gets this label, only empty, so the child order is the same in each
            // mode. In Zombie and Assault the "0" stands until GamePlayUI writes the level's
            // remaining enemies on its start.
            UiFactory.HudLabel(o, "EnemiesCount", mode == GAME_MODE.Survival ? "" : "0", UiTheme.HudNumberSize, new Vector2(0.8f, 0.5f), new Vector2(90, 56));
            // Stays empty and holds the place of child 1; GamePlayUI reads that child only in team
            // deathmatch, where it is the blue score.
            UiFactory.HudLabel(o, "FriendlyCount", "", UiTheme.SmallSize, new Vector2(0.8f, 0.9f), new Vector2(90, 20));
            // With no number to share the plate with, the Survival caption is centred and 230
            // wide; otherwise it moves left and narrows to 140 to leave the right side to the
            // count.
            bool survival = mode == GAME_MODE.Survival;
            UiFactory.HudLabel(o, "Caption", survival ? "SURVIVE THE WAVES" : "ENEMIES\nLEFT", UiTheme.SmallSize,
                new Vector2(survival ? 0.5f : 0.34f, 0.5f), new Vector2(survival ? 230 : 140, 56), color: UiTheme.Accent);
        }
    }

    // The level's standard banner sits in the top-right corner, 50 units tall.
    private const float TopRightClearance = 50 + UiTheme.Margin;

    /// <summary>
    /// Returns the whole plate, because GamePlayUI activates and deactivates it along with the HUD.
    /// The area may be null and is passed to the view as it is.
    /// </summary>
    private static SceneObject MiniMap(SceneObject root, MinimapArea? area)
    {
        var plate = UiFactory.Panel(root, "MiniMap", TopRight, new Vector2(200, 200), new Vector2(-UiTheme.Margin, TopRightClearance), UiTheme.HudPlate);
        plate.TakesPointer = false;
        plate.OutlineColor = UiTheme.Accent.WithAlpha(0.6f);
        var view = plate.SceneObject.Add<MiniMapView>();
        view.Area = area;
        UiFactory.HudLabel(plate.SceneObject, "North", "N", UiTheme.TinySize, Top, new Vector2(20, 18), new Vector2(0, 4), color: UiTheme.Accent);
        return plate.SceneObject;
    }

    private static void Crosshair(SceneObject root, KitHud kit)
    {
        var cross = UiFactory.Group(root, "Crosshair", Center, new Vector2(40)).Add<Image>();
        cross.Sprite = SpriteFactory.Crosshair();
        cross.TakesPointer = false;
        kit.Crosshair = cross;
        // The hit marker reuses the crosshair sprite, turned by an eighth of a circle and drawn at
        // 50 units rather than 40, so it stands out from the crosshair it lies over. It starts
        // hidden.
        var marker = UiFactory.Group(root, "HitMarker", Center, new Vector2(50)).Add<Image>();
        marker.Sprite = SpriteFactory.Crosshair();
        marker.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        marker.TakesPointer = false;
        marker.SceneObject.Deactivate();
        kit.HitMarker = marker;
    }

    private static Image DamageDirection(SceneObject root)
    {
        var mark = UiFactory.Group(root, "DamageDirection", Center, new Vector2(60, 14)).Add<Image>();
        // Only the alpha of 0.85 lasts: HudAccessLook replaces the red with the palette's foe
        // colour and keeps the alpha it finds here.
        mark.Color = new Color(0.95f, 0.15f, 0.1f, 0.85f);
        // Half the bar's height of 14, which makes its ends fully round.
        mark.CornerRadius = 7;
        mark.TakesPointer = false;
        mark.SceneObject.Deactivate();
        return mark;
    }

    private static void Health(SceneObject root, KitHud kit)
    {
        // The plate's size of 340 by 64 is repeated as plain numbers in WeaponSlots and in the
        // place of the left fire button, so change them together. Across the plate the heart takes
        // 16 to 46, the bar 58 to 258 and the number 264 to 328, which leaves 12 units at the
        // right.
        var plate = UiFactory.Panel(root, "Health", BottomLeft, new Vector2(340, 64), new Vector2(UiTheme.Margin, -UiTheme.Margin), UiTheme.HudPlate);
        plate.TakesPointer = false;
        var icon = UiFactory.Group(plate.SceneObject, "Icon", new Vector2(0, 0.5f), new Vector2(30), new Vector2(16, 0)).Add<Image>();
        icon.Sprite = SpriteFactory.Heart();
        icon.Color = UiTheme.Danger;
        icon.TakesPointer = false;
        kit.HealthBar = UiFactory.ProgressBar(plate.SceneObject, "HealthBar", new Vector2(0, 0.5f), new Vector2(200, 16), new Vector2(58, 0), UiTheme.Health);
        kit.HealthText = UiFactory.HudLabel(plate.SceneObject, "HealthText", "100", UiTheme.BodySize, new Vector2(1, 0.5f), new Vector2(64, 40),
            new Vector2(-12, 0), TextAlignment.Right);
    }

    private static void Ammo(SceneObject root, KitHud kit)
    {
        // The height of 92 is counted again in KeyHintLine, FireControls and WeaponIcons, which
        // stack upwards from this plate. The labels are 226 wide: the plate's 250 less 12 on
        // either side.
        var plate = UiFactory.Panel(root, "Ammo", BottomRight, new Vector2(250, 92), new Vector2(-UiTheme.Margin, -UiTheme.Margin), UiTheme.HudPlate);
        plate.TakesPointer = false;
        kit.AmmoText = UiFactory.HudLabel(plate.SceneObject, "AmmoText", "", UiTheme.HudNumberSize, new Vector2(1, 0.38f), new Vector2(226, 50),
            new Vector2(-12, 0), TextAlignment.Right);
        kit.WeaponName = UiFactory.HudLabel(plate.SceneObject, "WeaponName", "", UiTheme.SmallSize, new Vector2(1, 0.82f), new Vector2(226, 24),
            new Vector2(-12, 0), TextAlignment.Right, color: UiTheme.TextMuted);
        // Both lines sit under the crosshair, clear of what the player aims at.
        var hint = UiFactory.HudLabel(root, "ReloadHint", "", UiTheme.BodySize, new Vector2(0.5f, 0.66f), new Vector2(420, 36), color: UiTheme.Accent);
        // The reload hint and the pickup notice both start empty and hidden, and the kit keeps the
        // references through which they can be filled and shown.
        hint.SceneObject.Deactivate();
        kit.ReloadHint = hint;
        var pickup = UiFactory.HudLabel(root, "PickupNotice", "", UiTheme.BodySize, new Vector2(0.5f, 0.72f), new Vector2(420, 36), color: UiTheme.Health);
        pickup.SceneObject.Deactivate();
        kit.PickupNotice = pickup;
    }

    /// <summary>
    /// Child 0 the kill notice, child 1 the respawn notice, child 2 the bullet-time notice, each in its own row of
    /// the notice stack, so a kill that starts bullet time shows both without either covering the other.
    /// </summary>
    private static SceneObject PopUps(SceneObject root)
    {
        // The notices are told apart by child index, so a new one belongs at the end. The parent
        // fills the screen, which makes each notice's top anchor the top of the screen.
        var popUps = UiFactory.Fill(root, "PopUps");
        Notice(popUps, "KillNotice", "ENEMY DOWN", UiTheme.Accent, NoticeSlots.Kill, GameIcons.Skull());
        Notice(popUps, "RespawnNotice", "RESPAWNING...", UiTheme.TeamBlue, NoticeSlots.Respawn, null);
        Notice(popUps, "BulletTimeNotice", "BULLET TIME", UiTheme.AccentHot, NoticeSlots.BulletTime, SpriteFactory.Clock());
        return popUps;
    }

    private static void Notice(SceneObject parent, string name, string text, Color color, int slot, Sprite? icon)
    {
        var plate = UiFactory.Panel(parent, name, Top, new Vector2(300, NoticeSlots.Height), new Vector2(0, NoticeSlots.Y(slot)),
            UiTheme.HudPlate.WithAlpha(0.8f));
        plate.TakesPointer = false;
        plate.OutlineColor = color;
        plate.OutlineWidth = 2f;
        // Moves the text right to make room for an icon. With one, the text's centre is at +16 and
        // the icon's at -80 - 16 = -96; without one the text stays centred.
        float shift = icon is null ? 0 : 16;
        if (icon is not null)
        {
            var image = UiFactory.Group(plate.SceneObject, "Icon", new Vector2(0.5f, 0.5f), new Vector2(24), new Vector2(-80 - shift, 0)).Add<Image>();
            image.Sprite = icon;
            image.Color = color;
            image.TakesPointer = false;
        }
        UiFactory.HudLabel(plate.SceneObject, "Text", text, UiTheme.BodySize, Center, new Vector2(230, NoticeSlots.Height - 6), new Vector2(shift, 0),
            color: color);
        plate.SceneObject.Add<PopUpAutoHide>();
        plate.SceneObject.Deactivate();
    }

    private static void LastEnemyCallout(SceneObject root, GAME_MODE mode)
    {
        // Only these two modes count the enemies down to zero, so only they have a last one to
        // announce. The others get no callout, no camera and no ActionView object, which is why
        // HudAccessBuilder checks for it before capping its scale.
        if (mode is not (GAME_MODE.Zombie or GAME_MODE.Assault)) return;
        var callout = UiFactory.HudLabel(root, "LastEnemyCallout", "LAST ENEMY - HUNT IT DOWN", UiTheme.SmallSize, Top,
            new Vector2(420, NoticeSlots.Height), new Vector2(0, NoticeSlots.Y(NoticeSlots.Headline)), color: UiTheme.AccentHot);
        var action = root.Add<CustomActionCamera>();
        // The cinematic takes the callout's object while it is still active; it is hidden only
        // after the hand-over, a few lines below.
        var cinematic = LastEnemyCinematic.Build(root.Scene, callout.SceneObject);
        action.ActionCam = cinematic.SceneObject;
        callout.SceneObject.Deactivate();
        // Needs LastEnemyCinematic.Build to have already made the camera object with a Camera on
        // it; a missing one throws here, while the HUD is being built.
        ActionView(root, cinematic.CameraObject!.Get<Camera>()!);
    }

    /// <summary>The last-enemy camera's picture under the counter, framed, while the player keeps his own view.</summary>
    private static void ActionView(SceneObject root, Camera camera)
    {
        // Sits 14 units under the count frame, whose height is the 92 in the offset.
        // HudAccessBuilder looks this object up by name to stop it growing with the UI scale.
        var view = UiFactory.Group(root, "ActionView", TopLeft, new Vector2(320, 180), new Vector2(UiTheme.Margin, UiTheme.Margin + 92 + 14));
        // The fill is fully transparent so that the camera's picture shows through and only the
        // outline and caption are drawn.
        var border = UiFactory.Panel(view, "Border", Center, new Vector2(320, 180), default, new Color(0, 0, 0, 0));
        border.TakesPointer = false;
        border.OutlineColor = UiTheme.AccentHot;
        border.OutlineWidth = 3f;
        var caption = UiFactory.Panel(border.SceneObject, "Caption", BottomLeft, new Vector2(120, 24), new Vector2(0, 0), UiTheme.HudPlate);
        caption.TakesPointer = false;
        caption.CornerRadius = 6;
        UiFactory.HudLabel(caption.SceneObject, "Text", "LAST ENEMY", UiTheme.TinySize, Center, new Vector2(116, 22), color: UiTheme.AccentHot);
        // Only the border is switched off. The group around it stays on, and it carries the
        // InsetViewFrame that holds both the camera and the border.
        border.SceneObject.Deactivate();
        var frame = view.Add<InsetViewFrame>();
        frame.Camera = camera;
        frame.Border = border.SceneObject;
    }

    /// <summary>
    /// The loadout toggle's objects: guns 1 to 5 (plain markers; the kit's ammo panel names the gun in hand),
    /// then the hints shown while the alternative weapon or the grenade is out. The pistol's hint also waits
    /// for the pistol to be in hand, so it goes when a number key or the wheel puts the pistol away.
    /// </summary>
    private static GunHanddle WeaponIcons(SceneObject root, WeaponButtons buttons)
    {
        // The row starts level with the top of the fire-mode buttons: 186 is the ammunition
        // plate's 92, the 34 of room above it and the buttons' own 60.
        var row = UiFactory.Group(root, "WeaponIcons", BottomRight, new Vector2(200, 30), new Vector2(-(UiTheme.Margin + 40), -(UiTheme.Margin + 186)));
        // The index is the meaning: 0 to 4 are the guns, 5 the alternative weapon's hint and 6 the
        // grenade's. GunHanddle receives the array in this order.
        var guns = new SceneObject[7];
        for (int i = 0; i < 5; i++)
        {
            guns[i] = root.Scene.CreateObject("Gun" + (i + 1), row);
            guns[i].Add<UIRect>();
        }
        guns[5] = UiFactory.Group(row, "AlternativeHint", Center, new Vector2(200, 30));
        // The component sits on the object the toggle switches, and the text it hides is a child.
        // If it switched off its own object it would stop getting frames and could not bring the
        // hint back when the pistol is drawn again.
        var held = guns[5].Add<HeldWeaponHint>();
        held.WeaponNumber = buttons.AlternativeWeapon;
        held.Hint = BoundAction.Hint(UiFactory.HudLabel(guns[5], "Text", "", UiTheme.SmallSize, Center, new Vector2(200, 30),
            color: UiTheme.Text), "PISTOL OUT", PlayAction.AlternativeWeapon).SceneObject;
        // BoundAction.Hint writes the text at once and again on each activation or settings
        // change, so the label follows a rebound key. With a badge of "G" it reads "GRENADE READY
        // [G]".
        guns[6] = BoundAction.Hint(UiFactory.HudLabel(row, "GrenadeHint", "", UiTheme.SmallSize, Center, new Vector2(200, 30),
            color: UiTheme.AccentHot), "GRENADE READY", PlayAction.Grenade).SceneObject;
        // All seven start off, so nothing shows in the row until one of them is switched on.
        foreach (var gun in guns) gun.Deactivate();
        var handdle = row.Add<GunHanddle>();
        handdle.Guns = guns;
        guns[6].Add<GrenadeInHand>().Toggle = handdle;
        return handdle;
    }

    /// <summary>The grenades left, on a badge at the grenade button's top-left rim, across from its key.</summary>
    private static void GrenadeCountBadge(SceneObject button)
    {
        // Mirrors the key badge that HudButton puts on the other rim: the same height of 20 and
        // the same offset, with x turned round from 6 to -6.
        var badge = UiFactory.Panel(button, "Count", new Vector2(0, 0), new Vector2(30, 20), new Vector2(-6, -4), UiTheme.Panel);
        badge.CornerRadius = 6;
        badge.OutlineColor = UiTheme.AccentHot.WithAlpha(0.7f);
        badge.TakesPointer = false;
        var label = UiFactory.Label(badge.SceneObject, "CountText", "", 12f, new Vector2(0.5f, 0.5f), new Vector2(30, 20), bold: true,
            color: UiTheme.AccentHot);
        label.TakesPointer = false;
        badge.SceneObject.Add<GrenadeCount>().Label = label;
    }

    /// <summary>A chip per owned weapon along the bottom edge: the number key that draws it and its name, the one in hand lit.</summary>
    private static void WeaponSlots(SceneObject root)
    {
        // Chips are placed 150 units apart, so a width of 144 leaves a gap of 6 between
        // neighbours. The strip's width and ChipStep both use that 150 and must agree.
        const float chipWidth = 144f;
        // Just above the banner the level shows along the bottom edge, so the ad never hides what is in hand.
        var strip = UiFactory.Group(root, "WeaponSlots", Bottom, new Vector2(WeaponSlotStrip.MaxSlots * 150f, 34),
            new Vector2(0, -(PelagoAdSize.Banner.Height + 10)));
        var slots = strip.Add<WeaponSlotStrip>();
        slots.ChipStep = 150f;
        // Clear of the health plate (the wider corner) on both sides; raised, the row sits just on it, under the key hints.
        slots.CornerReach = UiTheme.Margin + 340 + 8;
        // The 64 is the health plate's height and the 1 a hairline of space above it.
        slots.RaisedOffset = new Vector2(UiTheme.Margin, -(UiTheme.Margin + 64 + 1));
        // Makes a chip for each possible slot up front, all hidden and all at the strip's centre.
        // Bind hands each one with its two labels to WeaponSlotStrip under its 0-based index.
        for (int i = 0; i < WeaponSlotStrip.MaxSlots; i++)
        {
            var plate = UiFactory.Panel(strip, "Slot" + (i + 1), Center, new Vector2(chipWidth, 34), default, UiTheme.HudPlate);
            plate.TakesPointer = false;
            plate.CornerRadius = 8;
            var key = UiFactory.HudLabel(plate.SceneObject, "Key", "", UiTheme.TinySize, new Vector2(0, 0.5f), new Vector2(22, 30), new Vector2(6, 0));
            // Anchored to the right but aligned left, so names of different length all begin at
            // the same place: 144 - 6 - 114 = 24 units into the chip.
            var name = UiFactory.HudLabel(plate.SceneObject, "Name", "", UiTheme.TinySize, new Vector2(1, 0.5f), new Vector2(chipWidth - 30, 30),
                new Vector2(-6, 0), TextAlignment.Left);
            plate.SceneObject.Deactivate();
            slots.Bind(i, plate, key, name);
        }
    }

    /// <summary>The keys in one small line over the ammunition plate, drawn while the touch controls are not.</summary>
    private static CanvasGroup KeyHintLine(SceneObject root)
    {
        // Lies 8 units above the ammunition plate, in the same band where the captions of the
        // weapon buttons hang. That works only because the line and the touch controls are not
        // drawn together.
        var line = UiFactory.HudLabel(root, "KeyHints", "", UiTheme.TinySize, BottomRight, new Vector2(640, 22),
            new Vector2(-UiTheme.Margin, -(UiTheme.Margin + 92 + 8)), TextAlignment.Right, color: UiTheme.TextMuted);
        // The component gets its line before Compose is called. The caller receives the
        // CanvasGroup rather than the text, as that is what TouchControls takes for its hints.
        var hints = line.SceneObject.Add<KeyHints>();
        hints.Line = line;
        hints.Compose();
        return line.SceneObject.Add<CanvasGroup>();
    }

    /// <summary>
    /// The weapon controls in a row over the ammunition plate; the manual fire buttons only show without auto fire.
    /// All of them are touch controls, drawn while the player plays by touch.
    /// </summary>
    private static void FireControls(SceneObject root, GamePlayUI hud, WeaponButtons buttons, TouchControls touch)
    {
        // The 34 units over the ammunition plate leave room for the captions, which reach 20 below
        // their circles.
        const float rowY = -(UiTheme.Margin + 92 + 34);
        // A button's 60 units plus a gap of 18. The swap button is one step left of the fire-mode
        // button and the grenade two, which puts the grenade Margin + 162 from the right edge.
        const float step = 78f;
        float right = -(UiTheme.Margin + 6);
        // The manual and automatic buttons share one place and one handler, being two faces of a
        // single switch. GamePlayUI shows one and hides the other on each flip, so their positions
        // must stay equal.
        var manual = HudButton.Build(root, "FireMode_Manual", SpriteFactory.Bullet(), "SINGLE", BottomRight, new Vector2(right, rowY),
            "OnAutoFireButton", hud.OnAutoFireButton, action: PlayAction.AutoFire);
        var auto = HudButton.Build(root, "FireMode_Auto", SpriteFactory.Bullet(), "AUTO", BottomRight, new Vector2(right, rowY),
            "OnAutoFireButton", hud.OnAutoFireButton, plate: UiTheme.AccentDim.WithAlpha(0.85f), iconCount: 3, action: PlayAction.AutoFire);
        var change = HudButton.Build(root, "ChangeWeapon", SpriteFactory.Swap(), "SWAP", BottomRight, new Vector2(right - step, rowY),
            "OnChangeWeaponButton", buttons.OnChangeWeaponButton, action: PlayAction.AlternativeWeapon);
        var grenade = HudButton.Build(root, "Grenade", GameIcons.Grenade(), "GRENADE", BottomRight, new Vector2(right - 2 * step, rowY),
            "OnGranadeButton", buttons.OnGranadeButton, action: PlayAction.Grenade);
        // Raised 104 above the row: 60 clears the button below and the other 44 leaves space for
        // this button's own caption.
        var fire1 = HudButton.Build(root, "Fire1", SpriteFactory.Crosshair(), "FIRE", BottomRight, new Vector2(right, rowY - 104),
            "OnFireButton", buttons.OnFireButton, size: 76f, plate: UiTheme.Danger.WithAlpha(0.55f));
        // A second fire button for the left side, with the same handler; it stands over the health
        // plate's 64 units with the same 34 of room as the row on the right.
        var fire2 = HudButton.Build(root, "Fire2", SpriteFactory.Crosshair(), "FIRE", BottomLeft, new Vector2(UiTheme.Margin + 6, -(UiTheme.Margin + 64 + 34)),
            "OnFireButton", buttons.OnFireButton, size: 76f, plate: UiTheme.Danger.WithAlpha(0.55f));
        GrenadeCountBadge(grenade.SceneObject);
        foreach (var control in new[] { manual, auto, change, grenade, fire1, fire2 }) touch.AddControl(control);
        // Which button goes in which field matters. OnAutoFireButton shows FireButton_1, Fire1 and
        // Fire2 when automatic fire goes off, and FireButton_2 when it comes on. On the HUD's
        // start GamePlayUI sets AutoFire to false and flips it once, so play begins with the
        // automatic face showing and both fire buttons hidden.
        hud.FireButton_1 = manual.SceneObject;
        hud.FireButton_2 = auto.SceneObject;
        hud.Fire1 = fire1.SceneObject;
        hud.Fire2 = fire2.SceneObject;
    }
}
