using Ashfront.Kit.Combat;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Input;

namespace Ashfront.Kit.Weapons;

/// <summary>
/// The desktop and gamepad controls of the inventory: number keys pick a carrying slot, the wheel and
/// the shoulder buttons cycle, R reloads, the left button or right trigger fires, and auto fire holds
/// the trigger while the crosshair rests on flesh.
/// </summary>
internal sealed class WeaponInput
{
    private const float AutoFireRange = 120f;
    private readonly WeaponInventory _inventory;

    public WeaponInput(WeaponInventory inventory) => _inventory = inventory;

    /// <summary>Whether auto fire held the trigger this frame.</summary>
    public bool AutoFireHolding { get; private set; }

    private InputState Input => _inventory.Engine.Input;

    public void ReadSwitching()
    {
        var input = Input;
        if (input.Blocked) return;
        for (int slot = 0; slot < 9; slot++)
        {
            if (input.WasPressed(Key.Digit1 + slot))
            {
                _inventory.SelectSlot(slot);
                return;
            }
        }
        float wheel = input.MouseWheel;
        if (wheel > 0.01f || input.WasPressed(GamepadButton.RightShoulder)) _inventory.CycleWeapon(1);
        else if (wheel < -0.01f || input.WasPressed(GamepadButton.LeftShoulder)) _inventory.CycleWeapon(-1);
    }

    public bool ReloadPressed() => Input.WasPressed(Key.R) || Input.WasPressed(GamepadButton.West);

    public bool FireHeld()
    {
        var input = Input;
        if (input.GetGamepadAxis(GamepadAxis.RightTrigger) > 0.5f) return true;
        return input.IsHeld(MouseButton.Left) && !_inventory.Engine.Ui.PointerOverUi;
    }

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
