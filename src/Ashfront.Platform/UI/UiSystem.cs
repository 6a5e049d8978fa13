using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.UI;

/// <summary>
/// The live canvases, pointer and keyboard handling for their buttons and toggles, and the mapping between
/// window pixels and canvas units.
/// </summary>
/// <remarks>
/// The canvas is <see cref="Canvas.ReferenceHeight"/> units tall and scaled to fit the window's height; its
/// width follows the window's aspect (<see cref="CanvasSize"/>), so at 1920 × 1080 the 1280 × 720 layout is
/// simply scaled by 1.5 and on wider windows elements anchored to the right edge move out with it.
/// A canvas unit maps to <see cref="Scale"/> window pixels, with no offset.
/// </remarks>
public sealed class UiSystem
{
    private readonly Engine _engine;
    private readonly UiKeyboard _keyboard;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Button> _taps = new();
    private readonly List<Button> _scratch = new();
    private readonly List<Vector2> _scratchCentres = new();
    private Button? _hovered;
    private Button? _pressed;
    private bool _blockingInput;

    internal UiSystem(Engine engine)
    {
        _engine = engine;
        _keyboard = new UiKeyboard(this);
    }

    /// <summary>Live canvases, lowest <see cref="Canvas.SortOrder"/> first (the order they draw in).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    public IFontMetrics Fonts { get; set; } = new ApproximateFontMetrics();

    /// <summary>The pointer is over a raycast target of a canvas that takes the pointer (or a modal canvas is live).</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>
    /// While set, an overlay drawn outside this UI has the input, as a modal canvas of its own would: no
    /// canvas is hovered, pressed or tapped, no key acts, and the game reads idle input. A replay, which shows
    /// no adverts, sets it on the frames where its run had one up.
    /// </summary>
    public bool HeldByOverlay { get; set; }

    /// <summary>
    /// While set, the pointer rests on an advert that is not drawn here, as it did in a recorded run: the UI
    /// counts it over itself and hovers nothing, so a click there fires no gun and taps no button.
    /// </summary>
    public bool AdvertUnderPointer { get; set; }

