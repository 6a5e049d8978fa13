/*
 * Builds the shop's whole object tree and connects it to one SelectionMenu, which receives the
 * presses and keeps the parts it must change later. Build creates the carousel with an item per
 * gun, the arrows, the stats card and the bottom buttons, then two overlays: the message box and
 * the mission briefing. GunItem, StatsCard, Dialogue and MissionBriefing each build one of those
 * parts and return it or store it on the menu. Prices and weapon data come from the game rules'
 * shop table. Several parts are found by child position or by name, so the order in which children
 * are created matters.
 */
using System.Globalization;
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Presentation;
using Ashfront.Game.Rules;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using static Ashfront.Game.Menus.MenuLayout;
using static Ashfront.Game.Presentation.UiAnchor;

namespace Ashfront.Game.Menus.Shop;

/// <summary>
/// The weapon shop: a carousel of gun items over a clear window where the gun's 3D model turns, the stats
/// card, buy and equip, the message box and the mission description.
/// </summary>
public static class MenuShopScreen
{
    /// <summary>
    /// Size of the carousel and of each gun item in it.
    /// </summary>
    private static readonly Vector2 ItemSize = new(760, 380);
    /// <summary>
    /// Marks the equipped gun in the legend, the second bar and the second number, so the three
    /// stay matched.
    /// </summary>
    private static readonly Color EquippedBar = new(0.62f, 0.67f, 0.75f);

    /// <param name="gunModels">The 3D model of each gun, entry n − 1 for gun n, hidden until its item is shown.</param>
    /// <param name="stage">The 3D stage the guns turn on, shown with the shop.</param>
    public static SelectionMenu Build(SceneObject canvas, IReadOnlyList<SceneObject> gunModels, SceneObject stage)
    {
        var screen = Screens.Root<SelectionMenu>(canvas, SCREEN_NAME.SELECTION_MENU);
        ScreenTransition.Add(screen.SceneObject);
        var root = screen.SceneObject;
        // The component that ties each gun's model to its item is used here to tie the stage to
        // the whole screen.
        root.Add<ShopGunModel>().Model = stage;
        var (bar, _) = TopBar(root, "ARMORY");
        screen.coinsText = bar.coins;

        var carousel = UiFactory.Group(root, "Carousel", Center, ItemSize);
        screen.MainObject = carousel;
        // Guns count from 1 and both lists from 0: gun n uses gunModels[n - 1] and lands at
        // GunsAssault[n - 1]. A gunModels list shorter than GunCount throws here.
        for (int gun = 1; gun <= AppConstants.GunCount; gun++)
        {
            var item = GunItem(carousel, gun, screen, gunModels[gun - 1]);
            screen.GunsAssault.Add(item);
        }

        ArrowButton(root, "PrevButton", SpriteFactory.ArrowLeft(), Left, new Vector2(UiTheme.Margin + 20, -20), "OnGunPrevButton", screen.OnGunPrevButton, Key.A);
        ArrowButton(root, "NextButton", SpriteFactory.ArrowRight(), Right, new Vector2(-UiTheme.Margin - 20, -20), "OnGunNextButton", screen.OnGunNextButton, Key.D);

        screen.Stats = StatsCard(root);

        BackButton(root, "OnBackButton", screen.OnBackButton);
        // Stacked over the back button: beside it, it would run under the bottom banner.
        UiFactory.Button(root, "WatchVideoButton", "+2000  VIDEO", BottomLeft, new Vector2(UiTheme.Margin, -UiTheme.Margin - UiTheme.ButtonHeight - UiTheme.Gap),
            "OnRewardedVideoButton", screen.OnRewardedVideoButton, hotkey: Key.V, primary: false, size: new Vector2(250, UiTheme.ButtonHeight));
        UiFactory.Button(root, "StartButton", "START", BottomRight, new Vector2(-UiTheme.Margin, -UiTheme.Margin),
            "OnStartMissionButton", screen.OnStartMissionButton, hotkey: Key.Enter, size: new Vector2(240, UiTheme.ButtonHeight));

        // The message box is one sort order above the briefing, so it covers the briefing if both
        // are open.
        Dialogue(root, screen);
        screen.LevelDesScreen = MissionBriefing(root);
        // Comes after the carousel because it walks the guns' equip labels, which must exist by
        // then.
        root.Add<InitialEquipLabels>().Shop = screen;
        return screen;
    }

