/*
 * Draws the inspector overlay and keeps it in step with the network's units. Show builds the whole
 * tree while inactive, registers the view with the engine and then activates it, which triggers
 * the first Refresh. After that OnFrame compares the network's version with the one last drawn and
 * refreshes only on a difference. Close reports to the caller and posts the destruction, and
 * OnDestroyed clears the registry entry that IsOpen reads.
 */
using System.Numerics;
using Ashfront.AdNetworks.Presentation;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.AdNetworks.Pelago;

/// <summary>The inspector overlay: one row per unit (kind, id, state), refreshed when a unit changes.</summary>
public sealed class PelagoAdInspectorView : Component
{
    public const string CloseHandler = "AdInspectorClose";
    /// <summary>
    /// Caps the drawn rows only: with 20 units, Rows and the summary cover 20 while the labels show
    /// the first 14, oldest first.
    /// </summary>
    private const int MaxRows = 14;

    private readonly Text[] _kinds = new Text[MaxRows];
    private readonly Text[] _ids = new Text[MaxRows];
    private readonly Text[] _states = new Text[MaxRows];
    private PelagoAds _ads = null!;
    private Text _summary = null!;
    private Action _onClosed = null!;
    /// <summary>
    /// The network's version counts up from 0, so -1 marks that nothing has been drawn yet.
    /// </summary>
    private int _shownVersion = -1;

    /// <summary>The rows as shown: kind, unit id and state of each listed unit.</summary>
    public IReadOnlyList<(string Kind, string UnitId, string State)> Rows { get; private set; } = Array.Empty<(string, string, string)>();

    internal static bool IsOpen(Engine engine) => engine.Registry.Get<PelagoAdInspectorView>() is { IsAlive: true };

    internal static void Show(PelagoAds ads, Action onClosed)
    {
        var engine = ads.Engine;
        // Created inactive because activation runs Refresh, which needs the network, the summary
        // and every row label to be set.
        var root = engine.Scenes.Kept.CreateObject("PelagoAdInspector", AdLayer.For(engine).Root, active: false);
        root.Add<UIRect>().Stretch();
        var canvas = root.Add<Canvas>();
        canvas.SortOrder = AdLayer.InspectorSortOrder;
        canvas.Modal = true;
        AdUi.Paint(AdUi.Fill(root, "Shade"), new Color(0, 0, 0, 0.6f), blocks: true);
        var panel = AdUi.Box(root, "Panel", new Vector2(0.5f, 0.5f), new Vector2(900, 600));
        AdUi.Paint(panel, Color.FromHex(0x1E2430), 16).OutlineWidth = 2;
        AdUi.Label(AdUi.Box(panel, "Title", new Vector2(0, 0), new Vector2(700, 50), new Vector2(24, 16)),
            PelagoAds.NetworkName + " inspector", 30, Color.White, TextAlignment.Left, bold: true);
        var view = root.Add<PelagoAdInspectorView>();
        view._ads = ads;
        view._onClosed = onClosed;
        view._summary = AdUi.Label(AdUi.Box(panel, "Summary", new Vector2(0, 0), new Vector2(850, 30), new Vector2(24, 66)),
            "", 18, new Color(1, 1, 1, 0.7f), TextAlignment.Left);
        for (int i = 0; i < MaxRows; i++)
        {
            // Rows are 32 apart and 30 high: row 0 starts at 110 and row 13 at 526, ending at 556
            // inside the 600-high panel.
            float y = 110 + i * 32;
            view._kinds[i] = AdUi.Label(AdUi.Box(panel, "Kind" + i, Vector2.Zero, new Vector2(220, 30), new Vector2(24, y)), "", 18, Color.White, TextAlignment.Left);
            view._ids[i] = AdUi.Label(AdUi.Box(panel, "Id" + i, Vector2.Zero, new Vector2(420, 30), new Vector2(250, y)), "", 18, Color.FromHex(0xB0C4DE), TextAlignment.Left);
            view._states[i] = AdUi.Label(AdUi.Box(panel, "State" + i, Vector2.Zero, new Vector2(180, 30), new Vector2(690, y)), "", 18, AdUi.BadgeYellow, TextAlignment.Left, bold: true);
        }
        AdUi.Control(panel, "CloseButton", CloseHandler, "Close", new Vector2(1, 1), new Vector2(140, 44), new Vector2(-20, -20), view.Close);
        engine.Registry.Set(view);
        root.Activate();
    }

    protected override void OnActivated() => Refresh();

    protected override void OnFrame()
    {
        if (_ads.Version != _shownVersion) Refresh();
    }

    protected override void OnDestroyed()
    {
        // Removes the entry only if it is still this view, so a later inspector's registration
        // survives.
        if (Engine.Registry.Get<PelagoAdInspectorView>() == this) Engine.Registry.Remove<PelagoAdInspectorView>();
    }

    private void Refresh()
    {
        // Read before the units: a change arriving in between leaves an older version here, and
        // the next frame refreshes again.
        _shownVersion = _ads.Version;
        var units = _ads.Units;
        var rows = new (string, string, string)[units.Count];
        for (int i = 0; i < units.Count; i++) rows[i] = (units[i].Kind, units[i].UnitId, units[i].State.ToString());
        Rows = rows;
        _summary.Value = (_ads.IsInitialized ? "Initialised" : "Initialising") + " · "
            + (_ads.ServesTestAds ? "this device is a test device" : "this device is not listed as a test device")
            + " · " + units.Count + " units · every ad here is a local test ad";
        for (int i = 0; i < MaxRows; i++)
        {
            // Labels past the last unit are blanked, which clears rows left by units since
            // removed.
            bool shown = i < rows.Length;
            _kinds[i].Value = shown ? rows[i].Item1 : "";
            _ids[i].Value = shown ? rows[i].Item2 : "";
            _states[i].Value = shown ? rows[i].Item3 : "";
        }
    }

    private void Close()
    {
        _onClosed();
        // Posted rather than run at once, so the object outlives the button handler that called
        // this.
        Engine.MainLoop.Post(SceneObject.Destroy);
    }
}
