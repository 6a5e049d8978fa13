using System.Collections;
using Ashfront.Kit.Access;
using Ashfront.Kit.Audio;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Hud;
using Ashfront.Kit.Player;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Weapons;

/// <summary>
/// The weapons the player carries, on the weapon root under the camera: which are owned, which is in
/// hand, switching with a draw animation, reloading and the trigger. Shots and blows are fired by
/// <see cref="WeaponFiring"/>, keys and auto fire are read by <see cref="WeaponInput"/>.
/// </summary>
public sealed class WeaponInventory : Component
{
    public const float DrawSeconds = 0.4f;
    private const float ReloadVolume = 0.8f;

    private readonly List<InventoryWeapon> _weapons = new();
    private WeaponFiring? _firing;
    private WeaponInput? _input;
    private AudioSource? _audio;
    private int _selectToken;
    private InventoryWeapon? _reloading;
    private int _reloadStage;
    private int _reloadStartFrame;
    private bool _buttonHeld;
    private bool _wasHeld;
    private bool _pullQueued;
    private float _drawStartedAt = float.NegativeInfinity;
    private float _drawLength = DrawSeconds;

    public IReadOnlyList<InventoryWeapon> Weapons => _weapons;
    public int CarriedCount { get; set; }
    public int MaxCarried { get; set; } = 3;
    public int CurrentIndex { get; set; } = -1;

    public InventoryWeapon? Current =>
        CurrentIndex >= 0 && CurrentIndex < _weapons.Count && _weapons[CurrentIndex].Owned ? _weapons[CurrentIndex] : null;

    /// <summary>The player who carries this inventory; set by the player factory.</summary>
    public PlayerCharacter? Player { get; set; }

    /// <summary>The grenades beside the guns; set by the player factory.</summary>
    public GrenadeThrower? Grenades { get; set; }

    /// <summary>The camera controller that aims the shots and takes the recoil; set by the player factory.</summary>
    public CameraController? View { get; set; }

    public bool IsReloading { get; private set; }
    public float ReloadStartedAt { get; private set; }

    /// <summary>0 when a draw starts, 1 when the weapon is up and ready.</summary>
    public float DrawProgress => Math.Clamp((Clock.Time - _drawStartedAt) / _drawLength, 0f, 1f);

    /// <summary>Whether the trigger was held this frame, by the mouse, a fire button or auto fire.</summary>
    public bool TriggerHeld { get; private set; }

    internal WeaponFiring Firing => _firing ??= new WeaponFiring(this);

    /// <summary>
    /// Adds a weapon slot at the end of the ordered list (the player factory builds one per table entry). Its
    /// sounds are generated now, while the level loads, rather than at its first shot or reload.
    /// </summary>
    public void Add(InventoryWeapon weapon)
    {
        _weapons.Add(weapon);
        weapon.Model?.Deactivate();
        var sound = weapon.Definition.Sound;
        GunSoundSynth.For(sound, weapon.Definition.Name);
        for (int i = 0; i < sound.Reload.Count; i++) ReloadSounds.For(sound.Reload[i].Noise);
    }

    public int IndexOf(int weaponNumber)
    {
        for (int i = 0; i < _weapons.Count; i++)
            if (_weapons[i].WeaponNumber == weaponNumber) return i;
        return -1;
    }

    /// <summary>
    /// Takes the owned weapon with this number into the hand and plays its draw: the model swings up and
    /// cannot fire until it is up. An off-hand throw switches without a draw; the end of a throw draws
    /// faster. A later selection cancels an earlier one that is still drawing.
    /// </summary>
    public IEnumerator SelectWeapon(int weaponNumber, bool offhandThrow, bool endOfThrow)
    {
        int index = IndexOf(weaponNumber);
        if (index < 0 || !_weapons[index].Owned) yield break;
        int token = Draw(index, offhandThrow, endOfThrow);
        while (token == _selectToken && DrawProgress < 1f)
            yield return null;
    }