    /// <summary>
    /// One gun: child 0 its name, child 1 its kind, child 2 the purchase group, child 3 the owned group whose
    /// first child is the equip label. Only the first gun's item starts shown.
    /// </summary>
    private static SceneObject GunItem(SceneObject carousel, int gun, SelectionMenu screen, SceneObject model)
    {
        var shop = GameRules.For(carousel.Engine).Shop;
        // The shop table must know each gun from 1 to GunCount; a missing weapon, or a missing
        // price further down, stops the build with an exception.
        var weapon = shop.Weapon(gun)!;
        // Created inactive and filled while hidden; only gun 1 is activated, at the end, once its
        // children and model are in place.
        var o = carousel.Scene.CreateObject("Gun" + gun.ToString(CultureInfo.InvariantCulture), carousel, active: false);
        // Items stand side by side, one CarouselStep apart, so gun 1 is at x = 0 and gun 3 at two
        // steps.
        o.Add<UIRect>().Anchor(Center, ItemSize, new Vector2(SelectionMenu.CarouselStep * (gun - 1), -46));
        o.Add<ShopGunModel>().Model = model;

        UiFactory.Label(o, "Name", weapon.Name.ToUpperInvariant(), UiTheme.TitleSize * 0.8f, Top, new Vector2(700, 56), new Vector2(0, 6),
            bold: true, shadow: true);
        UiFactory.Label(o, "Kind", Kind(weapon), UiTheme.SmallSize, Top, new Vector2(700, 28), new Vector2(0, 62), color: UiTheme.TextMuted, shadow: true);

        var purchase = UiFactory.Group(o, "Purchase", Bottom, new Vector2(460, 64), new Vector2(0, -4));
        var pricePill = UiFactory.Panel(purchase, "Price", Left, new Vector2(190, 56), color: UiTheme.Panel);
        pricePill.CornerRadius = 28;
        Icon(pricePill.SceneObject, "Coin", GameIcons.Coin(), UiTheme.Accent, Left, 30, new Vector2(16, 0));
        UiFactory.Label(pricePill.SceneObject, "PriceText", shop.PriceOf(gun)!.Value.ToString(CultureInfo.InvariantCulture), UiTheme.BodySize,
            Right, new Vector2(130, 56), new Vector2(-18, 0), TextAlignment.Right, bold: true, color: UiTheme.Accent);
        // Each item's BUY calls the same handler without a gun number, so the gun is decided by
        // the screen's own state; the equip button below works the same way.
        UiFactory.Button(purchase, "BuyButton", "BUY", Right, Vector2.Zero, "OnBuyButton", screen.OnBuyButton, hotkey: Key.B,
            size: new Vector2(250, 60));

        var owned = UiFactory.Panel(o, "Owned", Bottom, new Vector2(300, 60), new Vector2(0, -6), UiTheme.PanelRaised);
        owned.CornerRadius = 30;
        owned.OutlineColor = UiTheme.Accent;
        owned.OutlineWidth = 2;
        UiFactory.Label(owned.SceneObject, "EquipLabel", SelectionMenu.Equip, UiTheme.BodySize, Center, new Vector2(200, 60),
            new Vector2(20, 0), bold: true, color: UiTheme.Accent);
        // An invisible image over the whole pill takes the tap, while the pill itself is passed as
        // the image to tint. It is added after the label, which has to remain the first child.
        var hit = UiFactory.Fill(owned.SceneObject, "EquipButton").Add<Image>();
        hit.Color = Color.Clear;
        UiFactory.TintedButton(hit.SceneObject, owned, Key.E).OnTap("OnEquipButton", screen.OnEquipButton);
        UiFactory.KeyBadge(owned.SceneObject, Key.E, Left, new Vector2(14, 0), primary: false);

        // Gun 1 starts with its owned group and the others with their price, one group per item;
        // the equip wording is set later by InitialEquipLabels.
        bool starts = gun == 1;
        purchase.SetSwitchedOn(!starts);
        owned.SceneObject.SetSwitchedOn(starts);
        if (starts) o.Activate();
        return o;
    }

    /// <summary>
    /// Describes the gun in one line. An automatic weapon with 30 rounds and a range of 62.6 reads
    /// "full auto  ·  30 round magazine  ·  range 63 m", as the "0" format drops decimals by
    /// rounding.
    /// </summary>
    private static string Kind(Kit.Weapons.WeaponDefinition weapon)
    {
        var fire = weapon.Automatic ? "full auto" : "semi auto";
        var mag = weapon.MagazineSize.ToString(CultureInfo.InvariantCulture) + " round magazine";
        return fire + "  ·  " + mag + "  ·  range " + weapon.Range.ToString("0", CultureInfo.InvariantCulture) + " m";
    }

