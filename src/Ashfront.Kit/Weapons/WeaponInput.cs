using Ashfront.Kit.Combat;
using Ashfront.Kit.Controls;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Input;

namespace Ashfront.Kit.Weapons;

/// <summary>
/// The inventory's controls, read through the bindings: the slot actions pick a carrying slot, next and
/// previous cycle, reload, fire (never a click on a button), and auto fire holds the trigger while the
/// crosshair rests on flesh.
/// </summary>
internal sealed class WeaponInput
{
    private const float AutoFireRange = 120f;
    private readonly WeaponInventory _inventory;

    public WeaponInput(WeaponInventory inventory) => _inventory = inventory;

    /// <summary>Whether auto fire held the trigger this frame.</summary>
    public bool AutoFireHolding { get; private set; }

    private const int SlotCount = PlayAction.WeaponSlot9 - PlayAction.WeaponSlot1 + 1;

    private InputState Input => _inventory.Engine.Input;

    private ControlBindings Bindings => KitContext.Settings(_inventory.Engine).Bindings;

    public void ReadSwitching()
    {
        var input = Input;
        if (input.Blocked) return;
        var bindings = Bindings;
        for (int slot = 0; slot < SlotCount; slot++)
        {
            if (bindings.WasPressed(input, PlayAction.WeaponSlot1 + slot))
            {
                _inventory.SelectSlot(slot);
                return;
            }
        }
        if (bindings.WasPressed(input, PlayAction.NextWeapon)) _inventory.CycleWeapon(1);
        else if (bindings.WasPressed(input, PlayAction.PreviousWeapon)) _inventory.CycleWeapon(-1);
    }

    public bool ReloadPressed() => Bindings.WasPressed(Input, PlayAction.Reload);

    public bool FireHeld() => Bindings.IsHeld(Input, PlayAction.Fire, mouse: !_inventory.Engine.Ui.PointerOverUi);

    /// <summary>
    /// With auto fire on, a ray from the screen centre through the main camera: held while it hits flesh,
    /// never while the pointer rests on a button (the on-screen fire buttons pull the trigger themselves).
    /// </summary>
    public bool AutoFireWants()
    {
        AutoFireHolding = false;
        var engine = _inventory.Engine;
        if (!KitContext.Settings(engine).AutoFire || engine.Input.Blocked || engine.Ui.PointerOverUi) return false;
        if (engine.Rendering.MainCamera is not { } camera) return false;
        var ray = camera.CenterRay();
        float range = _inventory.Current?.Definition.Range ?? AutoFireRange;
        var ignore = _inventory.Player?.BodyCapsule;
        if (!engine.Physics.CastRay(ray.Origin, ray.Direction, range, out var hit, ignore: ignore)) return false;
        AutoFireHolding = hit.SceneObject.HasTag(KitTags.Flesh);
        return AutoFireHolding;
    }
}
