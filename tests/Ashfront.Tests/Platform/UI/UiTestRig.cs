/*
 * Lets UI tests act as a player without a real window or devices. Each pointer or key method
 * changes the simulated devices and then steps the headless host, so the engine has handled the
 * input by the time the method returns. Builders create objects inactive, set them up and activate
 * them last. Buttons write to Taps when tapped, which is where tests see the outcome.
 */
using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tests.Platform.Input;

namespace Ashfront.Tests.Platform.UI;

/// <summary>An engine with a window of a chosen size, a pointer and keys driven between frames, and quick UI builders.</summary>
internal sealed class UiTestRig
{
    /// <summary>
    /// The engine's input source. Its state stays as last set, so a pointer left down or a held key
    /// carries over into the next step.
    /// </summary>
    private readonly HeldDevices _devices = new();

    public UiTestRig(int windowWidth = 1280, int windowHeight = 720)
    {
        Engine = new Engine();
        Engine.Display.Width = windowWidth;
        Engine.Display.Height = windowHeight;
        Engine.InputSource = _devices;
        Host = new HeadlessHost(Engine);
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public List<string> Taps { get; } = new();

    public Canvas AddCanvas(string name, int sortOrder = 0, bool modal = false)
    {
        var obj = Engine.CreateObject(name, active: false);
        var canvas = obj.Add<Canvas>();
        // Set before activation, so the canvas comes up with its final order and modality.
        canvas.SortOrder = sortOrder;
        canvas.Modal = modal;
        obj.Activate();
        return canvas;
    }

    /// <summary>A button anchored at the top left of its parent, with an image, recording its taps as "handler" or "handler arg".</summary>
    public Button AddButton(Component parent, string handler, float x, float y, float width = 100, float height = 50, string? argument = null)
    {
        // Handler "OnBuy" with argument "3" names the object "OnBuy3" and records the tap as
        // "OnBuy 3"; without an argument both are just "OnBuy".
        var obj = Engine.CreateObject(argument is null ? handler : $"{handler}{argument}", parent.SceneObject, active: false);
        obj.Add<UIRect>().Anchor(Vector2.Zero, new Vector2(width, height), new Vector2(x, y));
        obj.Add<Image>();
        var button = obj.Add<Button>();
        button.OnTap(handler, () => Taps.Add(argument is null ? handler : $"{handler} {argument}"), argument);
        obj.Activate();
        return button;
    }

    /// <summary>A plain element stretched over its parent, e.g. a panel or a blocker.</summary>
    public SceneObject AddPanel(Component parent, string name)
    {
        var obj = Engine.CreateObject(name, parent.SceneObject, active: false);
        obj.Add<UIRect>().Stretch();
        obj.Activate();
        return obj;
    }

    public void PointAt(Vector2 canvasPoint)
    {
        // Tests speak in canvas units but devices report window pixels, so the point is converted
        // with the current window size.
        _devices.Pointer = Engine.Ui.CanvasToWindow(canvasPoint);
        Host.Step();
    }

    public void Press(Vector2 canvasPoint)
    {
        _devices.Pointer = Engine.Ui.CanvasToWindow(canvasPoint);
        _devices.PointerDown = true;
        Host.Step();
    }

    public void Release(Vector2 canvasPoint)
    {
        _devices.Pointer = Engine.Ui.CanvasToWindow(canvasPoint);
        _devices.PointerDown = false;
        Host.Step();
    }

    public void Click(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    /// <summary>
    /// Takes a raw window pixel and skips the canvas conversion, for tests where the mapping from
    /// window to canvas itself matters.
    /// </summary>
    public void ClickWindowPixel(Vector2 pixel)
    {
        _devices.Pointer = pixel;
        _devices.PointerDown = true;
        Host.Step();
        _devices.PointerDown = false;
        Host.Step();
    }

    /// <summary>
    /// Down for one frame and up for the next, so two calls in a row are seen as two separate
    /// presses.
    /// </summary>
    public void PressKey(Key key)
    {
        _devices.Keys[(int)key] = true;
        Host.Step();
        _devices.Keys[(int)key] = false;
        Host.Step();
    }

    /// <summary>
    /// Leaves the key as given after its one frame; the caller has to release it with a second
    /// call.
    /// </summary>
    public void HoldKey(Key key, bool down)
    {
        _devices.Keys[(int)key] = down;
        Host.Step();
    }
}