    private static void ArrowButton(SceneObject parent, string name, Sprite arrow, Vector2 anchor, Vector2 offset, string handler, Action tap, Key key)
    {
        var button = UiFactory.IconButton(parent, name, "", anchor, offset, handler, tap, key, 84, UiTheme.Panel);
        Icon(button.SceneObject, "Arrow", arrow, UiTheme.Accent, Center, 40);
        // The key's badge centred under the arrow rather than on its corner.
        var badge = button.SceneObject.FindChild("Key")!.Get<UIRect>()!;
        // Keeps the badge's size and moves only its place: 38 below the button's bottom edge. The
        // lookup above relies on IconButton naming the badge "Key".
        badge.Anchor(Bottom, badge.Size, new Vector2(0, 38));
    }

    /// <summary>
    /// Creates the card with empty texts; GunStatsPanel.Show fills in numbers and bars when given a
    /// displayed and an equipped gun.
    /// </summary>
    private static GunStatsPanel StatsCard(SceneObject root)
    {
        var card = UiFactory.Panel(root, "Stats", Bottom, new Vector2(560, 112), new Vector2(0, -104)).SceneObject;
        var stats = card.Add<GunStatsPanel>();
        stats.GunName = UiFactory.Label(card, "GunName", "", UiTheme.TinySize, TopLeft, new Vector2(300, 24), new Vector2(20, 10),
            TextAlignment.Left, bold: true, color: UiTheme.Accent);
        Legend(card, "OnDisplay", "ON DISPLAY", UiTheme.Accent, -150);
        Legend(card, "Equipped", "EQUIPPED", EquippedBar, -20);
        // Rows are 36 apart, the height of their labels. The second one's lower bar ends at 74 +
        // 22 + 8 = 104, inside the 112-high card.
        var (damage, damageBar, heldDamage, heldDamageBar) = StatRow(card, "DAMAGE", 38);
        var (rate, rateBar, heldRate, heldRateBar) = StatRow(card, "SHOTS / S", 74);
        stats.Damage = damage;
        stats.DamageBar = damageBar;
        stats.EquippedDamage = heldDamage;
        stats.EquippedDamageBar = heldDamageBar;
        stats.FireRate = rate;
        stats.FireRateBar = rateBar;
        stats.EquippedFireRate = heldRate;
        stats.EquippedFireRateBar = heldRateBar;
        return stats;
    }

    /// <summary>
    /// One colour key: a 12-wide swatch, a gap of 6 and a 102-wide caption fill the 120. With right
    /// edges at -150 and -20, the two keys stand 10 apart.
    /// </summary>
    private static void Legend(SceneObject card, string name, string caption, Platform.Mathematics.Color color, float x)
    {
        var key = UiFactory.Group(card, name, TopRight, new Vector2(120, 20), new Vector2(x, 12));
        var swatch = UiFactory.Group(key, "Swatch", Left, new Vector2(12, 12)).Add<Image>();
        swatch.Color = color;
        swatch.CornerRadius = 3;
        swatch.TakesPointer = false;
        UiFactory.Label(key, "Caption", caption, UiTheme.TinySize, Right, new Vector2(102, 20), alignment: TextAlignment.Left, color: UiTheme.TextMuted);
    }

    /// <summary>
    /// Returns the displayed gun's number and bar, then the equipped gun's. The types repeat in
    /// pairs, so swapping the pairs would still compile and show each gun's stats in the other's
    /// place.
    /// </summary>
    private static (Text, Image, Text, Image) StatRow(SceneObject card, string name, float y)
    {
        UiFactory.Label(card, name, name, UiTheme.TinySize, TopLeft, new Vector2(110, 36), new Vector2(20, y), TextAlignment.Left, bold: true);
        var bar = UiFactory.ProgressBar(card, name + "Bar", TopLeft, new Vector2(300, 12), new Vector2(136, y + 4));
        var held = UiFactory.ProgressBar(card, name + "EquippedBar", TopLeft, new Vector2(300, 8), new Vector2(136, y + 22), EquippedBar);
        var value = UiFactory.Label(card, name + "Value", "", UiTheme.SmallSize, TopRight, new Vector2(90, 22), new Vector2(-20, y - 2),
            TextAlignment.Right, bold: true, color: UiTheme.Accent);
        var heldValue = UiFactory.Label(card, name + "EquippedValue", "", UiTheme.TinySize, TopRight, new Vector2(90, 20), new Vector2(-20, y + 18),
            TextAlignment.Right, color: EquippedBar);
        return (value, bar, heldValue, held);
    }

