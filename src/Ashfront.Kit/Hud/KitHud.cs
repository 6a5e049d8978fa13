using System.Globalization;
using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Kit.Hud;

/// <summary>
/// The HUD elements the kit drives, per engine. The game's HUD fills the fields when it builds its UI;
/// any of them may be missing and the kit then skips it. Fades advance in <see cref="Tick"/>.
/// </summary>
public sealed class KitHud
{
    public const float LowHealth = 30f;
    private const float FlashSeconds = 0.6f;
    private const float FlashAlpha = 0.45f;
    private const float MarkerSeconds = 0.18f;
    private const float KillMarkerSeconds = 0.35f;
    private const float HeadshotMarkerScale = 1.2f;
    private const float KillMarkerScale = 1.45f;
    private const float DirectionSeconds = 1.4f;
    private const float DirectionRadius = 120f;
    private const float NoticeSeconds = 1.5f;

    private const string AmmoSeparator = " / ";

    // The longest an int is written: a sign and ten digits.
    private const int NumberChars = 11;

    private static readonly Color HeadshotMarker = new(1f, 0.25f, 0.2f);
    private static readonly Color HurtFlash = new(0.8f, 0f, 0f);

    private float _marker;
    private float _direction;
    private float _notice;
    private int _shownMagazine = int.MinValue;
    private int _shownReserve = int.MinValue;
    private int _shownHealth = int.MinValue;
    private string? _shownWeapon;

    public Image? HealthBar { get; set; }
    public Text? HealthText { get; set; }

    /// <summary>The full-screen flash every flash goes through (<see cref="ScreenFlash"/>).</summary>
    public ScreenFlash Flash { get; } = new();

    /// <summary>The red at the screen's edges towards whoever hurt the player.</summary>
    public HurtVignette Vignette { get; } = new();

    public Image? DamageDirection { get; set; }
    public Image? Crosshair { get; set; }
    public Image? HitMarker { get; set; }
    public Text? AmmoText { get; set; }
    public Text? ReloadHint { get; set; }
    public Text? WeaponName { get; set; }

    /// <summary>A short line such as "+AMMO" that shows for a moment when something is picked up.</summary>
    public Text? PickupNotice { get; set; }

    /// <summary>The last notice shown.</summary>
    public string? LastNotice { get; private set; }

    /// <summary>Child 0: the kill notice (shown by the game); child 2: the bullet-time notice (shown by the kit).</summary>
    public SceneObject? PopUps { get; set; }

    public static KitHud For(Engine engine)
    {
        var hud = engine.Registry.Get<KitHud>();
        if (hud is null)
        {
            hud = new KitHud();
            engine.Registry.Set(hud);
        }
        return hud;
    }

    /// <summary>The bar's fill and the number; the number turns red at low health and is white otherwise.</summary>
    public void ShowHealth(float hitPoints, float maxHitPoints)
    {
        if (HealthBar is { } bar) bar.FillAmount = maxHitPoints > 0 ? hitPoints / maxHitPoints : 0;
        if (HealthText is not { } text) return;
        int shown = (int)MathF.Ceiling(MathF.Max(0, hitPoints));
        if (shown != _shownHealth || text.Shown.IsEmpty)
        {
            _shownHealth = shown;
            Span<char> chars = stackalloc char[NumberChars];
            shown.TryFormat(chars, out int length, provider: CultureInfo.InvariantCulture);
            text.Write(chars[..length]);
        }
        text.Color = hitPoints <= LowHealth ? Color.Red : Color.White;
    }