    // Takes the weapon at a list index into the hand and starts its draw; the token of this selection.
    private int Draw(int index, bool offhandThrow, bool endOfThrow)
    {
        int token = ++_selectToken;
        CancelReload();
        for (int i = 0; i < _weapons.Count; i++)
            if (i != index) _weapons[i].Model?.Deactivate();
        CurrentIndex = index;
        var weapon = _weapons[index];
        weapon.Model?.Activate();
        _drawLength = offhandThrow ? 0.0001f : endOfThrow ? DrawSeconds * 0.5f : DrawSeconds;
        _drawStartedAt = Clock.Time;
        Firing.OnWeaponChanged();
        ShowWeaponOnHud(weapon);
        return token;
    }

    // A switch of the inventory's own (keys, a dropped gun) draws at once rather than through a routine, which
    // would be made anew at every switch; as with a routine, nothing is drawn on an inactive inventory.
    private void DrawOwned(int index)
    {
        if (SceneObject.IsActive) Draw(index, false, false);
    }

    /// <summary>
    /// Gives up the weapon at a list index: a gun is tossed to the ground. If it was in hand, the next owned
    /// weapon is drawn.
    /// </summary>
    public void DropWeapon(int index)
    {
        if (index < 0 || index >= _weapons.Count)
        {
            Engine.Log.Warning($"DropWeapon: no weapon at index {index} of {_weapons.Count}.");
            return;
        }
        var weapon = _weapons[index];
        if (weapon.Owned && !weapon.IsMelee) DroppedWeapon.Toss(weapon, View?.Transform.Forward ?? Transform.Forward);
        weapon.Owned = false;
        weapon.Model?.Deactivate();
        if (index == CurrentIndex)
        {
            CancelReload();
            int next = NextOwned(index, 1);
            CurrentIndex = next;
            if (next >= 0) DrawOwned(next);
        }
        Recount();
    }

    public void Recount()
    {
        int n = 0;
        foreach (var w in _weapons)
            if (w.Owned && w.CountsTowardLimit) n++;
        CarriedCount = n;
    }

    /// <summary>Draws the next (1) or previous (-1) owned weapon in list order, wrapping round.</summary>
    public void CycleWeapon(int direction)
    {
        if (_weapons.Count == 0 || direction == 0) return;
        int next = NextOwned(CurrentIndex < 0 ? (direction > 0 ? -1 : 0) : CurrentIndex, Math.Sign(direction));
        if (next >= 0 && next != CurrentIndex) DrawOwned(next);
    }

    /// <summary>Draws the owned weapon in carrying slot <paramref name="slot"/> (0-based, list order).</summary>
    public void SelectSlot(int slot)
    {
        int seen = 0;
        for (int i = 0; i < _weapons.Count; i++)
        {
            if (!_weapons[i].Owned) continue;
            if (seen++ != slot) continue;
            if (i != CurrentIndex) DrawOwned(i);
            return;
        }
    }

    /// <summary>One pull of the trigger, as a tap on an on-screen fire button.</summary>
    public void PullTrigger() => _pullQueued = true;

    /// <summary>Holds or releases the trigger, as an on-screen fire button pressed and let go.</summary>
    public void SetTriggerHeld(bool held) => _buttonHeld = held;

    public void Reload()
    {
        if (IsReloading || Current is not { CanReload: true } weapon || !CombatAllowed) return;
        IsReloading = true;
        ReloadStartedAt = Clock.Time;
        _reloading = weapon;
        _reloadStage = 0;
        _reloadStartFrame = Clock.FrameCount;
        KitHud.For(Engine).ShowReloading(true);
        AdvanceReload();
    }

    internal bool CombatAllowed => KitContext.Gate(Engine).CombatAllowed && Player is not { IsDead: true };

    internal bool ReadyToFire => DrawProgress >= 1f && !IsReloading;

