using System.Numerics;
using Ashfront.Game.Settings;
using Ashfront.Kit.Controls;
using Ashfront.Game.Gameplay.Loadout;
using Ashfront.Game.Presentation;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Core.Hud;

/// <summary>
/// A row of chips, one per owned weapon in carrying order, each with the number key that draws it; the one in
/// hand is lit. The texts are rewritten only when what is owned or in hand changes. When the HUD is drawn so large
/// (the UI scale) that the row would run into the plates in the bottom corners, the row rises to sit on the
/// bottom-left plate instead, starting at its left edge.
/// </summary>
public sealed class WeaponSlotStrip : Component
{
    public const int MaxSlots = 9;

    private readonly Image[] _plates = new Image[MaxSlots];
    private readonly Text[] _keys = new Text[MaxSlots];
    private readonly Text[] _names = new Text[MaxSlots];
    private IReadOnlyList<InventoryWeapon>? _named;
    private string[] _upperNames = [];
    private long _shownOwned = -1;
    private int _shownCurrent = int.MinValue;
    private bool _raised;
    private UIRect? _rect;
    private Vector2 _rowAnchor, _rowSize, _rowOffset;

    public float ChipStep { get; set; } = 140f;

    /// <summary>How far the plates in the bottom corners reach in from each edge; the row stays clear of the farther.</summary>
    public float CornerReach { get; set; }

    /// <summary>Where the raised row's bottom-left corner sits, from the HUD's bottom-left corner.</summary>
    public Vector2 RaisedOffset { get; set; }

    /// <summary>Whether the row sits raised on the bottom-left plate now.</summary>
    public bool Raised => _raised;

    /// <summary>How many chips show, and which of them (0-based) is the weapon in hand; -1 for none.</summary>
    public int ShownSlots { get; private set; }
    public int LitSlot { get; private set; } = -1;

    /// <summary>One chip's plate, key and name, for slot <paramref name="slot"/>; set by the builder.</summary>
    public void Bind(int slot, Image plate, Text key, Text name)
    {
        _plates[slot] = plate;
        _keys[slot] = key;
        _names[slot] = name;
    }

    protected override void OnLateFrame()
    {
        if (LoadoutGiver.FindInventory(Engine) is not { } inventory) return;
        var weapons = inventory.Weapons;
        long owned = 0;
        for (int i = 0; i < weapons.Count && i < 63; i++)
            if (weapons[i].Owned) owned |= 1L << i;
        bool raised = ShouldRaise();
        if (owned == _shownOwned && inventory.CurrentIndex == _shownCurrent && raised == _raised) return;
        _raised = raised;
        _shownOwned = owned;
        _shownCurrent = inventory.CurrentIndex;
        Show(weapons, inventory.CurrentIndex);
    }

    // The HUD's own width in its units: the canvas's, shrunk by the scale it is drawn at.
    private bool ShouldRaise()
    {
        if (CornerReach <= 0 || ShownSlots == 0 || SceneObject.Get<UIRect>() is not { } rect) return false;
        float width = Engine.Ui.CanvasSize.X / MathF.Max(0.01f, rect.CanvasScale.X);
        return ShownSlots * ChipStep > width - 2 * CornerReach;
    }

    // Raised, the row is exactly as wide as its chips and starts at the plate's left edge; else it is as built.
    private void Place(int count)
    {
        var rect = _rect ??= SceneObject.Get<UIRect>();
        if (rect is null) return;
        if (_rowSize == default)
        {
            _rowAnchor = rect.AnchorMin;
            _rowSize = rect.Size;
            _rowOffset = rect.Position;
        }
        if (_raised) rect.Anchor(new Vector2(0, 1), new Vector2(count * ChipStep, _rowSize.Y), RaisedOffset);
        else rect.Anchor(_rowAnchor, _rowSize, _rowOffset);
    }

    private void Show(IReadOnlyList<InventoryWeapon> weapons, int current)
    {
        int count = 0;
        for (int i = 0; i < weapons.Count; i++)
            if (weapons[i].Owned) count++;
        count = Math.Min(count, MaxSlots);
        ShownSlots = count;
        // The inventory's slots are made with the player, so the names are upper-cased once, at the first showing.
        if (!ReferenceEquals(weapons, _named) || _upperNames.Length != weapons.Count)
        {
            _named = weapons;
            _upperNames = UpperNames(weapons);
        }
        Place(count);
        LitSlot = -1;
        int slot = 0;
        for (int i = 0; i < weapons.Count && slot < MaxSlots; i++)
        {
            var weapon = weapons[i];
            if (!weapon.Owned || _plates[slot] is not { } plate) continue;
            bool inHand = i == current;
            if (inHand) LitSlot = slot;
            plate.SceneObject.Activate();
            plate.Rect.Position = new Vector2((slot - (count - 1) * 0.5f) * ChipStep, 0);
            plate.Color = inHand ? UiTheme.AccentDim.WithAlpha(0.85f) : HudAccessLook.PlateColour(Engine);
            plate.OutlineColor = inHand ? UiTheme.Accent : UiTheme.PanelOutline.WithAlpha(0.6f);
            _keys[slot].Value = ControlNames.Badge(Engine, PlayAction.WeaponSlot1 + slot);
            _keys[slot].Color = inHand ? UiTheme.Text : UiTheme.Accent;
            _names[slot].Value = _upperNames[i];
            _names[slot].Color = inHand ? UiTheme.Text : HudAccessLook.MutedColour(Engine);
            slot++;
        }
        for (; slot < MaxSlots; slot++)
            if (_plates[slot] is { } unused) unused.SceneObject.Deactivate();
    }

    private static string[] UpperNames(IReadOnlyList<InventoryWeapon> weapons)
    {
        var names = new string[weapons.Count];
        for (int i = 0; i < names.Length; i++) names[i] = weapons[i].Definition.Name.ToUpperInvariant();
        return names;
    }
}