    /// <summary>Whether the pointer, as the next input step will see it, rests on an advert's canvas first.</summary>
    public bool PointerOnAdvert()
    {
        var input = _engine.Input;
        if (!_engine.Display.HasFocus || (input.CursorLocked && !PointerWhileCursorLocked)) return false;
        SortCanvases();
        var modal = TopModal();
        var point = WindowToCanvas(input.RawMousePosition);
        var root = RootRect;
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (modal is not null && canvas != modal) continue;
            if (UiTree.HitTest(canvas, point, root) is not null) return canvas.Advert;
        }
        return false;
    }

    /// <summary>
    /// While the game has captured the cursor a click is a shot, not a tap, so the pointer is ignored.
    /// Automation sets this: its clicks are aimed at buttons on purpose.
    /// </summary>
    public bool PointerWhileCursorLocked { get; set; }

    /// <summary>The button that has the keyboard focus (arrows move it, Enter taps it).</summary>
    public Button? Focused => _keyboard.Focused;

    /// <summary>
    /// Moves the focus, presses the focused button or goes back at the next input step, as the arrows, Enter
    /// and Escape do: the way in for devices other than the keyboard.
    /// </summary>
    public void Command(UiCommand command) => _keyboard.Queue(command);

    /// <summary>Moves the keyboard focus to <paramref name="button"/> while the keys are in use (something has the focus).</summary>
    public void PassFocusTo(Button button) => _keyboard.PassTo(button);

    /// <summary>The canvas size in canvas units for the current window: 720 tall, as wide as the window's aspect.</summary>
    public Vector2 CanvasSize => CanvasSizeFor(_engine.Display.Width, _engine.Display.Height);

    /// <summary>Window pixels per canvas unit for the current window.</summary>
    public float Scale => ScaleFor(_engine.Display.Width, _engine.Display.Height);

    internal UiRectangle RootRect => new(Vector2.Zero, CanvasSize);

    public static Vector2 CanvasSizeFor(float windowWidth, float windowHeight) =>
        windowWidth > 0 && windowHeight > 0
            ? new Vector2(Canvas.ReferenceHeight * windowWidth / windowHeight, Canvas.ReferenceHeight)
            : new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    /// <summary>A window with no area (minimised) is treated as one at the reference size.</summary>
    public static float ScaleFor(float windowWidth, float windowHeight) =>
        windowWidth > 0 && windowHeight > 0 ? windowHeight / Canvas.ReferenceHeight : 1f;

    /// <summary>Converts a window pixel to canvas units for a window of the given size.</summary>
    public static Vector2 WindowToCanvas(Vector2 pixel, float windowWidth, float windowHeight) =>
        pixel / ScaleFor(windowWidth, windowHeight);

    /// <summary>Converts canvas units to a window pixel for a window of the given size.</summary>
    public static Vector2 CanvasToWindow(Vector2 point, float windowWidth, float windowHeight) =>
        point * ScaleFor(windowWidth, windowHeight);

    public Vector2 WindowToCanvas(Vector2 pixel) => WindowToCanvas(pixel, _engine.Display.Width, _engine.Display.Height);

    public Vector2 CanvasToWindow(Vector2 point) => CanvasToWindow(point, _engine.Display.Width, _engine.Display.Height);

    /// <summary>An object's rectangle in canvas units: its own element's, else that of the nearest element above it.</summary>
    public UiRectangle CanvasRectOf(SceneObject obj)
    {
        var (rect, affine) = UIRect.SpaceOf(obj, RootRect);
        return affine.Apply(rect);
    }

    /// <summary>The window pixel at the centre of the button, where a click lands on it.</summary>
    public Vector2 CenterInWindow(Button button) => CanvasToWindow(CanvasRectOf(button.SceneObject).Center);

    /// <summary>
    /// The topmost button a click could tap whose tap calls <paramref name="handler"/> (with
    /// <paramref name="argument"/>, when given): shown, interactable, not under a group that fades it out,
    /// refuses input or lets the pointer through, and on the canvas that has the input.
    /// </summary>
    public Button? FindTappable(string handler, string? argument)
    {
        SortCanvases();
        CollectShown(pointerReachable: true, _scratch, _scratchCentres);
        Button? found = null;
        foreach (var button in _scratch)
        {
            if (button.Tap is { } tap && tap.Matches(handler, argument))
            {
                found = button;
                break;
            }
        }
        _scratch.Clear();
        _scratchCentres.Clear();
        return found;
    }

    /// <summary>
    /// Every button a click could tap now, as <see cref="FindTappable"/> sees them, topmost first, into
    /// <paramref name="buttons"/> (cleared first).
    /// </summary>
    public void CollectTappable(List<Button> buttons)
    {
        SortCanvases();
        CollectShown(pointerReachable: true, buttons, _scratchCentres);
        _scratchCentres.Clear();
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        SortCanvases();
        ApplyModalBlock();
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        ApplyModalBlock();
        if (_canvases.Count > 0) return;
        PointerOverUi = false;
        SetHovered(null);
        SetPressed(null);
        _keyboard.ClearFocus();
    }

    /// <summary>Frame step: pointer hover, press and tap on the topmost hit button; keyboard focus and hotkeys.</summary>
    internal void ProcessInput()
    {
        SortCanvases();
        if (HeldByOverlay)
        {
            HoldForOverlay();
            return;
        }
        ApplyModalBlock();
        var input = _engine.Input;
        _taps.Clear();

        var tapped = ProcessPointer(input);
        if (tapped is not null) _taps.Add(tapped);
        _keyboard.Process(input, _taps);

        // Taps run last: a handler may open or close canvases, so each is checked again just before.
        for (int i = 0; i < _taps.Count; i++)
            if (IsShown(_taps[i])) _taps[i].Press();
        _taps.Clear();
        ApplyModalBlock();
    }

    private Button? ProcessPointer(InputState input)
    {
        bool pointerLive = _engine.Display.HasFocus && (!input.CursorLocked || PointerWhileCursorLocked);
        var modal = TopModal();
        Button? hovered = null;
        bool overUi = false;
        if (pointerLive && AdvertUnderPointer)
        {
            overUi = true;
        }
        else if (pointerLive)
        {
            var point = WindowToCanvas(input.RawMousePosition);
            var root = RootRect;
            for (int i = _canvases.Count - 1; i >= 0; i--)
            {
                var canvas = _canvases[i];
                if (modal is not null && canvas != modal) continue;
                var hit = UiTree.HitTest(canvas, point, root);
                if (hit is null) continue;
                overUi = true;
                hovered = UiTree.ButtonFor(hit, canvas.SceneObject);
                break;
            }
        }
        PointerOverUi = overUi || modal is not null;
        SetHovered(hovered);

        if (!pointerLive)
        {
            SetPressed(null);
            return null;
        }
        if (input.WasPressedRaw(MouseButton.Left))
        {
            _keyboard.ClearFocus();
            SetPressed(hovered);
        }
        Button? tapped = null;
        if (input.WasReleasedRaw(MouseButton.Left))
        {
            if (_pressed is not null && _pressed == hovered) tapped = _pressed;
            SetPressed(null);
        }
        if (_pressed is not null) _pressed.IsPressed = _pressed == hovered;
        return tapped;
    }

    /// <summary>
    /// Shown, interactable buttons of the canvases that have the input, topmost first: canvases from the
    /// highest sort order down, and within one canvas the last drawn first. Returns how many of them belong
    /// to the topmost canvas that has any.
    /// </summary>
    internal int CollectShown(bool pointerReachable, List<Button> buttons, List<Vector2> centres)
    {
        buttons.Clear();
        centres.Clear();
        var modal = TopModal();
        var root = RootRect;
        int topRun = 0;
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (modal is not null && canvas != modal) continue;
            if (!pointerReachable && !canvas.TakesFocus) continue;
            int start = buttons.Count;
            UiTree.CollectShown(canvas, root, pointerReachable, buttons, centres);
            buttons.Reverse(start, buttons.Count - start);
            centres.Reverse(start, centres.Count - start);
            if (topRun == 0) topRun = buttons.Count;
        }
        return topRun;
    }

    /// <summary>Whether the button could be tapped now: interactable, shown, and on a canvas that has the input.</summary>
    internal bool IsShown(Button button)
    {
        if (!button.IsAlive || !button.IsLive || !button.Interactable) return false;
        for (var o = button.SceneObject; o is not null; o = o.Parent)
        {
            var group = o.Get<CanvasGroup>();
            if (group is { IsLive: true } && (!group.Interactable || group.Alpha <= 0)) return false;
            var canvas = o.Get<Canvas>();
            if (canvas is null) continue;
            var modal = TopModal();
            return canvas.IsLive && _canvases.Contains(canvas) && (modal is null || modal == canvas);
        }
        return false;
    }

    private Canvas? TopModal()
    {
        for (int i = _canvases.Count - 1; i >= 0; i--)
            if (_canvases[i].Modal) return _canvases[i];
        return null;
    }

    // What a modal overlay with nothing of ours under the pointer does: it takes every press and release.
    private void HoldForOverlay()
    {
        var input = _engine.Input;
        input.Blocked = true;
        _blockingInput = true;
        PointerOverUi = true;
        SetHovered(null);
        if (input.WasPressedRaw(MouseButton.Left) || input.WasReleasedRaw(MouseButton.Left)) SetPressed(null);
    }

    /// <summary>The game reads idle input while a modal canvas is live; the block is lifted only if the UI set it.</summary>
    private void ApplyModalBlock()
    {
        var input = _engine.Input;
        if (TopModal() is not null)
        {
            input.Blocked = true;
            _blockingInput = true;
        }
        else if (_blockingInput)
        {
            input.Blocked = false;
            _blockingInput = false;
        }
    }

    /// <summary>Stable insertion sort: no allocation, and canvases of equal order keep the order they came in.</summary>
    private void SortCanvases()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > canvas.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
    }

    private void SetHovered(Button? button)
    {
        if (_hovered == button) return;
        if (_hovered is not null) _hovered.IsHovered = false;
        _hovered = button;
        if (button is not null) button.IsHovered = true;
    }

    private void SetPressed(Button? button)
    {
        if (_pressed is not null) _pressed.IsPressed = false;
        _pressed = button;
        if (button is not null) button.IsPressed = true;
    }
}