    internal void PlaySound(AudioClip clip, float volume = 1f) => _audio?.PlayOnce(clip, volume);

    internal void PlayReport(GunReport report)
    {
        if (_audio is not null) report.PlayOn(_audio);
    }

    internal void ShowWeaponOnHud(InventoryWeapon weapon)
    {
        var hud = KitHud.For(Engine);
        hud.ShowWeaponName(weapon.Definition.Name);
        hud.ShowAmmo(weapon.InMagazine, weapon.Ammo, weapon.IsMelee);
    }

    protected override void OnCreated()
    {
        _audio = SceneObject.Add<AudioSource>();
        _input = new WeaponInput(this);
    }

    protected override void OnDeactivated()
    {
        IsReloading = false;
        _reloading = null;
        _buttonHeld = false;
        TriggerHeld = false;
    }

    protected override void OnFrame()
    {
        if (_input is null) return;
        _input.ReadSwitching();
        bool allowed = CombatAllowed;
        bool held = allowed && (_buttonHeld || _input.FireHeld() || _input.AutoFireWants());
        bool pulled = allowed && (_pullQueued || (held && !_wasHeld));
        _pullQueued = false;
        _wasHeld = held;
        TriggerHeld = held;
        Firing.Update();
        if (Current is not { } weapon || !allowed) return;
        if (_input.ReloadPressed()) Reload();
        if (!held && !pulled) return;
        if (!weapon.IsMelee && weapon.InMagazine <= 0)
        {
            if (weapon.Ammo > 0) Reload();
            else if (pulled) PlaySound(GunSoundSynth.Click, 0.5f);
            return;
        }
        if (!ReadyToFire) return;
        bool continuous = weapon.Definition.Automatic || _input.AutoFireHolding;
        if (pulled || continuous) Firing.TryFire(weapon);
    }

    // Late in the frame, where a routine would have gone on with it: from the frame after the reload started.
    protected override void OnLateFrame()
    {
        if (IsReloading && Clock.FrameCount > _reloadStartFrame) AdvanceReload();
    }

    // The handling sounds come at their shares of the reload time, counted from its start so the whole
    // reload takes as long as the weapon says however many there are. Driven from the frame hooks rather
    // than a routine, which would be made anew at every reload.
    private void AdvanceReload()
    {
        if (_reloading is not { } weapon) return;
        float length = weapon.Definition.ReloadTime;
        var stages = weapon.Definition.Sound.Reload;
        for (; _reloadStage < stages.Count; _reloadStage++)
        {
            if (Clock.Time - ReloadStartedAt < stages[_reloadStage].At * length) return;
            PlaySound(ReloadSounds.For(stages[_reloadStage].Noise), ReloadVolume);
        }
        if (Clock.Time - ReloadStartedAt < length) return;
        _reloading = null;
        int moved = Math.Min(weapon.MagazineSize - weapon.InMagazine, weapon.Ammo);
        weapon.InMagazine += moved;
        weapon.Ammo -= moved;
        IsReloading = false;
        if (stages.Count == 0) PlaySound(GunSoundSynth.Click, 0.7f);
        Subtitles.For(Engine).Hear(SoundCue.ReloadDone, Transform.Position, Clock.Time);
        var hud = KitHud.For(Engine);
        hud.ShowReloading(false);
        if (weapon == Current) hud.ShowAmmo(weapon.InMagazine, weapon.Ammo, weapon.IsMelee);
    }

    private void CancelReload()
    {
        if (!IsReloading) return;
        _reloading = null;
        IsReloading = false;
        KitHud.For(Engine).ShowReloading(false);
    }

    private int NextOwned(int from, int step)
    {
        int n = _weapons.Count;
        for (int k = 1; k <= n; k++)
        {
            int i = ((from + step * k) % n + n) % n;
            if (_weapons[i].Owned) return i;
        }
        return -1;
    }
}