    /// <summary>The message box: child 0 the card with the text and close button, children 1 and 3 the video offer shown with the not-enough-money message.</summary>
    private static void Dialogue(SceneObject root, SelectionMenu screen)
    {
        // Children are found by position, so their order here is fixed: card 0, video button 1,
        // close button 2, hint 3. Something new belongs after them or inside the card.
        var box = Overlay(root, "Dialogue", OverlaySortOrder + 2);
        var transition = ScreenTransition.Add(box);
        var card = Card(box, "Card", "ARMORY", new Vector2(560, 300));
        transition.WithCard(card);
        screen.dialogueText = UiFactory.Label(card, "DialogueText", "", UiTheme.BodySize, Top, new Vector2(480, 70), new Vector2(0, 86));
        screen.dialogueText.Wrap = true;
        var video = UiFactory.Button(box, "VideoButton", "WATCH VIDEO", Center, new Vector2(-130, 90), "OnRewardedVideoButton",
            screen.OnRewardedVideoButton, hotkey: Key.V, size: new Vector2(240, 58));
        var close = UiFactory.Button(box, "CloseButton", "CLOSE", Center, new Vector2(130, 90), "OnCloseDialogueButton",
            screen.OnCloseDialogueButton, hotkey: Key.Escape, primary: false, size: new Vector2(220, 58));
        close.IsBack = true;
        UiFactory.Label(box, "VideoHint", "+2000 cash for one short video", UiTheme.SmallSize, Center, new Vector2(480, 30),
            new Vector2(0, 30), color: UiTheme.Accent);
        var layout = box.Add<DialogueButtons>();
        layout.Offer = video.SceneObject;
        layout.Close = close.SceneObject.Get<UIRect>();
        // Must equal the close button's offset above. With the offer shown, the buttons cover -250
        // to -10 and 20 to 240; without it, DialogueButtons moves close to (0, 90).
        layout.BesideOffer = new Vector2(130, 90);
        screen.dialogue = box;
    }

    /// <summary>The zombie missions' briefing over the shop: the typed goal, then its start button.</summary>
    private static SceneObject MissionBriefing(SceneObject root)
    {
        var panel = Overlay(root, "LevelDescription", OverlaySortOrder + 1);
        var transition = ScreenTransition.Add(panel);
        var screen = panel.Add<LevelDescriptionScreen>();
        var card = Card(panel, "Card", "MISSION BRIEFING", new Vector2(720, 340));
        transition.WithCard(card);
        Icon(card, "Skull", GameIcons.Skull(), UiTheme.Accent.WithAlpha(0.9f), TopLeft, 40, new Vector2(28, 24));
        var story = UiFactory.Label(card, "Story", "", UiTheme.BodySize + 2, Top, new Vector2(620, 110), new Vector2(0, 100));
        story.Wrap = true;
        // The typing sound reuses the click, quieter and pitched up. LevelDesText plays it once
        // per step, so the source sits beside it on the story text.
        var typing = story.SceneObject.Add<AudioSource>();
        typing.Clip = UiSounds.Click;
        typing.Volume = 0.25f;
        typing.Pitch = 1.6f;
        typing.Channel = AudioChannel.Effects;
        var text = story.SceneObject.Add<LevelDesText>();
        text.txt = story;
        text.TypingSound = typing;
        var start = UiFactory.Button(card, "StartButton", "START", Bottom, new Vector2(120, -28), "OnStartButton", screen.OnStartButton,
            hotkey: Key.Enter, size: new Vector2(240, 60));
        // Only START waits for the typing to finish; BACK stays available throughout. Together
        // they span -240 to 240, with 60 between them.
        text.NextButton = start.SceneObject;
        Back(UiFactory.Button(card, "CloseButton", "BACK", Bottom, new Vector2(-150, -28), "OnCloseButton", screen.OnCloseButton,
            hotkey: Key.Escape, primary: false, size: new Vector2(180, 60)));
        return panel;
    }
}