    /// <summary>A red flash over the screen, red at the edges towards the attacker and a mark on the side the blow came from.</summary>
    /// <param name="localDirection">Direction to the attacker in the player's frame: x right, y forward.</param>
    public void ShowDamage(Vector2? localDirection)
    {
        Flash.Show(HurtFlash, FlashAlpha, FlashSeconds);
        Vignette.Show(localDirection);
        if (localDirection is not { } d || d.LengthSquared() < 1e-6f || DamageDirection is not { } image) return;
        d = Vector2.Normalize(d);
        _direction = DirectionSeconds;
        // Screen y grows downward: forward is up on screen.
        image.Rect.Position = new Vector2(d.X, -d.Y) * DirectionRadius;
        image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.X, d.Y));
        image.SceneObject.Activate();
    }

    /// <summary>Opens the crosshair with the current spread of the shots, in degrees.</summary>
    public void ShowSpread(float degrees)
    {
        if (Crosshair is not { } crosshair) return;
        float scale = 1f + Math.Clamp(degrees, 0f, 12f) * 0.12f;
        if (MathF.Abs(crosshair.Transform.LocalScale.X - scale) < 0.01f) return;
        crosshair.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The marker over the crosshair: red for a head shot, larger and held longer for a kill.</summary>
    public void ShowHitMarker(bool headshot, bool killed = false)
    {
        if (HitMarker is not { } marker) return;
        _marker = killed ? KillMarkerSeconds : MarkerSeconds;
        marker.Color = headshot ? HeadshotMarker : Color.White;
        float scale = killed ? KillMarkerScale : headshot ? HeadshotMarkerScale : 1f;
        marker.Transform.LocalScale = new Vector3(scale, scale, 1f);
        marker.SceneObject.Activate();
    }

    public void ShowAmmo(int inMagazine, int reserve, bool melee)
    {
        if (AmmoText is { } text && (inMagazine != _shownMagazine || reserve != _shownReserve))
        {
            _shownMagazine = inMagazine;
            _shownReserve = reserve;
            if (melee) text.Value = "";
            else WriteAmmo(text, inMagazine, reserve);
        }
        if (ReloadHint is { } hint)
        {
            bool show = !melee && inMagazine == 0;
            if (hint.SceneObject.IsSwitchedOn != show) hint.SceneObject.SetSwitchedOn(show);
            if (show && hint.Value.Length == 0) hint.Value = reserve > 0 ? "Press R to reload" : "No ammo";
        }
    }

    // Written into the label rather than built as a string: the count changes with every shot.
    private static void WriteAmmo(Text text, int inMagazine, int reserve)
    {
        Span<char> chars = stackalloc char[NumberChars * 2 + AmmoSeparator.Length];
        inMagazine.TryFormat(chars, out int length, provider: CultureInfo.InvariantCulture);
        AmmoSeparator.CopyTo(chars[length..]);
        length += AmmoSeparator.Length;
        reserve.TryFormat(chars[length..], out int reserveLength, provider: CultureInfo.InvariantCulture);
        text.Write(chars[..(length + reserveLength)]);
    }

    public void ShowReloading(bool reloading)
    {
        if (ReloadHint is not { } hint) return;
        if (reloading) hint.Value = "Reloading...";
        else hint.Value = "";
        hint.SceneObject.SetSwitchedOn(reloading);
    }

    public void ShowWeaponName(string name)
    {
        if (WeaponName is not { } text || ReferenceEquals(name, _shownWeapon)) return;
        _shownWeapon = name;
        text.Value = name;
    }

    public void ShowNotice(string notice)
    {
        LastNotice = notice;
        _notice = NoticeSeconds;
        if (PickupNotice is not { } text) return;
        text.Value = notice;
        text.SceneObject.Activate();
    }

    /// <summary>Shows a pop-up child of <see cref="PopUps"/> (2: the bullet-time notice).</summary>
    public void ShowPopUp(int child)
    {
        if (PopUps is { IsAlive: true } popUps && child < popUps.ChildCount)
            popUps.GetChild(child).Activate();
    }

    /// <summary>
    /// Fades the flash, the hurt edges, the hit marker and the direction mark; game time, so a pause holds them.
    /// </summary>
    public void Tick(float dt)
    {
        Flash.Tick(dt);
        Vignette.Tick(dt);
        if (_marker > 0)
        {
            _marker -= dt;
            if (_marker <= 0 && HitMarker is { } marker) marker.SceneObject.Deactivate();
        }
        if (_notice > 0)
        {
            _notice -= dt;
            if (_notice <= 0 && PickupNotice is { } notice) notice.SceneObject.Deactivate();
        }
        if (_direction > 0 && DamageDirection is { } image)
        {
            _direction -= dt;
            image.Color = image.Color.WithAlpha(Math.Clamp(_direction / DirectionSeconds, 0, 1) * 0.85f);
            if (_direction <= 0) image.SceneObject.Deactivate();
        }
    }
}
